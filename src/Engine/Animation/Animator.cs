namespace Sniper.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/>: advances the current state each update, takes the first
/// transition whose conditions hold (from any state first, then the state's own, then its exit-time next state),
/// and writes the state's clip to the transforms below it.
/// </summary>
public sealed class Animator : Behaviour
{
    private const int MaxChangesPerUpdate = 8;

    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly HashSet<string> triggers = new();
    private readonly List<Transform?> targets = new();
    private AnimatorController? controller;
    private AnimatorState? current;
    private float stateTime;
    private bool bindingsDirty;

    /// <summary>The definition it plays; setting another one enters its default state at once.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
            {
                return;
            }
            controller = value;
            Enter(controller?.GetDefaultState(), 0);
        }
    }

    /// <summary>Playback speed of every state (0 holds the pose; transitions on parameters still happen).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on unscaled time, so it keeps playing while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The current state's name, or "" when there is none.</summary>
    public string CurrentStateName => current?.Name ?? "";

    /// <summary>The current state's name and normalised time.</summary>
    public AnimatorStateInfo GetCurrentState() =>
        current is null ? new AnimatorStateInfo("", 0, 0, false) : new AnimatorStateInfo(current.Name, NormalizedTime, current.Length, current.Loop);

    /// <summary>True when the current state has this name.</summary>
    public bool IsInState(string? name) => current is not null && name is not null && current.Name == name;

    /// <summary>Enters a state at once, at a normalised time, and writes its pose; an unknown name is logged and changes nothing.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warn($"Animator on \"{Name}\": no state \"{stateName}\" in controller \"{controller?.Name}\".");
            return;
        }
        Enter(state, normalizedTime * state.Length);
    }

    /// <summary>Sets a trigger; it stays set until a transition takes it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            triggers.Add(name);
        }
    }

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => triggers.Remove(name ?? "");

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value)
    {
        if (!string.IsNullOrEmpty(name))
        {
            bools[name] = value;
        }
    }

    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name ?? "", out var v) && v;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value)
    {
        if (!string.IsNullOrEmpty(name))
        {
            floats[name] = value;
        }
    }

    /// <summary>A float parameter; 0 when never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name ?? "", out var v) ? v : 0;

    /// <summary>Advances by some seconds of time (before speed), takes due transitions and writes the pose.</summary>
    public void Advance(float dt)
    {
        if (current is null)
        {
            if (controller?.GetDefaultState() is not { } start)
            {
                return;
            }
            Enter(start, 0);
        }
        stateTime += dt * Speed * current!.Speed;
        for (var i = 0; i < MaxChangesPerUpdate && TakeTransition(); i++)
        {
        }
        ApplyPose();
    }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        base.OnCreate();
        if (current is null)
        {
            Enter(controller?.GetDefaultState(), 0);
        }
        else
        {
            ApplyPose();
        }
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    private float NormalizedTime => current is null ? 0 : current.Length > 0 ? stateTime / current.Length : 1;

    private bool TakeTransition()
    {
        if (controller is null || current is null)
        {
            return false;
        }
        foreach (var t in controller.AnyStateTransitions)
        {
            if ((t.CanTransitionToSelf || t.To != current.Name) && Holds(t) && TakeTo(t))
            {
                return true;
            }
        }
        foreach (var t in current.Transitions)
        {
            if (Holds(t) && TakeTo(t))
            {
                return true;
            }
        }
        if (current.Next is { } next && NormalizedTime >= current.ExitTime)
        {
            var carry = stateTime - current.ExitTime * current.Length;
            var target = controller.FindState(next);
            if (target is null)
            {
                Log.Warn($"Animator on \"{Name}\": state \"{current.Name}\" moves on to unknown state \"{next}\".");
                current.Next = null;
                return false;
            }
            Enter(target, MathF.Max(carry, 0));
            return true;
        }
        return false;
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && NormalizedTime < exit)
        {
            return false;
        }
        foreach (var c in t.Conditions)
        {
            var holds = c.Mode switch
            {
                AnimatorConditionMode.If => bools.TryGetValue(c.Parameter, out var on) ? on : triggers.Contains(c.Parameter),
                AnimatorConditionMode.IfNot => bools.TryGetValue(c.Parameter, out var on) ? !on : !triggers.Contains(c.Parameter),
                AnimatorConditionMode.Greater => GetFloat(c.Parameter) > c.Threshold,
                _ => GetFloat(c.Parameter) < c.Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    private bool TakeTo(AnimatorTransition t)
    {
        var target = controller?.FindState(t.To);
        if (target is null)
        {
            return false;
        }
        foreach (var c in t.Conditions)
        {
            if (c.Mode == AnimatorConditionMode.If)
            {
                triggers.Remove(c.Parameter);
            }
        }
        Enter(target, 0);
        return true;
    }

    // Binding waits for creation, so a template may add the animator before the children its clips drive.
    private void Enter(AnimatorState? state, float time)
    {
        current = state;
        stateTime = time;
        bindingsDirty = true;
        if (Created)
        {
            ApplyPose();
        }
    }

    private void Bind(TransformClip clip)
    {
        bindingsDirty = false;
        targets.Clear();
        foreach (var curve in clip.Curves)
        {
            var target = curve.Path.Length == 0 ? Transform : Transform.Find(curve.Path);
            if (target is null)
            {
                Log.Warn($"Animator on \"{Name}\": clip \"{clip.Name}\" drives \"{curve.Path}\", which is not below it.");
            }
            targets.Add(target);
        }
    }

    private void ApplyPose()
    {
        if (current?.Clip is not { } clip || !IsAttached)
        {
            return;
        }
        if (bindingsDirty)
        {
            Bind(clip);
        }
        var normalized = NormalizedTime;
        var cycle = current.Loop ? normalized - MathF.Floor(normalized) : Maths.Clamp01(normalized);
        clip.Apply(cycle * clip.Length, targets);
    }
}
