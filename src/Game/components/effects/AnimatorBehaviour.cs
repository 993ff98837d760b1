using System.Diagnostics.CodeAnalysis;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Drives the engine animator on its object or below by name: plays states (the default one at the first
/// frame), fires triggers, sets bools and speed, and tells whether the state it last played has ended.
/// Without an animator every operation does nothing and the queries read false and 0.
/// </summary>
public sealed class AnimatorBehaviour : Behaviour
{
    internal Animator? animator;
    internal string? currentName;

    /// <summary>The state played at the first frame and by <see cref="Default"/>, and just before every <see cref="Play"/>.</summary>
    public string? DefaultAnimationName;

    /// <summary>The animator: found on the object or its active children, else its inactive ones, and kept.</summary>
    public Animator? Animator
    {
        get
        {
            if (!animator.IsAlive())
            {
                animator = GetComponentInChildren<Animator>() ?? GetComponentInChildren<Animator>(includeInactive: true);
            }
            return animator;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        animator = GetComponentInChildren<Animator>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsValid(DefaultAnimationName))
        {
            Play(DefaultAnimationName, 1);
        }
    }

    /// <summary>Plays a state at a speed, by way of the default state; the last name given again does not restart it.</summary>
    public void Play(string? name, float speed)
    {
        if (!IsValid(name) || name == currentName)
        {
            return;
        }
        currentName = name;
        if (Animator is not { } a)
        {
            return;
        }
        if (IsValid(DefaultAnimationName))
        {
            a.Play(DefaultAnimationName);
        }
        a.Play(name);
        a.Speed = speed;
    }

    /// <summary>Plays the default state at speed 1.</summary>
    public void Default() => Play(DefaultAnimationName, 1);

    /// <summary>Sets a trigger.</summary>
    public void Trigger(string? name)
    {
        if (IsValid(name) && Animator is { } a)
        {
            a.SetTrigger(name);
        }
    }

    /// <summary>Sets a bool parameter.</summary>
    public void Bool(string? name, bool value)
    {
        if (IsValid(name) && Animator is { } a)
        {
            a.SetBool(name, value);
        }
    }

    /// <summary>Sets the playback speed.</summary>
    public void SetSpeed(float speed)
    {
        if (Animator is { } a)
        {
            a.Speed = speed;
        }
    }

    /// <summary>Gives the animator another controller.</summary>
    public void Set(AnimatorController? controller)
    {
        if (controller is not null && Animator is { } a)
        {
            a.Controller = controller;
        }
    }

    /// <summary>Whether the current state has this name.</summary>
    public bool IsName(string? name) => IsValid(name) && Animator is { } a && a.IsInState(name);

    /// <summary>Normalised time of the current state (1 = one full cycle played).</summary>
    public float GetNormalizeTime() => Animator is { } a ? a.GetCurrentState().NormalizedTime : 0;

    /// <summary>True once the state last played has run a full cycle or the animator has left it.</summary>
    public bool IsEnd() => Animator is not null && (GetNormalizeTime() >= 1 || !IsName(currentName));

    /// <summary>Message form of <see cref="Play"/>: a state name, at speed 1.</summary>
    public void funcPlay(object? wParam, object? lParam)
    {
        if (wParam is string name)
        {
            Play(name, 1);
        }
    }

    /// <summary>Message form of <see cref="Bool"/>: a parameter name and a boxed bool, true when none.</summary>
    public void funcBool(object? wParam, object? lParam)
    {
        if (wParam is string name)
        {
            Bool(name, lParam is not bool value || value);
        }
    }

    /// <summary>Message form of <see cref="SetSpeed"/>: a boxed float.</summary>
    public void funcSetSpeed(object? wParam, object? lParam)
    {
        if (wParam is float speed)
        {
            SetSpeed(speed);
        }
    }

    private static bool IsValid([NotNullWhen(true)] string? name) => GameUtil.IsNotEmpty(name);
}
