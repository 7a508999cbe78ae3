namespace Ostrel.Platform.UI;

/// <summary>How far a scroll view's content may move.</summary>
public enum ScrollMovement
{
    /// <summary>Anywhere.</summary>
    Unrestricted,
    /// <summary>Never beyond its edges: the normalised position stays within 0..1.</summary>
    Clamped,
}
