using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// A scroll view: its <see cref="Content"/> (a child of the viewport) moves inside the <see cref="Viewport"/>
/// (its own rectangle unless set) when dragged or scrolled with the wheel. The normalised position runs from
/// 0 to 1 on each axis: horizontal 0 shows the left end and 1 the right end, vertical 0 the bottom and 1 the
/// top. Put a <see cref="RectMask"/> on the viewport to clip the content.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 dragStartContent, dragStartPointer;
    private bool dragging;

    /// <summary>The moving content.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content stops at its edges.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    /// <summary>Interface units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    /// <summary>Called with the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Whether a drag is going on.</summary>
    public bool IsDragging => dragging;

    private RectTransform ViewRect => Viewport ?? RectTransform.Of(GameObject);

    /// <inheritdoc />
    protected override void Awake() => RectTransform.Of(GameObject);

    /// <summary>The normalised position (see the type); reading it lays the interface out first.</summary>
    public Vector2 NormalizedPosition
    {
        get { UISystem.For(Runtime).UpdateLayout(); return Normalized(); }
        set
        {
            if (Content == null) return;
            UISystem.For(Runtime).UpdateLayout();
            Bounds(out var cMin, out var cMax, out var vMin, out var vMax);
            var delta = Vector2.Zero;
            for (int axis = 0; axis < 2; axis++)
            {
                float cs = cMax[axis] - cMin[axis], vs = vMax[axis] - vMin[axis];
                float n = Math.Clamp(value[axis], 0f, 1f);
                float wantedMin = cs <= vs ? (axis == 0 ? vMin[axis] : vMax[axis] - cs) : vMin[axis] - n * (cs - vs);
                delta[axis] = wantedMin - cMin[axis];
            }
            Move(delta, cMin, cMax, vMin, vMax, axesAlways: true);
        }
    }

    /// <summary>The horizontal normalised position.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set { var n = NormalizedPosition; NormalizedPosition = new Vector2(value, n.Y); }
    }

    /// <summary>The vertical normalised position.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set { var n = NormalizedPosition; NormalizedPosition = new Vector2(n.X, value); }
    }

    private Vector2 Normalized()
    {
        if (Content == null) return Vector2.Zero;
        Bounds(out var cMin, out var cMax, out var vMin, out var vMax);
        var n = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float cs = cMax[axis] - cMin[axis], vs = vMax[axis] - vMin[axis];
            n[axis] = cs <= vs ? (vMin[axis] > cMin[axis] ? 1f : 0f) : (vMin[axis] - cMin[axis]) / (cs - vs);
        }
        return n;
    }

    // Content and viewport bounds in the viewport's own units.
    private void Bounds(out Vector2 cMin, out Vector2 cMax, out Vector2 vMin, out Vector2 vMax)
    {
        var view = ViewRect;
        var r = view.rect;
        vMin = r.Position;
        vMax = r.Position + r.Size;
        Matrix4x4.Invert(view.toCanvas, out var toView);
        var m = Content!.toCanvas * toView;
        var cr = Content.rect;
        var a = Vector2.Transform(cr.Position, m);
        var b = Vector2.Transform(cr.Position + cr.Size, m);
        cMin = Vector2.Min(a, b);
        cMax = Vector2.Max(a, b);
    }

    private void Move(Vector2 delta, Vector2 cMin, Vector2 cMax, Vector2 vMin, Vector2 vMax, bool axesAlways = false)
    {
        if (!axesAlways)
        {
            if (!Horizontal) delta.X = 0;
            if (!Vertical) delta.Y = 0;
        }
        if (MovementType == ScrollMovement.Clamped) delta = Clamp(delta, cMin, cMax, vMin, vMax);
        if (delta == Vector2.Zero) return;
        var content = Content!;
        content.AnchoredPosition += delta;
        // Keep the laid-out rectangle in step so reads in the same frame see the move.
        content.toCanvas = content.toCanvas * Matrix4x4.CreateTranslation(Vector3.TransformNormal(new Vector3(delta, 0), ViewRect.toCanvas));
        OnValueChanged.Invoke(Normalized());
    }

    private static Vector2 Clamp(Vector2 delta, Vector2 cMin, Vector2 cMax, Vector2 vMin, Vector2 vMax)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            float cs = cMax[axis] - cMin[axis], vs = vMax[axis] - vMin[axis];
            float lo, hi; // allowed range of the content's new minimum
            if (cs <= vs) { lo = hi = axis == 0 ? vMin[axis] : vMax[axis] - cs; }
            else { lo = vMax[axis] - cs; hi = vMin[axis]; }
            float newMin = Math.Clamp(cMin[axis] + delta[axis], lo, hi);
            delta[axis] = newMin - cMin[axis];
        }
        return delta;
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press point, so the content stays under the finger once the threshold is passed.
        if (Content == null || !ViewRect.ScreenToLocal(eventData.PressPosition, out dragStartPointer)) return;
        dragStartContent = Content.AnchoredPosition;
        dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null || !ViewRect.ScreenToLocal(eventData.Position, out var now)) return;
        var wanted = dragStartContent + (now - dragStartPointer);
        var delta = wanted - Content.AnchoredPosition;
        Bounds(out var cMin, out var cMax, out var vMin, out var vMax);
        Move(delta, cMin, cMax, vMin, vMax);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        float d = eventData.ScrollDelta * ScrollSensitivity;
        // Wheel away from the player shows what lies above (or, sideways only, to the left).
        var delta = Vertical ? new Vector2(0, -d) : new Vector2(d, 0);
        Bounds(out var cMin, out var cMax, out var vMin, out var vMax);
        Move(delta, cMin, cMax, vMin, vMax);
    }
}
