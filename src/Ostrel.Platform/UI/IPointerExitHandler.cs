namespace Ostrel.Platform.UI;

/// <summary>Receives pointer exit events from the event system.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the object.</summary>
    void OnPointerExit(PointerEventData eventData);
}
