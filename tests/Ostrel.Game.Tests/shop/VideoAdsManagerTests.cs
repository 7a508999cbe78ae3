/*
 * Checks how VideoAdsManager takes a request for a rewarded video, waits for the network, plays
 * the video and grants the reward half a real second after it ends, and how AdNetwork spaces
 * interstitials. A test makes a target component, passes it to RequestReward and runs the host;
 * the target's list then shows what was granted and how often. The fixture sets the current
 * character, whose bNoAds flag skips the video, and can replace the network with one that loads
 * late or not at all.
 */
using Ostrel.Game.Player;
using Ostrel.Game.Shop;
using Ostrel.Platform.Adverts;
using Ostrel.Platform.Core;
using Ostrel.Platform.Hosting;
using Ostrel.Platform.Settings;

namespace Ostrel.Game.Tests.Shop;

public class VideoAdsManagerTests
{
    /// <summary>A dialog or panel that asked for a video: it counts what it was granted.</summary>
    private sealed class Target : Component, IAdvertRewardTarget
    {
        /// <summary>
        /// A list and not a flag, so a reward granted twice or of the wrong kind shows up.
        /// </summary>
        public readonly List<eRewardType> Granted = new();
        public void GrantAdvertReward(eRewardType kind) => Granted.Add(kind);
    }

    /// <summary>A network whose video is ready from a given real time on and then plays for a second.</summary>
    private sealed class LateNetwork(float readyAt) : IAdvertNetwork
    {
        private readonly LocalAdvertNetwork inner = new(1f);
        public string Name => "late";
        /// <summary>
        /// Both conditions must hold: the given time has come, and the inner network itself reports
        /// ready.
        /// </summary>
        public bool IsReady(string placement) => Time.RealTimeSinceStartup >= readyAt && inner.IsReady(placement);
        public void Show(string placement, Action<AdShowResult> onResult) => inner.Show(placement, onResult);
        public bool InterstitialLoaded => false;
        public void ShowInterstitial() { }
        /// <summary>
        /// Passes the real seconds on, so that a video started on the inner network can run to its
        /// end.
        /// </summary>
        public void Tick(float realSeconds) => inner.Tick(realSeconds);
    }

    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly _CharacterInfo Info = new() { nLevel = 1 };
        public VideoAdsManager Ads => VideoAdsManager.Instance;

        public Fixture(IAdvertNetwork? network = null, float videoSeconds = 3f)
        {
            // The length travels as a settings text, written with the invariant culture; under a
            // culture with a decimal comma 2.5 would become 2,5.
            Host = new HeadlessHost(settings: AppSettings.FromValues(new Dictionary<string, string> { [VideoAdsManager.VideoSecondsSetting] = videoSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture) }));
            MyInfo.Instance.currentCharInfo = Info;
            // Without an argument the manager keeps the network it already has.
            if (network != null) Ads.Network = network;
        }

        public Target NewTarget(string name) => new GameObject(name).AddComponent<Target>();

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_request_made_while_a_video_plays_is_refused_and_the_first_grants_its_own_reward_once()
    {
        using var f = new Fixture();
        var first = f.NewTarget("SkillPanel");
        var second = f.NewTarget("ShopDialog");
        Assert.True(f.Ads.RequestReward(eRewardType.eType_SkillReset, first));
        Assert.False(f.Ads.isReady());
        Assert.False(f.Ads.RequestReward(eRewardType.eType_Ruby, second));

        f.Host.RunSeconds(2.9f);
        Assert.Empty(first.Granted);
        f.Host.RunSeconds(0.2f);            // the video has ended; the grant waits half a real second
        Assert.Empty(first.Granted);
        // The manager is free for a new video as soon as this one ends, even though its reward is
        // still to come.
        Assert.True(f.Ads.isReady());
        // 3.7 seconds in all, past the 3 of the video and the half second of waiting.
        f.Host.RunSeconds(0.6f);
        Assert.Equal([eRewardType.eType_SkillReset], first.Granted);
        Assert.Empty(second.Granted);
        // A long further run shows that the grant does not repeat and that the refused request was
        // not queued.
        f.Host.RunSeconds(10f);
        Assert.Single(first.Granted);
    }

    [Fact]
    public void Waits_count_real_time_while_game_time_stands_still()
    {
        using var f = new Fixture(videoSeconds: 1f);
        var target = f.NewTarget("ShopDialog");
        Time.TimeScale = 0f;
        Assert.True(f.Ads.RequestReward(eRewardType.eType_RandomBox, target));
        // One second of video and half a second of waiting make 1.5, so 1.6 is enough only if both
        // run on real time.
        f.Host.RunSeconds(1.6f);
        Assert.Equal([eRewardType.eType_RandomBox], target.Granted);
    }

    [Theory]
    [InlineData(true, false)]   // destroyed during the half second: nothing, and no error
    [InlineData(false, true)]   // merely switched off: still granted
    public void A_target_gone_when_the_grant_falls_due_gets_nothing(bool destroy, bool granted)
    {
        using var f = new Fixture(videoSeconds: 1f);
        var target = f.NewTarget("ShopDialog");
        f.Ads.RequestReward(eRewardType.eType_Ruby, target);
        // The video ended at 1 second and the grant is due at 1.5, so the target is destroyed or
        // switched off in between.
        f.Host.RunSeconds(1.1f);
        if (destroy) GameObject.Destroy(target.GameObject);
        else target.GameObject.SetActive(false);
        f.Host.RunSeconds(1f);
        Assert.Equal(granted, target.Granted.Count == 1);
    }

    [Fact]
    public void A_video_that_never_loads_is_tested_twenty_times_then_the_notice_and_nothing_is_granted()
    {
        using var f = new Fixture(new LateNetwork(readyAt: float.MaxValue));
        var loading = new GameObject("LoadingAnimation", new GameObject("Canvas(Overlay2)").Transform);
        // Hidden at first, so the check after the request proves that waiting for a video switches
        // it on.
        loading.SetActive(false);
        var target = f.NewTarget("ShopDialog");
        Assert.True(f.Ads.RequestReward(eRewardType.eType_RandomBox, target));
        Assert.True(loading.ActiveSelf);
        // Together with the next 0.2 seconds this pins the moment of giving up between 10.4 and
        // 10.6 seconds.
        f.Host.RunSeconds(10.4f);
        Assert.True(f.Ads.IsBusy);
        f.Host.RunSeconds(0.2f);
        Assert.False(f.Ads.IsBusy);
        Assert.False(loading.ActiveSelf);
        Assert.Contains(f.Host.Log.Entries, e => e.Message.Contains("Notice_Later"));
        // Longer than the half second before a grant, so a late reward would be seen.
        f.Host.RunSeconds(2f);
        Assert.Empty(target.Granted);
    }

    [Fact]
    public void A_video_that_loads_while_it_is_waited_for_is_shown_and_granted()
    {
        using var f = new Fixture(new LateNetwork(readyAt: 2f));
        var target = f.NewTarget("SkillPanel");
        f.Ads.RequestReward(eRewardType.eType_SkillReset, target);
        // Ready at 2, played until about 3 and granted about 3.5; the fourth second leaves room
        // for the gap between two tests of readiness.
        f.Host.RunSeconds(4f);
        Assert.Equal([eRewardType.eType_SkillReset], target.Granted);
    }

    [Fact]
    public void Without_adverts_a_skill_reset_comes_at_once_and_a_box_half_a_real_second_later()
    {
        using var f = new Fixture();
        f.Info.bNoAds = true;
        var panel = f.NewTarget("SkillPanel");
        var dialog = f.NewTarget("ShopDialog");
        Assert.True(f.Ads.RequestReward(eRewardType.eType_SkillReset, panel));
        // No host time has run: the grant happens inside the request itself.
        Assert.Equal([eRewardType.eType_SkillReset], panel.Granted);
        Assert.True(f.Ads.RequestReward(eRewardType.eType_RandomBox, dialog));
        Assert.Empty(dialog.Granted);
        f.Host.RunSeconds(0.6f);
        Assert.Equal([eRewardType.eType_RandomBox], dialog.Granted);
        Assert.False(f.Ads.IsBusy);
    }

    /// <summary>
    /// Case does not matter, and a name that is not known falls back to the local network.
    /// </summary>
    [Theory]
    [InlineData("none", typeof(NoAdvertNetwork))]
    [InlineData("local", typeof(LocalAdvertNetwork))]
    [InlineData("LOCAL", typeof(LocalAdvertNetwork))]
    [InlineData("somewhere", typeof(LocalAdvertNetwork))]
    public void The_settings_choose_the_network(string setting, Type kind)
    {
        var settings = AppSettings.FromValues(new Dictionary<string, string> { [VideoAdsManager.AdvertsSetting] = setting });
        using var host = new HeadlessHost();
        Assert.IsType(kind, VideoAdsManager.FromSettings(settings));
    }

    [Fact]
    public void With_no_network_nothing_is_ready_and_a_request_gives_up_without_granting()
    {
        using var f = new Fixture(new NoAdvertNetwork());
        Assert.False(f.Ads.isReady());
        var target = f.NewTarget("ShopDialog");
        f.Ads.RequestReward(eRewardType.eType_Ruby, target);
        // Outlasts the wait of about 10.5 seconds after which a request gives up.
        f.Host.RunSeconds(12f);
        Assert.Empty(target.Granted);
        Assert.False(f.Ads.IsBusy);
    }

    [Theory]
    [InlineData(399.9f, false)]
    [InlineData(400f, true)]
    public void An_interstitial_waits_400_real_seconds_after_the_last(float since, bool shown)
    {
        using var f = new Fixture();
        var ads = AdNetwork.Instance;
        f.Host.RunSeconds(1f);
        // Moves the last showing into the past instead of running the host for 400 seconds.
        ads.adImageShowTime = Time.RealTimeSinceStartup - since;
        Assert.Equal(shown, ads.ShowImageAD());
        // Refused in both rows: in one the time is still short, in the other the showing just made
        // has started the wait again.
        Assert.False(ads.ShowImageAD());
    }
}
