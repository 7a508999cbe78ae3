namespace Ostrel.Platform.UI;

/// <summary>Receives scroll events from the event system.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel moved over the object.</summary>
    void OnScroll(PointerEventData eventData);
}
