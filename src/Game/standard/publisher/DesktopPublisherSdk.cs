using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The publisher's SDK on the desktop: initialising makes it ready on a later frame, when it runs its ready
/// listeners; level notifications are logged and traced as "level-event".
/// </summary>
public sealed class DesktopPublisherSdk : IPublisherApi
{
    private readonly List<Action> listeners = new();
    private Application? hookedApp;
    private int readyAfterFrame = -1;

    /// <summary>True once the SDK has reported itself ready.</summary>
    public bool IsReady { get; private set; }

    /// <inheritdoc />
    public void AddOnReadyListener(Action onReady)
    {
        JoinApplication();
        if (IsReady)
        {
            Run(onReady);
            return;
        }
        listeners.Add(onReady);
    }

    /// <inheritdoc />
    public void Initialize(object? parameters)
    {
        if (!JoinApplication() || readyAfterFrame >= 0)
        {
            return;
        }
        Log.Info("Publisher SDK: initialising");
        readyAfterFrame = Time.FrameCount;
    }

    /// <inheritdoc />
    public void NotifyLevelStarted(PublisherLevelType levelType, long level, Action? completion, string customData) =>
        Notify("started", levelType, level, completion);

    /// <inheritdoc />
    public void NotifyLevelCompleted(PublisherLevelType levelType, long level, Action? completion, string customData) =>
        Notify("completed", levelType, level, completion);

    /// <inheritdoc />
    public void NotifyLevelFailed(PublisherLevelType levelType, long level, Action? completion, string customData) =>
        Notify("failed", levelType, level, completion);

    private static void Notify(string what, PublisherLevelType levelType, long level, Action? completion)
    {
        Log.Info($"Publisher SDK: level {what} {level} ({levelType})");
        if (Trace.IsOn)
        {
            Trace.Emit("level-event", ("status", what), ("level", level), ("type", levelType.ToString()));
        }
        if (completion is not null)
        {
            Run(completion);
        }
    }

    // Each application run is a fresh SDK session: listeners and readiness of an earlier run do not carry over.
    private bool JoinApplication()
    {
        var app = Application.Current;
        if (app is null)
        {
            return false;
        }
        if (!ReferenceEquals(hookedApp, app))
        {
            hookedApp = app;
            IsReady = false;
            readyAfterFrame = -1;
            listeners.Clear();
            app.AddFrameStartHook(() => Tick(app));
        }
        return true;
    }

    private void Tick(Application app)
    {
        if (!ReferenceEquals(hookedApp, app) || IsReady || readyAfterFrame < 0 || app.Time.FrameCount <= readyAfterFrame)
        {
            return;
        }
        IsReady = true;
        Log.Info("Publisher SDK: ready");
        var ready = listeners.ToArray();
        listeners.Clear();
        foreach (var listener in ready)
        {
            Run(listener);
        }
    }

    private static void Run(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "publisher SDK callback");
        }
    }
}
