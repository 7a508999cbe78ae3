namespace Ostrel.Platform.UI;

/// <summary>Receives end drag events from the event system.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer of a drag went up.</summary>
    void OnEndDrag(PointerEventData eventData);
}
