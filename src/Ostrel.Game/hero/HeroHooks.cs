using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>The hero's bindings to later subsystems, for the current run.</summary>
public sealed class HeroHooks
{
    /// <summary>The bindings of the current run.</summary>
    public static HeroHooks Instance => Runtime.Current.Services.Get<HeroHooks>();

    /// <summary>The services the hero calls.</summary>
    public IHeroServices Services { get; set; } = new HeroServices();
}
