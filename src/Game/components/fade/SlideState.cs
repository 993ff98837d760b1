namespace Sniper;

/// <summary>Where a slide or a fade stands.</summary>
public enum SlideState
{
    /// <summary>Idle: never slid, or a fade finished.</summary>
    NOTHING = 0,

    /// <summary>Coming in (or in).</summary>
    IN = 1,

    /// <summary>Going out.</summary>
    OUT = 2,

    /// <summary>Count marker.</summary>
    END = 3,
}
