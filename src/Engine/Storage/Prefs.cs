namespace Sniper.Engine;

/// <summary>Static access to the current application's preferences store.</summary>
public static class Prefs
{
    private static Preferences? Store => Application.Current?.Prefs;

    /// <summary>The integer under a key, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store?.GetInt(key, defaultValue) ?? defaultValue;

    /// <summary>The text under a key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Store?.GetString(key, defaultValue) ?? defaultValue;

    /// <summary>True when the key holds a value.</summary>
    public static bool HasKey(string key) => Store?.HasKey(key) ?? false;

    /// <summary>Stores an integer (saved shortly after, and at quit).</summary>
    public static void SetInt(string key, int value) => Store?.SetInt(key, value);

    /// <summary>Stores a text (saved shortly after, and at quit).</summary>
    public static void SetString(string key, string value) => Store?.SetString(key, value);

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key) => Store?.DeleteKey(key);

    /// <summary>Writes the store now.</summary>
    public static void Save() => Store?.Save();
}
