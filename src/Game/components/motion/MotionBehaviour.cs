using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A timed eased motion: owns the clock, the easing power, the end action and the completion callback.
/// Subclasses say how a normalised time is applied to their property. Idle (disabled) until started.
/// </summary>
public abstract class MotionBehaviour : DelayBehaviour
{
    /// <summary>Normalised elapsed time; 0 at start, 1 or more when done.</summary>
    protected internal float fProgress;

    /// <summary>Progress per second (1 / duration).</summary>
    public float fSpeed = 1f;

    /// <summary>Exponent of the eased curve.</summary>
    protected internal float fPower = 2f;

    /// <summary>Count the delay and the progress in real frame time.</summary>
    public bool unscaleDeltaTime;

    /// <summary>What completion does.</summary>
    protected internal MotionEndAction endAction = MotionEndAction.NOTHING;

    /// <summary>Run once at completion; made by the first <see cref="SetCallback"/> and reused.</summary>
    protected internal CompletionCallback? callback;

    private bool creationDone;

    /// <summary>Caches the transform and, on the first run only, disables the motion so a placed one stays still.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        EnabledState.DisableOnce(this, ref creationDone);
    }

    /// <summary>Starts or restarts the motion; a duration, power or delay not above 0 keeps that setting.</summary>
    public void StartMotion(float duration, float power, float delay, MotionEndAction endAction)
    {
        EnsureCreated();
        fProgress = 0;
        if (duration > 0)
        {
            fSpeed = 1f / duration;
        }
        if (power > 0)
        {
            fPower = power;
        }
        if (delay > 0)
        {
            this.delay = delay;
        }
        this.endAction = endAction;
        SetEnabled(true);
    }

    /// <summary>Runs the creation hook now when it has not run yet (a start on an object that was never active).</summary>
    protected void EnsureCreated()
    {
        if (!creationDone)
        {
            OnCreate();
        }
    }

    /// <summary>Sets the action run at completion with its two arguments; a null action keeps the current one.</summary>
    public void SetCallback(MessageHandler? action, object? wParam, object? lParam) =>
        callback = CompletionCallback.Store(callback, action, wParam, lParam);

    /// <summary>Stops where it is: no end action, no callback.</summary>
    public void Cencel() => SetEnabled(false);

    /// <summary>True while enabled and active in the hierarchy.</summary>
    public bool IsAction() => IsActiveAndEnabled;

    /// <summary>Changes the enabled state only when it differs.</summary>
    public void SetEnabled(bool on) => EnabledState.Set(this, on);

    /// <summary>Applies the normalised time t (0 to 1) to the property.</summary>
    protected virtual void ApplyMotion(float t)
    {
    }

    /// <summary>Advances the delay, then the progress; completes at progress 1.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var dt = unscaleDeltaTime ? Time.UnscaledDelta : Time.Delta;
        if (delay > 0)
        {
            delay -= dt;
            return;
        }
        fProgress += dt * fSpeed;
        ApplyMotion(MathF.Min(fProgress, 1f));
        if (fProgress >= 1f)
        {
            Complete();
        }
    }

    private void Complete()
    {
        // All bookkeeping first, so an action that starts a new run (or sets a new callback) is not undone.
        SetEnabled(false);
        if (endAction == MotionEndAction.COMPONENT_DESTROY)
        {
            Destroy(this);
        }
        else if (endAction == MotionEndAction.DESTROY)
        {
            Destroy(_GameObject);
        }
        callback?.Invoke(true);
    }
}
