namespace Sniper;

/// <summary>When an <see cref="EnableBehaviour"/> sets its object's active state.</summary>
public enum EnableMoment
{
    /// <summary>At creation (same as <see cref="AWAKE"/>).</summary>
    NOTHING = 0,

    /// <summary>At creation.</summary>
    AWAKE = 1,

    /// <summary>Never; the component only goes idle after its first frame.</summary>
    ENABLE = 2,

    /// <summary>At the first frame.</summary>
    START = 3,

    /// <summary>At its first per-frame update.</summary>
    UPDATE = 4,

    /// <summary>Never; stored once the component has acted.</summary>
    END = 5,
}
