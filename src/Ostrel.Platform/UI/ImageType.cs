namespace Ostrel.Platform.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole rectangle.</summary>
    Simple,
    /// <summary>Only the share given by the fill amount, cut by the fill method.</summary>
    Filled,
}
