namespace Sniper.Engine;

/// <summary>Told when the pointer comes over it or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called in the UI pointer pass of the frame the pointer arrived.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
