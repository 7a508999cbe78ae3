namespace Ostrel.Platform.Adverts;

/// <summary>How a shown rewarded video ended.</summary>
public enum AdShowResult
{
    /// <summary>The video could not be shown.</summary>
    Failed,
    /// <summary>The viewer left before the end.</summary>
    Skipped,
    /// <summary>The video was watched to the end.</summary>
    Finished,
}

/// <summary>
/// A network that shows rewarded videos and interstitials. It reports a video's end to the callback given
/// to <see cref="Show"/> and never grants anything itself; the owner drives it with <see cref="Tick"/> on
/// real time, once per frame.
/// </summary>
public interface IAdvertNetwork
{
    /// <summary>The network's name for the log.</summary>
    string Name { get; }

    /// <summary>Whether a rewarded video of the placement can be shown now.</summary>
    bool IsReady(string placement);

    /// <summary>Shows a rewarded video of the placement; <paramref name="onResult"/> is called once, on a later tick.</summary>
    void Show(string placement, Action<AdShowResult> onResult);

    /// <summary>Whether an interstitial is loaded.</summary>
    bool InterstitialLoaded { get; }

    /// <summary>Shows the loaded interstitial.</summary>
    void ShowInterstitial();

    /// <summary>Lets <paramref name="realSeconds"/> of real time pass for the video on screen.</summary>
    void Tick(float realSeconds);
}
