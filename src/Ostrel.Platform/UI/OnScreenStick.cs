using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// An on-screen joystick: pressing its area and dragging writes the axes "Horizontal" and "Vertical"
/// (through <see cref="Input.InputState.SetVirtualAxes"/>), the offset from the stick's centre divided by
/// <see cref="Radius"/>, clamped to the unit circle, with screen up as +Vertical. Releasing clears them. A
/// floating stick centres itself where the press began; a fixed one keeps its own centre.
/// The drawn stick (<see cref="Base"/>, the ring the knob sits in) can be hidden until pressed
/// (<see cref="Hidden"/>, <see cref="HideOnRelease"/>), shown under the press point, and dragged along by a
/// finger that pulls past the radius (<see cref="FollowFinger"/>); the press area itself stays where it is.
/// </summary>
public sealed class OnScreenStick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    private Vector2 centre;
    private bool held;
    private bool hidden;
    private bool isFixed;
    private bool restKnown;
    private Vector2 restPosition;

    /// <summary>The travel of the knob in screen pixels for a full deflection.</summary>
    public float Radius { get; set; } = 80f;

    /// <summary>Whether the stick stays where it is drawn instead of centring on the press.</summary>
    public bool Fixed
    {
        get => isFixed;
        set
        {
            isFixed = value;
            // A stick fixed again goes back to where it is drawn, wherever the last floating press left it.
            if (value && restKnown && Base != null) Base.AnchoredPosition = restPosition;
        }
    }

    /// <summary>The knob's picture, moved with the drag (optional).</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>
    /// The drawn stick: a child of the press area whose anchors meet at one point. A floating stick moves it
    /// under the press; hiding switches its object off while the area keeps taking presses.
    /// </summary>
    public RectTransform? Base { get; set; }

    /// <summary>Whether the drawn stick hides again each time the stick is released.</summary>
    public bool HideOnRelease { get; set; }

    /// <summary>Whether a drag past the radius pulls the centre (and the drawn stick) along after the finger.</summary>
    public bool FollowFinger { get; set; }

    /// <summary>Whether the drawn stick is hidden now; a press shows it.</summary>
    public bool Hidden
    {
        get => hidden;
        set
        {
            hidden = value;
            Base?.GameObject.SetActive(!value);
        }
    }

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
        if (!Fixed) PlaceBase(centre);
        if (hidden) Hidden = false;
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
        if (FollowFinger && offset.LengthSquared() > r * r)
        {
            // The centre trails the finger at the radius, so turning back answers at once.
            centre = pointer - Vector2.Normalize(offset) * r;
            offset = pointer - centre;
            PlaceBase(centre);
        }
        var v = new Vector2(offset.X / r, -offset.Y / r); // screen y grows downward
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        Value = v;
        Runtime.Input.SetVirtualAxes(v, true);
        if (Knob != null) Knob.AnchoredPosition = new Vector2(v.X * r, v.Y * r);
    }

    /// <summary>Lets the stick go as if the finger had lifted (a window opening over it must not leave it held).</summary>
    public void Release()
    {
        if (!held) return;
        held = false;
        Value = Vector2.Zero;
        Runtime.Input.SetVirtualAxes(Vector2.Zero, false);
        if (Knob != null) Knob.AnchoredPosition = Vector2.Zero;
        if (HideOnRelease) Hidden = true;
        else if (restKnown && Base != null) Base.AnchoredPosition = restPosition;
    }

    // Puts the drawn stick's pivot on a screen point, in the press area's units.
    private void PlaceBase(Vector2 screen)
    {
        var area = GameObject.GetComponent<RectTransform>();
        if (Base == null || area == null || !area.ScreenToLocal(screen, out var local)) return;
        if (!restKnown)
        {
            restPosition = Base.AnchoredPosition;
            restKnown = true;
        }
        // The anchor point's offset from the area's pivot, which is where ScreenToLocal measures from.
        var anchor = (Base.AnchorMin - area.Pivot) * area.Rect.Size;
        Base.AnchoredPosition = local - anchor;
    }
}
