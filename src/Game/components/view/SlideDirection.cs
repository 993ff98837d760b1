namespace Sniper;

/// <summary>The side a sliding screen comes in from and goes out to.</summary>
public enum SlideDirection
{
    /// <summary>No slide.</summary>
    NOTHING = 0,

    /// <summary>From and to the right edge.</summary>
    RIGHT = 1,

    /// <summary>From and to the left edge.</summary>
    LEFT = 2,

    /// <summary>Count marker; slides nowhere.</summary>
    END = 3,
}
