using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// Base of the UI animations: a run after an optional delay over a duration, in real time by default, forward or
/// reversed, optionally started whenever the object is enabled. A new start replaces a running run; deactivating
/// the object ends a run without its end step.
/// </summary>
public abstract class UIAnimation : Behaviour
{
    /// <summary>Set when a run starts.</summary>
    public bool animating;

    /// <summary>Starts a forward run whenever the object is enabled (scene).</summary>
    public bool animateOnEnable;

    /// <summary>Delay and duration count real seconds; false: game seconds.</summary>
    public bool useRealTime = true;

    /// <summary>Wait before a run; 0 for none (scene).</summary>
    public float delayTime;

    /// <summary>Duration of a run (scene).</summary>
    public float animTime;

    /// <summary>Shrinks the element to nothing during the delay, where the member supports it (scene).</summary>
    public bool hideUntilDelay;

    /// <summary>The running run.</summary>
    public Routine? animateRoutine;

    /// <summary>One run.</summary>
    protected abstract IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction);

    /// <summary>True when the element is in its initial state.</summary>
    public abstract bool CheckInitState();

    /// <summary>Starts a run (replacing a running one) while the object is active in the hierarchy; an inactive object ignores the call.</summary>
    public void StartAnimation(bool reverse, bool fromCurState, Action? endAction)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        animating = true;
        this.SafeStartCoroutine(ref animateRoutine, AnimateRoutine(reverse, fromCurState, endAction));
    }

    /// <summary>Ends a running run where it stands, without its end step; nothing when none runs.</summary>
    public void StopAnimation()
    {
        this.SafeStopCoroutine(ref animateRoutine);
        animating = false;
    }

    /// <summary>Starts a forward run when asked to.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (animateOnEnable)
        {
            StartAnimation(false, false, null);
        }
    }

    /// <summary>This frame's time in the chosen clock.</summary>
    protected float FrameTime => useRealTime ? Time.UnscaledDelta : Time.Delta;

    /// <summary>The shared wait of some seconds in the chosen clock.</summary>
    protected WaitSeconds Wait(float seconds) => useRealTime ? TimeExtensions.WaitRealSeconds(seconds) : TimeExtensions.WaitGameSeconds(seconds);

    /// <summary>Progress of the run: elapsed over duration (1 for no duration).</summary>
    protected float Progress(float elapsed) => animTime > 0 ? elapsed / animTime : 1;
}
