using Sniper;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Turns a progress status into the matching SDK notification with the player's unwrapped level number.</summary>
public sealed class LevelAnalyticsDispatcher : ProgressEventBase
{
    private LevelAnalyticsDispatcher()
    {
    }

    /// <summary>Sends the status; false when the gate holds it back (the event is then dropped).</summary>
    public static bool Send(ProgressStatus status)
    {
        if (!PassesGate(LumenEventListener.IsConnect(), PlatformUtil.IsNotEditor))
        {
            return false;
        }
        if (status is not (ProgressStatus.START or ProgressStatus.COMPLETE or ProgressStatus.FAILED))
        {
            return true;
        }
        long level = GameBehaviour.GetAnalyLevelNumber(false);
        Log.Info($"{status} : {level}");
        var api = PublisherSdk.GetApi();
        switch (status)
        {
            case ProgressStatus.START:
                api.NotifyLevelStarted(PublisherLevelType.Regular, level, null, "");
                break;
            case ProgressStatus.COMPLETE:
                api.NotifyLevelCompleted(PublisherLevelType.Regular, level, null, "");
                break;
            default:
                api.NotifyLevelFailed(PublisherLevelType.Regular, level, null, "");
                break;
        }
        return true;
    }

    /// <summary>On a device every event passes; inside an editor only once the SDK has reported ready.</summary>
    internal static bool PassesGate(bool connected, bool notEditor) => connected || notEditor;
}
