using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The saved rotation state and the dates of the last list and popup versions.</summary>
public sealed partial class HouseAdManager
{
    /// <summary>The entry the cards show.</summary>
    public static int NativeIndex
    {
        get => Prefs.GetInt("NativeIndex", 0);
        set => Prefs.SetInt("NativeIndex", value);
    }

    /// <summary>Showings of that entry since the last rotation.</summary>
    public static int NativeShowNum
    {
        get => Prefs.GetInt("NativeShowNum", 0);
        set => Prefs.SetInt("NativeShowNum", value);
    }

    /// <summary>The current entry's card has been tapped.</summary>
    public static bool NativeClicked
    {
        get => StudioPrefs.GetBool("NativeClicked", false);
        set => StudioPrefs.SetBool("NativeClicked", value);
    }

    /// <summary>Whether the promotional popup may show.</summary>
    public static bool HouseAdPopupState
    {
        get => Prefs.GetInt("HouseAdPopupState", 1) == 1;
        set => Prefs.SetInt("HouseAdPopupState", value ? 1 : 0);
    }

    /// <summary>The date of the list version last downloaded; the release date until then.</summary>
    public static DateTime LastUpdateHouseAdNative => ReadDate("HouseAdNative");

    /// <summary>The date of the popup version last seen; the release date until then.</summary>
    public static DateTime LastUpdateHouseAdPopup => ReadDate("HouseAdPopup");

    /// <summary>Stores the list version's date (year, month, day, hour).</summary>
    public static void UpdateLastHouseAdNativeDate(DateTime date) => WriteDate("HouseAdNative", date);

    /// <summary>Stores the popup version's date (year, month, day, hour).</summary>
    public static void UpdateLastHouseAdPopupDate(DateTime date) => WriteDate("HouseAdPopup", date);

    private static DateTime ReadDate(string prefix)
    {
        var release = PublishManager.ReleaseDate;
        var year = Prefs.GetInt(prefix + "Year", release.Year);
        var month = Prefs.GetInt(prefix + "Month", release.Month);
        var day = Prefs.GetInt(prefix + "Day", release.Day);
        var hour = Prefs.GetInt(prefix + "Hour", release.Hour);
        try
        {
            return new DateTime(year, month, day, hour, 0, 0);
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Warn($"HouseAdManager: saved {prefix} date {year}-{month}-{day} {hour}:00 is no date");
            return release;
        }
    }

    private static void WriteDate(string prefix, DateTime date)
    {
        Prefs.SetInt(prefix + "Year", date.Year);
        Prefs.SetInt(prefix + "Month", date.Month);
        Prefs.SetInt(prefix + "Day", date.Day);
        Prefs.SetInt(prefix + "Hour", date.Hour);
    }
}
