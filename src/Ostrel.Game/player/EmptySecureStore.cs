namespace Ostrel.Game.Player;

/// <summary>The desktop has no secure store: every key reads as empty.</summary>
public sealed class EmptySecureStore : ISecureStore
{
    public string GetString(string key) => "";
}
