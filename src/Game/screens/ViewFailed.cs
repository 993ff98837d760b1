namespace Sniper;

/// <summary>The stage-failed screen, opened by name from the "Failed" resource and destroyed when closed.</summary>
public sealed class ViewFailed : SingleView<ViewFailed>
{
    /// <summary>The screen resource's name.</summary>
    public const string ResourceName = "Failed";

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <summary>Opens the screen now unless a failed or clear screen is up or queued; a positive delay queues one opening.</summary>
    public static void ON(float delay)
    {
        if (delay > 0)
        {
            QueueOnce(OpenDeferred, delay);
        }
        else if (!Is(false) && !ViewClear.Is(true))
        {
            UiSpawner.Spawn(ResourceName);
        }
    }

    /// <summary>Closes the live failed screen; nothing when none is up.</summary>
    public static void OFF() => ReleaseLive();

    /// <summary>True while a failed screen exists or its opening is queued, whatever the argument.</summary>
    public static bool Is(bool withPending) => Get() is not null || Defer.Is(OpenDeferred, null, null);

    /// <summary>True while a failed screen exists.</summary>
    public static bool IsOpen => Get() is not null;

    /// <summary>Deferred opener; a static method, so every callback made from it matches every other.</summary>
    public static void OpenDeferred(object? wParam, object? lParam) => ON(0);
}
