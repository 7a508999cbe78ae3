namespace Ostrel.Game.Shell;

/// <summary>What the shell needs of the game scene's manager; the manager binds itself in <see cref="ShellHooks"/>.</summary>
public interface IShellGameScene
{
    /// <summary>The game speed a window that stopped game time restores when it closes.</summary>
    float GetTS();

    /// <summary>Refreshes the purse display after a purse changed.</summary>
    void UpdateFotuneText();

    /// <summary>Applies the fixed-joystick setting to the on-screen joystick.</summary>
    void Joystick_Fix(bool bFix);

    /// <summary>Removes a dropped item from the lists of items in reach.</summary>
    void InitDropedItem(IDroppedItem item);

    /// <summary>Appends the dropped items now lying in the world (the active copies of the dropped-item pool).</summary>
    void GetActiveDroppedItems(List<IDroppedItem> into);
}
