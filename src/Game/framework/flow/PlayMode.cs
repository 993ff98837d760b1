namespace Sniper;

/// <summary>What the start-up step loads: a stage (NOTHING) or the challenge.</summary>
public enum PlayMode
{
    NOTHING = 0,
    CHALLENGE = 1,
    END = 2,
}
