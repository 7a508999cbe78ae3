namespace Ostrel.Game.Floor;

/// <summary>The floor's windows as other subsystems see them.</summary>
public interface IFloorWindows
{
    /// <summary>Whether the main menu is on screen.</summary>
    bool IsMenuOpen { get; }

    /// <summary>Whether the guardian's enchanting window is on screen.</summary>
    bool IsGuardianMenuOpen { get; }

    /// <summary>The scene's notice dialog.</summary>
    Shell.UIMessageBox? MessageBox { get; }
}
