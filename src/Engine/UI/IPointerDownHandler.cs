namespace Sniper.Engine;

/// <summary>Receives the press of a pointer over it or over a child without a press handler.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called in the UI pointer pass of the frame the button went down.</summary>
    void OnPointerDown(PointerEventData eventData);
}
