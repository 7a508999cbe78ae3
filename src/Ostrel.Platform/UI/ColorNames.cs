/*
 * Turns the text of a colour tag into a vector of red, green, blue and alpha, each from 0 to 1.
 * Hex digits and table names both end up as one packed RRGGBBAA number, which FromRgba splits.
 */
using System.Numerics;

namespace Ostrel.Platform.UI;

/// <summary>Colour names accepted by the colour tag of texts, and the hexadecimal forms #RRGGBB and #RRGGBBAA.</summary>
public static class ColorNames
{
    /// <summary>
    /// Red is in the top byte and alpha in the lowest, so a new entry needs its trailing ff to be
    /// opaque. Names match in any letter case.
    /// </summary>
    private static readonly Dictionary<string, uint> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00ffffff, ["black"] = 0x000000ff, ["blue"] = 0x0000ffff, ["brown"] = 0xa52a2aff,
        ["cyan"] = 0x00ffffff, ["darkblue"] = 0x0000a0ff, ["fuchsia"] = 0xff00ffff, ["green"] = 0x008000ff,
        ["grey"] = 0x808080ff, ["gray"] = 0x808080ff, ["lightblue"] = 0xadd8e6ff, ["lime"] = 0x00ff00ff,
        ["magenta"] = 0xff00ffff, ["maroon"] = 0x800000ff, ["navy"] = 0x000080ff, ["olive"] = 0x808000ff,
        ["orange"] = 0xffa500ff, ["purple"] = 0x800080ff, ["red"] = 0xff0000ff, ["silver"] = 0xc0c0c0ff,
        ["teal"] = 0x008080ff, ["white"] = 0xffffffff, ["yellow"] = 0xffff00ff,
    };

    /// <summary>Reads a colour name or a #RRGGBB / #RRGGBBAA value; false for anything else.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Vector4 color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // The length check also keeps the shifts below within 32 bits: eight digits fill the
            // number exactly.
            if (hex.Length != 6 && hex.Length != 8) return false;
            uint v = 0;
            foreach (char c in hex)
            {
                int d = c >= '0' && c <= '9' ? c - '0' : c >= 'a' && c <= 'f' ? c - 'a' + 10 : c >= 'A' && c <= 'F' ? c - 'A' + 10 : -1;
                if (d < 0) return false;
                v = v << 4 | (uint)d;
            }
            // Six digits carry no alpha, so an opaque one is appended: ff8000 becomes ff8000ff.
            if (hex.Length == 6) v = v << 8 | 0xff;
            color = FromRgba(v);
            return true;
        }
        // Looks the span up directly, without making a string.
        var lookup = names.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!lookup.TryGetValue(value, out var named)) return false;
        color = FromRgba(named);
        return true;
    }

    private static Vector4 FromRgba(uint v)
        => new((v >> 24 & 0xff) / 255f, (v >> 16 & 0xff) / 255f, (v >> 8 & 0xff) / 255f, (v & 0xff) / 255f);
}
