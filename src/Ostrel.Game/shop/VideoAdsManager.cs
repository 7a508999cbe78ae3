using System.Collections;
using Ostrel.Game.Floor;
using Ostrel.Game.Player;
using Ostrel.Game.Shell;
using Ostrel.Platform.Adverts;
using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shop;

/// <summary>
/// The rewarded videos of the run, over the advert network the settings choose. Each request carries its
/// own reward kind and target, and only one rewarded request is under way at a time: a request made while
/// one waits or plays is refused, and each finished video grants the reward of the request that showed it,
/// once. A request finds the video ready and shows it, or waits for it (20 tests, half a second of real
/// time apart) and then gives up with "Notice_Later". Lives for the run.
/// </summary>
public sealed partial class VideoAdsManager : Component
{
    /// <summary>The rewarded placement's name.</summary>
    public const string rewarded_video_id = "rewardedVideo";

    /// <summary>The object's name.</summary>
    public const string ObjectName = "VideoAdsManager";

    /// <summary>Tests of a video not yet ready before a request gives up.</summary>
    public const int MaxPolls = 20;

    /// <summary>Real seconds between two tests.</summary>
    public const float PollSeconds = 0.5f;

    /// <summary>Real seconds between a watched video and the grant of a box or a skill reset.</summary>
    public const float GrantDelay = 0.5f;

    /// <summary>The setting that chooses the network: "local" (the default) or "none".</summary>
    public const string AdvertsSetting = "Adverts";

    /// <summary>The setting of the local network's video length in real seconds (default 3).</summary>
    public const string VideoSecondsSetting = "AdvertVideoSeconds";

    private sealed class Request
    {
        public eRewardType Kind;
        public IAdvertRewardTarget? Target;
        public bool Shown;
    }

    private Request? pending;

    /// <summary>The network; chosen by the settings when the service is made, unless set before.</summary>
    public IAdvertNetwork? Network { get; set; }

    /// <summary>The run's service, made on first use.</summary>
    public static VideoAdsManager Instance
    {
        get
        {
            var found = Runtime.Current.Services.Scene<VideoAdsManager>();
            if (found != null) return found;
            var go = new GameObject(ObjectName);
            GameObject.DontDestroyOnLoad(go);
            return go.AddComponent<VideoAdsManager>();
        }
    }

    /// <summary>The network the settings name.</summary>
    public static IAdvertNetwork FromSettings(Platform.Settings.AppSettings settings)
    {
        string kind = settings.GetString(AdvertsSetting, "local");
        if (string.Equals(kind, "none", StringComparison.OrdinalIgnoreCase)) return new NoAdvertNetwork();
        if (!string.Equals(kind, "local", StringComparison.OrdinalIgnoreCase))
            Log.Warn("adverts: unknown setting \"" + kind + "\"; the local adverts serve");
        return new LocalAdvertNetwork(settings.GetFloat(VideoSecondsSetting, 3f));
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Runtime.Services.SetScene(this);
        Network ??= FromSettings(Runtime.Settings);
    }

    /// <inheritdoc />
    protected override void Update() => Network?.Tick(Time.UnscaledDeltaTime);

    /// <summary>Whether a rewarded request is waiting or playing.</summary>
    public bool IsBusy => pending != null;

    /// <summary>True when a video is ready and no rewarded request is under way.</summary>
    public bool isReady() => pending == null && Network != null && Network.IsReady(rewarded_video_id);

    /// <summary>The boost video: a random boost.</summary>
    public bool ShowBoostAD() => ShowRewardAD(eRewardType.eType_Boost, null);

    /// <summary>The revival video: the death panel closes and the hero revives.</summary>
    public bool ShowRevivalAD() => ShowRewardAD(eRewardType.eType_Revival, null);

    /// <summary>The chest video: the chest opens.</summary>
    public bool ShowTreasureBoxAD(IAdvertRewardTarget chest) => ShowRewardAD(eRewardType.eType_TreasureBox, chest);

    /// <summary>
    /// Asks for a rewarded video granting <paramref name="kind"/> to <paramref name="target"/>. Refused (false)
    /// while another request is under way or when the kind grants nothing.
    /// </summary>
    public bool ShowRewardAD(eRewardType kind, IAdvertRewardTarget? target)
    {
        if (kind == eRewardType.eType_None)
        {
            Log.Warn("adverts: a rewarded video of no reward is not asked for");
            return false;
        }
        if (pending != null)
        {
            Log.Warn("adverts: a rewarded video is already under way; the request for " + kind + " is refused");
            return false;
        }
        var request = new Request { Kind = kind, Target = target };
        pending = request;
        StartRoutine(LoadAndShow(request));
        return true;
    }

    // The video is shown at once when ready; else it is tested every half second, 20 times, before the notice.
    private IEnumerator LoadAndShow(Request request)
    {
        var network = Network;
        if (network == null)
        {
            pending = null;
            yield break;
        }
        if (!network.IsReady(rewarded_video_id))
        {
            var loading = LoadingAnimation();
            loading?.SetActive(true);
            for (int poll = 1; ; poll++)
            {
                yield return Wait.RealSeconds(PollSeconds);
                if (poll > MaxPolls)
                {
                    loading?.SetActive(false);
                    if (ReferenceEquals(pending, request)) pending = null;
                    Notices.Open(TextKeys.Notice, TextKeys.Notice_Later);
                    yield break;
                }
                if (network.IsReady(rewarded_video_id)) break;
            }
            loading?.SetActive(false);
        }
        request.Shown = true;
        network.Show(rewarded_video_id, result => HandleShowResult(request, result));
    }

    private static GameObject? LoadingAnimation() => GameObject.Find("Canvas(Overlay2)")?.Transform.Find("LoadingAnimation")?.GameObject;

    // The result of one request's video: only that request's reward, and only once.
    private void HandleShowResult(Request request, AdShowResult result)
    {
        if (!ReferenceEquals(pending, request))
        {
            Log.Warn("adverts: a result of a request no longer under way is ignored");
            return;
        }
        pending = null;
        switch (result)
        {
            case AdShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                return;
            case AdShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                return;
        }
        Log.Info("The ad was successfully shown.");
        Grant(request.Kind, request.Target);
    }
}
