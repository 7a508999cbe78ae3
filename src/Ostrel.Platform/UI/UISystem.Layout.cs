using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

// Layout: rectangles and canvas matrices, walked only along marked paths (see Transform.Layout.cs). A
// rectangle that moved or changed shape is laid out with everything under it; a clean subtree is skipped.
public sealed partial class UISystem
{
    private int layoutVisits;

    /// <summary>How many objects the last layout pass laid out or walked through (the clean ones are skipped).</summary>
    public int LastLayoutVisits { get; private set; }

    private void Layout()
    {
        layoutVisits = 0;
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled || c.IsDestroyed || !c.IsRoot) continue;
            LayoutCanvas(c);
        }
        LastLayoutVisits = layoutVisits;
    }

    private void LayoutCanvas(Canvas canvas)
    {
        var rt = canvas.RectTransform;
        var t = canvas.Transform;
        Vector2 size;
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            var screen = ScreenSize;
            float s = canvas.ComputeScale(screen);
            canvas.scaleFactor = s;
            size = new Vector2(screen.X / s, screen.Y / s);
            rt.SizeDelta = size;
        }
        else
        {
            canvas.scaleFactor = 1f;
            size = rt.SizeDelta;
        }
        // The canvas's own placement only moves what it draws (applied when drawing): not a new layout.
        bool force = (t.layoutFlags & Transform.LayoutChanged) != 0 || size != canvas.laidOutSize;
        if (!force && (t.layoutFlags & Transform.LayoutChild) == 0) { t.layoutFlags = 0; return; }
        canvas.laidOutSize = size;
        var pivot = rt.Pivot;
        var state = new NodeState
        {
            Rect = new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y),
            ToCanvas = canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay
                ? Matrix4x4.CreateTranslation(pivot.X * size.X, pivot.Y * size.Y, 0)
                : Matrix4x4.Identity,
        };
        LayoutNode(canvas.GameObject, canvas, in state, force);
    }

    // Lays out one object whose own state is known; self: it moved or changed (or a parent did), so it and
    // everything under it are laid out; otherwise only its marked children are walked.
    private void LayoutNode(GameObject go, Canvas canvas, in NodeState state, bool self)
    {
        var t = go.Transform;
        // While walking below, this node's child mark stops marks made there (a grid placing its cells) from
        // climbing to the canvas; at the end it stays only if a shown child is still marked.
        t.layoutFlags = Transform.LayoutChild;
        layoutVisits++;
        if (self)
        {
            var rt = go.GetComponent<RectTransform>();
            if (rt != null)
            {
                rt.rect = state.Rect;
                rt.toCanvas = state.ToCanvas;
                rt.canvas = canvas;
            }
            var grid = go.GetComponent<GridLayoutGroup>();
            if (grid != null && grid.Enabled) grid.Arrange(state.Rect);
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var cgo = child.GameObject;
            if (!cgo.ActiveSelf || cgo.IsDestroyed) continue;
            bool childSelf = self || (child.layoutFlags & (Transform.LayoutMoved | Transform.LayoutChanged)) != 0;
            if (!childSelf && child.layoutFlags == 0) continue; // clean subtree
            var childState = default(NodeState);
            var crt = cgo.GetComponent<RectTransform>();
            if (childSelf || crt == null) Place(child, crt, in state, ref childState);
            else { childState.Rect = crt.rect; childState.ToCanvas = crt.toCanvas; }
            LayoutNode(cgo, canvas, in childState, childSelf);
        }
        bool pending = false;
        for (int i = 0; i < t.ChildCount && !pending; i++)
        {
            var child = t.GetChild(i);
            pending = child.layoutFlags != 0 && child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed;
        }
        t.layoutFlags = (byte)((t.layoutFlags & ~Transform.LayoutChild) | (pending ? Transform.LayoutChild : 0));
    }

    private static void Place(Transform child, RectTransform? rt, in NodeState parent, ref NodeState state)
    {
        Vector2 aMin = rt?.AnchorMin ?? Vector2.Zero, aMax = rt?.AnchorMax ?? Vector2.One;
        Vector2 pivot = rt?.Pivot ?? new Vector2(0.5f), sizeDelta = rt?.SizeDelta ?? Vector2.Zero;
        var p = parent.Rect;
        var aMinP = p.Position + aMin * p.Size;
        var aMaxP = p.Position + aMax * p.Size;
        var size = aMaxP - aMinP + sizeDelta;
        if (rt != null)
        {
            var grid = rt.GameObject.GetComponent<GridLayoutGroup>();
            if (grid != null && grid.Enabled && grid.FitToContent(ref size)) rt.SizeDelta = size - (aMaxP - aMinP);
        }
        var lp = child.LocalPosition;
        var pivotPos = aMinP + (aMaxP - aMinP) * pivot + new Vector2(lp.X, lp.Y);
        state.Rect = new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var local = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation)
                    * Matrix4x4.CreateTranslation(pivotPos.X, pivotPos.Y, lp.Z);
        state.ToCanvas = local * parent.ToCanvas;
    }
}
