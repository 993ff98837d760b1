namespace Sniper.Engine;

/// <summary>Receives a click: a press and a release both over it (or over children without a click handler).</summary>
public interface IPointerClickHandler
{
    /// <summary>Called after the pointer-up events of the release.</summary>
    void OnPointerClick(PointerEventData eventData);
}
