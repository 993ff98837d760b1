namespace Sniper;

/// <summary>The stage-failed screen, opened by name from the "Failed" resource and destroyed when closed.</summary>
public sealed class ViewFailed : ResultView<ViewFailed, ViewClear>, IResultScreen
{
    /// <summary>The screen resource's name.</summary>
    public const string ResourceName = "Failed";

    /// <inheritdoc />
    public static string Resource => ResourceName;

    /// <summary>A queued failed screen counts as open for every caller, so the player stops while it waits to open.</summary>
    public static bool QueuedAlwaysCounts => true;
}
