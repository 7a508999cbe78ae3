using Ostrel.Platform.Core;
using Ostrel.Platform.Diagnostics;

namespace Ostrel.Game.Shop;

/// <summary>
/// The interstitial adverts of the run, over the same network as the rewarded videos: at most one every 400
/// seconds of real time, the first no earlier than 400 seconds after the service was made. Lives on the
/// rewarded videos' object.
/// </summary>
public sealed class AdNetwork : Component
{
    /// <summary>Least real seconds between two interstitials.</summary>
    public float adImageGapTime = 400f;

    /// <summary>Real time of the last interstitial (the creation time at first).</summary>
    public float adImageShowTime;

    /// <summary>The run's service, made with the rewarded videos' one on first use.</summary>
    public static AdNetwork Instance
    {
        get
        {
            var found = Runtime.Current.Services.Scene<AdNetwork>();
            if (found != null) return found;
            var videos = VideoAdsManager.Instance;
            return videos.GameObject.GetComponent<AdNetwork>() ?? videos.GameObject.AddComponent<AdNetwork>();
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Runtime.Services.SetScene(this);
        adImageShowTime = Time.RealTimeSinceStartup;
    }

    /// <summary>Shows an interstitial when one is loaded and the gap has passed since the last one; true when shown.</summary>
    public bool ShowImageAD()
    {
        var network = GameObject.GetComponent<VideoAdsManager>()?.Network;
        if (network == null || !network.InterstitialLoaded)
        {
            Log.Info("AdNetwork : no interstitial loaded");
            return false;
        }
        float now = Time.RealTimeSinceStartup;
        if (now - adImageShowTime < adImageGapTime) return false;
        adImageShowTime = now;
        network.ShowInterstitial();
        return true;
    }
}
