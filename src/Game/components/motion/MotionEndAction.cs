namespace Sniper;

/// <summary>What a timed motion does when it completes.</summary>
public enum MotionEndAction
{
    /// <summary>Nothing.</summary>
    NOTHING = 0,

    /// <summary>The motion component is destroyed.</summary>
    COMPONENT_DESTROY = 1,

    /// <summary>The motion's whole object is destroyed.</summary>
    DESTROY = 2,

    /// <summary>Count marker; acts like <see cref="NOTHING"/>.</summary>
    END = 3,
}
