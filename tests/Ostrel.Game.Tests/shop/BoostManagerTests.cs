/*
 * Checks how BoostManager adds, counts down and ends boosts, and how these show in icons, panel
 * rows, buttons and the time scale. Boosts live in the BoostList of the current character, which
 * the fixture sets through MyInfo before it creates the manager. Tests either call CountdownStep
 * directly, which needs no time to pass, or let the host run so that the manager's own five-second
 * timer makes the step.
 */
using Ostrel.Game.Player;
using Ostrel.Game.Shop;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;

namespace Ostrel.Game.Tests.Shop;

public class BoostManagerTests
{
    /// <summary>
    /// Holds a host, one character and a manager wired to bare objects, without the game scene.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host is already there when
        /// the constructor creates its game objects.
        /// </summary>
        public readonly HeadlessHost Host = new();
        public readonly BoostManager Boosts;
        public readonly _CharacterInfo Info = new() { nLevel = 1 };
        public readonly GameObject Random, Buy;

        public Fixture(int nMode = 0)
        {
            Info.nMode = nMode;
            MyInfo.Instance.currentCharInfo = Info;
            var go = new GameObject("BoostManager");
            Boosts = go.AddComponent<BoostManager>();
            Random = new GameObject("RandomBooster");
            // Starts hidden, so a visible offer later on must be the manager's doing.
            Random.SetActive(false);
            Buy = new GameObject("BuyBoosterBtn");
            Boosts.RandomBooster = Random;
            Boosts.BuyBoosterBtn = Buy;
            // Icons are indexed by the number of the boost kind, and slot 0 is left unset here.
            for (int k = 1; k <= 6; k++) Boosts.MainUI_Image[k] = new GameObject("Icon" + k);
            Host.RunFrames(1);
            // Cleared last, after the first frame; while it is true the timed countdown takes
            // nothing off.
            Boosts.bPause = false;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Adding_an_active_kind_extends_it_and_the_list_keeps_the_order_of_first_adding()
    {
        using var f = new Fixture();
        f.Boosts.AddBoost(BoostType.Boost_Gold, 100f);
        f.Boosts.AddBoost(BoostType.Boost_Experience, 50f);
        // The second gold boost adds to the entry already there, 100 + 3599 = 3699, and does not
        // move it behind experience.
        f.Boosts.AddBoost(BoostType.Boost_Gold, 3599f);
        Assert.Equal([BoostType.Boost_Gold, BoostType.Boost_Experience], f.Info.BoostList.Select(b => b.type));
        Assert.Equal(3699f, f.Info.BoostList[0].fRemainTime);
        Assert.True(BoostManager.isBoost(BoostType.Boost_Gold));
        Assert.False(BoostManager.isBoost(BoostType.Boost_Gem));
        Assert.True(f.Boosts.MainUI_Image[(int)BoostType.Boost_Gold]!.ActiveSelf);
    }

    [Theory]
    [InlineData(3599f, 720)]   // the 720th step takes it below 0: set to 0, ended
    [InlineData(1200f, 240)]   // exactly 0 at the 240th step
    [InlineData(3f, 1)]
    public void A_boost_ends_at_the_step_that_brings_it_to_zero(float seconds, int steps)
    {
        using var f = new Fixture();
        f.Boosts.AddBoost(BoostType.Boost_Gem, seconds);
        var icon = f.Boosts.MainUI_Image[(int)BoostType.Boost_Gem]!;
        // Runs one step fewer than needed, each taking 5 off: 3599 has 4 left after 719 steps and
        // 1200 has 5 left after 239. With 3 seconds the loop does not run at all and the single
        // step below ends the boost.
        for (int i = 1; i < steps; i++) f.Boosts.CountdownStep();
        Assert.True(BoostManager.isBoost(BoostType.Boost_Gem));
        Assert.True(icon.ActiveSelf);
        f.Boosts.CountdownStep();
        Assert.False(BoostManager.isBoost(BoostType.Boost_Gem));
        Assert.Empty(f.Info.BoostList);
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void The_countdown_runs_every_five_seconds_of_real_time_even_with_game_time_stopped_and_not_while_paused()
    {
        using var f = new Fixture();
        f.Boosts.AddBoost(BoostType.Boost_Experience, 100f);
        Time.TimeScale = 0f;
        f.Host.RunSeconds(4.9f);
        Assert.Equal(100f, f.Info.BoostList[0].fRemainTime);
        // 4.9 and 0.2 seconds lie on either side of the five-second mark, so exactly one step has
        // run: 100 becomes 95.
        f.Host.RunSeconds(0.2f);
        Assert.Equal(95f, f.Info.BoostList[0].fRemainTime);

        f.Boosts.bPause = true;
        // Ten seconds would hold two steps and leave 85 if the pause did not stop them.
        f.Host.RunSeconds(10f);
        Assert.Equal(95f, f.Info.BoostList[0].fRemainTime);
    }

    /// <summary>
    /// Only the largest whole unit is shown and the rest is dropped: 7300 seconds are 2 hours and
    /// 100 seconds, giving 2h, and 3599 stays at 59m.
    /// </summary>
    [Theory]
    [InlineData(3600, "1h")]
    [InlineData(7300, "2h")]
    [InlineData(3599, "59m")]
    [InlineData(60, "1m")]
    [InlineData(59, "59s")]
    [InlineData(0, "0s")]
    public void The_short_time_text(int seconds, string text)
    {
        using var host = new HeadlessHost();
        Assert.Equal(text, BoostManager.Gethms(seconds));
    }

    [Theory]
    [InlineData(379, false)]
    [InlineData(380, true)]
    [InlineData(800, true)]
    public void The_free_boost_is_offered_from_380_seconds_of_play_since_the_last(int played, bool offered)
    {
        using var f = new Fixture();
        f.Info.nRandomBoostSec = played;
        f.Info.bNoAds = true;
        // The offer is decided at this call from the play time counted so far, while the buy
        // button appears in every row.
        f.Boosts.EndLoadingScreen();
        Assert.Equal(offered, f.Random.ActiveSelf);
        Assert.True(f.Buy.ActiveSelf);
        f.Boosts.StartLoadingScreen();
        Assert.False(f.Random.ActiveSelf);
        Assert.False(f.Buy.ActiveSelf);
    }

    [Fact]
    public void Auto_mode_never_offers_the_free_boost_but_shows_the_buy_button()
    {
        using var f = new Fixture(nMode: 1);
        // In control mode 800 is enough for the offer, so here the mode alone holds it back.
        f.Info.nRandomBoostSec = 800;
        f.Info.bNoAds = true;
        // The fixture leaves the button visible; it is hidden first so that the check proves
        // EndLoadingScreen shows it.
        f.Buy.SetActive(false);
        f.Boosts.EndLoadingScreen();
        Assert.False(f.Random.ActiveSelf);
        Assert.True(f.Buy.ActiveSelf);
    }

    [Fact]
    public void The_random_boost_comes_half_a_game_second_later_resets_the_play_time_and_is_never_the_drop_rate_boost()
    {
        using var f = new Fixture();
        f.Info.nRandomBoostSec = 900;
        f.Boosts.AddRandomBoost();
        f.Host.RunSeconds(0.4f);
        Assert.Empty(f.Info.BoostList);
        // The total is now 0.6 seconds, just past the half second, after 0.4 showed nothing.
        f.Host.RunSeconds(0.2f);
        var boost = Assert.Single(f.Info.BoostList);
        Assert.Equal(1200f, boost.fRemainTime);
        Assert.Equal(0, f.Info.nRandomBoostSec);

        // If the four kinds came up evenly, missing one in 400 draws would be next to impossible.
        // Comparing whole sets also fails on any fifth kind, the drop-rate boost among them.
        var drawn = Enumerable.Range(0, 400).Select(_ => BoostManager.GetRandomBoost()).ToHashSet();
        Assert.Equal(new HashSet<BoostType> { BoostType.Boost_ItemRarity, BoostType.Boost_Experience, BoostType.Boost_Gold, BoostType.Boost_Gem }, drawn);
    }

    [Fact]
    public void Both_fast_times_give_1_5_and_the_end_of_the_faster_drops_to_1_3_unless_game_time_stands_still()
    {
        using var f = new Fixture();
        f.Boosts.AddBoost(BoostType.Boost_FastTime_I, 100f);
        Assert.Equal(1.3f, Time.TimeScale);
        // Five seconds last exactly one step, so the next CountdownStep ends this boost while the
        // slower one still has 95 left.
        f.Boosts.AddBoost(BoostType.Boost_FastTime_II, 5f);
        Assert.Equal(1.5f, Time.TimeScale);
        f.Boosts.CountdownStep();
        Assert.Equal(1.3f, Time.TimeScale);

        // Starts the faster boost again and then stops game time by hand: its end must leave the 0
        // alone, or a paused game would start moving.
        f.Boosts.AddBoost(BoostType.Boost_FastTime_II, 5f);
        Time.TimeScale = 0f;
        f.Boosts.CountdownStep();
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_random_boost_marks_its_row_of_the_boost_panel_and_every_row_shows_its_time()
    {
        using var f = new Fixture();
        var kinds = new[] { BoostType.Boost_Experience, BoostType.Boost_Gold, BoostType.Boost_Gem, BoostType.Boost_ItemRarity, BoostType.Boost_ItemDropProbability };
        // Each row gets the two children that are looked up by name. SelectImage starts switched
        // on, so the rows not drawn prove that the manager switches it off.
        var rows = kinds.ToDictionary(k => k, k =>
        {
            var row = new GameObject("Row" + k);
            new GameObject("RemainTimeText", row.Transform).AddComponent<Ostrel.Platform.UI.UIText>();
            new GameObject("SelectImage", row.Transform).SetActive(true);
            return row.Transform;
        });
        (f.Boosts.MyBoost_Exp, f.Boosts.MyBoost_Gold, f.Boosts.MyBoost_Gem, f.Boosts.MyBoost_ItemRarity, f.Boosts.MyBoost_ItemDropProb) =
            (rows[kinds[0]], rows[kinds[1]], rows[kinds[2]], rows[kinds[3]], rows[kinds[4]]);
        // Unlike AddRandomBoost this adds the boost within the call, so no time has to run.
        f.Boosts._AddRandomBoost();
        var drawn = Assert.Single(f.Info.BoostList).type;
        string label = Ostrel.Game.Shell.LocalizationText.GetText("RemainTime");
        foreach (var (kind, row) in rows)
        {
            Assert.Equal(kind == drawn, row.Find("SelectImage")!.GameObject.ActiveSelf);
            // The random boost lasts 1200 seconds, which reads 20m; a kind that is not active
            // reads 0s.
            Assert.Equal(label + (kind == drawn ? " : 20m" : " : 0s"), row.Find("RemainTimeText")!.GameObject.GetComponent<Ostrel.Platform.UI.UIText>()!.Text);
        }
    }
}
