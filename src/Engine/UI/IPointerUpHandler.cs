namespace Sniper.Engine;

/// <summary>Receives the release of a pointer that was pressed on it, wherever the release happens.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called in the UI pointer pass of the frame the button went up.</summary>
    void OnPointerUp(PointerEventData eventData);
}
