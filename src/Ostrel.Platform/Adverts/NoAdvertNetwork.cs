namespace Ostrel.Platform.Adverts;

/// <summary>No advert network: nothing is ever ready, a show fails at once.</summary>
public sealed class NoAdvertNetwork : IAdvertNetwork
{
    /// <inheritdoc />
    public string Name => "no adverts";

    /// <inheritdoc />
    public bool IsReady(string placement) => false;

    /// <inheritdoc />
    public void Show(string placement, Action<AdShowResult> onResult) => onResult(AdShowResult.Failed);

    /// <inheritdoc />
    public bool InterstitialLoaded => false;

    /// <inheritdoc />
    public void ShowInterstitial() { }

    /// <inheritdoc />
    public void Tick(float realSeconds) { }
}
