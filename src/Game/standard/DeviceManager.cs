using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The studio library's device facts and switches.</summary>
public sealed class DeviceManager : Behaviour
{
    private const string UseVibrateKey = "UseVibrate";

    /// <summary>Whether the library's vibration calls vibrate; saved as "UseVibrate" (1 on, 0 off, on when unset).</summary>
    public static bool UseVibrate
    {
        get => Prefs.GetInt(UseVibrateKey, 1) == 1;
        set => Prefs.SetInt(UseVibrateKey, value ? 1 : 0);
    }
}
