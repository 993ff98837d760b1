namespace Sniper;

/// <summary>What a platform touch report says about a finger in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
