using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The start-up logo: stays for <see cref="showTime"/> seconds of real time, then switches itself off.</summary>
public sealed class LogoScreen : Behaviour
{
    /// <summary>Seconds of real time the logo stays.</summary>
    public float showTime = 2;

    /// <summary>The single live logo screen, or none.</summary>
    public static LogoScreen? Instance => current;

    private static LogoScreen? current;
    private bool ended;

    /// <summary>True while the logo's object is active in the hierarchy.</summary>
    public static bool Active => Instance.IsAlive() && Instance.GameObject.ActiveInHierarchy;

    /// <summary>Runs after the logo has switched itself off.</summary>
    public Action? DeactivateAction { get; set; }

    /// <summary>Becomes the instance, or switches a second logo off.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
    }

    /// <summary>Starts the wait.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ReferenceEquals(Instance, this))
        {
            StartRoutine(Wait());
        }
    }

    /// <summary>Stops being the instance.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(Instance, this))
        {
            current = null;
        }
    }

    // The wait's end: switches the logo off, then runs the deactivate action once.
    private void End()
    {
        if (ended)
        {
            return;
        }
        ended = true;
        GameObject.SetActive(false);
        DeactivateAction?.Invoke();
    }

    /// <summary>Notes that the logo came up.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (ReferenceEquals(current, this))
        {
            Trace.Emit("screen-opened", ("name", "Logo"));
        }
    }

    /// <summary>Notes that the logo went away.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (ReferenceEquals(current, this))
        {
            Trace.Emit("screen-closed", ("name", "Logo"));
        }
    }

    private IEnumerator Wait()
    {
        // Read showTime each frame: the game's loader lengthens it after the wait has begun.
        var start = Time.UnscaledTotal;
        while (Time.UnscaledTotal - start < showTime)
        {
            yield return null;
        }
        End();
    }
}
