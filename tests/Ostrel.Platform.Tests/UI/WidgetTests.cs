/*
 * Tests sliders, scroll views, fill amounts and the draw list the UI system produces. Input goes
 * through the fixture's driver, which works in screen coordinates with y growing downward, while
 * anchored positions grow upward. Most expected numbers follow from elements centred at (640, 360)
 * on the default screen. Layout and draw items are current only after a frame or an explicit
 * UpdateLayout.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Builds a slider 200 wide, from x 540 to 740. The fill takes no raycasts, so a press on it
    /// still reaches the slider's own image.
    /// </summary>
    private static Slider MakeSlider(UiFixture ui, out RectTransform fill)
    {
        var rt = UiFixture.Element("Volume", ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 20));
        rt.GameObject.AddComponent<UIImage>();
        var slider = rt.GameObject.AddComponent<Slider>();
        fill = UiFixture.Element("Fill", rt.Transform, Vector2.Zero, Vector2.Zero);
        fill.GameObject.AddComponent<UIImage>().RaycastTarget = false;
        slider.FillRect = fill;
        return slider;
    }

    [Fact]
    public void SliderFollowsThePointerAndReportsItsValue()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui, out var fill);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        ui.Driver.DragSlider("Volume", 0.75f);
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.75f, seen[^1], 3);
        // The slider shows its value by moving the fill's right anchor; the full height stays
        // covered.
        Assert.Equal(new Vector2(0.75f, 1), fill.AnchorMax);

        ui.Driver.Tap(new Vector2(540 + 50, 360)); // a press a quarter along sets the value at once
        Assert.Equal(0.25f, slider.Value, 3);

        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // 0.76 of the range 0 to 10 is 7.6, which whole numbers round to 8.
        ui.Driver.DragSlider("Volume", 0.76f);
        Assert.Equal(8f, slider.Value);
        // Values set from code are held to the range as well, so 42 becomes 10.
        slider.Value = 42;
        Assert.Equal(10f, slider.Value);
        // Changes the value silently: the last reported value must not be 3.
        slider.SetValueWithoutNotify(3);
        Assert.NotEqual(3f, seen[^1]);

        // A slider that is not interactable ignores the drag and keeps the 3 set above.
        slider.Interactable = false;
        ui.Driver.DragSlider("Volume", 0f);
        Assert.Equal(3f, slider.Value);
    }

    /// <summary>
    /// Builds a vertical list whose view spans y 260 to 460. Five rows of 100 make the content 500
    /// high, which leaves 300 to scroll.
    /// </summary>
    private static ScrollRect MakeList(UiFixture ui, List<string> log)
    {
        var view = UiFixture.Element("List", ui.Canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        view.GameObject.AddComponent<UIImage>();
        view.GameObject.AddComponent<RectMask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = UiFixture.Element("Content", view.Transform, Vector2.Zero, new Vector2(200, 0));
        // Anchors and pivot sit at the top edge, so the content grows downward as the grid fits
        // its height to the rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 100);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 1;
        grid.FitContent = true;
        // The grid sets the rows' size and place, so the values given here do not matter.
        for (int i = 0; i < 5; i++) UiFixture.MakeButton("Row" + i, content.Transform, Vector2.Zero, Vector2.One, log);
        scroll.Content = content;
        return scroll;
    }

    [Fact]
    public void ScrollViewMovesByDragAndWheelWithinItsEnds()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var scroll = MakeList(ui, log);
        ui.Host.RunFrames(1);
        // Five rows of 100 in a 200 view: the content starts at the top.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // At the top, row 0 covers y 260 to 360 and row 1 starts at 360. The centre lies right on
        // that border and counts as row 1.
        ui.Driver.TapObject("List"); // the centre of the view holds row 1
        Assert.Equal(new[] { "Row1" }, log);

        // 150 of the 300 scrollable units is half the way. Position 1 is the top and 0 the bottom,
        // so the value falls as the list moves down.
        ui.Driver.Drag(new Vector2(640, 400), new Vector2(640, 250), steps: 4); // drag up by 150
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Assert.Single(log); // the drag over a row clicked nothing

        // One wheel notch moves 20 units, from 150 to 170 of 300.
        ui.Driver.ScrollObject("List", -1); // wheel toward the player: further down
        Assert.Equal(1 - 170 / 300f, scroll.VerticalNormalizedPosition, 3);
        // Only 130 units are left, so a drag of 400 runs past the end.
        ui.Driver.Drag(new Vector2(640, 450), new Vector2(640, 50), steps: 4);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3); // clamped at the bottom

        // Back to the top, with a frame to lay the rows out before the next tap.
        scroll.VerticalNormalizedPosition = 1;
        ui.Host.RunFrames(1);
        ui.Driver.TapObject("List");
        Assert.Equal("Row1", log[^1]);
        // Row 4 lies below the viewport: its part outside the mask takes no hits.
        ui.Driver.Tap(new Vector2(640, 360 + 150));
        // The tap at y 510 is 50 below the view's lower edge, where row 2 would lie from 460 to
        // 560. The mask must keep it from counting as a click.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void HorizontalListScrollsToItsEnd()
    {
        using var ui = new UiFixture();
        var view = UiFixture.Element("Floors", ui.Canvas.Transform, Vector2.Zero, new Vector2(300, 50));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UiFixture.Element("Grid", view.Transform, Vector2.Zero, new Vector2(0, 50));
        // Fixed at the left edge, so the content grows to the right: ten cells of 60 make 600 in a
        // view of 300.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(60, 50);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.FitContent = true;
        for (int i = 0; i < 10; i++) UiFixture.Element("F" + i, content.Transform, Vector2.Zero, Vector2.One);
        scroll.Content = content;
        // Set before any layout pass has run. The position must still be at the end once the grid
        // has given the content its width.
        scroll.HorizontalNormalizedPosition = 1;
        ui.System.UpdateLayout();
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        // The view's left edge is 640 - 150 = 490, and 300 further is its right edge.
        Assert.Equal(490f + 300f, content.ScreenRect.XMax, 2); // the last cell ends at the view's right edge
    }

    /// <summary>
    /// NaN needs a row of its own because an ordinary clamp passes it through; here it must become
    /// 0. The image is made without a game object or host, so the setter has to work on its own.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysWithinZeroAndOne(float set, float expected)
    {
        var image = new UIImage { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void DrawItemsDescribeImagesRawImagesAndClipping()
    {
        using var ui = new UiFixture();
        // 100 upward puts the centre at screen y 260, hence the expected top of 250 and left of
        // 540.
        var bar = UiFixture.Element("Bar", ui.Canvas.Transform, new Vector2(0, 100), new Vector2(200, 20)).GameObject.AddComponent<UIImage>();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Radial360;
        bar.FillOrigin = 2;
        bar.FillAmount = 0.4f;
        bar.Sprite = "Icon/Skill/Whirlwind";
        bar.Color = new Vector4(1, 0, 0, 1);
        var mask = UiFixture.Element("Mask", ui.Canvas.Transform, Vector2.Zero, new Vector2(100, 100));
        mask.GameObject.AddComponent<RectMask>();
        var raw = UiFixture.Element("Map", mask.Transform, Vector2.Zero, new Vector2(300, 300)).GameObject.AddComponent<RawImage>();
        raw.Texture = "Minimap";
        raw.UvRect = new UIRect(-0.5f, 0.25f, 1, 1);
        ui.Host.RunFrames(1);

        var items = ui.System.DrawList.Items;
        // The mask object has no graphic and so adds no item. The bar comes first, as it was
        // created first under the canvas.
        Assert.Equal(2, items.Length);
        Assert.Equal(UIDrawKind.Image, items[0].Kind);
        LayoutTests.AssertRect(new UIRect(540, 250, 200, 20), items[0].Rect);
        Assert.Equal((ImageType.Filled, FillMethod.Radial360, 2, 0.4f), (items[0].ImageType, items[0].FillMethod, items[0].FillOrigin, items[0].FillAmount));
        Assert.Equal("Icon/Skill/Whirlwind", items[0].Sprite);
        Assert.False(items[0].Clipped);
        Assert.Equal(UIDrawKind.RawImage, items[1].Kind);
        Assert.Equal("Minimap", items[1].Sprite);
        // The texture rectangle must arrive unchanged, even with an origin below 0.
        Assert.Equal(new UIRect(-0.5f, 0.25f, 1, 1), items[1].UvRect);
        Assert.True(items[1].Clipped);
        // The raw image is 300 wide, but its clip is the mask's 100 x 100 around the centre. The
        // bar lies outside the mask and stays unclipped.
        LayoutTests.AssertRect(new UIRect(590, 310, 100, 100), items[1].ClipRect);
    }

    [Fact]
    public void WorldSpaceCanvasGivesWorldOriginsAndUnitSizes()
    {
        using var ui = new UiFixture();
        var world = new GameObject("Canvas_World").AddComponent<Canvas>();
        world.RenderMode = CanvasRenderMode.WorldSpace;
        world.RectTransform.SizeDelta = new Vector2(10, 10);
        world.RectTransform.AnchoredPosition3D = new Vector3(0, 0, 100);
        var bar = UiFixture.Element("HealthBar", world.Transform, Vector2.Zero, new Vector2(100, 10));
        // Scales 100 x 10 down to 1 x 0.1 world units.
        bar.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        // Sets the world position directly, so the canvas's own place at z 100 no longer shows in
        // the origin.
        bar.Transform.Position = new Vector3(3, 2, 1); // moved over an actor in the world
        bar.GameObject.AddComponent<UIImage>();
        ui.Host.RunFrames(1);
        // The fixture's overlay canvas is empty, so the first item is the health bar.
        var item = ui.System.DrawList.Items[0];
        Assert.Equal(UIDrawSpace.World, item.Space);
        Assert.True(Vector3.Distance(new Vector3(3, 2, 1), item.WorldOrigin) < 1e-4f);
        // The rectangle is relative to the world origin and centred on it, hence -0.5 and -0.05.
        LayoutTests.AssertRect(new UIRect(-0.5f, -0.05f, 1f, 0.1f), item.Rect);
        Assert.Null(ui.System.Raycast(new Vector2(640, 360))); // world-space canvases take no pointer
    }
}
