using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// The floor flow's bindings to the subsystems built on top of it. <see cref="Services"/> starts as
/// <see cref="FloorServices"/>, which goes to the scene's own services; a test sets its own (or wraps that one).
/// The hero is looked up by its tag each time the cached one is gone.
/// </summary>
public sealed class FloorHooks
{
    private IFloorHero? hero;

    /// <summary>The bindings of the current run.</summary>
    public static FloorHooks Instance => Runtime.Current.Services.Get<FloorHooks>();

    /// <summary>Boosts, adverts, inventory, companions, waves, minimap, batching and menus.</summary>
    public IFloorServices Services { get; set; } = new FloorServices();

    /// <summary>The hero of the loaded game scene (the object tagged "Player"), or none outside it.</summary>
    public IFloorHero? Hero
    {
        get
        {
            if (hero != null && !hero.GameObject.IsDestroyed) return hero;
            hero = GameObject.FindWithTag(Floor.GameTags.Player)?.GetComponent<IFloorHero>();
            return hero;
        }
    }
}
