namespace Ostrel.Platform.UI;

/// <summary>Receives pointer enter events from the event system.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the object (or one of its children).</summary>
    void OnPointerEnter(PointerEventData eventData);
}
