namespace Sniper.Engine;

/// <summary>Told when a press on it starts moving beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called once per drag, before the first drag event.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
