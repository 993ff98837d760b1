namespace Sniper.Engine;

/// <summary>Told when a drag that began on it ends with the release.</summary>
public interface IEndDragHandler
{
    /// <summary>Called once, after the pointer-up and click events of the release.</summary>
    void OnEndDrag(PointerEventData eventData);
}
