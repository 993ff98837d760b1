using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Fades its graphic in or out on the eased curve, relative to the alpha the graphic had when first measured,
/// with an optional delay, a completion callback and the destruction of the object after a fade-out. By
/// default it fades in at the first frame. A duration of 0 completes at once, callback and destruction included.
/// </summary>
public sealed class FadeBehaviour : GraphicBehaviour
{
    /// <summary>Fade in at the first frame; when false the component stays disabled until a fade starts.</summary>
    public bool AutoStart = true;

    /// <summary>Progress per second: 1 / duration.</summary>
    public float fSpeed = 1f;

    /// <summary>Seconds to wait before the progress advances; spent once, never re-armed by a fade.</summary>
    public float delay;

    private float fBaseAlpha;
    private bool hasBaseAlpha;
    private readonly tagAi stateRecord = new();
    private float fFrom;
    private float fTo;
    private float fProgress;
    private float fPower = 2f;
    private CompletionCallback? callback;
    private bool destroyOnOut;
    private bool created;

    /// <summary>The alpha every fade value is a fraction of.</summary>
    public float BaseAlpha => fBaseAlpha;

    /// <summary>The exponent of the eased curve.</summary>
    public float Power => fPower;

    /// <summary>The fade's state record.</summary>
    public tagAi StateRecord => stateRecord;

    /// <summary>Where the fade stands.</summary>
    public SlideState State => GetState(stateRecord);

    /// <summary>True while a fade runs.</summary>
    public bool IsAction() => GetState(stateRecord) != SlideState.NOTHING;

    /// <summary>Fades from the present alpha up to the base alpha; a negative duration keeps the speed; 0 only sets the base alpha, leaving any fade, its callback and the enabled state as they are.</summary>
    public void In(float duration)
    {
        MeasureBase();
        if (duration == 0)
        {
            Alpha(fBaseAlpha);
            return;
        }
        Begin(1f, duration);
        destroyOnOut = false;
        SetState(stateRecord, SlideState.IN);
        Run();
    }

    /// <summary>Fades from the present alpha down to 0, keeping the power.</summary>
    public void Out(float duration, bool destroy) => Out(duration, -1f, destroy);

    /// <summary>
    /// Fades from the present alpha down to 0; a positive power stays for later fades; with destroy the object goes
    /// at the end. A duration of 0 only clears the alpha: no fade, no callback, no destruction.
    /// </summary>
    public void Out(float duration, float power, bool destroy)
    {
        MeasureBase();
        if (duration == 0)
        {
            Alpha(0);
            return;
        }
        Begin(0f, duration);
        if (power > 0)
        {
            fPower = power;
        }
        destroyOnOut = destroy;
        SetState(stateRecord, SlideState.OUT);
        Run();
    }

    /// <summary>Sets the action run when a fade completes; a null action keeps the current one.</summary>
    public void SetCallback(MessageHandler? action, object? wParam, object? lParam)
    {
        callback = CompletionCallback.Store(callback, action, wParam, lParam);
    }

    /// <summary>Changes the enabled state only when it differs.</summary>
    public void SetEnabled(bool on) => EnabledState.Set(this, on);

    /// <summary>Stores a state in a record, when there is one.</summary>
    public static void SetState(tagAi? record, SlideState state)
    {
        if (record is not null)
        {
            record.Action = (int)state;
        }
    }

    /// <summary>The state of a record; no record reads as NOTHING.</summary>
    public static SlideState GetState(tagAi? record) => record is null ? SlideState.NOTHING : (SlideState)record.Action;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (created)
        {
            return;
        }
        created = true;
        MeasureBase();
        if (!AutoStart)
        {
            SetEnabled(false);
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (GetState(stateRecord) == SlideState.NOTHING && AutoStart)
        {
            Alpha(0);
            In(-1);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var dt = Time.Delta;
        if (delay > 0)
        {
            delay -= dt;
            return;
        }
        fProgress += dt * fSpeed;
        Alpha(fBaseAlpha * (fFrom + (fTo - fFrom) * Ease.Progress(fProgress, fPower)));
        if (fProgress >= 1)
        {
            Complete();
        }
    }

    private void MeasureBase()
    {
        if (!hasBaseAlpha)
        {
            fBaseAlpha = Alpha();
            hasBaseAlpha = true;
        }
    }

    private void Begin(float to, float duration)
    {
        fFrom = GameUtil.SafeDivide(Alpha(), fBaseAlpha);
        fTo = to;
        fProgress = 0;
        if (duration > 0)
        {
            fSpeed = GameUtil.SafeDivide(1, duration);
        }
    }

    private void Run() => SetEnabled(true);

    // The bookkeeping comes before the callback, so that an action starting a new fade here keeps it.
    private void Complete()
    {
        var destroy = GetState(stateRecord) == SlideState.OUT && destroyOnOut;
        Alpha(fTo * fBaseAlpha);
        SetState(stateRecord, SlideState.NOTHING);
        SetEnabled(false);
        if (destroy)
        {
            EngineObject.Destroy(_GameObject);
        }
        if (callback is not null && callback.IsSet)
        {
            callback.Invoke(true);
        }
    }
}
