/*
 * Drives the character selection screen on a headless host and checks three things against each
 * other: the nodes shown, the state in MyInfo and LocalOption, and the files in the data folder.
 * Apart from the table for ReconcileMode, a test creates the host through ScreenHost, with the
 * before callback preparing files or templates ahead of the screen's loading, and then presses
 * nodes by name. Control mode is number 0, uses the ModeC nodes and is saved in Account.qvd; auto
 * mode is number 1, with ModeA and Account0.qvd. MyInfo, LocalOption and SoundManager are reached
 * through a static Instance, so a host is disposed before the next one is created.
 */
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Audio;
using Ostrel.Platform.Core;
using Ostrel.Platform.Crypto;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Tests.Player;

public class CharacterScreenTests
{
    [Fact]
    public void With_no_files_both_panels_offer_creation_in_english()
    {
        using var host = ScreenHost.Create();
        var screen = ScreenHost.Screen;
        // -1 stands for no remembered mode, which goes together with having no current character.
        Assert.Equal(-1, LocalOption.Instance.localOption!.nLastPlayMode);
        Assert.Null(MyInfo.Instance.currentCharInfo);
        Assert.Equal(LanguageNumbers.English, screen.Language);
        Assert.True(ScreenHost.IsShown("ModeC_Create") && ScreenHost.IsShown("ModeA_Create"));
        Assert.False(ScreenHost.IsShown("ModeC_Select") || ScreenHost.IsShown("ModeA_Select"));
        Assert.False(ScreenHost.IsShown("StartGameMenu"));
        Assert.Equal("No character yet", screen.Labels["ModeC_Text_NoCharacter"].Text);
        Assert.Equal("Auto Mode", screen.Labels["Modea_Text_Title"].Text);
        Assert.False(ScreenHost.IsShown(UIMessageBoxLayout.RootName));
    }

    [Fact]
    public void Creating_in_both_modes_saves_shows_and_hands_the_chosen_one_to_the_game()
    {
        // Carries the saved files from the first host to the second. It lies outside either host's
        // data folder, and the finally block removes it even when an assertion fails.
        string folder = Directory.CreateTempSubdirectory("ostrel-screen-").FullName;
        try
        {
            using (var host = ScreenHost.Create())
            {
                ScreenHost.Press(host, "ModeC_Create");
                ScreenHost.Press(host, "ModeC_Woman");
                ScreenHost.Press(host, "ModeC_Confirm");
                var control = MyInfo.Instance.currentCharInfo!;
                // Pressing ModeC_Woman gives sex 0; the auto character below is confirmed without
                // a choice and gets 1, the preset man.
                Assert.Equal((0, 0), (control.nMode, control.nSex));
                Assert.True(File.Exists(ScreenHost.File(host, "Account.qvd")));
                Assert.NotNull(ScreenHost.Screen.HeroNode!.Find("Model"));

                ScreenHost.Press(host, "ModeA_Create");
                ScreenHost.Press(host, "ModeA_Confirm");
                var auto = MyInfo.Instance.currentCharInfo!;
                Assert.Equal((1, 1), (auto.nMode, auto.nSex));
                Assert.True(File.Exists(ScreenHost.File(host, "Account0.qvd")));
                // Creating a character makes its mode the remembered one in memory only. The
                // options file appears later, when the game is started.
                Assert.Equal(1, LocalOption.Instance.localOption!.nLastPlayMode);
                Assert.False(File.Exists(ScreenHost.File(host, "LocalOption.qvd")));

                ScreenHost.Press(host, "ModeC_Select");
                // Selecting a mode hands over the object the screen already holds. A freshly
                // loaded copy would fail here, and changes made to one would not show in the
                // other.
                Assert.Same(ScreenHost.Screen.CharInfo_ControlMode, MyInfo.Instance.currentCharInfo);
                ScreenHost.Press(host, "StartGame");
                // The game scene is built over a few frames while the character screen stays; then it replaces it.
                Assert.True(host.RunUntil(() => SceneManager.GetScene(CharacterSelect.SceneName) == null, 120));
                Assert.Equal(CharacterSelect.GameSceneName, host.Runtime.Scenes.ActiveScene.Name);
                Assert.Same(control, MyInfo.Instance.currentCharInfo);
                Assert.Null(SceneManager.GetScene(CharacterSelect.SceneName));
                // Starting the game has written the options, with mode 0 because control mode was
                // selected last, although the auto character was created later.
                var options = JsonOptions(ScreenHost.File(host, "LocalOption.qvd"));
                Assert.Equal(0, options.nLastPlayMode);
                foreach (var f in Directory.GetFiles(host.DataFolder)) File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
            }

            // A second start from the copied files has to load both characters and use the stored
            // mode 0 to choose the current one and its overlay.
            using var again = ScreenHost.Create(copyFrom: folder);
            var screen = ScreenHost.Screen;
            Assert.NotNull(screen.CharInfo_ControlMode);
            Assert.NotNull(screen.CharInfo_AutoMode);
            Assert.Same(screen.CharInfo_ControlMode, MyInfo.Instance.currentCharInfo);
            Assert.True(ScreenHost.IsShown("ModeC_Overlay") && !ScreenHost.IsShown("ModeA_Overlay"));
            Assert.Equal("Level : 1", screen.ModeC.Text_Level!.Text);
            // A new character has nMaxFloor 2, and the panel shows half of it.
            Assert.Equal("Best Floor : 1", screen.ModeA.Text_Floor!.Text);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The options file is plain JSON, unlike the character files, which go through CharacterText's
    /// encoding, so it can be read here without a key.
    /// </summary>
    private static _LocalOption JsonOptions(string path) => Ostrel.Platform.Json.JsonRecord.FromJson<_LocalOption>(File.ReadAllText(path));

    /// <summary>
    /// The remembered mode stays when its character exists. Otherwise the mode that has a character
    /// wins, so 0 with only an auto character becomes 1, and with no characters the result is -1.
    /// With nothing remembered and both present, auto mode is chosen.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false, 0)]
    [InlineData(-1, false, true, 1)]
    [InlineData(-1, true, true, 1)]
    [InlineData(-1, false, false, -1)]
    [InlineData(0, false, true, 1)]
    [InlineData(1, true, false, 0)]
    [InlineData(0, false, false, -1)]
    [InlineData(1, false, false, -1)]
    [InlineData(0, true, true, 0)]
    [InlineData(1, true, true, 1)]
    [InlineData(0, true, false, 0)]
    [InlineData(1, false, true, 1)]
    public void The_remembered_mode_is_reconciled_with_the_characters_that_exist(int remembered, bool control, bool auto, int chosen)
        => Assert.Equal(chosen, CharacterSelect.ReconcileMode(remembered, control, auto));

    [Fact]
    public void A_new_character_starts_with_the_starting_values_of_its_mode()
    {
        using var host = ScreenHost.Create();
        ScreenHost.Press(host, "ModeA_Create");
        ScreenHost.Press(host, "ModeA_Confirm");
        var a = MyInfo.Instance.currentCharInfo!;
        // The order is part of the expectation: id 7 comes fourth, and 11000 is last at index 7,
        // where the stack of 30 is checked below. Seven of these eight items are worn.
        Assert.Equal(new[] { 1, 2, 3, 7, 4, 5, 6, 11000 }, a.MyItemList.Select(i => i.nItemID));
        Assert.Equal(7, a.MyItemList.Count(i => i.bEquip));
        Assert.Equal(30, a.MyItemList[7].nStack);
        Assert.Equal(eWeaponType.eWeaponType_DoubleHand, a.WeaponType);
        // These flags start set in auto mode and cleared in control mode, which the second half of
        // the test confirms on the same host. They thus depend on the mode and are not copied from
        // the character that already exists.
        Assert.True(a.bTutorial_Movement && a.bTutorial_Attack && a.bTutorial_Loot && a.bTutorial_WeaponSlot && a.bAutoEat_EpicItem);
        Assert.Equal((2, 2, 1, 1, 0), (a.nMaxFloor, a.nCurrentFloor, a.nSetWeaponLevel, a.nNumCanMerc, a.nRandomBoostSec));
        Assert.Equal((100f, 100f, 120f), (a.stat.fCurHP, a.stat.fDestHP, a.stat.fCurMP));
        Assert.Equal(7, a.RelicList.Count);
        Assert.Equal(14, a.MySkillList.Count);
        Assert.True(a.bDamgeHide && a.bEnable_SetItem && !a.bSell_SetItem);

        ScreenHost.Press(host, "ModeC_Create");
        ScreenHost.Press(host, "ModeC_Confirm");
        var c = MyInfo.Instance.currentCharInfo!;
        Assert.False(c.bTutorial_Movement || c.bTutorial_Attack || c.bTutorial_Loot || c.bTutorial_WeaponSlot || c.bAutoEat_EpicItem);
    }

    [Fact]
    public void A_new_character_already_has_the_current_skill_prices_so_a_reload_changes_nothing()
    {
        using var host = ScreenHost.Create();
        ScreenHost.Press(host, "ModeC_Create");
        ScreenHost.Press(host, "ModeC_Confirm");
        var created = MyInfo.Instance.currentCharInfo!;
        // Checks the prices right after creation, before any load has run UpdatePatchData over
        // them.
        Assert.Equal(400, created.MySkillList[0].subSkill[0].nPrice);
        Assert.Equal(20, created.MySkillList[0].subSkill[2].nIncPrice);
        Assert.Equal(300, created.MySkillList[12].subSkill[0].nPrice);

        // Buy three levels of a row at the created prices, save, reload: the price of the next level is unchanged.
        var row = created.MySkillList[0].subSkill[0];
        int paid = 0;
        // NextPrice depends on nCurStat, so the price must be added before the level is raised;
        // the other way round would skip the first price and count a fourth.
        for (int i = 0; i < 3; i++) { paid += row.NextPrice; row.nCurStat++; }
        MyInfo.Instance.Save_CharacterInfo(created);
        var reloaded = MyInfo.Instance.LoadCharInfo_ControlMode()!;
        // Applied to the reloaded record to show that it leaves the price of the next level as it
        // was when the levels were bought.
        MyInfo.Instance.UpdatePatchData(reloaded);
        var again = reloaded.MySkillList[0].subSkill[0];
        Assert.Equal(row.NextPrice, again.NextPrice);
        // Sums a price that grows by nIncPrice per level, starting from level 0. For three levels
        // that is p + (p + i) + (p + 2i) = 3p + 3i, and the formula gives 3 * p + i * 3 * 2 / 2,
        // the same. The product of n and n - 1 is even, so the integer division loses nothing.
        int refund = again.nCurStat * again.nPrice + again.nIncPrice * again.nCurStat * (again.nCurStat - 1) / 2;
        Assert.Equal(paid, refund);
    }

    [Fact]
    public void Purchases_are_carried_over_from_the_other_mode_and_the_sex_choice_resets_to_man()
    {
        using var host = PlayerHost.Create();
        var other = PlayerHost.Sample(0);
        other.nNumInven = 3;
        other.bNoAds = true;
        MyInfo.Instance.Save_CharacterInfo(other);
        host.Dispose();
        // Saving in the callback puts the control character into this host's folder before the
        // screen loads, so there is another mode to take purchases from.
        using var screenHost = ScreenHost.Create(before: h => MyInfo.Instance.Save_CharacterInfo(other));
        ScreenHost.Press(screenHost, "ModeA_Create");
        ScreenHost.Press(screenHost, "ModeA_Woman");
        ScreenHost.Press(screenHost, "ModeA_Confirm");
        var made = MyInfo.Instance.currentCharInfo!;
        // The inventory count and the no-ads flag come from the control character, while sex 0
        // comes from the Woman button.
        Assert.Equal((3, true, 0), (made.nNumInven, made.bNoAds, made.nSex));
        Assert.Equal(23, made.nLanguage);
        // Opening the creation panel again sets the screen's choice back to 1, so the woman picked
        // for the previous character does not leak into the next one.
        ScreenHost.Screen.ShowCreateCharacterAutoMode();
        Assert.Equal(1, ScreenHost.Screen.nSex);
    }

    [Fact]
    public void Without_any_character_purchases_start_empty()
    {
        using var host = ScreenHost.Create();
        ScreenHost.Press(host, "ModeC_Create");
        ScreenHost.Press(host, "ModeC_Confirm");
        var made = MyInfo.Instance.currentCharInfo!;
        // With no character in either mode there is nothing to carry over, and creation must cope
        // with that and begin at zero and false.
        Assert.Equal((0, false), (made.nNumInven, made.bNoAds));
    }

    /// <summary>
    /// Covers two ways of being unreadable: text that cannot be decoded at all, and a properly
    /// encoded character written with a different key.
    /// </summary>
    [Theory]
    [InlineData("garbage that is not base64")]
    [InlineData("OTHERKEY")]
    public void An_unreadable_file_is_reported_and_kept_and_creating_moves_it_aside(string kind)
    {
        // Attribute arguments must be constants, so OTHERKEY is only a marker that is replaced
        // here by text encoded at run time.
        string content = kind == "OTHERKEY" ? CharacterText.Encode(PlayerHost.Sample(0), PlayerHost.OtherKey) : kind;
        using var host = ScreenHost.Create(before: h =>
        {
            // Has to be announced before the screen loads, because loading is what logs the error.
            h.ExpectError("control-mode character unreadable, treated as absent");
            File.WriteAllText(ScreenHost.File(h, "Account.qvd"), content);
        });
        var screen = ScreenHost.Screen;
        Assert.True(screen.ControlModeFileUnusable);
        Assert.True(ScreenHost.IsShown(UIMessageBoxLayout.RootName));
        var box = UIMessageBox.Instance!;
        Assert.Equal(host.Runtime.Texts.Get("Notice"), box.notice_Title!.Text);
        Assert.Equal(host.Runtime.Texts.Get(CharacterSelect.UnreadableFileKey), box.notice_Content!.Text);
        Assert.Equal(host.Runtime.Texts.Get("OK"), box.notice_OK!.Text);
        Assert.True(host.Log.Contains(LogLevel.Error, "control-mode character unreadable, treated as absent"));
        // The report must not reveal the key that was used for reading.
        Assert.False(host.Log.ContainsAnywhere(PlayerHost.Key));
        Assert.True(ScreenHost.IsShown("ModeC_Create"));
        // Showing the notice leaves the file as it was. It is moved only when a new character
        // needs its name.
        Assert.Equal(content, File.ReadAllText(ScreenHost.File(host, "Account.qvd")));

        ScreenHost.Press(host, UIMessageBoxLayout.NoticeButton);
        Assert.False(ScreenHost.IsShown(UIMessageBoxLayout.RootName));
        ScreenHost.Press(host, "ModeC_Create");
        ScreenHost.Press(host, "ModeC_Confirm");
        var backups = Directory.GetFiles(host.DataFolder, "Account.qvd.*.bak");
        // Assert.Single also demands exactly one backup, so moving the file twice, or overwriting
        // it without a copy, would fail.
        Assert.Equal(content, File.ReadAllText(Assert.Single(backups)));
        Assert.Equal(1, MyInfo.Instance.LoadCharInfo_ControlMode()!.nLevel);
    }

    [Fact]
    public void An_auto_file_holding_a_control_character_is_ignored()
    {
        // Encoded with the regular key, so the file reads well; what rules it out is nMode 0
        // inside a file meant for mode 1.
        string content = CharacterText.Encode(PlayerHost.Sample(0), PlayerHost.Key);
        using var host = ScreenHost.Create(before: h => File.WriteAllText(ScreenHost.File(h, "Account0.qvd"), content));
        var screen = ScreenHost.Screen;
        Assert.Null(screen.CharInfo_AutoMode);
        // The character is not adopted by control mode either, even though its mode number would
        // fit there.
        Assert.Null(screen.CharInfo_ControlMode);
        Assert.Equal(-1, LocalOption.Instance.localOption!.nLastPlayMode);
        Assert.True(ScreenHost.IsShown("ModeA_Create"));
        // The screen behaves as if the mode had no character: no notice about the file.
        Assert.False(screen.AutoModeFileUnusable);
        Assert.False(ScreenHost.IsShown(UIMessageBoxLayout.RootName));

        ScreenHost.Press(host, "ModeA_Create");
        ScreenHost.Press(host, "ModeA_Confirm");
        // Ignored does not mean disposable: creating an auto character still sets the old content
        // aside before writing the new file.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(host.DataFolder, "Account0.qvd.*.bak"))));
        Assert.Equal(1, MyInfo.Instance.LoadCharInfo_AutoMode()!.nMode);
    }

    [Fact]
    public void Summary_texts_show_the_floor_halved_and_grouped_currencies()
    {
        var info = PlayerHost.Sample(1);
        // An odd floor shows the rounding: 7 / 2 gives 3 in integer division.
        info.nMaxFloor = 7;
        info.nMoney = 1234567;
        // Zero is a case of its own for grouped numbers, since a format made only of optional
        // digits would print an empty text.
        info.nSP = 0;
        info.nLanguage = 10;
        using var host = ScreenHost.Create(before: _ => MyInfo.Instance.Save_CharacterInfo(info));
        var panel = ScreenHost.Screen.ModeA;
        Assert.Equal("Best Floor : 3", panel.Text_Floor!.Text);
        Assert.Equal("1,234,567", panel.Text_Gold!.Text);
        Assert.Equal("0", panel.Text_Gem!.Text);
        Assert.Equal("42", panel.Text_Ruby!.Text);
        Assert.Equal("Level : 37", panel.Text_Level!.Text);
        Assert.Equal("0", CharacterSelect.GetThousandCommaText(0));
    }

    /// <summary>
    /// The scale is not one straight line. Going from 0 dB at volume 1 to -15 dB at 0.5 would lead
    /// to -30 dB at 0, but silence is expected at -80 dB.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -15f)]
    [InlineData(0f, -80f)]
    public void Volumes_are_applied_in_decibels(float volume, float decibels)
    {
        // The invariant culture keeps the decimal point; under a culture with a decimal comma, 0.5
        // would become 0,5 and break the JSON.
        using var host = ScreenHost.Create(before: h =>
            File.WriteAllText(ScreenHost.File(h, "LocalOption.qvd"), "{\"fVolume_Music\":" + volume.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"fVolume_Effect\":" + volume.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}"));
        var sound = SoundManager.Instance!;
        Assert.Equal((decibels, decibels), (sound.fMusicVolume, sound.fEffectVolume));
        // Music and effects are given the same volume, so one expected number fits all three mixer
        // groups.
        foreach (string group in new[] { AudioMixer.MusicVolume, AudioMixer.EffectVolume, AudioMixer.UIEffectVolume })
        {
            Assert.True(sound.audio_Mixer.GetFloat(group, out float db));
            Assert.Equal(decibels, db);
        }
    }

    /// <summary>
    /// NaN ends at 0 dB, the same as full volume, and 9 is held to that top as well. -3 and
    /// negative infinity end at -80 dB, the value for volume 0. The non-finite numbers are written
    /// as strings because JSON has no literal for them.
    /// </summary>
    [Theory]
    [InlineData("{\"fVolume_Music\":\"NaN\",\"fVolume_Effect\":9}", 0f, 0f)]
    [InlineData("{\"fVolume_Music\":-3,\"fVolume_Effect\":\"-Infinity\"}", -80f, -80f)]
    public void Volumes_out_of_range_reach_the_mixer_clamped(string content, float music, float effect)
    {
        using var host = ScreenHost.Create(before: h => File.WriteAllText(ScreenHost.File(h, "LocalOption.qvd"), content));
        var sound = SoundManager.Instance!;
        Assert.Equal((music, effect), (sound.fMusicVolume, sound.fEffectVolume));
    }

    [Fact]
    public void A_folder_in_place_of_the_options_file_gives_the_defaults()
    {
        // A directory cannot be read as a text file, yet loading must still finish and leave
        // usable options: no remembered mode and full volume.
        using var host = ScreenHost.Create(before: h => Directory.CreateDirectory(ScreenHost.File(h, "LocalOption.qvd")));
        Assert.Equal(-1, LocalOption.Instance.localOption!.nLastPlayMode);
        Assert.Equal(1f, LocalOption.Instance.localOption.fVolume_Music);
    }

    [Fact]
    public void A_damaged_options_file_gives_the_defaults()
    {
        // The file can be opened here but not parsed, a different failure from the folder case
        // with the same defaults as its outcome.
        using var host = ScreenHost.Create(before: h => File.WriteAllText(ScreenHost.File(h, "LocalOption.qvd"), "{broken"));
        Assert.Equal(-1, LocalOption.Instance.localOption!.nLastPlayMode);
        Assert.Equal(1f, LocalOption.Instance.localOption.fVolume_Music);
    }

    [Fact]
    public void The_language_shown_goes_to_the_current_character_but_not_to_its_file_until_it_is_saved()
    {
        var info = PlayerHost.Sample(0);
        info.nLanguage = 14;
        using var host = ScreenHost.Create(before: _ => MyInfo.Instance.Save_CharacterInfo(info));
        var screen = ScreenHost.Screen;
        // The character's stored number decides the language at start: 14 gives FR here, just as
        // 23 gives KR further down.
        Assert.Equal(14, screen.Language);
        Assert.Equal("FR", host.Runtime.Texts.CurrentLanguage);
        // Switches one notice on so that the later check that all are off proves the language
        // choice closes them.
        screen.Notices[3].SetActive(true);
        Assert.False(ScreenHost.IsShown("LanguageButton"));
        // Lets the opening fade run out before the first press; the next line confirms that its
        // image is gone.
        host.RunSeconds(0.8f);
        Assert.False(screen.FadeImage!.GameObject.ActiveSelf);
        Press(host, "LanguageButton");
        host.RunSeconds(0.5f);
        Press(host, "Lang_KR");
        Assert.Equal("KR", host.Runtime.Texts.CurrentLanguage);
        Assert.Equal(23, MyInfo.Instance.currentCharInfo!.nLanguage);
        Assert.All(screen.Notices, n => Assert.False(n.ActiveSelf));
        Assert.Equal(host.Runtime.Texts.Get("StartGame"), screen.Labels["Text_StartGame"].Text);
        // Loads the character from disk again: the file still says 14 while the one in memory says
        // 23, because changing the language does not save.
        Assert.Equal(14, MyInfo.Instance.LoadCharInfo_ControlMode()!.nLanguage);
        // Number 6 shows English texts too.
        screen.SetLanguage(6);
        Assert.Equal("EN", host.Runtime.Texts.CurrentLanguage);
    }

    private static void Press(Ostrel.Platform.Hosting.HeadlessHost host, string name) => ScreenHost.Press(host, name);

    [Fact]
    public void Choosing_a_mode_changes_only_memory()
    {
        using var host = ScreenHost.Create(before: _ =>
        {
            MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample(0));
            MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample(1));
        });
        // Both characters exist and nothing is remembered, so auto mode is current at first.
        // Selecting control mode is then a real change, and the missing options file shows that it
        // stayed in memory.
        Assert.Equal(1, LocalOption.Instance.localOption!.nLastPlayMode);
        ScreenHost.Press(host, "ModeC_Select");
        Assert.Equal(0, LocalOption.Instance.localOption.nLastPlayMode);
        Assert.False(File.Exists(ScreenHost.File(host, "LocalOption.qvd")));
    }

    [Fact]
    public void The_stand_shows_body_weapon_copies_and_wing_of_the_current_character()
    {
        using var host = ScreenHost.Create(before: h =>
        {
            // Supplies a bare model with the three attachment nodes by name, registered before
            // loading because the stand is built while the screen starts. The character below has
            // sex 0, so this is the template it asks for.
            h.Runtime.Templates.Register(CharacterSelect.WomanModel, p =>
            {
                var root = new GameObject("Woman", p);
                new GameObject("Dummy_LeftHand", root.Transform);
                new GameObject("Dummy_RightHand", root.Transform);
                new GameObject("Dummy_Wing", root.Transform);
                return root;
            });
            var info = new _CharacterInfo { nSex = 0, nMode = 1, WeaponType = eWeaponType.eWeaponType_DoubleHand };
            // Occupies only the left-hand slot and is of type TwoHand, while the character's
            // WeaponType is DoubleHand. The stand must nevertheless end up with one copy in each
            // hand.
            info.MyItemList.Add(new ItemBase { nItemID = 1, ItemType = eItemType.eItemType_Weapon, weaponType = eWeaponType.eWeaponType_TwoHand, EquipedType = eEquipType.eEquipType_LHand, bEquip = true });
            info.MyItemList.Add(new ItemBase { nItemID = 17000, ItemType = eItemType.eItemType_Wing, EquipedType = eEquipType.eEquipType_Wing, bEquip = true });
            h.Runtime.Templates.Register("Item/Wing/Fallen", p => new GameObject("Fallen", p));
            MyInfo.Instance.Save_CharacterInfo(info);
        });
        var node = ScreenHost.Screen.HeroNode!;
        var model = node.Find("Model")!;
        // The model is the only direct child; weapons and wing hang under its own nodes.
        Assert.Equal(1, node.ChildCount);
        Assert.Equal(1, model.Find("Dummy_LeftHand")!.ChildCount);
        Assert.Equal(1, model.Find("Dummy_RightHand")!.ChildCount);
        Assert.NotNull(model.Find("Dummy_Wing/Wing_Root"));
        // The animator sits on the stand node and not on the model, so it outlives a change of
        // model and has to be told the weapon type.
        Assert.Equal(1, node.GameObject.GetComponent<Ostrel.Platform.Animation.Animator>()!.GetInteger("WeaponType"));

        // A pistol in hand shows a worn heavy gun (same family) but not a worn staff.
        var current = MyInfo.Instance.currentCharInfo!;
        current.WeaponType = eWeaponType.eWeaponType_Pistol;
        // Inserted at the front, so a search that looked only at the slot and the worn flag would
        // return the staff first.
        current.MyItemList.Insert(0, new ItemBase { nItemID = 3, weaponType = eWeaponType.eWeaponType_Staff, EquipedType = eEquipType.eEquipType_LHand, bEquip = true });
        Assert.Null(CharacterSelect.GetEquipItem(current, eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Pistol));
        current.MyItemList.Add(new ItemBase { nItemID = 2, weaponType = eWeaponType.eWeaponType_HeavyGun, EquipedType = eEquipType.eEquipType_LHand, bEquip = true });
        Assert.Equal(2, CharacterSelect.GetEquipItem(current, eEquipType.eEquipType_LHand, eWeaponType.eWeaponType_Pistol)!.nItemID);
    }

    [Fact]
    public void Showing_another_character_rebinds_the_stand_animator_to_the_new_model()
    {
        using var host = ScreenHost.Create(before: _ =>
        {
            MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample(0));
            MyInfo.Instance.Save_CharacterInfo(PlayerHost.Sample(1));
        });
        // A real looping clip is needed, since without one the animator would have no playing time
        // that could be seen to restart.
        host.Runtime.Services.Get<Ostrel.Platform.Animation.AnimationLibrary>().Add(new Ostrel.Platform.Animation.AnimationClip("StandIdle", 4f, loop: true));
        var controller = new Ostrel.Platform.Animation.AnimatorController("Stand");
        controller.AddState("Idle", "StandIdle", 0);
        var animator = ScreenHost.Screen.HeroNode!.GameObject.GetComponent<Ostrel.Platform.Animation.Animator>()!;
        animator.Controller = controller;
        host.RunFrames(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo().NormalizedTime > 0f);

        ScreenHost.Screen.SelectModeControl();

        // No frame runs between the selection and this check, so the restart must happen within
        // SelectModeControl itself. The old time would mean that the animator is still bound to
        // the removed model.
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo().NormalizedTime);
        Assert.NotNull(ScreenHost.Screen.HeroNode!.Find("Model"));
    }

    [Fact]
    public void A_worn_costume_without_a_template_leaves_the_stand_empty()
    {
        using var host = ScreenHost.Create(before: _ =>
        {
            var info = new _CharacterInfo { nMode = 1, nSex = 1 };
            // Every costume row has its template now; a worn row whose model path names no template (the
            // shield's bare "Shield_01") stands for a costume whose template is missing.
            info.MyAvatarList.Add(new ItemBase { nItemID = 2061, ItemType = eItemType.eItemType_Avatar, bEquip = true });
            MyInfo.Instance.Save_CharacterInfo(info);
        });
        // Without its template the costume is not replaced by the plain body; the stand simply
        // stays empty, and the screen still loads.
        Assert.Equal(0, ScreenHost.Screen.HeroNode!.ChildCount);
    }

    [Fact]
    public void The_older_restore_finds_nothing_in_the_empty_secure_store()
    {
        using var host = ScreenHost.Create();
        var screen = ScreenHost.Screen;
        // Called directly on a screen without characters. Finding nothing, it must lead to the
        // creation menu, keep the start menu hidden and write no file.
        screen.LoadData_ios();
        Assert.True(screen.characterCreateMenu!.ActiveSelf);
        Assert.False(screen.StartGameMenu!.ActiveSelf);
        Assert.Empty(Directory.GetFiles(host.DataFolder));
    }
}
