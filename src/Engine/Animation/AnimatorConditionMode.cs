namespace Sniper.Engine;

/// <summary>How a transition condition reads its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool that is true, or a trigger that is set (and is used up by the transition).</summary>
    If,

    /// <summary>A bool that is false, or a trigger that is not set.</summary>
    IfNot,

    /// <summary>A float above the threshold.</summary>
    Greater,

    /// <summary>A float below the threshold.</summary>
    Less,
}
