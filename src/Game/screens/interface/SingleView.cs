using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Base of the screens that exist once: the last one created is the instance until it is destroyed, and it
/// traces its opening and closing by resource name, either for its whole life or, for screens that are hidden
/// and shown again, for each time it is visible.
/// </summary>
public abstract class SingleView<T> : ViewBehaviour where T : SingleView<T>
{
    private static T? instance;

    /// <summary>The live screen, or none.</summary>
    public static T? Get() => instance.IsAlive() ? instance : null;

    /// <summary>The name of the screen's resource, for the trace.</summary>
    protected abstract string ScreenName { get; }

    /// <summary>True for a screen that is hidden and shown rather than closed: it traces each time it becomes visible.</summary>
    protected virtual bool TracesVisibility => false;

    /// <summary>Releases the live screen; nothing when none is up.</summary>
    protected static void ReleaseLive()
    {
        var screen = Get();
        if (screen is not null)
        {
            screen.Release();
        }
    }

    /// <summary>Queues a deferred opener after the delay unless one is already queued.</summary>
    protected static void QueueOnce(MessageHandler opener, float delay)
    {
        if (!Defer.Is(opener, null, null))
        {
            Defer.Post(opener, delay, 0);
        }
    }

    /// <summary>Becomes the instance (a later screen takes over from an earlier one), then runs the screen base's creation step.</summary>
    protected override void OnCreate()
    {
        var first = cachedObject is null;
        LatestInstance.Take(ref instance, (T)this);
        base.OnCreate();
        if (first && !TracesVisibility)
        {
            ScreenTrace.Opened(ScreenName);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (TracesVisibility)
        {
            ScreenTrace.Opened(ScreenName);
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (TracesVisibility)
        {
            ScreenTrace.Closed(ScreenName);
        }
    }

    /// <summary>Stops being the instance when it still is.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, (T)this);
        if (!TracesVisibility)
        {
            ScreenTrace.Closed(ScreenName);
        }
    }
}
