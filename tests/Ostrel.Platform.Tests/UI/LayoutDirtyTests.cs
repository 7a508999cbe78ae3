/*
 * Checks how much work a layout pass does after different changes, using the visit count that the
 * latest pass leaves behind. Tree builds a settled hierarchy, so later counts come from the test's
 * own change. The other tests cover subtrees changed while inactive, grid cells that close up or
 * swap places, and a world-space canvas that moves without needing layout. Find picks a graphic's
 * entry from the draw list for that last check.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

public class LayoutDirtyTests
{
    // Canvas / A (10 children) and B (10 children, each with one stretched child): 42 objects.
    private static (RectTransform a, RectTransform b) Tree(UiFixture ui)
    {
        var a = UiFixture.Element("A", ui.Canvas.Transform, new Vector2(-300, 0), new Vector2(200, 400));
        var b = UiFixture.Element("B", ui.Canvas.Transform, new Vector2(300, 0), new Vector2(200, 400));
        for (int i = 0; i < 10; i++)
        {
            UiFixture.Element("A" + i, a.Transform, new Vector2(0, i * 20), new Vector2(50, 10));
            var bi = UiFixture.Element("B" + i, b.Transform, new Vector2(0, i * 20), new Vector2(50, 10));
            // The inner rect is stretched with no size offset, so it is always as large as its
            // parent. A resize that failed to reach the children would show here.
            var inner = new GameObject("B" + i + "/Inner", bi.Transform).AddComponent<RectTransform>();
            inner.AnchorMin = Vector2.Zero;
            inner.AnchorMax = Vector2.One;
            inner.SizeDelta = Vector2.Zero;
        }
        // Running frames here consumes the changes made by building the tree; without this the
        // first counted pass would include them.
        ui.Host.RunFrames(2);
        return (a, b);
    }

    [Fact]
    public void A_change_lays_out_only_its_path_and_subtree_and_a_clean_frame_walks_nothing()
    {
        using var ui = new UiFixture();
        var (a, b) = Tree(ui);
        var a3 = a.Transform.GetChild(3).GameObject.GetComponent<RectTransform>()!;
        var before = a3.ScreenRect;

        // Nothing has changed since Tree returned, so this pass must visit no object, not even the
        // canvas.
        ui.System.UpdateLayout();
        Assert.Equal(0, ui.System.LastLayoutVisits);

        var b4 = b.Transform.GetChild(4).GameObject.GetComponent<RectTransform>()!;
        var inner = b4.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        // A resize deep in B costs the way down to it plus what hangs below it. Panel A is left
        // out, which is why the rect of A3 is compared as well.
        b4.SizeDelta = new Vector2(80, 30);
        ui.System.UpdateLayout();
        Assert.Equal(4, ui.System.LastLayoutVisits); // canvas, B, B4, its inner child
        Assert.Equal(new Vector2(80, 30), b4.Rect.Size);
        Assert.Equal(new Vector2(80, 30), inner.Rect.Size);
        Assert.Equal(before, a3.ScreenRect);

        // Moving a node is a change of its placement: the same path, and the screen corners follow.
        var centre = b4.ScreenCenter;
        b4.AnchoredPosition += new Vector2(10, 0);
        ui.System.UpdateLayout();
        Assert.Equal(4, ui.System.LastLayoutVisits);
        Assert.Equal(centre.X + 10, b4.ScreenCenter.X, 3);
        Assert.Equal(centre.X + 10, inner.ScreenCenter.X, 3);

        // A parent's new size reaches every descendant.
        b.SizeDelta = new Vector2(300, 400);
        ui.System.UpdateLayout();
        // 22 visits: the canvas, B, its ten children and their ten inner rects. A and its children
        // are still skipped.
        Assert.Equal(1 + 1 + 10 + 10, ui.System.LastLayoutVisits);

        // A new screen size lays out every object of the canvas.
        ui.Host.Runtime.Input.ScreenSize = new Vector2(1920, 1080);
        ui.System.UpdateLayout();
        // 33 visits: the canvas, both panels, their twenty children and the ten inner rects of B.
        Assert.Equal(1 + 2 + 20 + 10, ui.System.LastLayoutVisits);
    }

    [Fact]
    public void A_subtree_changed_while_switched_off_is_laid_out_when_switched_back_on()
    {
        using var ui = new UiFixture();
        var (_, b) = Tree(ui);
        var b2 = b.Transform.GetChild(2).GameObject.GetComponent<RectTransform>()!;
        var inner = b2.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!;
        b.GameObject.SetActive(false);
        ui.Host.RunFrames(1);
        // The change is made while B is inactive. Frames run meanwhile but lay nothing out there,
        // so the inner rect keeps its old 50 x 10.
        b2.SizeDelta = new Vector2(120, 40);
        ui.Host.RunFrames(1);
        Assert.Equal(new Vector2(50, 10), inner.Rect.Size);

        b.GameObject.SetActive(true);
        ui.System.UpdateLayout();
        Assert.Equal(new Vector2(120, 40), inner.Rect.Size);
        // Reactivation lays out the whole of B, 22 visits with the canvas, not just the path to
        // the one child that changed.
        Assert.Equal(1 + 1 + 10 + 10, ui.System.LastLayoutVisits);
    }

    [Fact]
    public void A_grid_rearranges_its_cells_when_one_is_switched_off_or_reordered()
    {
        using var ui = new UiFixture();
        var root = UiFixture.Element("Grid", ui.Canvas.Transform, Vector2.Zero, new Vector2(300, 100));
        var grid = root.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        var cells = Enumerable.Range(0, 3).Select(i => UiFixture.Element("Cell" + i, root.Transform, Vector2.Zero, Vector2.One)).ToArray();
        ui.Host.RunFrames(1);
        // Positions are cell centres measured from the grid's top left corner, with y pointing up:
        // the third 100-wide cell is at 2 * 100 + 50 = 250.
        Assert.Equal(new Vector2(250, -50), cells[2].AnchoredPosition);

        cells[0].GameObject.SetActive(false);
        ui.System.UpdateLayout();
        Assert.Equal(new Vector2(50, -50), cells[1].AnchoredPosition);
        Assert.Equal(new Vector2(150, -50), cells[2].AnchoredPosition);

        // The order is now cell 2, the inactive cell 0, cell 1. The inactive one takes no slot, so
        // cell 1 lands directly after cell 2.
        cells[2].Transform.SetAsFirstSibling();
        ui.System.UpdateLayout();
        Assert.Equal(new Vector2(50, -50), cells[2].AnchoredPosition);
        Assert.Equal(new Vector2(150, -50), cells[1].AnchoredPosition);

        // Settled: the grid's own arrangement marks nothing, so the next pass walks nothing.
        ui.System.UpdateLayout();
        Assert.Equal(0, ui.System.LastLayoutVisits);
    }

    [Fact]
    public void A_moving_world_canvas_draws_where_it_is_without_a_layout()
    {
        using var ui = new UiFixture();
        var enemy = new GameObject("Enemy");
        var canvas = new GameObject("Bar", enemy.Transform).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // In world space the size is in world units, so the bar is 1 wide; the stretched fill
        // takes that width, checked below.
        canvas.RectTransform.SizeDelta = new Vector2(1, 0.2f);
        canvas.Transform.LocalPosition = new Vector3(0, 2, 0);
        var fill = UIBuilder.Element(canvas.Transform, "Fill").Stretch().Image(Vector4.One).Get<UIImage>();
        ui.Host.RunFrames(2);

        for (int frame = 1; frame <= 3; frame++)
        {
            // Both the parent and the canvas itself move each frame. The draw item's origin must
            // follow them, x = frame and y = 2 + 0.1 * frame, while the layout pass has nothing to
            // visit.
            enemy.Transform.Position = new Vector3(frame, 0, 5);
            canvas.Transform.LocalPosition = new Vector3(0, 2 + frame * 0.1f, 0);
            ui.Host.RunFrames(1);
            Assert.Equal(0, ui.System.LastLayoutVisits);
            var item = Find(ui.System.DrawList, fill);
            Assert.Equal(frame, item.WorldOrigin.X, 4);
            Assert.Equal(2 + frame * 0.1f, item.WorldOrigin.Y, 4);
            Assert.Equal(1f, item.Rect.Width, 4);
        }
    }

    private static UIDrawItem Find(UIDrawList list, UIGraphic graphic)
    {
        foreach (var item in list.Items) if (item.Source == graphic) return item;
        // A graphic missing from the list fails the test with its own message instead of letting
        // later checks run on an unrelated item.
        throw new Xunit.Sdk.XunitException("not drawn");
    }
}
