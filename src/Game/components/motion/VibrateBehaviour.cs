using System.Numerics;

namespace Sniper;

/// <summary>Shakes the local position by a decaying random offset, then returns to where the shake began.</summary>
public sealed class VibrateBehaviour : TransformBehaviour
{
    internal Vector3 origin;
    internal float fAmplitude;
    internal readonly CompletionCallback callback = new();
    private bool creationDone;

    /// <summary>Caches the transform and disables the shake on the first run only.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        EnabledState.DisableOnce(this, ref creationDone);
    }

    /// <summary>Starts a shake, or renews the amplitude of a running one (which keeps its rest position).</summary>
    public void ON(float amplitude)
    {
        if (amplitude <= 0)
        {
            return;
        }
        var t = Transform;
        if (!Enabled)
        {
            origin = t.LocalPosition;
        }
        fAmplitude = amplitude;
        EnabledState.Set(this, true);
    }

    /// <summary>Ends the shake: back to the rest position, then the callback runs once.</summary>
    public void OFF()
    {
        if (Enabled && _GameObject.ActiveInHierarchy)
        {
            Transform.LocalPosition = origin;
        }
        EnabledState.Set(this, false);
        callback.Invoke(true);
    }

    /// <summary>True while a shake runs.</summary>
    public bool IsAction() => IsActiveAndEnabled;

    /// <summary>Sets the action run when the shake ends; a null action changes nothing.</summary>
    public void CallBack(MessageHandler? action, object? wParam, object? lParam) => callback.Set(action, wParam, lParam);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var a = fAmplitude;
        Transform.LocalPosition = origin + new Vector3(GameUtil.PickRandom(-a, a), GameUtil.PickRandom(-a, a), GameUtil.PickRandom(-a, a));
        fAmplitude *= 1f - 0.15f * MathF.Min(GameUtil.FrameStep(false), 0.98f);
        if (fAmplitude <= 0.001f)
        {
            OFF();
        }
    }
}
