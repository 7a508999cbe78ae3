namespace Ostrel.Platform.UI;

/// <summary>Receives pointer click events from the event system.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up over the object without a drag.</summary>
    void OnPointerClick(PointerEventData eventData);
}
