/*
 * Checks how the manager turns experience into levels and what a level brings: skills, mercenary
 * places, item growth and stat notices. Scene prepares a character at a given level, the test
 * calls AddXP, and the results are read from the character, the saved copy or the HUD values.
 * Level, leftover experience and mercenary places change within the call, while skill unlocks and
 * notices need frames to run afterwards. The need of a level is 1000 times that level.
 */
using Ostrel.Game.Floor;
using Ostrel.Game.Items;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Game.Shop;

namespace Ostrel.Game.Tests.Floor;

/// <summary>Experience and level-up on the small game scene, play not started: the manager alone.</summary>
public class LevelUpTests
{
    /// <summary>
    /// One mercenary place and fresh skill data give the unlock tests a known start; the skill list
    /// must exist before Bought can index it.
    /// </summary>
    private static GameSceneFixture Scene(int level, int xp, int counter = 20)
    {
        var scene = new GameSceneFixture(nCurrentFloor: counter, nMaxFloor: counter);
        scene.Wire = gm => gm.bPlayOnStart = false;
        var info = GameSceneFixture.Character;
        info.nLevel = level;
        info.nNumCanMerc = 1;
        CharacterSelect.CreateSkillData(info);
        // The manager's creation draws the bar with the experience held; the test's experience comes after.
        scene.Enter();
        info.nXp = xp;
        return scene;
    }

    private static Gamemanager Manager => GameSceneFixture.Manager;
    private static _CharacterInfo Info => GameSceneFixture.Character;

    private static bool[] Bought(params int[] at) => at.Select(i => Info.MySkillList[i].bBuySkill).ToArray();

    [Fact]
    public void Adding_nothing_only_redraws_the_bar_unless_the_experience_already_reaches_the_need()
    {
        using var scene = Scene(level: 4, xp: 3999);
        Manager.AddXP(0f);
        Assert.Equal(4, Info.nLevel);
        // Level 4 needs 4000, so 3999 is one short: the level stays and the bar shows 3999/4000.
        Assert.Equal(3999 / 4000f, HudValues.Instance.ExperienceShare.Value, 5);

        Info.nXp = 4000;
        Manager.AddXP(0f);
        Assert.Equal(5, Info.nLevel);
        Assert.Equal(0, Info.nXp);
        // Saved before the call returns: a scene change afterwards loses only the effects.
        Assert.Equal(5, scene.Saved()!.nLevel);
    }

    [Fact]
    public void Experience_for_two_levels_gives_one_level_per_call()
    {
        using var scene = Scene(level: 1, xp: 3500);
        Manager.AddXP(0f);
        // Level 1 takes 1000 of the 3500 and leaves 2500; level 2 takes 2000 and leaves 500. Level
        // 3 needs 3000, so the third call changes nothing.
        Assert.Equal((2, 2500), (Info.nLevel, Info.nXp));
        Manager.AddXP(0f);
        Assert.Equal((3, 500), (Info.nLevel, Info.nXp));
        Manager.AddXP(0f);
        Assert.Equal((3, 500), (Info.nLevel, Info.nXp));
    }

    [Fact]
    public void A_kill_pays_by_floor_and_doubles_under_the_experience_boost()
    {
        using var scene = Scene(level: 10, xp: 0, counter: 20);
        Manager.AddXP(1f);
        Assert.Equal(101, Info.nXp);
        Info.BoostList.Add(new BoostElement { type = BoostType.Boost_Experience, fRemainTime = 60f });
        Manager.AddXP(1f);
        // The first kill paid 101 and the boosted one twice that, 202, making 303 in all.
        Assert.Equal(303, Info.nXp);
    }

    [Fact]
    public void Level_5_marks_the_three_level_5_skills_bought_and_shows_their_banner_for_a_while()
    {
        using var scene = Scene(level: 4, xp: 4000);
        var banner = new Ostrel.Platform.Core.GameObject("Lv5Holder");
        var strip = new Ostrel.Platform.Core.GameObject("Banner", banner.Transform).AddComponent<Ostrel.Platform.UI.UITween>();
        banner.SetActive(false);
        // The manager is given the strip, but it is the strip's parent that must appear and
        // vanish, so the test watches the holder.
        Manager.LvOpen[0] = strip;
        Manager.AddXP(0f);
        Assert.Equal(5, Info.nLevel);
        Assert.Equal([false, false, false], Bought(0, 7, 8));
        bool shown = false;
        // The result of RunUntil is dropped because the latched flag is asserted next. The skills
        // are marked during these frames, which is why they were still unbought right after AddXP.
        scene.Host.RunUntil(() => shown |= banner.ActiveSelf, 600);
        Assert.True(shown, "the level-5 banner never showed");
        Assert.Equal([true, true, true], Bought(0, 7, 8));
        Assert.Equal([false, false, false], Bought(1, 6, 10));
        Assert.True(scene.Saved()!.MySkillList[7].bBuySkill);
        scene.Host.RunSeconds(5f);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void A_character_loaded_past_an_unlock_catches_up_at_its_next_level_up()
    {
        using var scene = Scene(level: 7, xp: 7000);
        // At level 7 the level-5 skills are overdue since they were never bought, while the second
        // unlock is not reached yet. Going to level 8 must therefore grant the first set and leave
        // the second alone.
        Assert.True(Gamemanager.UnlockDue(Info, 0));
        Assert.False(Gamemanager.UnlockDue(Info, 1));
        Manager.AddXP(0f);
        scene.Host.RunSeconds(12f);
        Assert.Equal(8, Info.nLevel);
        Assert.Equal([true, true, true], Bought(0, 7, 8));
        Assert.Equal([false, false, false], Bought(1, 6, 10));
    }

    [Theory]
    [InlineData(49, 2)]
    [InlineData(99, 3)]
    [InlineData(48, 1)]
    public void A_mercenary_place_opens_with_the_level_at_once(int level, int places)
    {
        using var scene = Scene(level, xp: level * 1000);
        // The places open on reaching 50 and 100. A level-99 character would already hold the
        // second place, so it is given here; 48 goes to 49 and gains none.
        if (places == 3) Info.nNumCanMerc = 2;
        Manager.AddXP(0f);
        Assert.Equal(level + 1, Info.nLevel);
        Assert.Equal(places, Info.nNumCanMerc);
        Assert.Equal(places, scene.Saved()!.nNumCanMerc);
    }

    [Fact]
    public void A_worn_unique_item_gathers_the_kill_s_experience_up_to_its_cap_and_others_never()
    {
        using var scene = Scene(level: 10, xp: 0, counter: 20);
        var unique = new ItemBase { Rarity = eRarity.eRarity_Unique, nAddDmg = 1, nItemLevel = 4, nDropGoldIncRatio = 1950, nAttackPower = 10 };
        var epic = new ItemBase { Rarity = eRarity.eRarity_Epic, nAddDmg = 5, nItemLevel = 4 };
        Info.MyEquipedList.Add(unique);
        Info.MyEquipedList.Add(epic);
        Manager.AddXP(1f);                       // 101 each
        // 1950 + 101 makes 2051, which passes 2000 by 51: nMagicChanceRatio goes up by one and the
        // remainder stays in nDropGoldIncRatio. The second kill then leaves both figures as they
        // are.
        Assert.Equal((1, 51), (unique.nMagicChanceRatio, unique.nDropGoldIncRatio));
        Assert.Equal(0, epic.nDropGoldIncRatio);
        Manager.AddXP(1f);                       // at its cap now: nothing more
        Assert.Equal((1, 51), (unique.nMagicChanceRatio, unique.nDropGoldIncRatio));
    }

    [Fact]
    public void The_purse_display_shows_every_purse_on_its_texts()
    {
        using var scene = Scene(level: 1, xp: 0);
        var gold = new Ostrel.Platform.Core.GameObject("GoldText").AddComponent<Ostrel.Platform.UI.UIText>();
        var gem = new Ostrel.Platform.Core.GameObject("GemText").AddComponent<Ostrel.Platform.UI.UIText>();
        Manager.TextFotune_Gold = [gold];
        Manager.TextFotune_SpGem = [gem];
        Info.nMoney = 1234567;
        Info.nSP = 0;
        Info.nRuby = 12;
        Manager.UpdateFotuneText();
        // Amounts are grouped by thousands, and an empty purse reads 0 instead of a blank text.
        Assert.Equal(("1,234,567", "0"), (gold.Text, gem.Text));
        Assert.Equal((1234567, 0, 12), (HudValues.Instance.Gold.Value, HudValues.Instance.Gem.Value, HudValues.Instance.Ruby.Value));
    }

    // The play interface's stat-increase notice, switched off as the scene has it; every line it writes is kept.
    private static List<string> StatUpLines(GameSceneFixture scene, out Ostrel.Platform.UI.UIText text)
    {
        // The manager is never handed this widget, so it has to carry the manager's own name for
        // it and hang under the overlay canvas.
        var go = new Ostrel.Platform.Core.GameObject(Gamemanager.ScrollStatUpName, Manager.Canvas_Overlay!.Transform);
        var widget = go.AddComponent<ScrollStatUpDisable>();
        widget.ScrollText = new Ostrel.Platform.Core.GameObject("NoticeLine", go.Transform).AddComponent<Ostrel.Platform.UI.UIText>();
        go.SetActive(false);
        text = widget.ScrollText;
        return new List<string>();
    }

    /// <summary>
    /// Steps one frame at a time, at 60 to the second, and keeps a line when it differs from the
    /// last one kept. Text on an inactive notice is skipped, so leftovers from an earlier notice
    /// are not recorded.
    /// </summary>
    private static void Record(GameSceneFixture scene, Ostrel.Platform.UI.UIText text, List<string> lines, float seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            scene.Host.RunFrames(1);
            if (text.GameObject.ActiveInHierarchy && (lines.Count == 0 || lines[^1] != text.Text)) lines.Add(text.Text);
        }
    }

    [Fact]
    public void A_level_up_without_a_weapon_shows_an_attack_gain_of_exactly_10_then_the_speed_and_health_gains()
    {
        // Going from 3 to 4 crosses no skill unlock, so the stat notices run without a banner.
        using var scene = Scene(level: 3, xp: 3000);
        var lines = StatUpLines(scene, out var text);
        Manager.AddXP(0f);
        Record(scene, text, lines, 12f);
        string attack = LocalizationText.GetText("Bag_Attack"), health = LocalizationText.GetText("Bag_Max");
        // Lines without the closing colour tag are passing steps and are dropped. The rest are
        // grouped by the title before the colon, and the last of each group is its final figure.
        // GroupBy keeps the order of first appearance, so the order of the notices can be checked
        // too.
        var finals = lines.Where(l => l.EndsWith("</color>")).GroupBy(l => l.Split(" : ")[0]).Select(g => g.Last()).ToList();
        // Attack first (the weapon's gain, none, plus 10), then attack speed (the level curve's gain), then health.
        Assert.Equal(3, finals.Count);
        Assert.Equal(ScrollStatUpDisable.LineOf(attack, 10), finals[0]);
        Assert.StartsWith(LocalizationText.GetText("Item_Option_AS") + " : ", finals[1]);
        Assert.Equal(ScrollStatUpDisable.LineOf(health, 5), finals[2]);
        Assert.False(Manager.bShowScrollStatUp);
        Assert.Empty(Manager.scroll_StatUps);
    }

    [Fact]
    public void Notices_queued_while_one_shows_come_one_after_the_other_in_order_also_with_game_time_stopped()
    {
        using var scene = Scene(level: 1, xp: 0);
        var lines = StatUpLines(scene, out var text);
        // With game time at zero, a notice timed by it would never end and the queue would stay
        // full.
        Ostrel.Platform.Core.Time.TimeScale = 0f;
        Manager.ShowScrollStatUp("A", true, 3m);
        Manager.ShowScrollStatUp("B", true, 0m);
        Manager.ShowScrollStatUp("C", true, 1m);
        // No frame has run yet, so the first notice is still in the queue as well.
        Assert.Equal(3, Manager.scroll_StatUps.Count);
        Record(scene, text, lines, 12f);
        var titles = lines.Select(l => l.Split(" : ")[0]).Distinct().ToList();
        Assert.Equal(["A", "B", "C"], titles);
        // A gain of 0 still gets its line and does not drop out of the queue.
        Assert.Contains(ScrollStatUpDisable.LineOf("B", 0), lines);
        Assert.Empty(Manager.scroll_StatUps);
        Assert.False(Manager.bShowScrollStatUp);
    }
}
