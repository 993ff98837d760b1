namespace Sniper;

/// <summary>Which hook of the touch receivers an event is offered to.</summary>
internal enum TouchOffer
{
    Down,
    Drag,
    Up,
}
