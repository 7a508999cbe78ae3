using Ostrel.Game.Player;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shell;

/// <summary>
/// Stands in for the game scene's manager until it binds itself: the plain game speed (1.05 in auto mode,
/// else 1), no purse display, no joystick and no dropped items. Logs once that it is in use.
/// </summary>
public sealed class DefaultShellGameScene : IShellGameScene
{
    private bool told;

    /// <inheritdoc />
    public float GetTS()
    {
        Tell();
        return MyInfo.Instance.currentCharInfo?.nMode == 1 ? 1.05f : 1f;
    }

    /// <inheritdoc />
    public void UpdateFotuneText() => Tell();

    /// <inheritdoc />
    public void Joystick_Fix(bool bFix) => Tell();

    /// <inheritdoc />
    public void InitDropedItem(IDroppedItem item) => Tell();

    /// <inheritdoc />
    public void GetActiveDroppedItems(List<IDroppedItem> into) => Tell();

    private void Tell()
    {
        if (told) return;
        told = true;
        Log.Info("no game scene manager bound to the shell: plain game speed, no purse display, joystick or dropped items");
    }
}
