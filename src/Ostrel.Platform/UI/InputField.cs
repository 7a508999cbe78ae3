using Ostrel.Platform.Input;

namespace Ostrel.Platform.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the characters of the toolkit's
/// <see cref="TextInputQueue"/> (up to <see cref="CharacterLimit"/>), Backspace removes the last one, and
/// Enter, Escape or a press elsewhere ends the edit with <see cref="OnEndEdit"/>. The text is shown in
/// <see cref="TextComponent"/> as typed (tags are not read); <see cref="Placeholder"/> shows while empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = "";
    private UIText? textComponent;
    private UIGraphic? placeholder;

    /// <summary>Called with the text whenever it changes.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The text widget showing the entry.</summary>
    public UIText? TextComponent
    {
        get => textComponent;
        set { textComponent = value; if (value != null) value.SupportRichText = false; Show(); }
    }

    /// <summary>The graphic shown while the entry is empty.</summary>
    public UIGraphic? Placeholder { get => placeholder; set { placeholder = value; Show(); } }

    /// <summary>The entry's text, cut to the character limit.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            if (value == text) return;
            text = value;
            Show();
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Whether the entry takes typed characters.</summary>
    public bool IsFocused => UISystem.Find(Runtime)?.focused == this;

    /// <summary>Focuses the entry (when active and interactable).</summary>
    public void Focus()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        var system = UISystem.For(Runtime);
        if (system.focused != null && system.focused != this) system.focused.EndEdit();
        system.focused = this;
    }

    /// <summary>Ends the edit: the entry loses focus and <see cref="OnEndEdit"/> is called.</summary>
    public void EndEdit()
    {
        var system = UISystem.Find(Runtime);
        if (system == null || system.focused != this) return;
        system.focused = null;
        OnEndEdit.Invoke(text);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => Focus();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        var system = UISystem.Find(Runtime);
        if (system != null && system.focused == this) system.focused = null;
    }

    internal void ProcessTyping(TextInputQueue queue, InputState input)
    {
        string before = text;
        string current = text;
        bool end = false;
        while (queue.TryDequeue(out char c))
        {
            if (c == '\n' || c == '\r') { end = true; break; }
            if (c == '\b') { if (current.Length > 0) current = current[..^1]; continue; }
            if (char.IsControl(c)) continue;
            if (CharacterLimit > 0 && current.Length >= CharacterLimit) continue;
            current += c;
        }
        if (input.GetKeyDown(Key.Backspace) && current.Length > 0) current = current[..^1];
        if (current != before) Text = current;
        if (end || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)) EndEdit();
    }

    private void Show()
    {
        if (textComponent != null) textComponent.Text = text;
        placeholder?.SetShownAlpha(text.Length == 0 ? 1f : 0f);
    }
}
