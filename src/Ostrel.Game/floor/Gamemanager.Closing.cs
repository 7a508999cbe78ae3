using Ostrel.Game.Player;
using Ostrel.Platform.Core;

namespace Ostrel.Game.Floor;

/// <summary>
/// The application ends during play: on a desktop, closing the window is how a player quits, so the
/// character is saved as the quit dialog's Quit saves it.
/// </summary>
public sealed partial class Gamemanager : IApplicationEndHandler
{
    /// <summary>Saves the current character; false when the disk refused the save (logged there).</summary>
    public bool OnApplicationEnd()
    {
        // On the way to the character screen the save is made already, or must not be: a cloud restore has
        // just written the file that has to stay as it is.
        if (leaving != null && !leaving.IsDone) return true;
        return Character == null || MyInfo.Instance.Save_currentCharInfo();
    }
}
