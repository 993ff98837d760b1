using System.Globalization;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Flags and floats in the preferences store: flags as 1 or 0, floats as invariant text.</summary>
public static class StudioPrefs
{
    /// <summary>True when the stored integer is not 0; the default when unset.</summary>
    public static bool GetBool(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) != 0;

    /// <summary>Stores 1 or 0.</summary>
    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    /// <summary>The stored float; the default when unset or unreadable.</summary>
    public static float GetFloat(string key, float defaultValue)
    {
        var text = Prefs.GetString(key, "");
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : defaultValue;
    }

    /// <summary>Stores a float so that it reads back exactly.</summary>
    public static void SetFloat(string key, float value) => Prefs.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));
}
