/*
 * Checks the gold a player gets for time away, from the sum itself to the popup that pays it.
 * Tests store a time mark in the prefs, set the fixture's clock and let RewardInitialize.Choose
 * decide whether the offline popup, the weekly one or neither opens; others open the popup with
 * OfflineReward.ON and press Pick or Ad. Two clocks are at work: f.Now sets the length of the
 * absence, while f.Seconds and App.Frames run the frames that close popups and land coins.
 */
using System.Text.Json;
using Sniper.Engine;
using Sniper.Tests.Screens;

namespace Sniper.Tests.Rewards;

public sealed class OfflineRewardTests
{
    /// <summary>
    /// 199 seconds earn 9.95, cut to 9, and 200 earn 10, the least the popup offers. The cap is met
    /// at 10,000 seconds. There is no lower limit: -600 gives -30, so a mark ahead of the clock has
    /// to be dealt with before its gold is offered.
    /// </summary>
    [Theory]
    [InlineData(199, 9)]
    [InlineData(200, 10)]
    [InlineData(10_000, 500)]
    [InlineData(1e300, 500)]
    [InlineData(-600, -30)]
    [InlineData(double.NaN, 0)]
    public void Gold_for_an_absence_is_five_per_hundred_seconds_up_to_500(double seconds, int gold) =>
        Assert.Equal(gold, OfflineReward.GoldPerSecond(seconds));

    [Fact]
    public void First_start_sets_both_marks_opens_nothing_and_the_chooser_goes()
    {
        // Stage 5 is past the third, where the weekly popup may open, so its absence here comes
        // from the first start and not from the stage.
        using var f = new RewardFixture(stageNumber: 5);
        var chooser = new GameObject("RewardInitialize").AddComponent<RewardInitialize>();
        f.App.Frames(2);

        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(OfflineReward.TimeKey));
        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(WeeklyReward.TimeKey));
        Assert.False(OfflineReward.Is());
        Assert.False(WeeklyReward.Is());
        Assert.False(chooser.IsAlive());
        Assert.Single(f.App.LogLines, l => l == "RewardInitialize");
    }

    /// <summary>
    /// Only the weekly mark is stored, so the missing offline mark still makes this a first start
    /// and the weekly one is overwritten in all four cases. The last is readable and goes without a
    /// log line.
    /// </summary>
    [Theory]
    [InlineData("garbage", "holds \"garbage\", which is not a date and time")]
    [InlineData("31.31.2025 99:99", "which is not a date and time")]
    [InlineData(12, "holds 12 where a date and time should be")]
    [InlineData("2024-01-01T00:00:00.0000000Z", null)]
    public void First_start_says_in_one_line_that_it_replaces_an_unreadable_weekly_mark(object stored, string? line)
    {
        using var f = new RewardFixture(stageNumber: 5);
        if (stored is int number)
        {
            Prefs.SetInt(WeeklyReward.TimeKey, number);
        }
        else
        {
            Prefs.SetString(WeeklyReward.TimeKey, (string)stored);
        }
        RewardInitialize.Choose();

        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(WeeklyReward.TimeKey));
        var said = f.App.LogLines.Where(l => l.Contains($"\"{WeeklyReward.TimeKey}\"")).ToList();
        if (line is null)
        {
            Assert.Empty(said);
        }
        else
        {
            Assert.Contains(line, Assert.Single(said));
        }
    }

    /// <summary>
    /// Three hours are 10,800 seconds, worth 540 before the cap and 500 after it. An offer moves
    /// the mark to now; at 199 seconds it stays, so that short absences add up.
    /// </summary>
    [Theory]
    [InlineData(199.0, false, "")]
    [InlineData(200.0, true, "10")]
    [InlineData(3 * 3600.0, true, "500")]
    public void A_mark_in_the_past_offers_its_gold_from_10_on(double ago, bool opens, string shown)
    {
        using var f = new RewardFixture();
        f.StampAgo(OfflineReward.TimeKey, ago);
        var before = Prefs.GetString(OfflineReward.TimeKey);
        RewardInitialize.Choose();
        f.App.Frames(1);

        Assert.Equal(opens, OfflineReward.Is());
        if (opens)
        {
            Assert.Equal(shown, OfflineReward.Get()!.m_value!.Text);
            Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(OfflineReward.TimeKey));
        }
        else
        {
            // The away time keeps growing from the old mark.
            Assert.Equal(before, Prefs.GetString(OfflineReward.TimeKey));
        }
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("31.31.2025 99:99")]
    public void An_unreadable_mark_is_logged_and_the_absence_starts_again_from_now(string text)
    {
        using var f = new RewardFixture(stageNumber: 3);
        Prefs.SetString(OfflineReward.TimeKey, text);
        RewardInitialize.Choose();
        f.App.Frames(1);

        Assert.False(OfflineReward.Is());
        Assert.True(f.App.Logged("is not a date and time"));
        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(OfflineReward.TimeKey));
        // The weekly rule still decides; no claim has been made yet at stage 3.
        Assert.True(WeeklyReward.Is());
    }

    /// <summary>
    /// Zone and local clock both move by nine hours, so the instant is unchanged. Marks compared as
    /// plain local time would turn an absence of 0 into 32,400 seconds and open the popup.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3 * 3600, true)]
    public void A_change_of_time_zone_since_the_mark_moves_nothing(double ago, bool opens)
    {
        using var f = new RewardFixture();
        f.StampAgo(OfflineReward.TimeKey, ago);
        StoredTime.Zone = TimeZoneInfo.CreateCustomTimeZone("test+9", TimeSpan.FromHours(9), "test+9", "test+9");
        f.Now = f.Now.AddHours(9);
        RewardInitialize.Choose();
        f.App.Frames(1);
        Assert.Equal(opens, OfflineReward.Is());
    }

    [Fact]
    public void A_mark_in_the_future_opens_nothing_and_counts_again_from_now()
    {
        using var f = new RewardFixture();
        f.StampAgo(OfflineReward.TimeKey, -3600);
        RewardInitialize.Choose();
        f.App.Frames(1);

        Assert.False(OfflineReward.Is());
        f.Now = f.Now.AddSeconds(400);
        // Had the mark stayed an hour ahead, the absence would now read -3,200 seconds and the
        // gold -160; 20 shows that Choose reset it to now.
        Assert.Equal(20, OfflineReward.GoldPerSecond(StoredTime.SecondsSince(OfflineReward.TimeKey)!.Value));
    }

    [Fact]
    public void Double_pick_pays_twice_once_then_the_weekly_popup_takes_over_a_second_later()
    {
        using var f = new RewardFixture(stageNumber: 3);
        var popup = OfflineReward.ON(500)!;
        f.App.Frames(1);
        // The clock moves on before the press, so a mark left from the opening would be 30 seconds
        // behind and fail the check below.
        f.Now = f.Now.AddSeconds(30);

        // The first press settles the sum: Ad doubles 500 to 1,000, and the Pick and Ad that
        // follow within the closing second add nothing.
        popup.Ad();
        popup.Pick();
        popup.Ad();
        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(OfflineReward.TimeKey));
        f.Seconds(0.95f);
        Assert.True(popup.IsAlive());
        Assert.False(WeeklyReward.Is());
        f.Seconds(0.1f);
        Assert.False(OfflineReward.Is());
        Assert.True(WeeklyReward.Is());
        f.LetCoinsLand();
        Assert.Equal(1000, RewardFixture.Gold);
    }

    [Theory]
    [InlineData(false, 500, "500")]
    [InlineData(true, 500, "1,000")]
    public void The_card_shows_what_the_wallet_gains(bool doubled, int gold, string shown)
    {
        using var f = new RewardFixture();
        var popup = OfflineReward.ON(gold)!;
        f.App.Frames(1);
        if (doubled)
        {
            popup.Ad();
        }
        else
        {
            popup.Pick();
        }
        f.App.Frames(1);
        Assert.Equal(shown, popup.m_value!.Text);
        var message = Assert.Single(Legibility.Shown(popup.GameObject), l => l.Text == "Gold earned while you were away");
        Assert.True(message.Contrast >= 4.5, $"the message has a contrast of {message.Contrast:0.0}");
    }

    [Fact]
    public void A_pick_before_the_third_stage_closes_without_the_weekly_popup()
    {
        using var f = new RewardFixture(stageNumber: 2);
        var popup = OfflineReward.ON(40)!;
        f.App.Frames(1);
        popup.Pick();
        f.Seconds(1.1f);
        Assert.False(OfflineReward.Is());
        Assert.False(WeeklyReward.Is());
        f.LetCoinsLand();
        Assert.Equal(40, RewardFixture.Gold);
    }

    [Fact]
    public void A_popup_open_before_the_stage_asks_for_its_tap_stays_in_front_of_the_prompt()
    {
        using var f = new RewardFixture();
        ScreenHud.Build(f.Screens.CanvasObject);
        // The popup comes first and the prompt second, so plain order of creation would put the
        // prompt in front.
        var popup = OfflineReward.ON(50)!;
        ViewTabToStart.ON();
        f.App.Frames(1);
        Assert.True(popup.Transform.SiblingIndex > ViewTabToStart.Get()!.Transform.SiblingIndex);
    }

    [Fact]
    public void Gold_left_unpicked_at_quit_is_saved_not_lost()
    {
        var path = Path.Combine(Path.GetTempPath(), "rewards-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // Leaving this block disposes the fixture, which stands for quitting; the file is read
            // only after that, once the gold has been written.
            using (var f = new RewardFixture(prefsPath: path))
            {
                OfflineReward.ON(321);
                f.App.Frames(2);
            }
            using var saved = JsonDocument.Parse(File.ReadAllText(path));
            Assert.Equal(321, saved.RootElement.GetProperty(GoldBank.Key).GetInt32());
        }
        finally
        {
            File.Delete(path);
        }
    }
}
