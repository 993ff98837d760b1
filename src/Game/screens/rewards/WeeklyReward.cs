using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The weekly reward: from the third stage on, one claim a calendar day, seven claims in all. The popup marks
/// the claimed days, makes the next one current, pays it as flying coins on a claim and closes 2 s later.
/// </summary>
public sealed class WeeklyReward : SingleView<WeeklyReward>
{
    /// <summary>The resource name of the popup.</summary>
    public const string ResourceName = "WeeklyReward";

    /// <summary>The preference key of the last claim's time (or of the first start).</summary>
    public const string TimeKey = "Weekly.Reward";

    /// <summary>The preference key of the number of claims made.</summary>
    public const string DailyKey = "Weekly.Reward.Daily";

    /// <summary>How many claims there are.</summary>
    public const int Days = 7;

    /// <summary>The first stage number at which the reward is offered.</summary>
    public const int FirstStage = 3;

    /// <summary>Seconds from a claim to the close.</summary>
    public const float CloseDelay = 2;

    /// <summary>The day entries, in hierarchy order, collected at creation.</summary>
    public readonly List<WeeklyRewardDaily> days = new();

    /// <summary>The claim button; a claim's coins start there.</summary>
    public RectTransform? m_buttonClaim;

    /// <summary>The day a claim pays now; none when nothing is due.</summary>
    public WeeklyRewardDaily? current;

    /// <summary>True while a popup is up.</summary>
    public static bool Is() => Get() is not null;

    /// <summary>Claims made so far.</summary>
    public static int Claims => Prefs.GetInt(DailyKey, 0);

    /// <summary>
    /// True when a claim is due: from the third stage, at once before the first claim, afterwards once on each
    /// calendar day after the last claim's, until seven claims are made. A stamp that cannot be read (garbage, a
    /// number) reads as now, with one line, as one dated ahead of today (the clock was moved back) does: it is set to
    /// now and pays nothing until the next day, so a broken stamp never pays an extra claim.
    /// </summary>
    public static bool IsAllowReward()
    {
        if (GameBehaviour.GetStageNumber(false) < FirstStage)
        {
            return false;
        }
        var claims = Claims;
        if (claims < 1)
        {
            return true;
        }
        if (!StoredTime.Has(TimeKey))
        {
            Refresh();
            return false;
        }
        if (claims >= Days)
        {
            return false;
        }
        if (!StoredTime.TryRead(TimeKey, out var last, "read as now"))
        {
            Refresh();
            return PlatformUtil.IsEditor;
        }
        var lastDay = StoredTime.LocalDate(last);
        var today = StoredTime.Today;
        if (lastDay > today)
        {
            Log.Warn($"\"{TimeKey}\" lies ahead of today; it is set to now");
            Refresh();
            return PlatformUtil.IsEditor;
        }
        return today > lastDay || PlatformUtil.IsEditor;
    }

    /// <summary>Opens the popup unless one is up; it does not ask whether a claim is due.</summary>
    public static void ON()
    {
        if (!Is() && UiSpawner.Spawn(ResourceName) is null)
        {
            Log.Warn("The weekly reward has no popup to show it");
        }
    }

    /// <summary>Deferred handler: opens the popup.</summary>
    public static void funcOpen(object? wParam, object? lParam) => ON();

    /// <summary>Stamps the weekly mark with the current moment.</summary>
    public static void Refresh() => StoredTime.Stamp(TimeKey);

    /// <summary>Pays the current day from the claim button and closes 2 s later; with nothing to pay it only closes.</summary>
    public void Claim()
    {
        var day = current;
        if (!day.IsAlive() || day.Is())
        {
            Release();
            return;
        }
        // The claim is recorded before the payout saves, so a crash can never let the same day pay twice.
        Refresh();
        Prefs.SetInt(DailyKey, Claims + 1);
        if (day.Take(m_buttonClaim.IsAlive() ? m_buttonClaim.Position : Transform.Position))
        {
            Defer.Post(ReleaseCallback, CloseDelay, 0);
        }
        day.Check();
    }

    /// <summary>Deferred handler: closes this popup.</summary>
    public void ReleaseCallback(object? wParam, object? lParam) => Release();

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        Popups.Open(this, () => Release(), beforePlay: true);
        days.Clear();
        days.AddRange(GameObject.GetComponentsInChildren<WeeklyRewardDaily>());
    }

    /// <summary>Marks the claimed days and makes the first unclaimed one current, when a claim is due.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!IsAllowReward())
        {
            return;
        }
        var claims = Claims;
        foreach (var day in days)
        {
            if (!day.IsAlive())
            {
                continue;
            }
            if (day.nDaily > claims)
            {
                current = day;
                day.Active();
                return;
            }
            day.Check();
        }
    }
}
