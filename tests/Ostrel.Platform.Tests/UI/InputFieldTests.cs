/*
 * Checks the life of an edit in a text field: it gains focus by a tap or from code, takes typed
 * characters while focused, and ends on Enter or on a press elsewhere. Typed text passes through
 * the driver, while Backspace and Enter are held as keys for one frame. The end-edit listener
 * records the final text or counts its calls, so a repeated or missing end shows up.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void FocusedFieldTakesTypedTextUpToItsLimitAndEndsOnEnter()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Element("Coupon", ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 30));
        rt.GameObject.AddComponent<UIImage>();
        var field = rt.GameObject.AddComponent<InputField>();
        var shown = UiFixture.Element("Text", rt.Transform, Vector2.Zero, new Vector2(200, 30)).GameObject.AddComponent<UIText>();
        field.TextComponent = shown;
        field.CharacterLimit = 8;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        ui.Driver.Type("ignored"); // not focused yet
        Assert.Equal("", field.Text);
        ui.Driver.TapObject("Coupon");
        Assert.True(field.IsFocused);
        // The tab is dropped before the limit counts: "AB-<12>" is 7 characters, "3" makes 8, and
        // "45" no longer fits.
        ui.Driver.Type("AB-<12>\t345");
        Assert.Equal("AB-<12>3", field.Text); // control characters dropped, cut at 8
        Assert.Equal("AB-<12>3", shown.Text);
        // Rich text must be off, or typed input such as "<12>" could be read as markup instead of
        // being shown as it stands.
        Assert.False(shown.SupportRichText);

        // One frame with Backspace held removes one character, the "3". It is released before
        // Enter goes down, so the text handed to the listener is "AB-<12>".
        ui.Host.Input.Hold(Key.Backspace);
        ui.Host.RunFrames(1);
        ui.Host.Input.Hold(Key.Backspace, false);
        ui.Host.Input.Hold(Key.Enter);
        ui.Host.RunFrames(1);
        ui.Host.Input.Hold(Key.Enter, false);
        Assert.Equal(new[] { "AB-<12>" }, ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void PressElsewhereEndsTheEdit()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Element("Field", ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 30));
        rt.GameObject.AddComponent<UIImage>();
        var field = rt.GameObject.AddComponent<InputField>();
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        field.Focus();
        ui.Driver.Tap(new Vector2(5, 5));
        Assert.Equal(1, ended);
        Assert.False(field.IsFocused);
    }
}
