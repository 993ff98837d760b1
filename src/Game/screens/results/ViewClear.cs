namespace Sniper;

/// <summary>The stage-clear screen, opened by name from the "Clear" resource and destroyed when closed.</summary>
public sealed class ViewClear : SingleView<ViewClear>
{
    /// <summary>The screen resource's name.</summary>
    public const string ResourceName = "Clear";

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <summary>
    /// Opens the screen now (a delay of 0 or less) unless a clear or failed screen is up or queued; a positive
    /// delay queues one opening, and further calls while it waits neither move nor add one.
    /// </summary>
    public static void ON(float delay)
    {
        if (delay > 0)
        {
            QueueOnce(OpenDeferred, delay);
        }
        else if (!Is(true) && !ViewFailed.Is(true))
        {
            UiSpawner.Spawn(ResourceName);
        }
    }

    /// <summary>Closes the live clear screen and drops a queued opening, so a closed screen does not come back.</summary>
    public static void OFF()
    {
        Defer.Cancel(OpenDeferred, null, null);
        ReleaseLive();
    }

    /// <summary>True while a clear screen exists; with <paramref name="withPending"/>, also while an opening is queued.</summary>
    public static bool Is(bool withPending) => Get() is not null || (withPending && Defer.Is(OpenDeferred, null, null));

    /// <summary>True while a clear screen exists.</summary>
    public static bool IsOpen => Get() is not null;

    /// <summary>Deferred opener; a static method, so every callback made from it matches every other.</summary>
    public static void OpenDeferred(object? wParam, object? lParam) => ON(0);

    /// <summary>Also drops a queued opening, so a closed clear screen does not come back.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Defer.Cancel(OpenDeferred, null, null);
    }
}
