using System.Buffers.Binary;
using System.Diagnostics;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Finds the fonts of the scripts the game shows (installed from Debian packages: fonts-dejavu-core,
/// fonts-wqy-microhei, fonts-thai-tlwg) and reads them as single TrueType fonts.
/// </summary>
internal static class FontFiles
{
    /// <summary>Latin, Greek, Cyrillic and Vietnamese.</summary>
    public static readonly string[] Latin = FontFileTextMeasure.LatinFiles;

    /// <summary>Chinese, Japanese and Korean.</summary>
    public static readonly string[] Cjk = FontFileTextMeasure.CjkFiles;

    /// <summary>Thai.</summary>
    public static readonly string[] Thai = FontFileTextMeasure.ThaiFiles;

    /// <summary>The first existing file of the list, else what fontconfig matches for the pattern, else null.</summary>
    public static string? Find(string[] candidates, string fcPattern)
    {
        foreach (var c in candidates) if (File.Exists(c)) return c;
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", fcPattern]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var p = Process.Start(psi);
            if (p == null) return null;
            string path = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return path.Length > 0 && File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase)) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The bytes of a TrueType font. A collection (.ttc) is turned into its first font: the font's table
    /// directory is copied to the start of the file, whose table offsets count from the file's start anyway.
    /// </summary>
    public static byte[] ReadTrueType(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 12 || data[0] != 't' || data[1] != 't' || data[2] != 'c' || data[3] != 'f') return data;
        uint offset = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12));
        if (offset + 12 > data.Length) throw new InvalidDataException($"{path}: bad font collection header");
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan((int)offset + 4));
        int dirLength = 12 + 16 * tables;
        if (offset + dirLength > data.Length) throw new InvalidDataException($"{path}: bad font directory");
        uint firstTable = uint.MaxValue;
        for (int i = 0; i < tables; i++)
            firstTable = Math.Min(firstTable, BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan((int)offset + 12 + 16 * i + 8)));
        if (firstTable < dirLength) throw new InvalidDataException($"{path}: font tables overlap the directory");
        var font = (byte[])data.Clone();
        Array.Copy(data, (int)offset, font, 0, dirLength);
        return font;
    }
}
