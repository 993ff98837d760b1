using Sniper.Engine;

namespace Sniper;

/// <summary>The application root: the single instance that finds the framework services among its children and runs start-up once.</summary>
public abstract class ApplicationBehaviourBase : Behaviour
{
    private bool started;

    /// <summary>The single application root, or none.</summary>
    public static ApplicationBehaviour? This { get; private set; }

    /// <summary>True while the application root exists and is alive.</summary>
    public static bool IsStartup => This.IsAlive();

    /// <summary>The game object service, or none.</summary>
    public CGame? Game { get; private set; }

    /// <summary>The deferred message queue, or none.</summary>
    public CMessageQueue? MessageQueue { get; private set; }

    /// <summary>The one-shot sound service, or none.</summary>
    public CSound? Sound { get; private set; }

    /// <summary>The phase holder, or none.</summary>
    public CPhase? Phase { get; private set; }

    /// <summary>The time-scale blend, or none.</summary>
    public CTime? Time { get; private set; }

    /// <summary>The application root, or none.</summary>
    public static ApplicationBehaviour? Get() => This;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        This = this as ApplicationBehaviour;
        Game = GetComponentInChildren<CGame>();
        MessageQueue = GetComponentInChildren<CMessageQueue>();
        Sound = GetComponentInChildren<CSound>();
        Phase = GetComponentInChildren<CPhase>();
        Time = GetComponentInChildren<CTime>();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(This, this))
        {
            This = null;
        }
    }

    /// <summary>The start-up step; runs once however often it is called.</summary>
    public virtual void funcStartup(object? wParam, object? lParam)
    {
        if (started)
        {
            return;
        }
        started = true;
        var game = Game;
        if (!game.IsAlive())
        {
            Log.Warn("Start-up: the application root has no game object");
            return;
        }
        if (GameBehaviour.nMode == PlayMode.CHALLENGE)
        {
            game.ChallengeLoad(-1);
        }
        else
        {
            game.StageLoad();
        }
        game.Startup();
    }

    /// <summary>Calls the handler once the wait object (a scene operation, for one) completes; without a wait object nothing happens.</summary>
    public void Coroutine(object? yieldInstruction, MessageHandler? func, object? wParam, object? lParam)
    {
        if (yieldInstruction is null)
        {
            return;
        }
        StartRoutine(Coroutine_(yieldInstruction, func, wParam, lParam));
    }

    /// <summary>Builds the waiting routine without starting it.</summary>
    public DelayedCallRoutine Coroutine_(object? yieldInstruction, MessageHandler? func, object? wParam, object? lParam) =>
        new(yieldInstruction, func, wParam, lParam);
}
