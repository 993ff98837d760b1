namespace Sniper.Engine;

/// <summary>A move to another state once all conditions hold (and, when set, once the exit time is reached).</summary>
public sealed class AnimatorTransition
{
    /// <summary>Makes a transition to a state.</summary>
    public AnimatorTransition(string to, params AnimatorCondition[] conditions)
    {
        To = to;
        Conditions.AddRange(conditions);
    }

    /// <summary>The name of the state it goes to.</summary>
    public string To { get; }

    /// <summary>The tests that must all hold.</summary>
    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>When set, the normalised time of the current state it waits for.</summary>
    public float? ExitTime { get; set; }

    /// <summary>For a transition from any state: whether it may restart the state it goes to.</summary>
    public bool CanTransitionToSelf { get; set; }
}
