/*
 * Checks FileStore's reading, writing, moving and deleting inside one folder, with names taken
 * relative to it. Each test gets its own TempFolder and store, works through the store, and looks
 * at the disk directly where exact bytes or leftover files matter. The failure tests rest on one
 * rule: a write goes to a temporary file first and reaches the target by a rename, so a failed
 * write leaves the old content and no extra file.
 */
using System.Text;
using Ostrel.Platform.Storage;

namespace Ostrel.Platform.Tests.Storage;

public sealed class FileStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FileStore store;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists by the time the
    /// store opens it.
    /// </summary>
    public FileStoreTests() => store = new FileStore(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Written_text_reads_back_and_lies_in_the_folder_without_the_leading_slash()
    {
        store.WriteText("/Account.qvd", "first ✓");
        Assert.True(File.Exists(Path.Combine(folder.Path, "Account.qvd")));
        Assert.True(store.Exists("Account.qvd"));
        Assert.Equal("first ✓", store.ReadText("/Account.qvd"));
        // GetBytes adds no byte order mark, so this also proves that the store writes none: 6
        // bytes for the ASCII part and 3 for the tick.
        Assert.Equal(Encoding.UTF8.GetBytes("first ✓"), File.ReadAllBytes(Path.Combine(folder.Path, "Account.qvd")));

        store.WriteText("/Account.qvd", "second");
        Assert.Equal("second", store.ReadText("/Account.qvd"));
    }

    [Fact]
    public void Written_bytes_replace_the_file_whole()
    {
        store.WriteText("/Account.qvd", "a longer first save");
        // The new content is shorter than the old, so writing over it in place without cutting the
        // file would leave a tail of the first save.
        store.WriteBytes("/Account.qvd", "second ✓"u8);
        Assert.Equal("second ✓", store.ReadText("/Account.qvd"));
        // Empty content is a valid write: the file stays and reads as empty, not as missing.
        store.WriteBytes("Account.qvd", ReadOnlySpan<byte>.Empty);
        Assert.Equal("", store.ReadText("/Account.qvd"));
        Assert.Equal(new[] { "Account.qvd" }, FileNames());
        Assert.Throws<ArgumentException>(() => store.WriteBytes("../outside.qvd", "x"u8));
    }

    [Fact]
    public void Missing_file_reads_as_not_found()
    {
        Assert.False(store.Exists("/LocalOption.qvd"));
        Assert.False(store.TryReadText("/LocalOption.qvd", out string text));
        // For a missing file the out text is empty, not null.
        Assert.Equal("", text);
        Assert.Throws<FileNotFoundException>(() => store.ReadText("/LocalOption.qvd"));
        Assert.False(store.Delete("/LocalOption.qvd"));
    }

    [Fact]
    public void Delete_and_move()
    {
        store.WriteText("/a.qvd", "A");
        store.WriteText("/b.qvd", "B");
        Assert.Throws<IOException>(() => store.Move("/a.qvd", "/b.qvd"));
        Assert.Equal("B", store.ReadText("/b.qvd"));

        store.Move("/a.qvd", "/b.qvd", overwrite: true);
        Assert.False(store.Exists("/a.qvd"));
        Assert.Equal("A", store.ReadText("/b.qvd"));

        // The saves folder doesn't exist yet, so the move has to create it.
        store.Move("/b.qvd", "/saves/c.qvd");
        Assert.Equal("A", store.ReadText("saves/c.qvd"));
        // The source was moved away just above, so this is a move of a missing file.
        Assert.Throws<FileNotFoundException>(() => store.Move("/b.qvd", "/d.qvd"));

        Assert.True(store.Delete("/saves/c.qvd"));
        Assert.False(store.Exists("/saves/c.qvd"));
    }

    /// <summary>
    /// One leading slash is dropped, but what remains must be a plain relative path. With
    /// //etc/passwd the remainder would still be rooted, and Path.Combine would then discard the
    /// folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("..")]
    [InlineData("/../outside.qvd")]
    [InlineData("saves/../../outside.qvd")]
    [InlineData("//etc/passwd")]
    [InlineData("//tmp/outside.qvd")]
    [InlineData("a//b.qvd")]
    [InlineData("./a.qvd")]
    [InlineData("..\\outside.qvd")]
    [InlineData("a\0b")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => store.WriteText(name, "x"));
        Assert.Throws<ArgumentException>(() => store.Exists(name));
        // Looks in the parent folder, where ../outside.qvd would have landed.
        Assert.Empty(Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(folder.Path)!, "outside.qvd"));
    }

    [Fact]
    public void Text_that_cannot_be_encoded_leaves_the_old_file_and_no_temporary_file()
    {
        store.WriteText("/Account.qvd", "good old save");
        // A lone surrogate has no UTF-8 form. ThrowsAny also accepts subclasses such as
        // EncoderFallbackException, which Throws would not.
        Assert.ThrowsAny<ArgumentException>(() => store.WriteText("/Account.qvd", "broken \uD800 text"));
        Assert.Equal("good old save", store.ReadText("/Account.qvd"));
        Assert.Equal(new[] { "Account.qvd" }, FileNames());
    }

    [Fact]
    public void Failed_replace_leaves_the_old_target_and_no_temporary_file()
    {
        // A folder where the file should go makes the final rename fail after the temporary file was written.
        Directory.CreateDirectory(Path.Combine(folder.Path, "Account0.qvd"));
        File.WriteAllText(Path.Combine(folder.Path, "Account0.qvd", "inside.txt"), "kept");
        Assert.ThrowsAny<IOException>(() => store.WriteText("/Account0.qvd", "new"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.Path, "Account0.qvd", "inside.txt")));
        // GetFiles lists files only, so the Account0.qvd folder doesn't count but a leftover
        // temporary would.
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Repeated_writes_leave_only_the_target()
    {
        for (int i = 0; i < 20; i++) store.WriteText("/LocalOption.qvd", "{\"v\":" + i + "}");
        Assert.Equal("{\"v\":19}", store.ReadText("/LocalOption.qvd"));
        Assert.Equal(new[] { "LocalOption.qvd" }, FileNames());
    }

    [Fact]
    public void Reading_drops_a_byte_order_mark()
    {
        // The first three bytes are the UTF-8 byte order mark. Left in, it would be an extra
        // character before the brace and could trip a JSON parser.
        File.WriteAllBytes(Path.Combine(folder.Path, "bom.json"), [0xEF, 0xBB, 0xBF, (byte)'{', (byte)'}']);
        Assert.Equal("{}", store.ReadText("bom.json"));
    }

    private string[] FileNames() => Directory.GetFiles(folder.Path).Select(Path.GetFileName).OfType<string>().ToArray();
}
