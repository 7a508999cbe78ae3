namespace Ostrel.Game.Player;

/// <summary>The device's secure key-value store, read by key (only one phone platform has one).</summary>
public interface ISecureStore
{
    /// <summary>The text stored under <paramref name="key"/>, or "" when there is none.</summary>
    string GetString(string key);
}
