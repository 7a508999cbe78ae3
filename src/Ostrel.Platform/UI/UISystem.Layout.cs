using System.Numerics;
using Ostrel.Platform.Core;

namespace Ostrel.Platform.UI;

public sealed partial class UISystem
{
    private readonly List<RaycastEntry> raycasts = new(128);
    private int stamp;
    private bool drawing;
    private Matrix4x4 canvasToOut; // interface units of the canvas being walked to pixels (overlay) or world (world space)
    private bool worldCanvas;

    private struct NodeState
    {
        public Matrix4x4 ToCanvas;
        public UIRect Rect;
        public float Alpha;
        public bool Blocks, Interactable, Clipped;
        public UIRect Clip;
    }

    internal struct RaycastEntry
    {
        public UIGraphic Graphic;
        public Vector2 C0, C1, C2, C3;
        public bool Clipped;
        public UIRect Clip;
    }

    private void Walk(bool draw)
    {
        stamp++;
        drawing = draw;
        raycasts.Clear();
        if (draw) DrawList.Clear();
        SortCanvases();
        for (int pass = 0; pass < 2; pass++)
        {
            var mode = pass == 0 ? CanvasRenderMode.WorldSpace : CanvasRenderMode.ScreenSpaceOverlay;
            for (int i = 0; i < canvases.Count; i++)
            {
                var c = canvases[i];
                if (c.RenderMode != mode || !c.IsActiveAndEnabled || c.IsDestroyed || !c.IsRoot) continue;
                VisitCanvas(c);
            }
        }
        drawing = false;
    }

    private void VisitCanvas(Canvas canvas)
    {
        var rt = canvas.RectTransform;
        var state = new NodeState { Alpha = 1f, Blocks = true, Interactable = true };
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            var screen = ScreenSize;
            float s = canvas.ComputeScale(screen);
            canvas.scaleFactor = s;
            var size = new Vector2(screen.X / s, screen.Y / s);
            rt.SizeDelta = size;
            var pivot = rt.Pivot;
            state.Rect = new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            state.ToCanvas = Matrix4x4.CreateTranslation(pivot.X * size.X, pivot.Y * size.Y, 0);
            canvasToOut = Matrix4x4.CreateScale(s, -s, 1) * Matrix4x4.CreateTranslation(0, screen.Y, 0);
            worldCanvas = false;
        }
        else
        {
            canvas.scaleFactor = 1f;
            var size = rt.SizeDelta;
            var pivot = rt.Pivot;
            state.Rect = new UIRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            state.ToCanvas = Matrix4x4.Identity;
            canvasToOut = canvas.Transform.LocalToWorld;
            worldCanvas = true;
        }
        Visit(canvas.GameObject, canvas, ref state);
    }

    private void Visit(GameObject go, Canvas canvas, ref NodeState state)
    {
        RectTransform? rt = null;
        CanvasGroup? group = null;
        Selectable? selectable = null;
        GridLayoutGroup? grid = null;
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
                case GridLayoutGroup l when l.Enabled: grid = l; break;
                case UIGraphic gr when gr.Enabled: graphic ??= gr; break;
                case RectMask m when m.Enabled: mask = true; break;
            }
        }
        if (group != null)
        {
            state.Alpha *= group.Alpha;
            state.Blocks &= group.BlocksRaycasts;
            state.Interactable &= group.Interactable;
        }
        var toOut = state.ToCanvas * canvasToOut;
        var r0 = state.Rect;
        Vector3 w0 = Vector3.Transform(new Vector3(r0.XMin, r0.YMax, 0), toOut), w1 = Vector3.Transform(new Vector3(r0.XMax, r0.YMax, 0), toOut);
        Vector3 w2 = Vector3.Transform(new Vector3(r0.XMax, r0.YMin, 0), toOut), w3 = Vector3.Transform(new Vector3(r0.XMin, r0.YMin, 0), toOut);
        if (rt != null)
        {
            rt.rect = r0;
            rt.toCanvas = state.ToCanvas;
            rt.toScreen = toOut;
            rt.canvas = canvas;
            rt.interactableInGroups = state.Interactable;
            rt.layoutStamp = stamp;
            if (worldCanvas) { rt.c0 = rt.c1 = rt.c2 = rt.c3 = default; }
            else { rt.c0 = new(w0.X, w0.Y); rt.c1 = new(w1.X, w1.Y); rt.c2 = new(w2.X, w2.Y); rt.c3 = new(w3.X, w3.Y); }
        }
        selectable?.RefreshState(state.Interactable);
        if (graphic != null)
        {
            if (graphic is UIText text) text.RebuildIfNeeded(r0, this);
            if (!worldCanvas && state.Blocks && graphic.RaycastTarget)
                raycasts.Add(new RaycastEntry { Graphic = graphic, C0 = new(w0.X, w0.Y), C1 = new(w1.X, w1.Y), C2 = new(w2.X, w2.Y), C3 = new(w3.X, w3.Y), Clipped = state.Clipped, Clip = state.Clip });
            if (drawing) Emit(graphic, in state, toOut, w0, w1, w2, w3);
        }
        if (mask && !worldCanvas)
        {
            var bounds = Bounds(w0, w1, w2, w3);
            state.Clip = state.Clipped ? UIRect.Intersect(state.Clip, bounds) : bounds;
            state.Clipped = true;
        }
        grid?.Arrange(r0);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var cgo = child.GameObject;
            if (!cgo.ActiveSelf || cgo.IsDestroyed) continue;
            var childState = state;
            Place(child, in state, ref childState);
            Visit(cgo, canvas, ref childState);
        }
    }

    private static void Place(Transform child, in NodeState parent, ref NodeState state)
    {
        var rt = child.GameObject.GetComponent<RectTransform>();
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

    private static UIRect Bounds(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new UIRect(x0, y0, x1 - x0, y1 - y0);
    }
}
