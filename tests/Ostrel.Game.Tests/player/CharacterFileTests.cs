/*
 * Checks how characters are saved to and loaded from encrypted files, one for control mode and one
 * for auto mode. Each test makes a PlayerHost with a data folder and a key, then works through
 * MyInfo.Instance. Results are judged by the files on disk and by comparing JSON, because two
 * encrypted texts of one record differ. Failing loads and saves must raise CharacterTextException
 * without showing a key, and leave the folder as it was.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Platform.Crypto;
using Ostrel.Tests.Shared;

namespace Ostrel.Game.Tests.Player;

/// <summary>
/// The host is created first in each test, because MyInfo takes its folder and key from the host
/// that is running.
/// </summary>
public class CharacterFileTests
{
    /// <summary>
    /// Only mode 0 goes to Account.qvd. Other values, including 2 and -1, share the auto-mode file,
    /// so an odd mode cannot overwrite the control-mode character.
    /// </summary>
    [Theory]
    [InlineData(0, "Account.qvd")]
    [InlineData(1, "Account0.qvd")]
    [InlineData(2, "Account0.qvd")]
    [InlineData(-1, "Account0.qvd")]
    public void A_save_goes_to_the_file_of_its_mode(int nMode, string file)
    {
        using var host = PlayerHost.Create();
        MyInfo.Instance.Save_CharacterInfo(new _CharacterInfo { nMode = nMode, nLevel = 9 });
        Assert.Equal(new[] { file }, Directory.GetFiles(host.DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void The_file_is_base64_of_a_vector_and_aes_cbc_of_the_json()
    {
        using var host = PlayerHost.Create();
        var info = PlayerHost.Sample();
        MyInfo.Instance.Save_CharacterInfo(info);
        string text = File.ReadAllText(Path.Combine(host.DataFolder, "Account.qvd"));
        byte[] raw = Convert.FromBase64String(text);
        // The first 16 bytes are the vector and the rest are whole AES blocks of 16. A 48-byte
        // file, for example, leaves 32 bytes, which is two blocks.
        Assert.Equal(0, (raw.Length - 16) % 16);
        Assert.Equal(CharacterText.ToJson(info), AesText.Decrypt(text, PlayerHost.Key));
        Assert.DoesNotContain('\n', text);
    }

    [Fact]
    public void Two_saves_give_different_texts_that_read_back_the_same()
    {
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        var info = PlayerHost.Sample(1);
        string path = Path.Combine(host.DataFolder, "Account0.qvd");
        my.Save_CharacterInfo(info);
        string first = File.ReadAllText(path);
        var read1 = my.LoadCharInfo_AutoMode()!;
        my.Save_CharacterInfo(info);
        string second = File.ReadAllText(path);
        var read2 = my.LoadCharInfo_AutoMode()!;
        // Under one key and one vector, CBC gives the same output for the same JSON. Different
        // texts therefore show that each save uses a new vector.
        Assert.NotEqual(first, second);
        Assert.Equal(CharacterText.ToJson(info), CharacterText.ToJson(read1));
        Assert.Equal(CharacterText.ToJson(read1), CharacterText.ToJson(read2));
    }

    [Fact]
    public void Saves_of_a_record_that_grows_and_shrinks_each_read_back_as_saved()
    {
        // The saver keeps its buffers from save to save: a short save after a long one must not carry the
        // long one's tail, and a long one after a short one must fit whole.
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        string path = Path.Combine(host.DataFolder, "Account.qvd");
        var info = PlayerHost.Sample();
        // The sizes make the text shrink sharply (200 to 0, 400 to 1) and grow past its earlier
        // largest size (3 to 400), so both a leftover tail and a buffer that is too small would
        // show.
        foreach (int items in new[] { 200, 0, 3, 400, 1 })
        {
            info.MyItemList.Clear();
            for (int i = 0; i < items; i++) info.MyItemList.Add(new ItemBase { nItemID = 1 + i % 7, ItemType = eItemType.eItemType_Weapon, nItemLevel = i });
            my.Save_CharacterInfo(info);
            // Decrypts the file directly instead of using the loader, so that a repair on load
            // cannot hide a bad save.
            Assert.Equal(CharacterText.ToJson(info), AesText.Decrypt(File.ReadAllText(path), PlayerHost.Key));
        }
    }

    [Fact]
    public void A_save_allocates_a_small_part_of_the_text_it_writes()
    {
        // Saves happen in play (a level gained, an item picked up); through strings one cost several times
        // the record's text.
        using var host = PlayerHost.Create();
        var info = PlayerHost.Sample();
        for (int i = 0; i < 300; i++) info.MyItemList.Add(new ItemBase { nItemID = 1 + i % 7, ItemType = eItemType.eItemType_Armor, nItemLevel = i });
        // The encoded length sets the limit: a save that writes 50,000 bytes of text may allocate
        // fewer than 5,000.
        int textBytes = CharacterText.Encode(info, PlayerHost.Key).Length;
        long bytes = Allocations.Least(() => MyInfo.Instance.Save_CharacterInfo(info));
        Assert.True(bytes < textBytes / 10, $"a save of {textBytes} bytes of text allocated {bytes} bytes");
    }

    [Fact]
    public void The_string_savers_write_into_their_own_file_whatever_the_text_holds()
    {
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        var control = PlayerHost.Sample(0);
        string text = CharacterText.Encode(control, PlayerHost.Key);
        // A control-mode record is deliberately given to the auto-mode saver. The method called
        // decides the file, not the mode inside the text.
        my.Save_CharacterInfoString_AMode(text);
        Assert.Equal(text, File.ReadAllText(Path.Combine(host.DataFolder, "Account0.qvd")));
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "Account.qvd")));
        Assert.Equal(CharacterText.ToJson(control), CharacterText.ToJson(my.LoadCharInfo_AutoMode()!));
        // Empty text is refused with an exception, so this saver cannot replace a character with
        // an empty file.
        Assert.Throws<ArgumentException>(() => my.Save_CharacterInfoString_CMode(""));
    }

    [Fact]
    public void Loaders_return_none_without_a_file_and_leave_the_current_character_alone()
    {
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        // Loaders only return what they read. Making the result the current character is left to
        // the caller, which the identity check at the end proves.
        var current = new _CharacterInfo();
        my.currentCharInfo = current;
        Assert.Null(my.LoadCharInfo_ControlMode());
        Assert.Null(my.LoadCharInfo_AutoMode());
        my.Save_CharacterInfo(new _CharacterInfo { nLevel = 4 });
        Assert.Equal(4, my.LoadCharInfo_ControlMode()!.nLevel);
        Assert.Same(current, my.currentCharInfo);
    }

    [Fact]
    public void The_one_character_restore_reads_and_patches_the_control_file_unless_a_character_is_held()
    {
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        Assert.False(my.Load_CharacterInfo_ios());
        // The stored text holds nothing but a level. The merc limit of 2, the 800 boost seconds
        // and the 7 relics checked below must therefore be filled in by the load.
        my.Save_CharacterInfoString_CMode(AesText.Encrypt("{\"nLevel\":60}", PlayerHost.Key));
        Assert.True(my.Load_CharacterInfo_ios());
        Assert.Equal(60, my.currentCharInfo!.nLevel);
        Assert.Equal(2, my.currentCharInfo.nNumCanMerc);
        Assert.Equal(800, my.currentCharInfo.nRandomBoostSec);
        Assert.Equal(7, my.currentCharInfo.RelicList.Count);

        // With the file gone, the call still returns true because a character is already held. At
        // the start of the test, with neither a file nor a character, it returned false.
        File.Delete(Path.Combine(host.DataFolder, "Account.qvd"));
        Assert.True(my.Load_CharacterInfo_ios());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    public void A_file_that_is_not_a_character_text_fails_and_stays_as_it_was(string content)
    {
        using var host = PlayerHost.Create();
        string path = Path.Combine(host.DataFolder, "Account.qvd");
        File.WriteAllText(path, content);
        // Damaged text throws, while a missing file gives null, so callers can tell the two apart.
        // The message names the file, and its content stays available for a later rescue.
        var e = Assert.Throws<CharacterTextException>(() => MyInfo.Instance.LoadCharInfo_ControlMode());
        Assert.Contains("Account.qvd", e.Message);
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void A_file_written_under_another_key_is_refused_without_naming_either_key()
    {
        // The save happens while the writer host and its key are in force. The reader is created
        // afterwards with the usual key, and the text is copied into its own folder.
        using (var writer = PlayerHost.Create(PlayerHost.OtherKey))
        {
            MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample());
            string text = File.ReadAllText(Path.Combine(writer.DataFolder, "Account.qvd"));
            using var reader = PlayerHost.Create();
            File.WriteAllText(Path.Combine(reader.DataFolder, "Account.qvd"), text);
            var e = Assert.Throws<CharacterTextException>(() => MyInfo.Instance.LoadCharInfo_ControlMode());
            // ToString also covers inner exceptions and the stack trace, so a key carried by a
            // wrapped error would be found too.
            Assert.DoesNotContain(PlayerHost.Key, e.ToString());
            Assert.DoesNotContain(PlayerHost.OtherKey, e.ToString());
        }
    }

    [Fact]
    public void A_save_leaves_no_temporary_file_and_never_logs_the_key()
    {
        using var host = PlayerHost.Create();
        var my = MyInfo.Instance;
        // The modes run 0, 1, 0, so two files are written and one of them is replaced. A leftover
        // temporary file would raise the count above 2.
        for (int i = 0; i < 3; i++) my.Save_CharacterInfo(PlayerHost.Sample(i % 2));
        my.LoadCharInfo_AutoMode();
        Assert.Equal(2, Directory.GetFiles(host.DataFolder).Length);
        Assert.False(host.Log.ContainsAnywhere(PlayerHost.Key));
    }

    /// <summary>
    /// The keys are empty, too short, one character too long, and 16 characters long but with a
    /// letter outside ASCII, which takes two bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("seventeen-chars!!")]
    [InlineData("ünicode-key-0123")]
    public void A_missing_or_malformed_key_setting_is_an_error_that_names_the_setting_only(string key)
    {
        using var host = PlayerHost.Create(key);
        var e = Assert.Throws<CharacterTextException>(() => MyInfo.Instance.Save_CharacterInfo(new _CharacterInfo()));
        Assert.Contains("CharacterFileKey", e.Message);
        // The empty key is skipped because an empty text is found in every message, so the check
        // would always fail.
        if (key.Length > 0) Assert.DoesNotContain(key, e.Message);
        // The key has to be checked before any file is opened, or a failed save would leave an
        // empty or partial file behind.
        Assert.Empty(Directory.GetFiles(host.DataFolder));
    }

    [Fact]
    public void Moving_a_file_aside_keeps_its_bytes_under_a_dated_name()
    {
        using var host = PlayerHost.Create();
        // The clock is fixed because the time becomes part of the new file name.
        host.SetWallClock(new DateTime(2026, 3, 4, 5, 6, 7));
        var my = MyInfo.Instance;
        File.WriteAllText(Path.Combine(host.DataFolder, "Account0.qvd"), "damaged");
        Assert.Equal("/Account0.qvd.20260304-050607.bak", my.MoveAside(1));
        File.WriteAllText(Path.Combine(host.DataFolder, "Account0.qvd"), "damaged again");
        // The clock has not moved, so the plain name is already taken and the second file gets
        // "-2". The first backup must keep its own bytes.
        Assert.Equal("/Account0.qvd.20260304-050607-2.bak", my.MoveAside(1));
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(host.DataFolder, "Account0.qvd.20260304-050607.bak")));
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "Account0.qvd")));
        // The last move left no file behind, so there is nothing to set aside and the result is
        // null, not an error.
        Assert.Null(my.MoveAside(1));
    }
}
