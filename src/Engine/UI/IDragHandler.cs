namespace Sniper.Engine;

/// <summary>Receives the movement of a pointer pressed on it while it drags.</summary>
public interface IDragHandler
{
    /// <summary>Called in each frame of the drag in which the pointer moved.</summary>
    void OnDrag(PointerEventData eventData);
}
