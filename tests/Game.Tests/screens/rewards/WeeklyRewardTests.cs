/*
 * Checks the daily reward that can be claimed seven times: when it is due, how a bad stamp is
 * repaired, and what a claim does. The state lives in two prefs, the number of claims under
 * DailyKey and the time of the last under TimeKey, which tests set before they ask IsAllowReward
 * or open the popup. IsAllowReward is more than a question, as it also writes the current time
 * over a stamp that is missing, unreadable or ahead of today. Moving f.Now on by a day then makes
 * the reward due.
 */
using Sniper.Engine;
using Sniper.Tests.Screens;

namespace Sniper.Tests.Rewards;

public sealed class WeeklyRewardTests
{
    /// <summary>
    /// The same moment as the fixture's starting clock, so stamps in the cases below can be read
    /// against it.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 6, 15, 12, 0, 0);

    /// <summary>
    /// The first claim needs no new day: with 0 claims a stamp from this morning is still due.
    /// Later ones go by calendar date, not by 24 hours, so 23:59:59 yesterday is due at noon. The
    /// New Year row catches a comparison by day of the year, where 366 is followed by 1.
    /// </summary>
    public static TheoryData<int, int, string?, DateTime, bool> AllowCases => new()
    {
        // stage number, claims, last claim ("" for none), now, due
        { 2, 0, "2025-06-10 12:00:00.000", Noon, false },
        { 3, 0, "2025-06-15 08:00:00.000", Noon, true },
        { 3, 1, "2025-06-15 08:00:00.000", Noon, false },
        { 3, 1, "2025-06-14 23:59:59.000", Noon, true },
        { 3, 3, "2024-12-31 22:00:00.000", new DateTime(2025, 1, 1, 9, 0, 0), true },
        // The same day of the year, one year on, is another day.
        { 3, 3, "2024-06-14 12:00:00.000", new DateTime(2025, 6, 14, 12, 0, 0), true },
        { 3, 7, "2025-06-01 12:00:00.000", Noon, false },
        // An unreadable stamp reads as now: it pays nothing extra (below).
        { 3, 2, "yesterday-ish", Noon, false },
        { 3, 2, "", Noon, false },
        { 3, 2, "2025-06-14T23:00:00.0000000Z", Noon, true },
        // A stamp dated ahead of today (the clock was moved back) pays nothing extra.
        { 3, 2, "2025-06-16 08:00:00.000", Noon, false },
        { 3, 2, "2026-01-01T00:00:00.0000000Z", Noon, false },
    };

    [Theory]
    [MemberData(nameof(AllowCases))]
    public void The_reward_is_due_once_a_calendar_day_from_the_third_stage_until_seven_claims(int stage, int claims, string? last, DateTime now,
        bool due)
    {
        // Now is set after the fixture is built, which works because the clock reads the property
        // at each call.
        using var f = new RewardFixture(stage) { Now = now };
        Prefs.SetInt(WeeklyReward.DailyKey, claims);
        if (!string.IsNullOrEmpty(last))
        {
            Prefs.SetString(WeeklyReward.TimeKey, last);
        }
        Assert.Equal(due, WeeklyReward.IsAllowReward());
    }

    /// <summary>
    /// Two of the entries are names, not stored values: the switch turns them into a text of
    /// 1,048,576 characters and a number saved where a text belongs. The last entry carries a line
    /// break and an escape character that must not reach the log.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("a megabyte")]
    [InlineData("a number")]
    [InlineData("line\nbreak\u001b[2J")]
    public void A_stamp_that_cannot_be_read_reads_as_now_with_one_line_and_is_due_the_next_day(string stored)
    {
        using var f = new RewardFixture(3);
        Prefs.SetInt(WeeklyReward.DailyKey, 2);
        switch (stored)
        {
            case "a number":
                Prefs.SetInt(WeeklyReward.TimeKey, 20250614);
                break;
            case "a megabyte":
                Prefs.SetString(WeeklyReward.TimeKey, new string('7', 1 << 20));
                break;
            default:
                Prefs.SetString(WeeklyReward.TimeKey, stored);
                break;
        }
        // The first check writes now over the bad stamp, so the second finds a readable one and
        // logs nothing more.
        Assert.False(WeeklyReward.IsAllowReward());
        Assert.False(WeeklyReward.IsAllowReward());
        var line = Assert.Single(f.App.LogLines, l => l.Contains(WeeklyReward.TimeKey, StringComparison.Ordinal));
        Assert.EndsWith("; read as now", line);
        // The limit holds for the megabyte too, so the log line can't quote the stored text in
        // full.
        Assert.True(line.Length < 300, line);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\u001b', line);
        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(WeeklyReward.TimeKey));
        f.Now = f.Now.AddDays(1);
        Assert.True(WeeklyReward.IsAllowReward());
    }

    [Fact]
    public void A_stamp_ahead_of_today_is_pulled_back_to_now_and_is_due_the_next_day()
    {
        using var f = new RewardFixture(3);
        Prefs.SetInt(WeeklyReward.DailyKey, 2);
        StoredTime.Write(WeeklyReward.TimeKey, f.Now.AddDays(30));
        // Left alone, a stamp 30 days ahead would hold back the reward for a month; pulled back to
        // now, it costs one day.
        Assert.False(WeeklyReward.IsAllowReward());
        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(WeeklyReward.TimeKey));
        Assert.False(WeeklyReward.IsAllowReward());
        f.Now = f.Now.AddDays(1);
        Assert.True(WeeklyReward.IsAllowReward());
    }

    [Fact]
    public void A_check_with_claims_but_no_stamp_stamps_now()
    {
        using var f = new RewardFixture(3);
        Prefs.SetInt(WeeklyReward.DailyKey, 2);
        Assert.False(WeeklyReward.IsAllowReward());
        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(WeeklyReward.TimeKey));
        f.Now = f.Now.AddDays(1);
        Assert.True(WeeklyReward.IsAllowReward());
    }

    [Fact]
    public void A_claim_pays_the_next_day_once_marks_it_and_closes_two_seconds_later()
    {
        using var f = new RewardFixture(4);
        Prefs.SetInt(WeeklyReward.DailyKey, 2);
        StoredTime.Write(WeeklyReward.TimeKey, f.Now.AddDays(-1));
        // The second ON must not add another popup.
        WeeklyReward.ON();
        WeeklyReward.ON();
        f.App.Frames(2);
        Assert.Single(GameObject.FindAll<WeeklyReward>());
        var popup = WeeklyReward.Get()!;
        Assert.Equal(3, popup.current!.nDaily);
        // The list counts from 0 and nDaily from 1: after two claims days[1] is day 2, already
        // claimed, and the current day is 3, which pays Gold[2].
        Assert.True(popup.days[1].Is());
        Assert.False(popup.current.Is());
        Assert.True(GameUtil.IsActive(popup.current.m_active, false));

        popup.Claim();
        Assert.Equal(3, WeeklyReward.Claims);
        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(WeeklyReward.TimeKey));
        Assert.True(popup.current.Is());
        Assert.False(WeeklyReward.IsAllowReward());
        // The popup is still open at 1.9 seconds and gone at 2.1, on either side of the closing
        // time of two.
        f.Seconds(1.9f);
        Assert.True(WeeklyReward.Is());
        f.Seconds(0.2f);
        Assert.False(WeeklyReward.Is());
        f.LetCoinsLand();
        Assert.Equal(WeeklyLayout.Gold[2], RewardFixture.Gold);
    }

    [Fact]
    public void Day_and_gold_read_at_four_and_a_half_to_one_on_claimed_current_and_later_days()
    {
        using var f = new RewardFixture(4);
        Prefs.SetInt(WeeklyReward.DailyKey, 2);
        StoredTime.Write(WeeklyReward.TimeKey, f.Now.AddDays(-1));
        WeeklyReward.ON();
        f.App.Frames(2);
        var popup = WeeklyReward.Get()!;
        Assert.True(popup.days[0].Is());
        var shown = Legibility.Shown(popup.GameObject).ToList();
        // With two claims made, days 1, 3 and 7 stand for a claimed, the current and a later day.
        // Each text must be found exactly once, so an amount shown on two days would fail here.
        foreach (var text in new[] { "DAY 1", "100", "DAY 3", "200", "DAY 7", "1,000" })
        {
            var label = Assert.Single(shown, l => l.Text == text);
            Assert.True(label.Contrast >= 4.5, $"\"{text}\" has a contrast of {label.Contrast:0.0}");
        }
    }

    [Fact]
    public void A_second_press_within_the_closing_time_only_closes()
    {
        using var f = new RewardFixture(3);
        WeeklyReward.ON();
        f.App.Frames(2);
        var popup = WeeklyReward.Get()!;
        popup.Claim();
        // The first press has paid and would close after two seconds. The second cuts that wait
        // short, so the popup is gone one frame later with one claim counted.
        popup.Claim();
        f.App.Frames(1);
        Assert.False(WeeklyReward.Is());
        Assert.Equal(1, WeeklyReward.Claims);
        f.LetCoinsLand();
        Assert.Equal(WeeklyLayout.Gold[0], RewardFixture.Gold);
    }

    [Fact]
    public void A_popup_opened_when_nothing_is_due_shows_no_day_and_its_claim_only_closes()
    {
        // At stage 1 nothing is due, so current is null and Claim has to manage without a day: it
        // closes at once and leaves the count at 0.
        using var f = new RewardFixture(1);
        WeeklyReward.ON();
        f.App.Frames(2);
        var popup = WeeklyReward.Get()!;
        Assert.Null(popup.current);
        Assert.DoesNotContain(popup.days, d => GameUtil.IsActive(d.m_active, false));
        popup.Claim();
        f.App.Frames(1);
        Assert.False(WeeklyReward.Is());
        Assert.Equal(0, WeeklyReward.Claims);
    }
}
