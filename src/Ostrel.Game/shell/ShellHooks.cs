using Ostrel.Platform.Core;

namespace Ostrel.Game.Shell;

/// <summary>
/// The shell's bindings to the subsystems built on top of it: the inventory, the game scene's manager and the
/// game service. Each starts as a stand-in that does the least it can and says so in the log; the owning
/// subsystem sets its own when it is created.
/// </summary>
public sealed class ShellHooks
{
    /// <summary>The bindings of the current run.</summary>
    public static ShellHooks Instance => Runtime.Current.Services.Get<ShellHooks>();

    /// <summary>The inventory of the game scene.</summary>
    public IShellInventory Inventory { get; set; } = new DefaultShellInventory();

    /// <summary>The game scene's manager.</summary>
    public IShellGameScene Game { get; set; } = new DefaultShellGameScene();

    /// <summary>The platform's game service.</summary>
    public IShellGameService GameService { get; set; } = new DefaultShellGameService();
}
