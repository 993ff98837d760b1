using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Hands the pointer-down events of its object to whoever listens, also to components that sleep (disabled)
/// until a press wakes them: the UI event system only calls enabled handlers.
/// </summary>
public sealed class PointerDownTrigger : Behaviour, IPointerDownHandler
{
    /// <summary>Raised with the event of each press on the object.</summary>
    public event Action<PointerEventData>? onDown;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(eventData);
}
