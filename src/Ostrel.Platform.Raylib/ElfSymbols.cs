using System.Buffers.Binary;

namespace Ostrel.Platform.Raylib;

/// <summary>
/// Reads the offsets of named functions from the full symbol table of a 64-bit little-endian ELF shared
/// library (the table a build keeps unless it is stripped, which lists the library's internal functions too).
/// </summary>
internal static class ElfSymbols
{
    private const int SectionSymbolTable = 2, FunctionSymbol = 2;

    /// <summary>
    /// The offset from the library's load address of each function in <paramref name="names"/>, 0 for one
    /// not found; false when the file is no such library or keeps no symbol table.
    /// </summary>
    public static bool TryRead(string path, ReadOnlySpan<string> names, Span<ulong> offsets)
    {
        offsets.Clear();
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        var span = file.AsSpan();
        if (span.Length < 64 || span[0] != 0x7f || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F'
            || span[4] != 2 || span[5] != 1) return false;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)span.Length) return false;
        for (int s = 0; s < sectionCount; s++)
        {
            var section = span.Slice((int)sectionsAt + s * sectionSize, 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionSymbolTable) continue;
            if (!Slice(span, section, out var symbols)) return false;
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            if (link >= sectionCount || !Slice(span, span.Slice((int)sectionsAt + link * sectionSize, 64), out var strings)) return false;
            for (int i = 0; i + 24 <= symbols.Length; i += 24)
            {
                var symbol = symbols.Slice(i, 24);
                if ((symbol[4] & 0xf) != FunctionSymbol) continue;
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt <= 0 || nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                int end = rest.IndexOf((byte)0);
                if (end < 0) continue;
                var name = rest[..end];
                for (int n = 0; n < names.Length; n++)
                    if (offsets[n] == 0 && Matches(name, names[n])) offsets[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
            return true;
        }
        return false;
    }

    private static bool Slice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section, out ReadOnlySpan<byte> body)
    {
        ulong at = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        if (at + size > (ulong)file.Length) { body = default; return false; }
        body = file.Slice((int)at, (int)size);
        return true;
    }

    private static bool Matches(ReadOnlySpan<byte> ascii, string name)
    {
        if (ascii.Length != name.Length) return false;
        for (int i = 0; i < ascii.Length; i++) if (ascii[i] != name[i]) return false;
        return true;
    }
}
