namespace Ostrel.Platform.UI;

/// <summary>Receives initialize potential drag events from the event system.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>The pointer went down on an object that can be dragged; clearing the threshold flag starts the drag at once.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
