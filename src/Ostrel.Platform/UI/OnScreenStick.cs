using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// An on-screen joystick: pressing its area and dragging writes the axes "Horizontal" and "Vertical"
/// (through <see cref="Input.InputState.SetVirtualAxes"/>), the offset from the stick's centre divided by
/// <see cref="Radius"/>, clamped to the unit circle, with screen up as +Vertical. Releasing clears them. A
/// floating stick centres itself where the press began; a fixed one keeps its own centre.
/// </summary>
public sealed class OnScreenStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    private Vector2 centre;
    private bool held;

    /// <summary>The travel of the knob in screen pixels for a full deflection.</summary>
    public float Radius { get; set; } = 80f;

    /// <summary>Whether the stick stays where it is drawn instead of centring on the press.</summary>
    public bool Fixed { get; set; }

    /// <summary>The knob's picture, moved with the drag (optional).</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>The current deflection, -1 to 1 on each axis.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Whether the stick is held.</summary>
    public bool IsHeld => held;

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        var rt = GameObject.GetComponent<RectTransform>();
        centre = Fixed && rt != null ? rt.ScreenCenter : eventData.Position;
        held = true;
        Apply(eventData.Position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (held) Apply(eventData.Position);
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => Release();

    /// <inheritdoc />
    protected override void OnDisable() => Release();

    private void Apply(Vector2 pointer)
    {
        var offset = pointer - centre;
        float r = Math.Max(1f, Radius);
        var v = new Vector2(offset.X / r, -offset.Y / r); // screen y grows downward
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        Value = v;
        Runtime.Input.SetVirtualAxes(v, true);
        if (Knob != null) Knob.AnchoredPosition = new Vector2(v.X * r, v.Y * r);
    }

    private void Release()
    {
        if (!held) return;
        held = false;
        Value = Vector2.Zero;
        Runtime.Input.SetVirtualAxes(Vector2.Zero, false);
        if (Knob != null) Knob.AnchoredPosition = Vector2.Zero;
    }
}
