using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Blends the engine's time scale toward a requested value along the eased curve, and back to 1 when the last
/// requester withdraws. The blend counts real time, so it moves from a time scale of 0 and ends toward one.
/// Idle (disabled) between blends.
/// </summary>
public sealed class CTime : FrameworkBehaviour
{
    private readonly List<object> requesters = new();
    private float fFrom = 1;
    private float fTo;
    private float fProgress;
    private float fRate = 1;
    private readonly float fPower = 2;
    private bool blending;

    /// <summary>True while a blend is running.</summary>
    public bool IsBlending => blending;

    /// <summary>Blends toward a time scale for a requester that is not yet holding one; a duration of 0 or below applies it at once.</summary>
    public void ON(object? requester, float timeScale, float duration)
    {
        if (requester is null || requesters.Contains(requester))
        {
            return;
        }
        requesters.Add(requester);
        fRate = duration > 0 ? GameUtil.SafeDivide(1, duration) : 0;
        Begin(timeScale);
    }

    /// <summary>Withdraws a requester; when none is left, blends back to 1 at the rate of the last request.</summary>
    public void OFF(object? requester)
    {
        if (requester is null)
        {
            return;
        }
        requesters.Remove(requester);
        if (requesters.Count > 0)
        {
            return;
        }
        Begin(1);
    }

    /// <summary>Deferred-message handler: withdraws wParam when it is given.</summary>
    public void funcOFF(object? wParam, object? lParam)
    {
        if (wParam is not null)
        {
            OFF(wParam);
        }
    }

    /// <summary>Forgets every requester, stops the blend and sets the time scale to 1 at once.</summary>
    public void Reset()
    {
        requesters.Clear();
        blending = false;
        fProgress = 1;
        Engine.Time.Scale = 1;
        Enabled = false;
    }

    /// <summary>Goes idle unless a blend was asked for before this first frame.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!blending)
        {
            Enabled = false;
        }
    }

    /// <summary>Advances the blend by the real frame time, capped at 1/30 s.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!blending)
        {
            Enabled = false;
            return;
        }
        fProgress += GameUtil.UnscaledDelta(false) * fRate;
        Apply();
    }

    private void Begin(float target)
    {
        fFrom = Engine.Time.Scale;
        fTo = target;
        fProgress = 0;
        if (fRate <= 0)
        {
            fProgress = 1;
            Apply();
            return;
        }
        blending = true;
        Enabled = true;
    }

    private void Apply()
    {
        var p = Ease.Progress(MathF.Min(fProgress, 1), fPower);
        Engine.Time.Scale = fFrom + (fTo - fFrom) * p;
        if (fProgress >= 1)
        {
            Engine.Time.Scale = fTo;
            blending = false;
            Enabled = false;
        }
    }
}
