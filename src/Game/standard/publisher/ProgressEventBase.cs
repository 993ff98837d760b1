namespace Velmora.Standard;

/// <summary>The level-event path to the publisher's SDK.</summary>
public class ProgressEventBase
{
    /// <summary>Only static operations; nothing to make.</summary>
    protected ProgressEventBase()
    {
    }

    /// <summary>Hands the status to the dispatcher.</summary>
    public static void SendProgressEvent(ProgressStatus status) => LevelAnalyticsDispatcher.Send(status);

    /// <summary>Reports that the level started.</summary>
    public static void LevelStarted() => SendProgressEvent(ProgressStatus.START);

    /// <summary>Reports that the level was completed.</summary>
    public static void LevelCompleted() => SendProgressEvent(ProgressStatus.COMPLETE);

    /// <summary>Reports that the level was failed.</summary>
    public static void LevelFailed() => SendProgressEvent(ProgressStatus.FAILED);
}
