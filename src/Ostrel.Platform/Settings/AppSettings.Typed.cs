using System.Globalization;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Settings;

/// <summary>Typed getters: an unset or empty setting gives the default; a value that does not parse gives the default and a warning.</summary>
public sealed partial class AppSettings
{
    /// <summary>The setting as an integer (invariant culture), or <paramref name="fallback"/>.</summary>
    public int GetInt(string name, int fallback)
    {
        string? text = Get(name);
        if (string.IsNullOrEmpty(text)) return fallback;
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) return v;
        return Bad(name, text, fallback);
    }

    /// <summary>The setting as a float (invariant culture, '.' decimals), or <paramref name="fallback"/>.</summary>
    public float GetFloat(string name, float fallback)
    {
        string? text = Get(name);
        if (string.IsNullOrEmpty(text)) return fallback;
        if (float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        return Bad(name, text, fallback);
    }

    /// <summary>
    /// The setting as an integer within <paramref name="min"/> to <paramref name="max"/>; a value outside the
    /// range gives <paramref name="fallback"/> and a warning, like one that does not parse.
    /// </summary>
    public int GetInt(string name, int fallback, int min, int max)
    {
        int v = GetInt(name, fallback);
        return v >= min && v <= max ? v : OutOfRange(name, fallback, min, max);
    }

    /// <summary>
    /// The setting as a float within <paramref name="min"/> to <paramref name="max"/>; a value outside the
    /// range gives <paramref name="fallback"/> and a warning, like one that does not parse.
    /// </summary>
    public float GetFloat(string name, float fallback, float min, float max)
    {
        float v = GetFloat(name, fallback);
        return v >= min && v <= max ? v : OutOfRange(name, fallback, min, max);
    }

    /// <summary>The setting as a flag ("true"/"false", "1"/"0", "yes"/"no", "on"/"off"), or <paramref name="fallback"/>.</summary>
    public bool GetBool(string name, bool fallback)
    {
        string? text = Get(name);
        if (string.IsNullOrEmpty(text)) return fallback;
        switch (text.Trim().ToLowerInvariant())
        {
            case "true" or "1" or "yes" or "on": return true;
            case "false" or "0" or "no" or "off": return false;
            default: return Bad(name, text, fallback);
        }
    }

    private T OutOfRange<T>(string name, T fallback, T min, T max)
    {
        Log.Warn("setting " + name + " = " + Printable(name, Get(name)) + " is outside "
                 + Convert.ToString(min, CultureInfo.InvariantCulture) + " to " + Convert.ToString(max, CultureInfo.InvariantCulture)
                 + "; using " + Convert.ToString(fallback, CultureInfo.InvariantCulture));
        return fallback;
    }

    private static T Bad<T>(string name, string text, T fallback)
    {
        Log.Warn("setting " + name + " = " + Printable(name, text) + " is not a valid " + typeof(T).Name
                 + "; using " + Convert.ToString(fallback, CultureInfo.InvariantCulture));
        return fallback;
    }
}
