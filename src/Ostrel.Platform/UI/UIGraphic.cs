using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// The base of everything drawn in an interface: a colour (red, green, blue, alpha from 0 to 1) and whether
/// it catches the pointer. A graphic is drawn and hit only while it is enabled and its object active.
/// </summary>
public abstract class UIGraphic : Component
{
    private Vector4 color = Vector4.One;
    internal Vector4 stateTint = Vector4.One;
    internal float shownAlpha = 1f;

    /// <summary>The colour; a control's state tint multiplies it when drawn without changing it.</summary>
    public Vector4 Color
    {
        get => color;
        set { if (color == value) return; color = value; OnColorChanged(); }
    }

    /// <summary>Whether the graphic catches the pointer (hit-testing stops at the topmost one that does).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>The colour with the control tint and show alpha, as drawn (before canvas-group alpha).</summary>
    public Vector4 DrawnColor => color * stateTint * new Vector4(1, 1, 1, shownAlpha);

    /// <inheritdoc />
    protected override void Awake() => RectTransform = RectTransform.Of(GameObject);

    /// <summary>Called when <see cref="Color"/> changes.</summary>
    protected virtual void OnColorChanged() { }

    internal void SetStateTint(Vector4 tint)
    {
        stateTint = tint;
    }

    internal void SetShownAlpha(float a)
    {
        shownAlpha = a;
    }
}
