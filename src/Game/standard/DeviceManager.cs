using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The library's device facts: screen size, ratio and class, diagonal, orientation, the player's country, the
/// vibration switch and name, network state, installed apps, and unit conversions. It keeps the screen awake at 60
/// frames a second.
/// </summary>
public sealed class DeviceManager : Behaviour
{
    private const string UseVibrateKey = "UseVibrate";

    private static DeviceManager? current;

    /// <summary>Set in the scene; nothing reads it.</summary>
    public bool landscapeTest;

    /// <summary>The live manager, or none.</summary>
    public static DeviceManager? Instance => current;

    /// <summary>True only during the first frame after the manager's creation.</summary>
    public static bool ResolutionChanged { get; private set; }

    /// <summary>Pixel width of the display.</summary>
    public static float ScreenWidth { get; private set; }

    /// <summary>Pixel height of the display.</summary>
    public static float ScreenHeight { get; private set; }

    /// <summary>Long side over short side in the current orientation.</summary>
    public static float ScreenRatio { get; set; }

    /// <summary>The physical diagonal in inches; 0 when the display reports no density.</summary>
    public static float DiagonalInches { get; private set; }

    /// <summary>The last reported pause state.</summary>
    public static bool Pause { get; private set; }

    /// <summary>The last reported focus state.</summary>
    public static bool Focus { get; private set; } = true;

    /// <summary>Whether the library's vibration calls vibrate; saved as "UseVibrate" (1 on, 0 off, on when unset).</summary>
    public static bool UseVibrate
    {
        get => Prefs.GetInt(UseVibrateKey, 1) == 1;
        set => Prefs.SetInt(UseVibrateKey, value ? 1 : 0);
    }

    /// <summary>The player's display name.</summary>
    public static new string Name
    {
        get => Prefs.GetString("Name", "Player");
        set => Prefs.SetString("Name", value);
    }

    /// <summary>English name of the player's country, written at every start.</summary>
    public static string CountryName
    {
        get => Prefs.GetString("CountryName", "");
        set => Prefs.SetString("CountryName", value);
    }

    /// <summary>Ratio below 1.45.</summary>
    public static bool IpadScreen => ScreenRatio > 0 && ScreenRatio < 1.45f;

    /// <summary>Ratio from 1.45 up to 1.7.</summary>
    public static bool GalaxyTabScreen => ScreenRatio >= 1.45f && ScreenRatio < 1.7f;

    /// <summary>Ratio from 1.7 up to 1.9.</summary>
    public static bool StandardScreen => ScreenRatio >= 1.7f && ScreenRatio < 1.9f;

    /// <summary>Ratio 1.9 and above.</summary>
    public static bool GalaxyScreen => ScreenRatio >= 1.9f;

    /// <summary>True while the picture is wider than tall.</summary>
    public static bool Landscape => !Screen.IsPortrait;

    /// <summary>True when some network is reachable; setting it asks the platform to switch Wi-Fi.</summary>
    public static bool InternetEnabled
    {
        get => StudioPlatform.Device.IsInternetReachable;
        set => StudioPlatform.Device.SetWifiEnabled(value);
    }

    /// <summary>Becomes the manager (a second one switches itself off), reads the display and the country.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        Init();
        StartRoutine(ResolutionRoutine());
    }

    /// <summary>Records the pause state.</summary>
    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        Pause = paused;
        Focus = !paused;
    }

    /// <summary>Reads the display's size, ratio and diagonal, keeps the screen awake at 60 frames a second, and records the country.</summary>
    public static void Init()
    {
        float width = Screen.Width;
        float height = Screen.Height;
        ScreenRatio = Landscape ? width / height : height / width;
        ScreenWidth = width;
        ScreenHeight = height;
        var dpi = Screen.Dpi;
        DiagonalInches = dpi > 0 ? MathF.Sqrt(ScreenWidth * ScreenWidth + ScreenHeight * ScreenHeight) / dpi : 0;
        if (Application.Current is { } app)
        {
            app.Screen.SleepTimeout = -1;
        }
        Time.TargetFrameRate = 60;
        var country = GetCountryName();
        if (country.Length > 0)
        {
            CountryName = country;
        }
    }

    /// <summary>Reads <see cref="UseVibrate"/> and makes no vibration: the library's vibration is a stub on every platform.</summary>
    public static void Vibrate(long milliseconds)
    {
        // The game vibrates through its own service; the library's call reads its switch and stays a stub.
        _ = UseVibrate;
        _ = milliseconds;
    }

    /// <summary>Density-independent units to pixels.</summary>
    public static float ConvertDpToPx(float dp) => Screen.Dpi * dp / 160;

    /// <summary>Pixels to density-independent units.</summary>
    public static float ConvertPxToDp(float px) => px * 160 / Screen.Dpi;

    /// <summary>A canvas length across to screen pixels.</summary>
    public static float ConvertCanvasToScreenX(float length) => Screen.Width / CommonUI.RectSize.X * length;

    /// <summary>A canvas length up to screen pixels.</summary>
    public static float ConvertCanvasToScreenY(float length) => Screen.Height / CommonUI.RectSize.Y * length;

    /// <summary>A screen length across to canvas units.</summary>
    public static float ConvertScreenToCanvas(float length) => length / (Screen.Width / CommonUI.RectSize.X);

    /// <summary>A length of the reference layout to this device's canvas.</summary>
    public static float ScaleCanvasLengthReferenceToDevice(float length) =>
        CommonUI.RectSize.Y / (CommonUI.CanvasScaler?.ReferenceResolution.Y ?? 1) * length;

    /// <summary>
    /// The API level in a system description such as "Android OS 11 / API-30": the two characters after its first "-".
    /// A system that does not call itself Android has no API level (a desktop kernel's "5.15.0-91" is no version).
    /// </summary>
    public static bool GetAndroidVersionNum(out int version)
    {
        var description = StudioPlatform.Device.OperatingSystem;
        if (!description.StartsWith("Android", StringComparison.OrdinalIgnoreCase))
        {
            version = 0;
            return false;
        }
        return ParseVersion(description, out version);
    }

    /// <summary>The two characters after the first "-" of a description (its first two without one), as a number.</summary>
    public static bool ParseVersion(string description, out int version)
    {
        var start = description.IndexOf('-') + 1;
        var end = Math.Min(description.Length, start + 2);
        return int.TryParse(description.AsSpan(start, end - start), out version) && end - start == 2;
    }

    /// <summary>True when an app with this package name is installed; false on any failure.</summary>
    public static bool IsPackageInstalled(string packageName)
    {
        try
        {
            return StudioPlatform.Device.IsPackageInstalled(packageName);
        }
        catch (Exception e)
        {
            Log.Warn($"Installed-app query failed for {Log.Quote(packageName)}: {e.Message}");
            return false;
        }
    }

    /// <summary>English name of the default locale's country; empty when the locale names none.</summary>
    public static string GetCountryName() => CountryTable.EnglishName(StudioPlatform.Device.LocaleCountryCode);

    /// <summary>Every country name the platform knows, each once.</summary>
    public static List<string> GetCountryList() => new(CountryTable.Names);

    private static IEnumerator ResolutionRoutine()
    {
        ResolutionChanged = true;
        yield return null;
        ResolutionChanged = false;
    }
}
