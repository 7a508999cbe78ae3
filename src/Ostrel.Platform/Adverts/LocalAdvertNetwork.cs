using Ostrel.Platform.Diagnostics;

namespace Ostrel.Platform.Adverts;

/// <summary>
/// The desktop's stand-in for an advert network: it always has a video ready, and a shown video reports
/// that it was watched to the end after <see cref="VideoSeconds"/> of real time. It plays one video at a
/// time; a second show while one plays is reported as failed. Interstitials are only logged.
/// </summary>
public sealed class LocalAdvertNetwork : IAdvertNetwork
{
    private Action<AdShowResult>? playing;
    private float left;

    /// <summary>A network whose videos last <paramref name="videoSeconds"/> of real time (at least 0).</summary>
    public LocalAdvertNetwork(float videoSeconds) => VideoSeconds = MathF.Max(0f, videoSeconds);

    /// <summary>Real seconds a video plays before it reports its end.</summary>
    public float VideoSeconds { get; }

    /// <inheritdoc />
    public string Name => "local adverts";

    /// <summary>Whether a video is on screen.</summary>
    public bool IsPlaying => playing != null;

    /// <inheritdoc />
    public bool IsReady(string placement) => playing == null;

    /// <inheritdoc />
    public void Show(string placement, Action<AdShowResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (playing != null)
        {
            onResult(AdShowResult.Failed);
            return;
        }
        Log.Info("local adverts: playing a video of \"" + placement + "\" for " + VideoSeconds + " s");
        playing = onResult;
        left = VideoSeconds;
    }

    /// <inheritdoc />
    public bool InterstitialLoaded => true;

    /// <inheritdoc />
    public void ShowInterstitial() => Log.Info("local adverts: an interstitial");

    /// <inheritdoc />
    public void Tick(float realSeconds)
    {
        if (playing == null) return;
        left -= realSeconds;
        if (left > 0f) return;
        var done = playing;
        playing = null;
        done(AdShowResult.Finished);
    }
}
