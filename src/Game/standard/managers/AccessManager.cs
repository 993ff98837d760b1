using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>When the player last used the game, how long they were away, a count of days with a visit, and a few one-time flags.</summary>
public sealed class AccessManager : Behaviour
{
    private static AccessManager? current;

    /// <summary>The live manager, or none.</summary>
    public static AccessManager? Instance => current;

    /// <summary>The time between the last saved access and this start.</summary>
    public static TimeSpan OfflineTime { get; set; }

    /// <summary>The moment the player last left the game, in local time (stored in UTC); now when never saved or unreadable.</summary>
    public static DateTime LastAccess
    {
        get
        {
            var text = Prefs.GetString("LastAccess", "");
            if (StoredTime.TryParse(text, out var utc))
            {
                return StoredTime.ToLocal(utc);
            }
            if (text.Length > 0)
            {
                Log.Warn($"AccessManager: unreadable LastAccess {Log.Quote(text)}");
            }
            return StudioPlatform.Now();
        }
        set => Prefs.SetString("LastAccess", StoredTime.ToText(value));
    }

    /// <summary>Days on which the game was opened after a day change.</summary>
    public static int AccessDayNum
    {
        get => Prefs.GetInt("AccessDayNum", 0);
        set => Prefs.SetInt("AccessDayNum", value);
    }

    /// <summary>Days in a row with a visit: stored for other parts; nothing here changes it.</summary>
    public static int AccessDayInRowNum
    {
        get => Prefs.GetInt("AccessDayInRowNum", 1);
        set => Prefs.SetInt("AccessDayInRowNum", value);
    }

    /// <summary>True until something records that the first start is over; nothing here changes it.</summary>
    public static bool FirstAccess
    {
        get => StudioPrefs.GetBool("FirstAccess", true);
        set => StudioPrefs.SetBool("FirstAccess", value);
    }

    /// <summary>The player followed the studio on social media.</summary>
    public static bool Social
    {
        get => StudioPrefs.GetBool("Social", false);
        set => StudioPrefs.SetBool("Social", value);
    }

    /// <summary>The player has rated the game.</summary>
    public static bool RateApp
    {
        get => StudioPrefs.GetBool("RateApp", false);
        set => StudioPrefs.SetBool("RateApp", value);
    }

    /// <summary>The player has rated the game today.</summary>
    public static bool TodayRateApp
    {
        get => StudioPrefs.GetBool("TodayRateApp", false);
        set => StudioPrefs.SetBool("TodayRateApp", value);
    }

    /// <summary>Becomes the manager and measures the time away.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (FirstLiveInstance.Claim(ref current, this))
        {
            OfflineTime = StudioPlatform.Now() - LastAccess;
        }
    }

    /// <summary>Counts a new day with a visit.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ReferenceEquals(current, this))
        {
            CountDay(StudioPlatform.Now(), LastAccess);
        }
    }

    /// <summary>
    /// The day count for a start at <paramref name="now"/> after the last access: when today's midnight is later than
    /// the last access, a day with a visit is added and the rating of the day cleared. Days in a row and the first
    /// access are left to whoever keeps them.
    /// </summary>
    public static void CountDay(DateTime now, DateTime last)
    {
        if (now.Date <= last)
        {
            return;
        }
        AccessDayNum++;
        TodayRateApp = false;
    }

    /// <summary>The desktop's focus loss: leaving the game stamps the last access.</summary>
    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (paused && ReferenceEquals(current, this))
        {
            LastAccess = StudioPlatform.Now();
        }
    }

    /// <summary>Quitting stamps the last access too.</summary>
    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        if (ReferenceEquals(current, this))
        {
            LastAccess = StudioPlatform.Now();
        }
    }
}
