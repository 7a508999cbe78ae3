using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// The rectangle of an interface object inside its parent's rectangle: anchors (fractions of the parent's
/// rectangle), a pivot (a fraction of its own), a size delta (its size beyond the anchors' span) and an
/// anchored position (the pivot's offset from the anchor reference point). The anchored position is the
/// transform's local x and y (and <see cref="AnchoredPosition3D"/> its whole local position), so moving the
/// transform moves the rectangle. Sibling order is the transform's child order. Interface units are y up.
/// An object without a rectangle inside a canvas stretches over its parent's rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f), sizeDelta = new(100, 100);

    // Written by the layout pass.
    internal UIRect rect;
    internal Matrix4x4 toCanvas = Matrix4x4.Identity;
    internal Matrix4x4 toScreen = Matrix4x4.Identity;
    internal Vector2 c0, c1, c2, c3; // screen corners: top left, top right, bottom right, bottom left
    internal Canvas? canvas;
    internal bool interactableInGroups = true;

    /// <inheritdoc />
    protected override void Awake() => Changed();

    // A new shape: the next layout pass lays out this rectangle and everything under it.
    private void Changed() => Transform.MarkLayout(Transform.LayoutChanged);

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => anchorMin; set { if (anchorMin == value) return; anchorMin = value; Changed(); } }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => anchorMax; set { if (anchorMax == value) return; anchorMax = value; Changed(); } }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get => pivot; set { if (pivot == value) return; pivot = value; Changed(); } }

    /// <summary>The size beyond the span between the anchors (the size itself when both anchors are equal).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta == value) return; sizeDelta = value; Changed(); } }

    /// <summary>The pivot's offset from the anchor reference point (the transform's local x and y).</summary>
    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set { var p = Transform.LocalPosition; if (p.X != value.X || p.Y != value.Y) Transform.LocalPosition = new Vector3(value.X, value.Y, p.Z); }
    }

    /// <summary>The anchored position with the transform's local z.</summary>
    public Vector3 AnchoredPosition3D { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    /// <summary>The rectangle from the last layout pass, relative to the pivot, in this object's interface units.</summary>
    public UIRect Rect => rect;

    /// <summary>The width from the last layout pass.</summary>
    public float Width => rect.Width;

    /// <summary>The height from the last layout pass.</summary>
    public float Height => rect.Height;

    /// <summary>The canvas this rectangle was laid out in by the last pass, or null.</summary>
    public Canvas? Canvas => canvas;

    /// <summary>The screen-pixel bounds (origin top left) from the last layout pass; empty for world-space canvases.</summary>
    public UIRect ScreenRect
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(c0.X, c1.X), MathF.Min(c2.X, c3.X)), x1 = MathF.Max(MathF.Max(c0.X, c1.X), MathF.Max(c2.X, c3.X));
            float y0 = MathF.Min(MathF.Min(c0.Y, c1.Y), MathF.Min(c2.Y, c3.Y)), y1 = MathF.Max(MathF.Max(c0.Y, c1.Y), MathF.Max(c2.Y, c3.Y));
            return new UIRect(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>The screen-pixel centre of the rectangle from the last layout pass.</summary>
    public Vector2 ScreenCenter => (c0 + c2) * 0.5f;

    /// <summary>The four screen corners (top left, top right, bottom right, bottom left) from the last layout pass.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        corners[0] = c0; corners[1] = c1; corners[2] = c2; corners[3] = c3;
    }

    /// <summary>Sets the size along one axis, keeping the anchors: the size delta takes what the anchors' span lacks.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var d = sizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    private Vector2 ParentSize()
    {
        var parent = Transform.Parent?.GameObject.GetComponent<RectTransform>();
        return parent?.rect.Size ?? Vector2.Zero;
    }

    /// <summary>
    /// A screen point (pixels, origin top left) in this rectangle's own units relative to its pivot, by the last
    /// layout pass; false for a world-space canvas or a rectangle squashed to nothing.
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        if (canvas == null || canvas.RenderMode != CanvasRenderMode.ScreenSpaceOverlay) return false;
        if (!Matrix4x4.Invert(toScreen, out var inv)) return false;
        var p = Vector3.Transform(new Vector3(screen, 0), inv);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether a screen point lies on the rectangle as last laid out.</summary>
    public bool ContainsScreenPoint(Vector2 p) => ScreenToLocal(p, out var local) && rect.Contains(local);

    /// <summary>The rectangle on <paramref name="go"/>, added when missing.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
