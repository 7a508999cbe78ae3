/*
 * Checks FileStore where the disk holds something awkward: files over the size cap, a folder under
 * a file's name, leftover temporaries or a folder not yet made. The tests set up these states with
 * plain File and Directory calls, bypassing the store, and then open a store on the folder. That
 * order matters for the temporaries, since the constructor does the cleaning.
 */
using Ostrel.Platform.Storage;

namespace Ostrel.Platform.Tests.Storage;

/// <summary>Oversized and unreadable files, temporaries left by a crash, and the folder flush after a replace.</summary>
public sealed class FileStoreHardeningTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string In(string name) => Path.Combine(folder.Path, name);

    [Theory]
    [InlineData(1023, true)]
    [InlineData(1024, true)]
    [InlineData(1025, false)]
    public void A_file_over_the_cap_is_refused_and_one_within_it_reads(int size, bool reads)
    {
        // Each letter takes one byte in UTF-8, so size is both the file's byte count and the
        // expected text length. The cap is inclusive: 1024 bytes read, 1025 don't.
        File.WriteAllText(In("data.qvd"), new string('a', size));
        var store = new FileStore(folder.Path);

        if (reads)
        {
            Assert.True(store.TryReadText("data.qvd", out string text, maxBytes: 1024));
            Assert.Equal(size, text.Length);
            Assert.Equal(size, store.ReadText("data.qvd", maxBytes: 1024).Length);
        }
        else
        {
            var e = Assert.Throws<FileTooLargeException>(() => store.TryReadText("data.qvd", out _, maxBytes: 1024));
            Assert.Equal((1025L, 1024L), (e.Length, e.MaxBytes));
            Assert.Throws<FileTooLargeException>(() => store.ReadText("data.qvd", maxBytes: 1024));
        }
    }

    [Fact]
    public void A_huge_file_is_refused_by_the_default_cap_without_reading_it()
    {
        // SetLength gives the file its 100 MiB length without the test having to build that
        // content.
        using (var huge = File.Create(In("Account.qvd"))) huge.SetLength(100L * 1024 * 1024);
        var store = new FileStore(folder.Path);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<FileTooLargeException>(() => store.TryReadText("/Account.qvd", out _));
        // Loading the file would allocate far more than the 1 MiB allowed here, so a small figure
        // shows that the length was checked first.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1024 * 1024, "the refused file was read into memory");
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_an_error_not_an_absent_file()
    {
        Directory.CreateDirectory(In("Account.qvd"));
        var store = new FileStore(folder.Path);

        // Returning false would make the folder look like a missing file; e would then be null and
        // the assert below would fail.
        var e = Record.Exception(() => store.TryReadText("/Account.qvd", out _));
        Assert.True(e is IOException or UnauthorizedAccessException, e?.GetType().Name);
    }

    [Fact]
    public void Opening_the_store_removes_only_its_own_stale_temporaries()
    {
        string hex = Guid.NewGuid().ToString("N");
        var old = DateTime.UtcNow - TimeSpan.FromHours(2);
        string[] removed = { ".Account.qvd." + hex + ".tmp", ".LocalOption.qvd." + Guid.NewGuid().ToString("N") + ".tmp" };
        string fresh = ".Account0.qvd." + Guid.NewGuid().ToString("N") + ".tmp";
        // Each name fails at least one condition for removal: the leading dot, the GUID, .tmp at
        // the very end or, for fresh, the age.
        string[] kept = { "Account.qvd", "notes.tmp", ".Account.qvd.not-a-guid.tmp", "Account.qvd." + hex + ".tmp", ".Account.qvd." + hex + ".tmp.bak", fresh };
        foreach (string name in removed.Concat(kept))
        {
            File.WriteAllText(In(name), "x");
            // Backdating by two hours makes the others old enough; fresh keeps the time of its
            // writing.
            if (name != fresh) File.SetLastWriteTimeUtc(In(name), old);
        }

        _ = new FileStore(folder.Path);

        Assert.All(removed, name => Assert.False(File.Exists(In(name)), name));
        Assert.All(kept, name => Assert.True(File.Exists(In(name)), name));
    }

    [Fact]
    public void Opening_a_store_over_a_folder_that_does_not_exist_yet_is_fine()
    {
        var store = new FileStore(In("not/yet"));
        store.WriteText("a.txt", "b");
        Assert.Equal("b", store.ReadText("a.txt"));
    }

    [Fact]
    public void The_folder_flush_works_on_a_real_folder_and_reports_a_missing_one()
    {
        Assert.True(FolderSync.Flush(folder.Path));
        // On Windows a missing folder still gives true; elsewhere it gives false.
        Assert.Equal(OperatingSystem.IsWindows(), FolderSync.Flush(In("missing")));
    }
}
