using System.Globalization;

namespace Sniper.Engine;

/// <summary>
/// Moments saved as text under a preference key, always in UTC and in the round-trip invariant form, so neither
/// a change of time zone nor of language moves or strands them. Text an older build wrote as local wall-clock
/// time is still read, as local time of <see cref="Zone"/>, and is rewritten in the new form at the next stamp.
/// </summary>
public static class StoredTime
{
    // The last text read under each key and its moment, so a timer read every frame parses only when the text changes.
    // Kept in a small class rather than a tuple: a table whose values are a tuple with a date is compiled anew at start.
    // A new one is made only when a text changes, never on a frame that reads the same text again.
    private static readonly Dictionary<string, ParsedText> Parsed = new(StringComparer.Ordinal);

    /// <summary>The clock; tests set their own, none restores the system clock. A time without a kind counts as local time of <see cref="Zone"/>.</summary>
    public static Func<DateTime>? Clock { get; set; }

    /// <summary>The time zone that local dates and old local stamps are read in; tests set their own, none restores the system's.</summary>
    public static TimeZoneInfo? Zone { get; set; }

    /// <summary>The current moment in UTC.</summary>
    public static DateTime UtcNow => Clock is null ? DateTime.UtcNow : ToUtc(Clock());

    /// <summary>Today's date on the local calendar.</summary>
    public static DateTime Today => LocalDate(UtcNow);

    private static TimeZoneInfo LocalZone => Zone ?? TimeZoneInfo.Local;

    /// <summary>A moment as UTC; a time without a kind is taken as local time of <see cref="Zone"/>.</summary>
    public static DateTime ToUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        _ => FromZone(time),
    };

    /// <summary>A moment as wall-clock time of <see cref="Zone"/>.</summary>
    public static DateTime ToLocal(DateTime time) => TimeZoneInfo.ConvertTimeFromUtc(ToUtc(time), LocalZone);

    /// <summary>The local calendar date of a moment.</summary>
    public static DateTime LocalDate(DateTime time) => ToLocal(time).Date;

    /// <summary>The stored form of a moment: UTC, round-trip invariant text.</summary>
    public static string ToText(DateTime time) => ToUtc(time).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>The longest text read as a moment; anything longer is no date and time, however it goes on.</summary>
    public const int MaxTextLength = 64;

    /// <summary>Reads a stored moment as UTC: the round-trip form first, then any form the invariant culture reads (older saves, taken as local time).</summary>
    public static bool TryParse(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxTextLength)
        {
            return false;
        }
        if (!DateTime.TryParseExact(text.Trim(), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
            && !DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces | DateTimeStyles.RoundtripKind, out time))
        {
            return false;
        }
        utc = ToUtc(time);
        return true;
    }

    /// <summary>Saves a moment under a key.</summary>
    public static void Write(string key, DateTime time) => Prefs.SetString(key, ToText(time));

    /// <summary>Saves the current moment under a key.</summary>
    public static void Stamp(string key) => Write(key, UtcNow);

    /// <summary>True when the key holds a non-empty text or a value of another kind (a number, say), readable or not.</summary>
    public static bool Has(string key) =>
        !string.IsNullOrWhiteSpace(Prefs.GetString(key)) || (Prefs.HasKey(key) && Application.Current?.Prefs.HoldsText(key) == false);

    /// <summary>
    /// Reads the moment under a key as UTC; false for a missing or empty text, and false with one log line (once for
    /// a value, however often it is read) for a text that does not read or a value that is no text, the line ending
    /// with <paramref name="otherwise"/>, what the caller does instead.
    /// </summary>
    public static bool TryRead(string key, out DateTime utc, string otherwise = "read as missing")
    {
        var text = Prefs.GetString(key);
        utc = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            if (Application.Current?.Prefs is { } store && store.HasKey(key) && !store.HoldsText(key))
            {
                store.WarnOnce($"{Log.Quote(key)} holds {Log.Escape(store.JsonOf(key) ?? "", Log.QuoteLength)} where a date and time should be; {otherwise}");
            }
            return false;
        }
        if (Parsed.TryGetValue(key, out var last) && ReferenceEquals(last.Text, text))
        {
            utc = last.Utc;
            return true;
        }
        if (TryParse(text, out utc))
        {
            Parsed[key] = new ParsedText(text, utc);
            return true;
        }
        var line = $"{Log.Quote(key)} holds {Log.Quote(text)}, which is not a date and time; {otherwise}";
        if (Application.Current?.Prefs is { } owner)
        {
            owner.WarnOnce(line);
        }
        else
        {
            Log.Warn(line);
        }
        return false;
    }

    /// <summary>Seconds from the moment under a key to now (negative when it lies ahead); none when there is no readable moment (see <see cref="TryRead"/>).</summary>
    public static double? SecondsSince(string key, string otherwise = "read as missing") => TryRead(key, out var utc, otherwise) ? (UtcNow - utc).TotalSeconds : null;

    private static DateTime FromZone(DateTime time)
    {
        var zone = LocalZone;
        var local = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        // A wall-clock time skipped by a daylight-saving jump has no UTC moment; the hour after it stands in.
        if (zone.IsInvalidTime(local))
        {
            local = local.AddHours(1);
        }
        return TimeZoneInfo.ConvertTimeToUtc(local, zone);
    }

    private sealed class ParsedText(string text, DateTime utc)
    {
        public string Text { get; } = text;

        public DateTime Utc { get; } = utc;
    }
}
