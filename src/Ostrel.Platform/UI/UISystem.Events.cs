/*
 * Feeds pointer, wheel and typed input to the components that handle them. ProcessEvents finds the
 * object under the pointer from the areas left by the last gathering, updates the hover, replays
 * presses and releases, then passes on the wheel and typing. GetHandler climbs from the hit object
 * to the nearest one with a fitting component, and Execute calls the fitting components there.
 * Press stores the targets that Move and Release use, so a gesture stays with the objects it began
 * on. One PointerEventData is shared by all calls, so handlers see it change between events.
 */
using System.Numerics;
using Ostrel.Platform.Core;
using Ostrel.Platform.Input;

namespace Ostrel.Platform.UI;

public sealed partial class UISystem
{
    private readonly PointerEventData pointer = new();
    /// <summary>
    /// The last three are chosen by Press and cleared by Release; hovered lives on between
    /// gestures.
    /// </summary>
    private GameObject? hovered, downTarget, clickCandidate, dragCandidate;
    private bool pressActive;
    private Vector2 lastPosition;
    internal InputField? focused;
    /// <summary>
    /// Set when a handler is called or a focused field is given typing, so it tells that user code
    /// may have changed the interface.
    /// </summary>
    private bool eventsDelivered;

    /// <summary>The topmost object whose graphic catches the screen point, by the last layout pass; null for none.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        GatherDrawIfStale(); // the pass after this frame's events, as the screen shows it
        return HitAt(screen);
    }

    private GameObject? HitAt(Vector2 screen)
    {
        // Areas are stored back to front, so walking from the end meets the topmost first. An
        // entry may be older than the object's present state, hence the checks for destroyed and
        // disabled graphics.
        for (int i = raycasts.Count - 1; i >= 0; i--)
        {
            var e = raycasts[i];
            if (e.Graphic.IsDestroyed || !e.Graphic.IsActiveAndEnabled) continue;
            if (e.Clipped && !e.Clip.Contains(screen)) continue;
            if (InQuad(screen, e.C0, e.C1, e.C2, e.C3)) return e.Graphic.GameObject;
        }
        return null;
    }

    private static bool InQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Each value tells on which side of one edge the point lies. For a square from (0,0) to
        // (10,10), the point (5,5) gives 50 four times and is inside; (15,5) gives both 50 and -50
        // and is outside. Only mixed signs reject, so either winding works and points on an edge
        // count as inside.
        float s0 = Cross(b - a, p - a), s1 = Cross(c - b, p - b), s2 = Cross(d - c, p - c), s3 = Cross(a - d, p - d);
        bool neg = s0 < 0 || s1 < 0 || s2 < 0 || s3 < 0, pos = s0 > 0 || s1 > 0 || s2 > 0 || s3 > 0;
        return !(neg && pos);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private void ProcessEvents()
    {
        var es = EventSystem;
        if (es == null || !es.IsActiveAndEnabled || es.IsDestroyed)
        {
            // Text typed while no event system is active is dropped here, so it does not reach a
            // field later.
            TextInput.Clear();
            return;
        }
        var input = runtime.Input;
        var pos = input.PointerPosition;
        pointer.Position = pos;
        pointer.Delta = pos - lastPosition;
        lastPosition = pos;
        var hit = HitAt(pos);
        pointer.PointerCurrentRaycast = hit;
        UpdateHover(hit);

        // Every press and release of the frame in turn, so a click quicker than a frame is still a click.
        int edges = input.PointerEdgeCount;
        // A drag advances only in frames without a press or release; Press and Release handle the
        // others.
        if (edges == 0 && pressActive && input.PointerHeld) Move(es);
        for (int i = 0; i < edges; i++)
        {
            if (input.PointerEdge(i)) Press(hit);
            else if (pressActive) Release(hit);
        }

        if (input.Wheel != 0)
        {
            pointer.ScrollDelta = input.Wheel;
            Execute<IScrollHandler>(GetHandler<IScrollHandler>(hit), static (h, d) => h.OnScroll(d));
            // The event data is reused, so the wheel value must not linger into later events.
            pointer.ScrollDelta = 0;
        }
        ProcessTyping(input);
    }

    private void UpdateHover(GameObject? hit)
    {
        var enter = GetHandler<IPointerEnterHandler>(hit);
        // Handlers are compared, not hits, so moving between two children of one handling parent
        // sends neither exit nor enter.
        if (enter == hovered) return;
        if (hovered != null && !hovered.IsDestroyed) Execute<IPointerExitHandler>(hovered, static (h, d) => h.OnPointerExit(d));
        hovered = enter;
        Execute<IPointerEnterHandler>(enter, static (h, d) => h.OnPointerEnter(d));
    }

    private void Press(GameObject? hit)
    {
        pointer.PressPosition = pointer.Position;
        pointer.Dragging = false;
        // Reset before OnInitializePotentialDrag runs below, so a handler can turn the threshold
        // off for this press alone.
        pointer.UseDragThreshold = true;
        // Pressing outside the focused field ends its edit before the new target hears of the
        // press; a press on the field or its children keeps it.
        if (focused != null && (hit == null || !hit.Transform.IsChildOf(focused.Transform))) focused.EndEdit();
        downTarget = GetHandler<IPointerDownHandler>(hit);
        Execute<IPointerDownHandler>(downTarget, static (h, d) => h.OnPointerDown(d));
        clickCandidate = GetHandler<IPointerClickHandler>(hit);
        dragCandidate = GetHandler<IDragHandler>(hit);
        pointer.PointerPress = downTarget ?? clickCandidate;
        pointer.PointerDrag = dragCandidate;
        Execute<IInitializePotentialDragHandler>(dragCandidate, static (h, d) => h.OnInitializePotentialDrag(d));
        pressActive = true;
    }

    private void Move(EventSystem es)
    {
        if (dragCandidate == null || dragCandidate.IsDestroyed) return;
        if (!pointer.Dragging)
        {
            float threshold = es.PixelDragThreshold;
            // Squared distances avoid a root: with a threshold of 10, a move of (6,8) gives 100
            // against 100 and begins the drag. The inequality test keeps a threshold of zero from
            // starting a drag without movement.
            bool begin = pointer.UseDragThreshold
                ? Vector2.DistanceSquared(pointer.Position, pointer.PressPosition) >= threshold * threshold && pointer.Position != pointer.PressPosition
                : pointer.Delta != Vector2.Zero;
            if (!begin) return;
            pointer.Dragging = true;
            Execute<IBeginDragHandler>(dragCandidate, static (h, d) => h.OnBeginDrag(d));
        }
        if (pointer.Delta != Vector2.Zero) Execute<IDragHandler>(dragCandidate, static (h, d) => h.OnDrag(d));
    }

    private void Release(GameObject? hit)
    {
        // The object that took the press gets the release wherever the pointer is now. A drag then
        // ends without a click; otherwise the click needs the same click handler under the pointer
        // as at the press.
        Execute<IPointerUpHandler>(downTarget, static (h, d) => h.OnPointerUp(d));
        if (pointer.Dragging) Execute<IEndDragHandler>(dragCandidate, static (h, d) => h.OnEndDrag(d));
        else if (clickCandidate != null && GetHandler<IPointerClickHandler>(hit) == clickCandidate)
            Execute<IPointerClickHandler>(clickCandidate, static (h, d) => h.OnPointerClick(d));
        pressActive = false;
        pointer.Dragging = false;
        pointer.PointerPress = pointer.PointerDrag = null;
        downTarget = clickCandidate = dragCandidate = null;
    }

    private void ProcessTyping(InputState input)
    {
        var field = focused;
        // A field that was destroyed or disabled loses the focus without EndEdit being called.
        if (field != null && (field.IsDestroyed || !field.IsActiveAndEnabled)) { focused = field = null; }
        if (field == null) { TextInput.Clear(); return; }
        eventsDelivered = true;
        field.ProcessTyping(TextInput, input);
        TextInput.Clear();
    }

    /// <summary>
    /// Sends a whole click to <paramref name="target"/> as a pointer would: down and up to the first object
    /// upward that takes them, then the click to the first that handles clicks. False when nothing took the click.
    /// </summary>
    public bool SendClick(GameObject target)
    {
        var rt = target.GetComponent<RectTransform>();
        pointer.Position = pointer.PressPosition = rt?.ScreenCenter ?? Vector2.Zero;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.PointerCurrentRaycast = target;
        var down = GetHandler<IPointerDownHandler>(target);
        Execute<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
        Execute<IPointerUpHandler>(down, static (h, d) => h.OnPointerUp(d));
        var click = GetHandler<IPointerClickHandler>(target);
        // The result covers the click alone: a target that takes only down and up still gives
        // false.
        return Execute<IPointerClickHandler>(click, static (h, d) => h.OnPointerClick(d));
    }

    /// <summary>The first object from <paramref name="start"/> upward with an enabled component implementing <typeparamref name="T"/>.</summary>
    public static GameObject? GetHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var list = t.GameObject.components;
            for (int i = 0; i < list.Count; i++)
                if (list[i] is T && list[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    private bool Execute<T>(GameObject? go, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.IsDestroyed) return false;
        bool any = false;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            // Tested just before each call, as an earlier handler may have disabled a later
            // component.
            if (list[i] is T handler && list[i].IsActiveAndEnabled)
            {
                call(handler, pointer);
                any = true;
                eventsDelivered = true;
            }
        }
        return any;
    }
}
