using System.Globalization;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The reward timers' local date and time, saved as text under a preference key. Text is written and read with
/// the invariant culture so a change of the system's language never strands a saved time; a text that still
/// does not read back is logged once per read and the caller takes its own safe default.
/// </summary>
public static class StoredTime
{
    private const string Format = "yyyy-MM-dd HH:mm:ss.fff";

    // The last text read under each key and its time, so a timer read every frame parses only when the text changes.
    private static readonly Dictionary<string, (string Text, DateTime Time)> Parsed = new(StringComparer.Ordinal);

    /// <summary>The local clock; tests set their own, none restores the system clock.</summary>
    public static Func<DateTime>? Clock { get; set; }

    /// <summary>The current local date and time.</summary>
    public static DateTime Now => Clock?.Invoke() ?? DateTime.Now;

    /// <summary>The text form of a time.</summary>
    public static string ToText(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Saves a time under a key.</summary>
    public static void Write(string key, DateTime time) => Prefs.SetString(key, ToText(time));

    /// <summary>Saves the current time under a key.</summary>
    public static void Stamp(string key) => Write(key, Now);

    /// <summary>True when the key holds a non-empty text, readable or not.</summary>
    public static bool Has(string key) => GameUtil.HasText(Prefs.GetString(key));

    /// <summary>Reads the time under a key; false for a missing or empty text, and false with a log line for one that does not read.</summary>
    public static bool TryRead(string key, out DateTime time)
    {
        var text = Prefs.GetString(key);
        if (!GameUtil.HasText(text))
        {
            time = default;
            return false;
        }
        if (Parsed.TryGetValue(key, out var last) && ReferenceEquals(last.Text, text))
        {
            time = last.Time;
            return true;
        }
        if (TryParse(text, out time))
        {
            Parsed[key] = (text, time);
            return true;
        }
        Log.Warn($"\"{key}\" holds \"{text}\", which is not a date and time");
        return false;
    }

    /// <summary>Seconds from the time under a key to now (negative when it lies ahead); none when there is no readable time.</summary>
    public static double? SecondsSince(string key) => TryRead(key, out var time) ? (Now - time).TotalSeconds : null;

    /// <summary>Reads our own form first, then any other form the invariant culture reads (older saves).</summary>
    private static bool TryParse(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out time)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out time);
}
