/*
 * Drives buttons, toggles and a recording probe through the fixture's driver or raw host input,
 * and checks who receives a click. Buttons made with a log append their name when clicked, so the
 * log's order shows which object won each tap. The cases cover sibling and canvas order, raycast
 * blocking, drag thresholds and the tint, which is read after a frame has run.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class EventTests
{
    [Fact]
    public void ButtonsArePressedByNameByPointerAndFromCode()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var ok = UiFixture.MakeButton("OK", ui.Canvas.Transform, new Vector2(0, 0), new Vector2(100, 40), log);
        var label = UiFixture.Element("Label", ok.Transform, Vector2.Zero, new Vector2(100, 40)).GameObject.AddComponent<UIText>();
        label.Text = "OK";

        // Three routes to the same action: by name, by a pointer tap at the object, and by Press
        // from code. The tap at (10, 10) misses, since the button covers about x 590 to 690 and y
        // 340 to 380, so the log holds three entries rather than four.
        Assert.True(ui.Driver.Click("OK"));
        ui.Driver.TapObject("OK");          // the label on top takes the hit; the click goes up to the button
        ui.Driver.Tap(new Vector2(10, 10)); // nothing there
        Assert.True(ok.Press());
        Assert.Equal(new[] { "OK", "OK", "OK" }, log);

        // With the button disabled, Click by name does not throw as it does for an unknown name;
        // it simply adds nothing to the log.
        ok.Interactable = false;
        ui.Driver.Click("OK");
        ui.Driver.TapObject("OK");
        Assert.False(ok.Press());
        Assert.Equal(3, log.Count);
        ok.OnClick.Invoke(); // configured actions called from code run whatever the state
        Assert.Equal(4, log.Count);

        ok.Interactable = true;
        // The group sits on the button's parent, the canvas, so the button is blocked although its
        // own Interactable is true again.
        ok.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Driver.TapObject("OK");
        Assert.False(ok.Press());
        Assert.Equal(4, log.Count);
        Assert.Throws<InvalidOperationException>(() => ui.Driver.Click("Missing"));
    }

    [Fact]
    public void TopmostTargetWinsAndInactiveOrNonBlockingOnesLetHitsThrough()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        UiFixture.MakeButton("Under", ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 200), log);
        var over = UiFixture.MakeButton("Over", ui.Canvas.Transform, Vector2.Zero, new Vector2(100, 100), log);
        var centre = new Vector2(640, 360);

        // Five taps at one point, where both buttons overlap, with one property of Over changed
        // between them. Just the first tap reaches Over, hence one "Over" followed by four
        // "Under".
        ui.Driver.Tap(centre);
        over.Transform.SetAsFirstSibling(); // now drawn below
        ui.Driver.Tap(centre);
        over.Transform.SetAsLastSibling();
        over.GameObject.SetActive(false);
        ui.Driver.Tap(centre);
        over.GameObject.SetActive(true);
        over.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Driver.Tap(centre);
        // Blocking is restored first, so the last tap tests the image's RaycastTarget alone.
        over.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = true;
        over.GameObject.GetComponent<UIImage>()!.RaycastTarget = false;
        ui.Driver.Tap(centre);
        Assert.Equal(new[] { "Over", "Under", "Under", "Under", "Under" }, log);
    }

    [Fact]
    public void HigherSortingOrderCanvasIsHitFirstWhateverItsCreationOrder()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        // Back is created second but has order 1 against 5, so Front takes the first tap. Raising
        // Back to 9 reverses this without recreating anything.
        ui.Canvas.SortingOrder = 5;
        UiFixture.MakeButton("Front", ui.Canvas.Transform, Vector2.Zero, new Vector2(100, 100), log);
        var back = new GameObject("Back canvas").AddComponent<Canvas>();
        back.SortingOrder = 1;
        UiFixture.MakeButton("Back", back.Transform, Vector2.Zero, new Vector2(100, 100), log);
        ui.Driver.Tap(new Vector2(640, 360));
        back.SortingOrder = 9;
        ui.Driver.Tap(new Vector2(640, 360));
        Assert.Equal(new[] { "Front", "Back" }, log);
        var items = ui.System.DrawList.Items;
        // The draw list ends with what is painted last, so the canvas that wins the hit is also
        // the one seen on top.
        Assert.Equal("Back", items[^1].Source.GameObject.Name);
    }

    /// <summary>
    /// The threshold is in pixels and the distance is split over three moves. With a threshold of
    /// 10, a 5 pixel move stays a click and a 30 pixel move becomes a drag; with 40, the same 30
    /// pixels are a click again. In a drag, "up" comes before "end".
    /// </summary>
    [Theory]
    [InlineData(10, 5f, new[] { "down", "up", "click" })]            // below the threshold: a click
    [InlineData(10, 30f, new[] { "down", "begin", "drag", "up", "end" })] // past it: a drag and no click
    [InlineData(0, 3f, new[] { "down", "begin", "drag", "up", "end" })]
    [InlineData(40, 30f, new[] { "down", "up", "click" })]
    public void DragThresholdSeparatesClicksFromDrags(int threshold, float distance, string[] expected)
    {
        using var ui = new UiFixture();
        ui.System.EventSystem!.PixelDragThreshold = threshold;
        var target = UiFixture.Element("Target", ui.Canvas.Transform, Vector2.Zero, new Vector2(300, 300));
        target.GameObject.AddComponent<UIImage>();
        var probe = target.GameObject.AddComponent<PointerProbe>();
        ui.Driver.Drag(new Vector2(640, 360), new Vector2(640 + distance, 360), steps: 3);
        Assert.Equal(expected, probe.Events);
        // The X deltas must add up to the whole movement, so a drag loses no distance between its
        // start and its last move.
        if (expected.Contains("drag")) Assert.Equal(distance, probe.DragDistance, 3);
    }

    [Fact]
    public void ReleaseOverAnotherObjectIsNoClick()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        // A spans x 390 to 490 and B 790 to 890, so the pointer goes down inside A and comes up
        // inside B. A click needs both on the same button, and neither logs one.
        UiFixture.MakeButton("A", ui.Canvas.Transform, new Vector2(-200, 0), new Vector2(100, 100), log);
        UiFixture.MakeButton("B", ui.Canvas.Transform, new Vector2(200, 0), new Vector2(100, 100), log);
        ui.Driver.Drag(new Vector2(440, 360), new Vector2(840, 360), steps: 1); // buttons do not drag: no threshold in play
        Assert.Empty(log);
    }

    [Fact]
    public void TogglesFlipOnClickAndReportTheirState()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Element("Check", ui.Canvas.Transform, Vector2.Zero, new Vector2(40, 40));
        rt.GameObject.AddComponent<UIImage>();
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var mark = UiFixture.Element("Mark", rt.Transform, Vector2.Zero, new Vector2(30, 30)).GameObject.AddComponent<UIImage>();
        // The toggle shows its state through this graphic's drawn alpha: 1 when on, 0 when off.
        toggle.Graphic = mark;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        ui.Driver.TapObject("Check");
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, mark.DrawnColor.W);
        ui.Driver.Click("Check");
        // The click has just switched it off. This call switches it on silently, which makes the
        // next assignment a no-op, so the listener has seen just the two clicks.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true; // no change, no call
        Assert.Equal(new[] { true, false }, seen);
        toggle.IsOn = false;
        Assert.Equal(0f, mark.DrawnColor.W);
    }

    [Fact]
    public void ButtonTintFollowsHoverPressAndInteractable()
    {
        using var ui = new UiFixture();
        var button = UiFixture.MakeButton("B", ui.Canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        var image = button.GameObject.GetComponent<UIImage>()!;
        // The drawn colour is checked after a frame at every stage, because the pointer state is
        // picked up when a frame runs.
        ui.Host.RunFrames(1);
        Assert.Equal(Vector4.One, image.DrawnColor);
        ui.Host.Input.Pointer = new Vector2(640, 360);
        ui.Host.RunFrames(1);
        Assert.Equal(button.Colors.HighlightedColor, image.DrawnColor);
        ui.Host.Input.PointerDown = true;
        ui.Host.RunFrames(1);
        Assert.Equal(button.Colors.PressedColor, image.DrawnColor);
        ui.Host.Input.PointerDown = false;
        // Released and disabled before the same frame: the pointer is still over the button, yet
        // the disabled tint wins over the highlighted one.
        button.Interactable = false;
        ui.Host.RunFrames(1);
        Assert.Equal(button.Colors.DisabledColor, image.DrawnColor);
        Assert.Equal(Vector4.One, image.Color); // the tint never changes the colour set by the game
    }
}
