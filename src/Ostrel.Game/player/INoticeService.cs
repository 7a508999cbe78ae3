namespace Ostrel.Game.Player;

/// <summary>
/// The notice the player data and the character screen raise: a title key and a text key of the text table.
/// The interface shell's dialog plugs in here (register it as a run service); until then the character screen
/// shows its own notice panel, and without one the notice goes to the log.
/// </summary>
public interface INoticeService
{
    /// <summary>Shows a notice with the texts of <paramref name="titleKey"/> and <paramref name="textKey"/>.</summary>
    void Open_Notice(string titleKey, string textKey);
}
