namespace Ostrel.Platform.Raylib;

/// <summary>
/// How finely the joined bodies are drawn for the size of the crowd in view. With a crowd in view each body takes
/// the copy of its chain made for a size 1.41 times smaller than its own, its round parts' outlines falling up to
/// about 3.5 pixels inside the true ones instead of 2.5: in a crowd the neighbours hide most of each body's outline,
/// and the software renderer pays for every triangle, seen or not (a body draws about a sixth fewer). Fewer bodies
/// keep the full detail. The crowd starts at <see cref="From"/> bodies drawn in a frame and ends under
/// <see cref="Until"/>, so a crowd about that size does not switch detail from frame to frame.
/// </summary>
internal struct CrowdDetail
{
    /// <summary>Bodies drawn in a frame from which the next frames draw them coarser.</summary>
    public const int From = 90;

    /// <summary>Bodies drawn in a frame under which the next frames draw them at full detail again.</summary>
    public const int Until = 70;

    /// <summary>The scale of the bodies' size on screen that picks their copies in a crowd: one step of the chain.</summary>
    public const float CrowdScale = 0.70710677f;

    /// <summary>Whether the bodies are drawn as in a crowd.</summary>
    public bool InCrowd { get; private set; }

    /// <summary>The scale of the bodies' size on screen that picks their copies: 1, or <see cref="CrowdScale"/> in a crowd.</summary>
    public readonly float Scale => InCrowd ? CrowdScale : 1f;

    /// <summary>Takes the bodies drawn in the frame that ended.</summary>
    public void Drawn(int bodies) => InCrowd = InCrowd ? bodies >= Until : bodies >= From;
}
