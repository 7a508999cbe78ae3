namespace Ostrel.Platform.UI;

/// <summary>Receives begin drag events from the event system.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer pressed on the object moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
