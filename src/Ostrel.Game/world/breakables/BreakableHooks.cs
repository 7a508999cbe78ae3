using Ostrel.Platform.Core;

namespace Ostrel.Game.World.Breakables;

/// <summary>The run's binding of the breakable props to the services they call; a test may set its own.</summary>
public sealed class BreakableHooks
{
    /// <summary>The binding of the current run.</summary>
    public static BreakableHooks Instance => Runtime.Current.Services.Get<BreakableHooks>();

    /// <summary>The services the props call.</summary>
    public IBreakableServices Services { get; set; } = new BreakableServices();
}
