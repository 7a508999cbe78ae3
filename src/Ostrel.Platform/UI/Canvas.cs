using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// The root of an interface tree. A screen overlay is sized to the screen (divided by its scaler's factor)
/// and drawn over the scene in <see cref="SortingOrder"/> (higher on top). A world-space canvas is a
/// rectangle placed by its own transform (its anchored position is its local position) whose elements the
/// backend projects through the camera; world-space canvases take no pointer events. A canvas inside another
/// canvas is laid out as a plain element of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private int sortingOrder;
    internal int registration;
    internal float scaleFactor = 1f;
    internal Vector2 laidOutSize = new(float.NaN); // the root size of the last layout pass
    private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Screen overlay or world space.</summary>
    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set { if (renderMode == value) return; renderMode = value; Transform.MarkLayout(Transform.LayoutChanged); }
    }

    /// <summary>The drawing order among canvases of the same mode: higher draws on top and is hit first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set { if (sortingOrder == value) return; sortingOrder = value; UISystem.Find(Runtime)?.MarkCanvasOrderDirty(); }
    }

    /// <summary>Pixels per interface unit from the last layout pass (always 1 for world space).</summary>
    public float ScaleFactor => scaleFactor;

    /// <summary>The canvas's own rectangle.</summary>
    public RectTransform RectTransform { get; private set; } = null!;

    /// <inheritdoc />
    protected override void Awake() => RectTransform = RectTransform.Of(GameObject);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UISystem.For(Runtime).AddCanvas(this);
        Transform.MarkLayout(Transform.LayoutChanged);
    }

    /// <inheritdoc />
    protected override void OnDisable() => UISystem.Find(Runtime)?.RemoveCanvas(this);

    internal bool IsRoot
    {
        get
        {
            var p = Transform.Parent;
            return p == null || p.GameObject.GetComponentInParent<Canvas>() == null;
        }
    }

    internal float ComputeScale(Vector2 screen)
    {
        var scaler = GameObject.GetComponent<CanvasScaler>();
        return scaler != null && scaler.Enabled ? scaler.Evaluate(screen) : 1f;
    }
}
