using Ostrel.Platform.Core;

namespace Ostrel.Game.Heroes;

/// <summary>The auto loop's bindings to later subsystems, for the current run.</summary>
public sealed class HeroAutoHooks
{
    /// <summary>The bindings of the current run.</summary>
    public static HeroAutoHooks Instance => Runtime.Current.Services.Get<HeroAutoHooks>();

    /// <summary>The services the loop calls.</summary>
    public IHeroAutoServices Services { get; set; } = new HeroAutoServices();
}
