namespace Ostrel.Game.Player;

/// <summary>
/// A character text that cannot be read: not Base64, too short, written under another key, damaged, or not a
/// JSON object of the character record. The message names the file (when known) and the reason, never the key.
/// </summary>
public sealed class CharacterTextException : Exception
{
    public CharacterTextException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
