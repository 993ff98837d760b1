using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A value changed over real time on the shared eased curve, with one clock advanced each frame and one
/// each fixed step (both capped at 1/30 s a step); the value follows whichever is ahead, and only the
/// frame step completes. The game's time scale neither slows nor stops a change.
/// </summary>
public abstract class RealTimeChangeBehaviour : Behaviour
{
    internal float fFrom;
    internal float fTo;
    internal float fFrameProgress;
    internal float fFixedProgress;
    internal float fSpeed = 1f;
    internal float fPower = 2f;
    internal CompletionCallback? callback;

    /// <summary>Raised with the current value while a change runs.</summary>
    public event Action<float>? onChange;

    /// <summary>The current value.</summary>
    public abstract float Get();

    /// <summary>Sets the value at once; raises no event.</summary>
    public abstract void Set(float value);

    /// <summary>True while a change runs.</summary>
    public bool IsAction() => Enabled;

    /// <summary>With an action, a new callback replaces the held one; with none, nothing changes.</summary>
    public void SetCallback(MessageHandler? action, object? wParam, object? lParam)
    {
        if (action is not null)
        {
            callback = new CompletionCallback(action, wParam, lParam);
        }
    }

    /// <summary>Sets the value at once and reports it, touching neither the clocks nor the callback.</summary>
    protected void Jump(float value)
    {
        Set(value);
        onChange?.Invoke(Get());
    }

    /// <summary>Starts a change from the current value with both clocks at <paramref name="progress"/>.</summary>
    protected void Begin(float target, float progress)
    {
        fFrameProgress = fFixedProgress = progress;
        fFrom = Get();
        fTo = target;
        SetEnabled(true);
    }

    /// <summary>Runs after the last eased value is applied and before the component disables itself.</summary>
    protected virtual void OnChangeEnd()
    {
    }

    /// <summary>Changes the enabled state only when it differs.</summary>
    protected void SetEnabled(bool on) => EnabledState.Set(this, on);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        SetEnabled(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        fFrameProgress += GameUtil.UnscaledDelta(false) * fSpeed;
        var p = Step(fFrameProgress);
        if (p < 1f)
        {
            return;
        }
        OnChangeEnd();
        // Bookkeeping before the action, so an action that starts a new change or sets a new callback keeps it.
        SetEnabled(false);
        var done = callback;
        callback = null;
        done?.Invoke(true);
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        fFixedProgress += GameUtil.FixedUnscaledDelta(false) * fSpeed;
        Step(fFixedProgress);
    }

    private float Step(float own)
    {
        var p = MathF.Max(fFrameProgress, fFixedProgress);
        Set(fFrom + (fTo - fFrom) * Ease.Progress(MathF.Min(p, 1f), fPower));
        if (onChange is not null && own == p)
        {
            onChange(Get());
        }
        return p;
    }
}
