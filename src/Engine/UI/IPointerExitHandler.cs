namespace Sniper.Engine;

/// <summary>Told when the pointer leaves it and all its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called in the UI pointer pass of the frame the pointer left.</summary>
    void OnPointerExit(PointerEventData eventData);
}
