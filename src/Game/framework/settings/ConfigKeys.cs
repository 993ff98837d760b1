namespace Sniper;

/// <summary>The preference keys of the settings switches; each names the switched-off case.</summary>
public static class ConfigKeys
{
    /// <summary>Sound effects switched off when non-zero.</summary>
    public const string NotSound = "NotSound";

    /// <summary>Background music switched off when non-zero.</summary>
    public const string NotBgsound = "NotBgsound";

    /// <summary>Vibration switched off when non-zero.</summary>
    public const string NotVibration = "NotVibration";
}
