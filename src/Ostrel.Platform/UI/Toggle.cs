namespace Ostrel.Platform.UI;

/// <summary>A check box: a click flips <see cref="IsOn"/>; its graphic (the check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private UIGraphic? graphic;

    /// <summary>Called with the new state whenever <see cref="IsOn"/> changes (not by <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while on.</summary>
    public UIGraphic? Graphic { get => graphic; set { graphic = value; ShowGraphic(); } }

    /// <summary>Whether the box is checked.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ShowGraphic();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without calling the change actions.</summary>
    public void SetIsOnWithoutNotify(bool value) { isOn = value; ShowGraphic(); }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !IsOn;
    }

    private void ShowGraphic() => graphic?.SetShownAlpha(isOn ? 1f : 0f);
}
