using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Chooses the one reward popup of an application start: the offline earnings when at least 10 gold are due,
/// else the weekly reward when it is due; on the very first start it only sets the marks. Then it removes itself.
/// </summary>
public sealed class RewardInitialize : Behaviour
{
    /// <summary>Makes the choice, then destroys its own object.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Log.Warn("RewardInitialize");
        Choose();
        EngineObject.Destroy(GameObject);
    }

    /// <summary>The start-up choice.</summary>
    public static void Choose()
    {
        if (!StoredTime.Has(OfflineReward.TimeKey))
        {
            OfflineReward.Refresh();
            // A weekly mark already there is replaced; one that cannot be read is said so first, never dropped unseen.
            if (StoredTime.Has(WeeklyReward.TimeKey))
            {
                StoredTime.TryRead(WeeklyReward.TimeKey, out _, "read as now");
            }
            WeeklyReward.Refresh();
            return;
        }
        var seconds = StoredTime.SecondsSince(OfflineReward.TimeKey, "the absence counts from now");
        if (seconds is null or < 0)
        {
            // An unreadable mark, or one ahead of a clock that was moved back, would hold the earnings at nothing
            // until who knows when: the absence starts again from now.
            if (seconds < 0)
            {
                Log.Warn($"\"{OfflineReward.TimeKey}\" lies ahead of the clock; the absence counts from now");
            }
            OfflineReward.Refresh();
        }
        var gold = seconds is { } away ? OfflineReward.GoldPerSecond(away) : 0;
        if (gold >= OfflineReward.MinGold && OfflineReward.ON(gold) is not null)
        {
            return;
        }
        if (WeeklyReward.IsAllowReward())
        {
            WeeklyReward.ON();
        }
    }
}
