namespace Sniper;

/// <summary>
/// Base of the two result screens (clear and failed), which exclude each other: neither opens while the other
/// is up or queued. Each is opened by name from its resource and destroyed when closed.
/// </summary>
public abstract class ResultView<TSelf, TOther> : SingleView<TSelf>
    where TSelf : ResultView<TSelf, TOther>, IResultScreen
    where TOther : ResultView<TOther, TSelf>, IResultScreen
{
    /// <inheritdoc />
    protected override string ScreenName => TSelf.Resource;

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
        else if (!Is(true) && !ResultView<TOther, TSelf>.Is(true))
        {
            UiSpawner.Spawn(TSelf.Resource);
        }
    }

    /// <summary>Closes the live screen and drops a queued opening, so a closed screen does not come back.</summary>
    public static void OFF()
    {
        Defer.Cancel(OpenDeferred, null, null);
        ReleaseLive();
    }

    /// <summary>
    /// True while the screen exists; with <paramref name="withPending"/> (or always, for a screen whose queued
    /// opening always counts), also while an opening is queued.
    /// </summary>
    public static bool Is(bool withPending) => Get() is not null || ((withPending || TSelf.QueuedAlwaysCounts) && Defer.Is(OpenDeferred, null, null));

    /// <summary>True while the screen exists.</summary>
    public static bool IsOpen => Get() is not null;

    /// <summary>Deferred opener; a static method, so every callback made from it matches every other.</summary>
    public static void OpenDeferred(object? wParam, object? lParam) => ON(0);

    /// <summary>Also drops a queued opening, so a closed screen does not come back.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Defer.Cancel(OpenDeferred, null, null);
    }
}
