namespace Ostrel.Platform.UI;

/// <summary>Receives pointer up events from the event system.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down over the object went up (wherever it is).</summary>
    void OnPointerUp(PointerEventData eventData);
}
