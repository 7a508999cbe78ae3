using Ostrel.Game.Shell;
using Ostrel.Game.World;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// The references to the game scene's windows, on the game manager's object: the main menu, the guardian's
/// enchanting window, the floor selection, the challenge window, the floor result window and the notice
/// dialog. The scene's builder hands them over once; the floor's menus open and close them.
/// </summary>
public sealed class FloorWindows : Component, IFloorWindows
{
    public GameObject? menuWindow;
    public GameObject? guardianMenu;
    public GuardianMenu? guardian;
    public LevelSelector? levelSelector;
    public ChalangeMode? chalangeMode;
    public LevelResultWindow? FloorlevelResultWindow;

    /// <inheritdoc />
    public UIMessageBox? MessageBox { get; set; }

    /// <inheritdoc />
    public bool IsMenuOpen => menuWindow != null && menuWindow.ActiveInHierarchy;

    /// <inheritdoc />
    public bool IsGuardianMenuOpen => guardianMenu != null && guardianMenu.ActiveInHierarchy;
}
