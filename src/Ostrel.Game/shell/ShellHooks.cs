using Ostrel.Platform.Core;

namespace Ostrel.Game.Shell;

/// <summary>
/// The shell's bindings to the subsystems built on top of it: the inventory, the game scene's manager and the
/// game service. Each starts as a stand-in that does the least it can and says so in the log; the owning
/// subsystem sets its own when it is created. The inventory and the manager live in the game scene, so
/// their bindings last only while that scene is loaded and fall back to the stand-ins when it unloads.
/// </summary>
public sealed class ShellHooks
{
    private readonly SceneBound<IShellInventory> inventory = new(new DefaultShellInventory());
    private readonly SceneBound<IShellGameScene> game = new(new DefaultShellGameScene());

    /// <summary>The bindings of the current run.</summary>
    public static ShellHooks Instance => Runtime.Current.Services.Get<ShellHooks>();

    /// <summary>
    /// The inventory of the game scene. Setting it binds it to its own scene (a component's, else the scene
    /// being made); <see cref="InventoryBinding"/> binds it to a scene named outright.
    /// </summary>
    public IShellInventory Inventory { get => inventory.Value; set => inventory.Bind(value); }

    /// <summary>The game scene's manager; set as <see cref="Inventory"/> is.</summary>
    public IShellGameScene Game { get => game.Value; set => game.Bind(value); }

    /// <summary>The binding behind <see cref="Inventory"/>.</summary>
    public SceneBound<IShellInventory> InventoryBinding => inventory;

    /// <summary>The binding behind <see cref="Game"/>.</summary>
    public SceneBound<IShellGameScene> GameBinding => game;

    /// <summary>The platform's game service (run-wide).</summary>
    public IShellGameService GameService { get; set; } = new DefaultShellGameService();
}
