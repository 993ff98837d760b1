using Sniper.Engine;

namespace Sniper;

/// <summary>Whether each settings switch is on; read from the preferences at every call, a missing key counting as on.</summary>
public static class ConfigFlags
{
    /// <summary>True unless sound effects are switched off.</summary>
    public static bool IsSoundOn => Prefs.GetInt(ConfigKeys.NotSound, 0) == 0;

    /// <summary>True unless background music is switched off.</summary>
    public static bool IsBgSoundOn => Prefs.GetInt(ConfigKeys.NotBgsound, 0) == 0;

    /// <summary>True unless vibration is switched off.</summary>
    public static bool IsVibrationOn => Prefs.GetInt(ConfigKeys.NotVibration, 0) == 0;
}
