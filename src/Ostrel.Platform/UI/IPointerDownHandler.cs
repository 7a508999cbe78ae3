namespace Ostrel.Platform.UI;

/// <summary>Receives pointer down events from the event system.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over the object.</summary>
    void OnPointerDown(PointerEventData eventData);
}
