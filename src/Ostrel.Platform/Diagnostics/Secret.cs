namespace Ostrel.Platform.Diagnostics;

/// <summary>Keeps secrets out of diagnostics: <c>Secret.Mask(value)</c> and <c>Secret.IsSecretName(name)</c>.</summary>
public static class Secret
{
    /// <summary>What a masked value prints as: "(hidden)".</summary>
    public const string Hidden = "(hidden)";

    /// <summary>What a masked empty or missing value prints as: "(empty)".</summary>
    public const string Empty = "(empty)";

    /// <summary>
    /// The printable stand-in for a secret: <see cref="Empty"/> for null or empty, else <see cref="Hidden"/>.
    /// Nothing of the value (not even its length) is given away.
    /// </summary>
    public static string Mask(string? value) => string.IsNullOrEmpty(value) ? Empty : Hidden;

    /// <summary>
    /// Whether a setting or field name names a secret: it contains "Key", "Secret", "Password" or "Token"
    /// (any letter case).
    /// </summary>
    public static bool IsSecretName(string name)
        => name.Contains("Key", StringComparison.OrdinalIgnoreCase)
           || name.Contains("Secret", StringComparison.OrdinalIgnoreCase)
           || name.Contains("Password", StringComparison.OrdinalIgnoreCase)
           || name.Contains("Token", StringComparison.OrdinalIgnoreCase);
}
