namespace Sniper;

/// <summary>The game's helper functions; this part reaches the platform's vibration motor.</summary>
public static partial class GameUtil
{
    /// <summary>Asks the platform to vibrate for the given time.</summary>
    public static void VibrateMilliseconds(long milliseconds) => PlatformUtil.Vibrator.Vibrate(milliseconds);
}
