namespace Ostrel.Platform.Raylib;

/// <summary>
/// How finely the joined bodies are drawn for the size of the crowd in view. With a crowd in view each body takes
/// the copy of its chain made for a size 1.41 times smaller than its own, its round parts' outlines falling up to
/// about 3.5 pixels inside the true ones instead of 2.5; with a dense crowd, the copy made for half its size (up
/// to about 5 pixels inside). In a crowd the neighbours hide most of each body's outline, and the software
/// renderer pays for every triangle, seen or not: 150 monsters in view drew about 305 triangles a body at the
/// first step and 261 at the second. Fewer bodies keep the full detail. Each step starts at a number of bodies
/// drawn in a frame and ends under a smaller one, so a crowd about that size does not switch detail from frame to
/// frame.
/// </summary>
internal struct CrowdDetail
{
    /// <summary>Bodies drawn in a frame from which the next frames draw them coarser.</summary>
    public const int From = 90;

    /// <summary>Bodies drawn in a frame under which the next frames draw them at full detail again.</summary>
    public const int Until = 70;

    /// <summary>Bodies drawn in a frame from which the next frames draw them as a dense crowd.</summary>
    public const int DenseFrom = 120;

    /// <summary>Bodies drawn in a frame under which a dense crowd is drawn as a crowd again.</summary>
    public const int DenseUntil = 100;

    /// <summary>The scale of the bodies' size on screen that picks their copies in a crowd: one step of the chain.</summary>
    public const float CrowdScale = 0.70710677f;

    /// <summary>The scale in a dense crowd: two steps of the chain.</summary>
    public const float DenseScale = 0.5f;

    /// <summary>0 at full detail, 1 in a crowd, 2 in a dense crowd.</summary>
    public int Step { get; private set; }

    /// <summary>Whether the bodies are drawn as in a crowd (dense or not).</summary>
    public readonly bool InCrowd => Step > 0;

    /// <summary>The scale of the bodies' size on screen that picks their copies: 1, <see cref="CrowdScale"/> or <see cref="DenseScale"/>.</summary>
    public readonly float Scale => Step switch { 0 => 1f, 1 => CrowdScale, _ => DenseScale };

    /// <summary>Takes the bodies drawn in the frame that ended.</summary>
    public void Drawn(int bodies)
        => Step = bodies >= DenseFrom || Step == 2 && bodies >= DenseUntil ? 2
            : bodies >= From || Step >= 1 && bodies >= Until ? 1 : 0;
}
