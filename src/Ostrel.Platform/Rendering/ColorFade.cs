using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.Rendering;

/// <summary>
/// Fades a renderer's base colour from <see cref="From"/> to <see cref="To"/> over <see cref="Duration"/>
/// seconds of game time. It starts when switched on (when <see cref="PlayOnEnable"/>) and can be restarted
/// at any time; at the end the renderer keeps <see cref="To"/>, and <see cref="HideAtEnd"/> hides it.
/// </summary>
public sealed class ColorFade : Component
{
    private float elapsed;
    private bool running;

    /// <summary>The renderer faded; the first renderer on the object or its children when left null.</summary>
    public MeshRenderer? Target;

    /// <summary>The colour at the start.</summary>
    public Vector4 From = Vector4.One;

    /// <summary>The colour at the end.</summary>
    public Vector4 To = new(1, 1, 1, 0);

    /// <summary>Seconds the fade takes.</summary>
    public float Duration = 1f;

    /// <summary>Whether switching the object on starts the fade.</summary>
    public bool PlayOnEnable = true;

    /// <summary>Whether the renderer is hidden when the fade ends.</summary>
    public bool HideAtEnd;

    /// <summary>Whether the fade is running.</summary>
    public bool IsPlaying => running;

    /// <summary>0 at the start to 1 at the end.</summary>
    public float Progress => Duration <= 0 ? 1f : Math.Clamp(elapsed / Duration, 0f, 1f);

    /// <summary>Starts the fade again from <see cref="From"/>.</summary>
    public void Restart()
    {
        elapsed = 0;
        running = true;
        var r = Resolve();
        if (r != null) { r.Visible = true; r.BaseColor = From; }
        if (Duration <= 0) Finish(r);
    }

    /// <summary>Stops the fade where it is.</summary>
    public void Stop() => running = false;

    private MeshRenderer? Resolve() => Target ??= GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);

    private void Finish(MeshRenderer? r)
    {
        running = false;
        if (r == null) return;
        r.BaseColor = To;
        if (HideAtEnd) r.Visible = false;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayOnEnable) Restart();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!running) return;
        elapsed += Runtime.GameDelta;
        var r = Resolve();
        if (elapsed >= Duration) { Finish(r); return; }
        if (r != null) r.BaseColor = Vector4.Lerp(From, To, Progress);
    }
}
