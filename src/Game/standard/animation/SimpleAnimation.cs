using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// Base of the light transform animations: a run of the object's own transform after an optional delay, in game
/// time by default. Move and scale runs start from the current transform, so repeated runs add up.
/// </summary>
public abstract class SimpleAnimation : Behaviour
{
    /// <summary>Starts a forward run whenever the object is enabled (scene).</summary>
    public bool AnimateOnEnable;

    /// <summary>Duration of a run (scene).</summary>
    public float AnimTime;

    /// <summary>Wait before a run; 0 for none (scene).</summary>
    public float DelayTime;

    /// <summary>Counts real seconds instead of game seconds (scene).</summary>
    public bool UseRealTime;

    /// <summary>Shrinks the object to nothing during the delay (scene).</summary>
    public bool HideUntilDelay;

    /// <summary>The running run.</summary>
    public Routine? animateRoutine;

    /// <summary>The animated object's transform.</summary>
    public Transform? trans;

    /// <summary>Its rectangle, when it has one.</summary>
    public RectTransform? rectTrans;

    /// <summary>Set when a run starts, cleared when it ends.</summary>
    public bool Animating { get; set; }

    /// <summary>Takes the transforms.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        trans = Transform;
        rectTrans = Transform as RectTransform;
    }

    /// <summary>Starts a forward run when asked to.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (AnimateOnEnable)
        {
            StartAnimation(false, null);
        }
    }

    /// <summary>One run.</summary>
    protected abstract IEnumerator AnimateRoutine(bool reverse, Action? endAction);

    /// <summary>Starts a run (replacing a running one) while the object is active in the hierarchy.</summary>
    public void StartAnimation(bool reverse, Action? endAction) => Run(AnimateRoutine(reverse, endAction));

    /// <summary>Starts the given run with the activity test, flag and replacement every start shares.</summary>
    protected void Run(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        Animating = true;
        this.SafeStartCoroutine(ref animateRoutine, routine);
    }

    /// <summary>This frame's time in the chosen clock.</summary>
    protected float FrameTime => UseRealTime ? Time.UnscaledDelta : Time.Delta;

    /// <summary>Progress: elapsed over duration (1 for no duration).</summary>
    protected float Progress(float elapsed) => AnimTime > 0 ? elapsed / AnimTime : 1;

    /// <summary>Waits the delay (when there is one), the object shrunk to nothing meanwhile when <paramref name="hide"/>; its scale comes back afterwards.</summary>
    protected IEnumerator Delay(bool hide)
    {
        if (DelayTime == 0)
        {
            yield break;
        }
        var scale = Transform.LocalScale;
        if (hide)
        {
            Transform.LocalScale = Vector3.Zero;
        }
        yield return UseRealTime ? TimeExtensions.WaitRealSeconds(DelayTime) : TimeExtensions.WaitGameSeconds(DelayTime);
        Transform.LocalScale = scale;
    }
}
