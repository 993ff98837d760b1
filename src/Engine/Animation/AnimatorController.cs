namespace Sniper.Engine;

/// <summary>An animator's definition: its states, the state it starts in and the transitions open from any state.</summary>
public sealed class AnimatorController
{
    /// <summary>Makes an empty controller.</summary>
    public AnimatorController(string name = "") => Name = name ?? "";

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The states; names are unique (the first one wins).</summary>
    public List<AnimatorState> States { get; } = new();

    /// <summary>The state it starts in; the first state when not set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Transitions tried from whatever state is current, before that state's own.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>Adds a state and returns it.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false, TransformClip? clip = null)
    {
        var state = new AnimatorState(name, length, loop, clip);
        States.Add(state);
        return state;
    }

    /// <summary>Adds a transition open from any state and returns it.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, params AnimatorCondition[] conditions)
    {
        var transition = new AnimatorTransition(to, conditions);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state with a name, or null.</summary>
    public AnimatorState? FindState(string? name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }
        return null;
    }

    /// <summary>The state it starts in, or null when it has none.</summary>
    public AnimatorState? GetDefaultState() => FindState(DefaultState) ?? (States.Count > 0 ? States[0] : null);
}
