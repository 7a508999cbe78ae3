using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// An open/close tween of an interface object: its scale and opacity (through a <see cref="CanvasGroup"/> on
/// the same object) run between the closed and the open look over <see cref="Duration"/> seconds of real
/// time, so it plays while menus hold game time at 0. <see cref="Play"/> opens it when closed (or closing)
/// and closes it when open (or opening); a reversal mid-way runs back from where it is. While fully closed
/// the object catches no pointer. The tween runs while its object is active.
/// </summary>
public sealed class UITween : Component
{
    private float progress; // 0 closed, 1 open
    private bool target, playing, initialised;
    private CanvasGroup? group;

    /// <summary>Seconds of real time from closed to open.</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>The local scale while closed.</summary>
    public Vector3 ClosedScale { get; set; } = new(0, 0, 1);

    /// <summary>The local scale while open.</summary>
    public Vector3 OpenScale { get; set; } = Vector3.One;

    /// <summary>The opacity while closed.</summary>
    public float ClosedAlpha { get; set; }

    /// <summary>The opacity while open.</summary>
    public float OpenAlpha { get; set; } = 1f;

    /// <summary>Whether the tween drives the scale.</summary>
    public bool AnimateScale { get; set; } = true;

    /// <summary>Whether the tween drives the opacity.</summary>
    public bool AnimateAlpha { get; set; } = true;

    /// <summary>Whether the object starts open.</summary>
    public bool StartOpen { get; set; }

    /// <summary>Called when an opening finishes.</summary>
    public UIEvent OnOpened { get; } = new();

    /// <summary>Called when a closing finishes.</summary>
    public UIEvent OnClosed { get; } = new();

    /// <summary>Whether the tween is open or opening.</summary>
    public bool IsOpen => target;

    /// <summary>Whether it is moving.</summary>
    public bool IsPlaying => playing;

    /// <summary>0 fully closed to 1 fully open.</summary>
    public float Progress => progress;

    /// <inheritdoc />
    protected override void Awake() => Init();

    private void Init()
    {
        if (initialised) return;
        initialised = true;
        RectTransform.Of(GameObject);
        target = StartOpen;
        progress = StartOpen ? 1f : 0f;
        Apply();
    }

    /// <summary>Opens when closed or closing; closes when open or opening.</summary>
    public void Play() => Run(!target);

    /// <summary>Opens (no change when open or opening).</summary>
    public void Open() => Run(true);

    /// <summary>Closes (no change when closed or closing).</summary>
    public void Close() => Run(false);

    /// <summary>Jumps to open or closed at once, without the finish events.</summary>
    public void SetOpenImmediate(bool open)
    {
        Init();
        target = open;
        playing = false;
        progress = open ? 1f : 0f;
        Apply();
    }

    private void Run(bool open)
    {
        Init();
        if (target == open && (playing || progress == (open ? 1f : 0f))) return;
        target = open;
        playing = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!playing) return;
        float step = Duration > 0 ? Runtime.RealDelta / Duration : 1f;
        progress = target ? MathF.Min(1f, progress + step) : MathF.Max(0f, progress - step);
        Apply();
        if (progress != (target ? 1f : 0f)) return;
        playing = false;
        if (target) OnOpened.Invoke(); else OnClosed.Invoke();
    }

    private void Apply()
    {
        // Ease out: fast start, soft landing.
        float e = 1f - (1f - progress) * (1f - progress);
        if (AnimateScale) Transform.LocalScale = Vector3.Lerp(ClosedScale, OpenScale, e);
        group ??= GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        if (AnimateAlpha) group.Alpha = ClosedAlpha + (OpenAlpha - ClosedAlpha) * e;
        group.BlocksRaycasts = progress > 0f || target;
    }
}
