/*
 * Writes damaged character files into a test host's data folder and checks how loading deals with
 * them. EditedFile changes the JSON of a sample character and encrypts it again, so a test file
 * differs from a normal save only by its edit. Repairable values are set back or removed under one
 * logged warning, which Repairs counts. A file that cannot be read at all is reported as an error,
 * left on disk and treated as no character, while the other mode still loads. Files have to be in
 * place before the screen or the loader runs.
 */
using System.Text.Json.Nodes;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Crypto;
using Ostrel.Platform.Diagnostics;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Player;

/// <summary>Character files with values no play produces, and files present but unreadable, on the real screen.</summary>
public class CharacterFileRepairTests
{
    /// <summary>The sample character's JSON, changed by <paramref name="edit"/>, encrypted as a character file holds it.</summary>
    private static string EditedFile(int mode, Action<JsonObject> edit)
    {
        // Parsing the text into a JSON tree lets an edit store values the typed record could not
        // hold, such as a null list entry or text in a number field.
        var json = JsonNode.Parse(CharacterText.ToJson(PlayerHost.Sample(mode)))!.AsObject();
        edit(json);
        return AesText.Encrypt(json.ToJsonString(), PlayerHost.Key);
    }

    /// <summary>
    /// Matches on level and message prefix, so other warnings do not count. Tests expect 1 for a
    /// repaired record, however many values were wrong, and 0 for a sound one.
    /// </summary>
    private static int Repairs(HeadlessHost host)
        => host.Log.Entries.Count(e => e.Level == LogLevel.Warn && e.Message.StartsWith("character record repaired on load", StringComparison.Ordinal));

    [Theory]
    [InlineData("RelicList")]
    [InlineData("MySkillList")]
    [InlineData("MyItemList")]
    [InlineData("MyAvatarList")]
    [InlineData("MyMercenaryList")]
    [InlineData("BoostList")]
    [InlineData("MyPorterBagList")]
    [InlineData("subSkill")]
    public void Null_list_entries_are_dropped_and_both_characters_are_shown(string list)
    {
        string control = EditedFile(0, json =>
        {
            // "subSkill" is nested inside the first skill, while the other names are lists at the
            // top of the record.
            var target = list == "subSkill" ? json["MySkillList"]![0]!["subSkill"]!.AsArray() : json[list]!.AsArray();
            // One null goes in front and one at the end, so a repair that removes just the first
            // null, or skips an entry while removing, is caught.
            target.Insert(0, null);
            target.Add(null);
        });
        // The callback puts both files in place before the screen is built, because the screen
        // loads the characters as it starts.
        using var host = ScreenHost.Create(before: h =>
        {
            File.WriteAllText(ScreenHost.File(h, "Account.qvd"), control);
            MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample(1));
        });
        var screen = ScreenHost.Screen;

        Assert.Same(screen.CharInfo_AutoMode, MyInfo.Instance.currentCharInfo);
        var c = screen.CharInfo_ControlMode!;
        Assert.DoesNotContain(null, c.RelicList);
        Assert.DoesNotContain(null, c.MySkillList);
        Assert.DoesNotContain(null, c.MyItemList.Concat(c.MyAvatarList).Concat(c.MyMercenaryList).Concat(c.MyPorterBagList));
        Assert.DoesNotContain(null, c.BoostList);
        Assert.All(c.MySkillList, s => Assert.DoesNotContain(null, s.subSkill));
        // The sample's 14 skills must all survive: dropping nulls may not take real entries along.
        Assert.Equal(14, c.MySkillList.Count);
        Assert.Equal(1, Repairs(host));
        Assert.False(screen.ControlModeFileUnusable);

        // Until this call the auto-mode character is the current one. Choosing control mode must
        // hand over the very object that was repaired, not a second load.
        screen.SelectModeControl();
        Assert.Same(c, MyInfo.Instance.currentCharInfo);
        Assert.Equal(host.Runtime.Texts.Get("level") + " : 37", screen.ModeC.Text_Level!.Text);
    }

    /// <summary>
    /// Each row gives a label, an edit and a test of the loaded record. Numbers go to the nearest
    /// allowed value, as 40 inventories become 4 and floor -7 becomes 2. Values that are not finite
    /// become 0; they are written as strings because JSON has no number for them. An item whose
    /// kind or id is unknown is removed, not altered.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, Func<_CharacterInfo, bool>> OutOfRange() => new()
    {
        { "negative level", j => j["nLevel"] = -5, c => c.nLevel == 1 },
        { "negative gold", j => j["nMoney"] = -500, c => c.nMoney == 0 },
        { "negative gems", j => j["nSP"] = -3, c => c.nSP == 0 },
        { "negative rubies", j => j["nRuby"] = -2, c => c.nRuby == 0 },
        { "negative best floor", j => j["nMaxFloor"] = -7, c => c.nMaxFloor == 2 },
        { "negative floor", j => j["nCurrentFloor"] = -7, c => c.nCurrentFloor == 2 },
        { "negative inventory count", j => j["nNumInven"] = -3, c => c.nNumInven == 0 },
        { "inventory count above 4", j => j["nNumInven"] = 40, c => c.nNumInven == 4 },
        { "negative set level", j => j["nSetWeaponLevel"] = -3, c => c.nSetWeaponLevel >= 0 },
        { "health not a number", j => j["stat"]!["fCurHP"] = "NaN", c => c.stat.fCurHP == 0f },
        { "infinite attack speed", j => j["stat"]!["fAttackSpeed"] = "-Infinity", c => c.stat.fAttackSpeed == 0f },
        { "infinite item value", j => j["MyItemList"]![0]!["fCritRatio"] = "Infinity", c => c.MyItemList[0].fCritRatio == 0f },
        { "unknown weapon family", j => j["WeaponType"] = 99, c => c.WeaponType == eWeaponType.eWeaponType_DoubleHand },
        { "unknown item kind", j => j["MyItemList"]![0]!["ItemType"] = 99, c => c.MyItemList.Count == 0 },
        { "unknown item weapon kind", j => j["MyItemList"]![0]!["weaponType"] = -4, c => c.MyItemList.Count == 0 },
        { "item id with no row", j => j["MyItemList"]![0]!["nItemID"] = 424242, c => c.MyItemList.Count == 0 },
        { "negative relic stack", j => j["RelicList"]![0]!["nStack"] = -4, c => c.RelicList.All(r => r.nStack >= 0) },
        { "unknown relic kind", j => j["RelicList"]![0]!["etype"] = 77, c => c.RelicList.All(r => Enum.IsDefined(r.etype)) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Values_no_play_produces_are_set_back_with_one_warning(string what, Action<JsonObject> edit, Func<_CharacterInfo, bool> sound)
    {
        using var host = PlayerHost.Create();
        // Item ids are checked against the loaded table, so it must be there first. Without it,
        // the sample's valid item could not be told from the one with id 424242.
        ItemManager.Instance.LoadDB();
        File.WriteAllText(Path.Combine(host.DataFolder, "Account.qvd"), EditedFile(0, edit));

        var info = MyInfo.Instance.LoadCharInfo_ControlMode()!;

        Assert.True(sound(info), what);
        Assert.Equal(1, Repairs(host));
    }

    [Fact]
    public void A_sound_record_loads_unchanged_and_without_a_warning()
    {
        using var host = PlayerHost.Create();
        ItemManager.Instance.LoadDB();
        var sample = PlayerHost.Sample(0);
        MyInfo.Instance.Save_CharacterInfo(sample);

        var info = MyInfo.Instance.LoadCharInfo_ControlMode()!;

        // Comparing the JSON of both records covers each saved field at once, so a repair that
        // touches a sound value shows up here.
        Assert.Equal(CharacterText.ToJson(sample), CharacterText.ToJson(info));
        Assert.Equal(0, Repairs(host));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("oversized")]
    public void A_present_but_unreadable_file_is_kept_reported_and_the_other_mode_shown(string kind)
    {
        using var host = ScreenHost.Create(before: h =>
        {
            // The error is announced to the host beforehand because this load is meant to log one.
            h.ExpectError("control-mode character unreadable, treated as absent");
            string path = ScreenHost.File(h, "Account.qvd");
            // Two ways to be present but unreadable: a folder under the file's name, and a file
            // one byte over the size limit. SetLength gives the size without writing any content.
            if (kind == "folder") Directory.CreateDirectory(path);
            else using (var big = File.Create(path)) big.SetLength(MyInfo.MaxCharacterFileBytes + 1);
            MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample(1));
        });
        var screen = ScreenHost.Screen;

        // The flag is what separates this case from a missing file, since the character is null in
        // both. The player gets a message and the create panel for control mode, while auto mode
        // stays usable.
        Assert.True(screen.ControlModeFileUnusable);
        Assert.Null(screen.CharInfo_ControlMode);
        Assert.Same(screen.CharInfo_AutoMode, MyInfo.Instance.currentCharInfo);
        Assert.Equal(host.Runtime.Texts.Get(CharacterSelect.UnreadableFileKey), UIMessageBox.Instance!.notice_Content!.Text);
        Assert.True(ScreenHost.IsShown("ModeC_Create"));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("could not be read", StringComparison.Ordinal));
        // The path must still hold what was put there, so neither loading nor showing the create
        // panel may delete or replace it.
        string path = ScreenHost.File(host, "Account.qvd");
        if (kind == "folder") Assert.True(Directory.Exists(path));
        else Assert.Equal(MyInfo.MaxCharacterFileBytes + 1, new FileInfo(path).Length);
    }
}
