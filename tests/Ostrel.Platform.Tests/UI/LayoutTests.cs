/*
 * Checks where layout puts rects on screen for anchors, pivots, canvas scaling, nesting and grids.
 * Most tests build elements under the fixture's canvas, run UpdateLayout and compare the results;
 * the scaler formula is tested without a canvas. Anchored positions have y pointing up, while
 * screen rects count y down from the top left, so a negative anchored y becomes a positive
 * distance from the top. AssertRect does the rect comparisons with a small tolerance.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    // screen, expected pixel rect of a 200 x 100 box pinned 10 from the right and 20 from the top of a 1280 x 720 layout
    [InlineData(1280, 720, 1070, 20, 200, 100)]
    [InlineData(640, 360, 535, 10, 100, 50)]
    [InlineData(1024, 768, 856, 16, 160, 80)] // width matched: factor 0.8, the layout is 960 high
    public void AnchorsAndPivotFollowTheScaledScreen(int w, int h, float x, float y, float rw, float rh)
    {
        using var ui = new UiFixture(w, h);
        var scaler = ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        // 0 follows the width alone. At 640 wide the factor is 0.5, so the left edge is 640 - 5 -
        // 100 = 535.
        scaler.MatchWidthOrHeight = 0;
        var box = UiFixture.Element("Box", ui.Canvas.Transform, new Vector2(-10, -20), new Vector2(200, 100));
        box.AnchorMin = box.AnchorMax = box.Pivot = new Vector2(1, 1);
        // A stretched panel 10 units inside the canvas on every side.
        var panel = new GameObject("Panel", ui.Canvas.Transform).AddComponent<RectTransform>();
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        // With anchors at the parent's corners, the size delta is added to the parent's size: -20
        // leaves a margin of 10 on both sides.
        panel.SizeDelta = new Vector2(-20, -20);
        ui.System.UpdateLayout();

        AssertRect(new UIRect(x, y, rw, rh), box.ScreenRect);
        // The factor is recovered from the expected width, 160 / 200 = 0.8 in the third case, so
        // the panel's margins scale with it.
        float s = rw / 200f;
        AssertRect(new UIRect(10 * s, 10 * s, w - 20 * s, h - 20 * s), panel.ScreenRect);
        // Width stays in layout units whatever the screen size; just ScreenRect carries the scale.
        Assert.Equal(200, box.Width, 3);
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(1024, 768, 0f, 0.8f)]
    [InlineData(1024, 768, 1f, 1.0666667f)]
    [InlineData(1024, 768, 0.5f, 0.9237604f)] // the geometric mean of the two
    [InlineData(2560, 1440, 0.5f, 2f)]
    public void ScalerBlendsWidthAndHeightLogarithmically(int w, int h, float match, float expected)
    {
        // For 1024 x 768 the ratios are 0.8 in width and 1.0667 in height. Halfway, the factor is
        // the square root of their product, 0.9238, and not their average, 0.9333.
        var scaler = new CanvasScaler { ScaleMode = CanvasScaleMode.ScaleWithScreenSize, ReferenceResolution = new Vector2(1280, 720), MatchWidthOrHeight = match };
        Assert.Equal(expected, scaler.Evaluate(new Vector2(w, h)), 4);
    }

    [Fact]
    public void ChildRectsNestAndScaleWithTheTransform()
    {
        using var ui = new UiFixture();
        var parent = UiFixture.Element("Parent", ui.Canvas.Transform, new Vector2(100, 50), new Vector2(400, 200));
        var child = UiFixture.Element("Child", parent.Transform, Vector2.Zero, new Vector2(100, 40));
        child.AnchorMin = child.AnchorMax = new Vector2(0, 0); // bottom-left corner of the parent
        child.Pivot = Vector2.Zero;
        // The parent's scale also shrinks the child, from 100 x 40 to 50 x 20. Its pivot is on the
        // corner at (640, 360) and it extends upwards, so its top is at 340.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        ui.System.UpdateLayout();
        // Parent centre at (740, 310) on screen, half size 200 x 100: its bottom left is (640, 360).
        AssertRect(new UIRect(640, 340, 50, 20), child.ScreenRect);
    }

    [Fact]
    public void SizeWithCurrentAnchorsKeepsStretchedSpan()
    {
        using var ui = new UiFixture();
        var bar = UiFixture.Element("Bar", ui.Canvas.Transform, Vector2.Zero, new Vector2(50, 10));
        // The anchors meet in a point here, so the size delta equals the size. The height is left
        // alone.
        bar.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);
        ui.System.UpdateLayout();
        Assert.Equal(new Vector2(300, 10), bar.Rect.Size);
        Assert.Equal(new Vector2(300, 10), bar.SizeDelta);
    }

    [Fact]
    public void GridPlacesCellsFromTheStartCornerAndFitsItsHeight()
    {
        using var ui = new UiFixture();
        var grid = UiFixture.Element("Grid", ui.Canvas.Transform, Vector2.Zero, new Vector2(400, 10));
        grid.AnchorMin = grid.AnchorMax = grid.Pivot = new Vector2(0, 1); // top left of the screen
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        // Left 5, right 0, top 7, bottom 3, as the expected rects show.
        layout.Padding = new RectPadding(5, 0, 7, 3);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.FitContent = true;
        var cells = new List<RectTransform>();
        for (int i = 0; i < 5; i++) cells.Add(UiFixture.Element("Cell" + i, grid.Transform, Vector2.Zero, Vector2.One));
        var hidden = UiFixture.Element("Hidden", grid.Transform, Vector2.Zero, Vector2.One);
        hidden.GameObject.SetActive(false);
        ui.System.UpdateLayout(); // the group places its children before they are laid out, in one pass

        // Five cells in three fixed columns need two rows. Steps are 110 across and 55 down, so
        // the third cell starts at 5 + 220 = 225 and the second row at 7 + 55 = 62.
        Assert.Equal((3, 2), (layout.ColumnCount, layout.RowCount));
        AssertRect(new UIRect(5, 7, 100, 50), cells[0].ScreenRect);
        AssertRect(new UIRect(225, 7, 100, 50), cells[2].ScreenRect);
        AssertRect(new UIRect(5, 62, 100, 50), cells[3].ScreenRect);
        AssertRect(new UIRect(115, 62, 100, 50), cells[4].ScreenRect);
        // Fitting replaces the initial 400 x 10: three columns with two gaps make 320, two rows
        // with one gap make 105, and the padding is added to both.
        Assert.Equal(new Vector2(5 + 320, 7 + 105 + 3), grid.Rect.Size);

        // Columns now fill from the right: the first cell of each row takes x = 225 and the third
        // takes x = 5. Rows still run downwards.
        layout.StartCorner = GridCorner.UpperRight;
        ui.System.UpdateLayout();
        AssertRect(new UIRect(225, 7, 100, 50), cells[0].ScreenRect);
        AssertRect(new UIRect(5, 7, 100, 50), cells[2].ScreenRect);
        AssertRect(new UIRect(225, 62, 100, 50), cells[3].ScreenRect);
    }

    [Theory]
    [InlineData(300f, 2, 3)]  // (300 + 10) / 110 -> 2 columns of 5 children
    [InlineData(330f, 3, 2)]
    [InlineData(1000f, 5, 1)] // never more columns than children
    public void FlexibleGridFitsAsManyColumnsAsTheWidthHolds(float width, int cols, int rows)
    {
        // One spacing is added to the width because the last column has no gap after it: 340 / 110
        // gives 3 columns at 330 wide. At 1000 the width would hold 9, but five children cap it.
        // Rows are the children divided by columns, rounded up.
        using var ui = new UiFixture();
        var grid = UiFixture.Element("Grid", ui.Canvas.Transform, Vector2.Zero, new Vector2(width, 400));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 0);
        for (int i = 0; i < 5; i++) UiFixture.Element("Cell" + i, grid.Transform, Vector2.Zero, Vector2.One);
        ui.System.UpdateLayout();
        Assert.Equal((cols, rows), (layout.ColumnCount, layout.RowCount));
    }

    internal static void AssertRect(UIRect expected, UIRect actual)
    {
        // Each component must be within 0.01, which absorbs float rounding from scaling. A NaN
        // component fails too, since its comparison is false.
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
                    && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
