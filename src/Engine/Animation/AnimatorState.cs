namespace Sniper.Engine;

/// <summary>A state of an animator: a length, a loop flag, an optional clip, transitions and an exit-time next state.</summary>
public sealed class AnimatorState
{
    private readonly float length;

    /// <summary>Makes a state; a length of 0 takes the clip's length.</summary>
    public AnimatorState(string name, float length, bool loop = false, TransformClip? clip = null)
    {
        Name = name ?? "";
        this.length = length;
        Loop = loop;
        Clip = clip;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>Seconds of one cycle at speed 1 (the clip stretches to it).</summary>
    public float Length => length > 0 ? length : Clip?.Length ?? 0;

    /// <summary>Whether the clip repeats.</summary>
    public bool Loop { get; }

    /// <summary>The clip the state plays, if any.</summary>
    public TransformClip? Clip { get; }

    /// <summary>The state's own speed, multiplied with the animator's.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state it moves to by itself once its normalised time reaches <see cref="ExitTime"/>, if any.</summary>
    public string? Next { get; set; }

    /// <summary>Normalised time at which it moves to <see cref="Next"/>.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Transitions out of this state, tried in order.</summary>
    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Adds a transition out of this state and returns it.</summary>
    public AnimatorTransition AddTransition(string to, params AnimatorCondition[] conditions)
    {
        var transition = new AnimatorTransition(to, conditions);
        Transitions.Add(transition);
        return transition;
    }
}
