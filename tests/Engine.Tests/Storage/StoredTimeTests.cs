/*
 * Checks that moments are stored as UTC round-trip text and that older forms still read as the
 * right UTC moment. StoredTime takes its clock and zone from static properties, which the tests
 * replace and Dispose sets back to null, so no case passes its time on to the next. The stamp test
 * reads its text back through Prefs and therefore starts a TestApp first.
 */
namespace Sniper.Engine.Tests;

public sealed class StoredTimeTests : IDisposable
{
    /// <summary>
    /// Built by hand with a fixed nine hours and no daylight saving, so the cases do not depend on
    /// the machine's zone data.
    /// </summary>
    private static readonly TimeZoneInfo Tokyo = TimeZoneInfo.CreateCustomTimeZone("test+9", TimeSpan.FromHours(9), "test+9", "test+9");
    private static readonly TimeZoneInfo Utc = TimeZoneInfo.Utc;

    public void Dispose()
    {
        StoredTime.Clock = null;
        StoredTime.Zone = null;
    }

    /// <summary>
    /// Text that names its zone reads the same for every reader. Text without one depends on the
    /// reader: 12:00 is 03:00 UTC at nine hours ahead, but 12:00 UTC for a reader on UTC.
    /// </summary>
    public static TheoryData<string, string, string?> ReadCases => new()
    {
        // zone of the reader, stored text, the UTC moment it reads as ("o"), none when unreadable
        { "utc", "2025-06-15T03:00:00.0000000Z", "2025-06-15T03:00:00.0000000Z" },
        { "tokyo", "2025-06-15T03:00:00.0000000Z", "2025-06-15T03:00:00.0000000Z" },
        { "utc", "2025-06-15T12:00:00.0000000+09:00", "2025-06-15T03:00:00.0000000Z" },
        // Older saves wrote local wall-clock time without a zone: read as local time and converted.
        { "tokyo", "2025-06-15 12:00:00.000", "2025-06-15T03:00:00.0000000Z" },
        { "utc", "2025-06-15 12:00:00.000", "2025-06-15T12:00:00.0000000Z" },
        { "tokyo", "06/15/2025 12:00:00", "2025-06-15T03:00:00.0000000Z" },
        { "utc", "  2025-06-15T03:00:00.0000000Z ", "2025-06-15T03:00:00.0000000Z" },
        { "utc", "yesterday", null },
        { "utc", "31.31.2025 99:99", null },
        { "utc", "", null },
        { "utc", "20250615", null },
        // A megabyte of digits is no date, and is not parsed at length.
        { "utc", new string('7', 1 << 20), null },
    };

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void A_stored_moment_reads_as_utc_whatever_form_an_older_build_left(string zone, string text, string? utc)
    {
        StoredTime.Zone = zone == "tokyo" ? Tokyo : Utc;
        Assert.Equal(utc is not null, StoredTime.TryParse(text, out var read));
        if (utc is not null)
        {
            Assert.Equal(DateTimeKind.Utc, read.Kind);
            Assert.Equal(utc, read.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void A_stamp_is_utc_round_trip_text_and_a_change_of_zone_moves_nothing()
    {
        using var t = new TestApp();
        var moment = new DateTime(2025, 6, 15, 3, 0, 0, DateTimeKind.Utc);
        // The lambda reads the variable at each call, so adding to moment below moves the clock.
        StoredTime.Clock = () => moment;
        StoredTime.Zone = Utc;
        StoredTime.Stamp("OfflineTime");
        Assert.Equal("2025-06-15T03:00:00.0000000Z", Prefs.GetString("OfflineTime"));

        StoredTime.Zone = Tokyo;
        // Local times taken as UTC would give nine hours here, 32400 seconds, instead of 0.
        Assert.Equal(0, StoredTime.SecondsSince("OfflineTime"));
        moment = moment.AddSeconds(90);
        Assert.Equal(90, StoredTime.SecondsSince("OfflineTime"));
        Assert.Equal(new DateTime(2025, 6, 15), StoredTime.Today);
        // From 03:01:30 to 18:01:30 UTC, still 15 June there, but 03:01:30 on the 16th nine hours
        // ahead: Today follows the zone.
        moment = moment.AddHours(15);
        Assert.Equal(new DateTime(2025, 6, 16), StoredTime.Today);
    }
}
