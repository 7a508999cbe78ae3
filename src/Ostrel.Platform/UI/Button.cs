namespace Ostrel.Platform.UI;

/// <summary>A button: a click (or <see cref="Press"/> from code) calls its click actions while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click actions, called in the order added. <c>OnClick.Invoke()</c> calls them whatever the button's state.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>Presses the button as a click would: calls the click actions when it is active and interactable; answers whether it did.</summary>
    public bool Press()
    {
        if (IsDestroyed || !IsActiveAndEnabled || !IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => Press();
}
