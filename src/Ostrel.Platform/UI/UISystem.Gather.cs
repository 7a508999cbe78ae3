/*
 * Walks the canvases depth first and leaves the hit areas, the cached screen corners and, on
 * request, the draw list. Walk brings the layout up to date first, since the rectangles and
 * matrices read here come from it; GatherCanvas then sets the output matrix and Gather recurses
 * through the objects. Inherited alpha, blocking, interactability and clipping travel down in a
 * NodeState copied for each child, so siblings do not affect one another. The fields drawing,
 * canvasToOut and worldCanvas hold for the walk in progress, so walks must not overlap.
 */
using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

// Gathering: every shown object of every canvas, from the rectangles the layout pass left, for what changes
// without a new layout (canvas groups, interactable states, text meshes, the canvas's own placement): the
// hit areas and, when drawing, the draw list. World-space canvases take no pointer, so they are gathered only
// to draw: a bar over an enemy that only moves costs its draw items and no layout.
public sealed partial class UISystem
{
    private readonly List<RaycastEntry> raycasts = new(128);
    private bool drawing;
    private Matrix4x4 canvasToOut; // interface units of the canvas being walked to pixels (overlay) or world (world space)
    private bool worldCanvas;

    /// <summary>
    /// Rect is in the node's own units with its pivot at the origin, and ToCanvas carries it to
    /// canvas units. Clip is in screen pixels and means something only when Clipped is set. The
    /// layout pass fills just the rectangle and matrix.
    /// </summary>
    private struct NodeState
    {
        public Matrix4x4 ToCanvas;
        public UIRect Rect;
        public float Alpha;
        public bool Blocks, Interactable, Clipped;
        public UIRect Clip;
    }

    /// <summary>
    /// A copy of what hit-testing needs in screen pixels, corners running round from the top left,
    /// so that a pointer test needs no new walk.
    /// </summary>
    internal struct RaycastEntry
    {
        public UIGraphic Graphic;
        public Vector2 C0, C1, C2, C3;
        public bool Clipped;
        public UIRect Clip;
    }

    private void Walk(bool draw)
    {
        Layout();
        drawing = draw;
        raycasts.Clear();
        // A pass for hit areas alone leaves the previous draw list as it was.
        if (draw) drawList.Clear();
        // World canvases go first so that overlays are painted over them.
        for (int pass = 0; pass < 2; pass++)
        {
            var mode = pass == 0 ? CanvasRenderMode.WorldSpace : CanvasRenderMode.ScreenSpaceOverlay;
            if (mode == CanvasRenderMode.WorldSpace && !draw) continue;
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (c.RenderMode != mode || !c.IsActiveAndEnabled || c.IsDestroyed || !c.IsRoot) continue;
                GatherCanvas(c);
            }
        }
        drawing = false;
    }

    private void GatherCanvas(Canvas canvas)
    {
        var rt = canvas.RectTransform;
        var state = new NodeState { Alpha = 1f, Blocks = true, Interactable = true, Rect = rt.rect, ToCanvas = rt.toCanvas };
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            float s = canvas.scaleFactor;
            // Flips y up into y down and moves the origin to the top left: at scale 2 on a screen
            // 1080 high, (100, 50) becomes (200, 980).
            canvasToOut = Matrix4x4.CreateScale(s, -s, 1) * Matrix4x4.CreateTranslation(0, ScreenSize.Y, 0);
            worldCanvas = false;
        }
        else
        {
            canvasToOut = canvas.Transform.LocalToWorld;
            worldCanvas = true;
        }
        Gather(canvas.GameObject, ref state);
    }

    private void Gather(GameObject go, ref NodeState state)
    {
        RectTransform? rt = null;
        CanvasGroup? group = null;
        Selectable? selectable = null;
        UIGraphic? graphic = null;
        bool mask = false;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case RectTransform r: rt = r; break;
                case CanvasGroup g when g.Enabled: group = g; break;
                case Selectable s when s.Enabled: selectable ??= s; break;
                case UIGraphic gr when gr.Enabled: graphic ??= gr; break;
                case RectMask m when m.Enabled: mask = true; break;
            }
        }
        if (group != null)
        {
            // Groups combine down the tree: 0.5 inside 0.5 draws at 0.25, and a child group cannot
            // restore blocking or interactability that a parent took away.
            state.Alpha *= group.Alpha;
            state.Blocks &= group.BlocksRaycasts;
            state.Interactable &= group.Interactable;
        }
        // Vectors multiply from the left, so the node's own matrix applies first and the canvas's
        // output matrix second.
        var toOut = state.ToCanvas * canvasToOut;
        var r0 = state.Rect;
        Vector3 w0 = Vector3.Transform(new Vector3(r0.XMin, r0.YMax, 0), toOut), w1 = Vector3.Transform(new Vector3(r0.XMax, r0.YMax, 0), toOut);
        Vector3 w2 = Vector3.Transform(new Vector3(r0.XMax, r0.YMin, 0), toOut), w3 = Vector3.Transform(new Vector3(r0.XMin, r0.YMin, 0), toOut);
        if (rt != null)
        {
            rt.toScreen = toOut;
            rt.interactableInGroups = state.Interactable;
            if (worldCanvas) { rt.c0 = rt.c1 = rt.c2 = rt.c3 = default; }
            else { rt.c0 = new(w0.X, w0.Y); rt.c1 = new(w1.X, w1.Y); rt.c2 = new(w2.X, w2.Y); rt.c3 = new(w3.X, w3.Y); }
        }
        // Runs before the graphic is emitted, so a tint changed by this refresh shows in the same
        // pass.
        selectable?.RefreshState(state.Interactable);
        if (graphic != null)
        {
            // The mesh must be current before Emit reads its vertices.
            if (graphic is UIText text) text.RebuildIfNeeded(r0, this);
            if (!worldCanvas && state.Blocks && graphic.RaycastTarget)
                raycasts.Add(new RaycastEntry { Graphic = graphic, C0 = new(w0.X, w0.Y), C1 = new(w1.X, w1.Y), C2 = new(w2.X, w2.Y), C3 = new(w3.X, w3.Y), Clipped = state.Clipped, Clip = state.Clip });
            if (drawing) Emit(graphic, in state, toOut, w0, w1, w2, w3);
        }
        // Set after the object's own graphic was handled, so a mask clips its descendants and not
        // itself. Nested masks intersect, so the clip can only shrink.
        if (mask && !worldCanvas)
        {
            var bounds = Bounds(w0, w1, w2, w3);
            state.Clip = state.Clipped ? UIRect.Intersect(state.Clip, bounds) : bounds;
            state.Clipped = true;
        }
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var cgo = child.GameObject;
            if (!cgo.ActiveSelf || cgo.IsDestroyed) continue;
            // A fresh copy per child keeps its groups and masks from leaking to the next sibling.
            var childState = state;
            var crt = cgo.GetComponent<RectTransform>();
            if (crt != null) { childState.Rect = crt.rect; childState.ToCanvas = crt.toCanvas; }
            else Place(child, null, in state, ref childState); // stretched over the parent, as laid out
            Gather(cgo, ref childState);
        }
    }

    /// <summary>
    /// The upright box around four corners, so a rotated mask clips to its bounding box and not to
    /// its slanted edges.
    /// </summary>
    private static UIRect Bounds(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new UIRect(x0, y0, x1 - x0, y1 - y0);
    }
}
