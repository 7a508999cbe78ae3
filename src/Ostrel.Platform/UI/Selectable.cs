using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

/// <summary>
/// The base of controls: an interactable flag (also switched off by any <see cref="CanvasGroup"/> above that
/// is not interactable), the pointer's hover and press state, and a colour tint of the target graphic by state.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Whether the control reacts to the pointer and to presses from code.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How the state shows.</summary>
    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    /// <summary>The state tints.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; the graphic on the same object unless set.</summary>
    public UIGraphic? TargetGraphic { get; set; }

    /// <summary>The control's rectangle.</summary>
    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsPointerInside { get; private set; }

    /// <summary>Whether the pointer went down on the control and is still held.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>Whether the control and every canvas group above it are interactable.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g != null && g.Enabled && !g.Interactable) return false;
        }
        return true;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        RectTransform = RectTransform.Of(GameObject);
        TargetGraphic ??= GameObject.GetComponent<UIGraphic>();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsPointerInside = IsPointerDown = false;
        TargetGraphic?.SetStateTint(Vector4.One);
    }

    internal void RefreshState(bool groupsInteractable)
    {
        if (TargetGraphic == null) return;
        if (Transition != SelectionTransition.ColorTint) { TargetGraphic.SetStateTint(Vector4.One); return; }
        var c = Colors;
        var tint = !(Interactable && groupsInteractable) ? c.DisabledColor
            : IsPointerDown ? c.PressedColor
            : IsPointerInside ? c.HighlightedColor
            : c.NormalColor;
        TargetGraphic.SetStateTint(tint * c.ColorMultiplier);
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData) { if (IsInteractable()) IsPointerDown = true; }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;
}
