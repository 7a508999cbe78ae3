namespace Ostrel.Platform.UI;

/// <summary>Receives drag events from the event system.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during a drag of the object (each frame it moves).</summary>
    void OnDrag(PointerEventData eventData);
}
