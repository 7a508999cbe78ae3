/*
 * Checks ElfSymbols.TryRead against the system loader, using the raylib library beside the tests,
 * and against files it cannot read. It fills one offset per requested name, in the same order.
 */
using System.Runtime.InteropServices;
using Ostrel.Platform.Raylib;

namespace Ostrel.Desktop.Tests;

public class ElfSymbolsTests
{
    private static string Library => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void Offsets_from_the_symbol_table_agree_with_where_the_loader_put_the_exports()
    {
        ReadOnlySpan<string> names = ["InitWindow", "GetWindowHandle", "CloseWindow", "glfwSetMouseButtonCallback", "noSuchFunction"];
        Span<ulong> offsets = stackalloc ulong[5];
        Assert.True(ElfSymbols.TryRead(Library, names, offsets));
        // The window's callback setter is internal to the library: in the table, not among the exports.
        Assert.NotEqual(0UL, offsets[3]);
        // An unknown name leaves its offset at 0 and does not make the whole read fail.
        Assert.Equal(0UL, offsets[4]);
        nint handle = NativeLibrary.Load(Library);
        Assert.False(NativeLibrary.TryGetExport(handle, "glfwSetMouseButtonCallback", out _));
        // A loaded address is the load base plus the symbol's offset, so subtracting the offset
        // must give the same base for every export.
        nint bias = NativeLibrary.GetExport(handle, "InitWindow") - (nint)offsets[0];
        Assert.Equal(bias, NativeLibrary.GetExport(handle, "GetWindowHandle") - (nint)offsets[1]);
        Assert.Equal(bias, NativeLibrary.GetExport(handle, "CloseWindow") - (nint)offsets[2]);
    }

    [Fact]
    public void A_file_that_is_no_library_reads_as_none()
    {
        string path = Path.Combine(Path.GetTempPath(), "ostrel-elf-" + Guid.NewGuid().ToString("N"));
        // The text begins with the ELF magic bytes, so the refusal has to come from what follows
        // them.
        File.WriteAllText(path, "\u007fELF but nothing after it");
        try
        {
            Span<ulong> offsets = stackalloc ulong[1];
            Assert.False(ElfSymbols.TryRead(path, ["InitWindow"], offsets));
            // A missing file returns false too, rather than throwing.
            Assert.False(ElfSymbols.TryRead(path + ".missing", ["InitWindow"], offsets));
            Assert.Equal(0UL, offsets[0]);
        }
        finally { File.Delete(path); }
    }
}
