using System.Collections;

namespace Sniper.Engine;

/// <summary>
/// A component that can be enabled and receives the engine's lifecycle hooks.
/// Overrides call the base first.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Created;
    internal bool EnabledCalled;
    internal bool Started;
    internal int CreatedFrame;
    internal long CreationOrder;
    internal HookMask Hooks;
    internal bool Listed;
    internal bool AwaitingStart;

    /// <summary>Whether the component takes part in the frame. Changing it calls <see cref="OnEnabled"/> or <see cref="OnDisabled"/> when the object is live.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }
            enabled = value;
            UiTree.Changed();
            Application.Current?.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAttached && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Runs once, when the component becomes live (instantiate, scene load, add component, first activation); parents before children, in add order.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs right after creation when enabled and active, and again on each re-enable.</summary>
    protected internal virtual void OnEnabled()
    {
    }

    /// <summary>Runs once before the first update, at the start of the frame after creation, while enabled and active.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Runs once a frame in the update pass.</summary>
    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Runs once a frame after every update (late update pass).</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>Runs at each fixed step of 0.02 s of scaled time.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    /// <summary>Runs after the scene and canvases are drawn, before the frame is presented.</summary>
    protected internal virtual void OnGui()
    {
    }

    /// <summary>Runs on each disable and before destruction.</summary>
    protected internal virtual void OnDisabled()
    {
    }

    /// <summary>Runs once when a component that was created is destroyed; children before parents.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Runs when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>Runs once at quit, on every live component in creation order, before teardown.</summary>
    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>Starts a routine hosted by this component; it dies with the component or when its object is deactivated.</summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        var app = Application.Current;
        if (app is null || IsDestroyed || !IsAttached || !GameObject.ActiveInHierarchy)
        {
            return null;
        }
        return app.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine started by this component; a routine hosted elsewhere runs on.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine this component hosts.</summary>
    public void StopAllRoutines() => Application.Current?.Routines.StopAll(this);
}
