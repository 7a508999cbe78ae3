/*
 * Appends a short word to a list for each pointer event its object receives, so a test can compare
 * the whole sequence.
 */
using Ostrel.Platform.Core;
using Ostrel.Platform.UI;

namespace Ostrel.Platform.Tests.UI;

/// <summary>Records the pointer events its object receives.</summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public float DragDistance;

    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
    /// <summary>
    /// Successive drags are folded into one entry, so the list does not depend on the number of
    /// moves. Reading the last entry needs a non-empty list, so an earlier event such as "begin"
    /// must come first. The distance is signed and sums X alone.
    /// </summary>
    public void OnDrag(PointerEventData e) { if (Events[^1] != "drag") Events.Add("drag"); DragDistance += e.Delta.X; }
    public void OnEndDrag(PointerEventData e) => Events.Add("end");
}
