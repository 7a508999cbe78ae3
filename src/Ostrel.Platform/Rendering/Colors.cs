using System.Globalization;
using System.Numerics;

namespace Ostrel.Platform.Rendering;

/// <summary>Colour helpers. Colours are RGBA vectors with channels from 0 to 1.</summary>
public static class Colors
{
    /// <summary>Opaque white.</summary>
    public static readonly Vector4 White = Vector4.One;

    /// <summary>Opaque black.</summary>
    public static readonly Vector4 Black = new(0, 0, 0, 1);

    /// <summary>Fully transparent black.</summary>
    public static readonly Vector4 Clear = Vector4.Zero;

    /// <summary>A colour from 0-255 channels.</summary>
    public static Vector4 FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA" (the '#' optional).</summary>
    /// <exception cref="FormatException">The text is not a hexadecimal colour.</exception>
    public static Vector4 FromHex(string hex)
    {
        var s = hex.AsSpan().TrimStart('#');
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
            throw new FormatException($"not a colour: '{hex}'");
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>A colour from hue (0 to 1, wrapping), saturation and value.</summary>
    public static Vector4 FromHsv(float h, float s, float v, float a = 1f)
    {
        h = (h % 1f + 1f) % 1f * 6f;
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return sector switch
        {
            0 => new Vector4(v, t, p, a),
            1 => new Vector4(q, v, p, a),
            2 => new Vector4(p, v, t, a),
            3 => new Vector4(p, q, v, a),
            4 => new Vector4(t, p, v, a),
            _ => new Vector4(v, p, q, a),
        };
    }

    /// <summary>Linear blend with t clamped to 0..1.</summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Packs a colour into 8-bit channels (R in the lowest byte).</summary>
    public static uint ToRgba32(Vector4 c)
    {
        static uint B(float x) => (uint)MathF.Round(Math.Clamp(x, 0f, 1f) * 255f);
        return B(c.X) | (B(c.Y) << 8) | (B(c.Z) << 16) | (B(c.W) << 24);
    }
}
