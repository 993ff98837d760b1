namespace Sniper;

/// <summary>The stage-clear screen, opened by name from the "Clear" resource and destroyed when closed.</summary>
public sealed class ViewClear : ResultView<ViewClear, ViewFailed>, IResultScreen
{
    /// <summary>The screen resource's name.</summary>
    public const string ResourceName = "Clear";

    /// <inheritdoc />
    public static string Resource => ResourceName;

    /// <summary>A queued clear screen counts only when asked: the player keeps moving until it opens.</summary>
    public static bool QueuedAlwaysCounts => false;
}
