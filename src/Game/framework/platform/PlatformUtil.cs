namespace Sniper;

/// <summary>What the game asks of the platform: where it runs, its read-only data folder and the vibration motor.</summary>
public static class PlatformUtil
{
    /// <summary>The vibration motor; the desktop stand-in unless another platform sets its own.</summary>
    public static IVibrator Vibrator { get; set; } = new DesktopVibrator();

    /// <summary>False: the game never runs inside an editor here.</summary>
    public static bool IsEditor => false;

    /// <summary>True: the game never runs inside an editor here.</summary>
    public static bool IsNotEditor => !IsEditor;

    /// <summary>True: this is the desktop, where mouse buttons stand for fingers.</summary>
    public static bool IsDesktop => true;

    /// <summary>The read-only data folder shipped beside the executable.</summary>
    public static string DataFolder => Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>The path of a file in the read-only data folder.</summary>
    public static string ReadOnlyDataPath(string fileName) => Path.Combine(DataFolder, fileName);

    /// <summary>Vibrates for the given seconds, truncated to whole milliseconds.</summary>
    public static void VibrateSeconds(float seconds) => GameUtil.VibrateMilliseconds((int)(seconds * 1000f));
}
