/*
 * Runs the game executable with a prepared prefs file and judges it from outside, by its exit
 * code, its trace events, the prefs it saved and the pixels of a screenshot. The prefs choose the
 * starting stage and which popups are due, and a script file can add timed pointer and key input.
 * Prefs, script, trace and picture all lie in a temporary directory that belongs to one test and
 * is deleted by Dispose, so every result must be read before the test ends.
 */
using System.Text.Json;
using Sniper.Tests.EndToEnd;

namespace Sniper.Tests.Painted;

/// <summary>The real executable through a run of stages that includes the painted patio.</summary>
[EndToEnd]
public sealed class PaintedRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-painted-").FullName;

    /// <summary>
    /// This method hides System.IO.File within the class, which is why the file calls here spell
    /// out the namespace.
    /// </summary>
    private string File(string name) => Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Prefs(int stageIndex)
    {
        var path = File("prefs.json");
        System.IO.File.WriteAllText(path, $"{{\"StageIndex\":{stageIndex}}}");
        return path;
    }

    [Fact]
    public void Headless_autoplay_clears_a_sniper_stage_then_the_painted_patio_then_the_next()
    {
        // Stage index 5 is the sixth stage scene: build index 8, the patio, after the farm at build index 7.
        var run = WindowRun.Game(new[] { "--headless", "--autoplay", "3", "--prefs", Prefs(4), "--trace", File("trace.jsonl") }, needsDisplay: false);

        Assert.True(run.ExitCode == 0, run.StdErr);
        var started = WindowRun.Events(File("trace.jsonl"), "stage-started")
            .Select(e => (e.GetProperty("index").GetInt32(), e.GetProperty("buildIndex").GetInt32(), e.GetProperty("name").GetString())).ToList();
        // Play begins at index 4 from the prefs, so entry 1 is the second stage started. Three
        // autoplayed stages from there must then clear as 4, 5 and 6, in that order.
        Assert.Equal((5, 8, PaintedStage.Name), started[1]);
        var cleared = WindowRun.Events(File("trace.jsonl"), "stage-cleared").Select(e => e.GetProperty("index").GetInt32()).ToList();
        Assert.Equal(new[] { 4, 5, 6 }, cleared);
        var patio = WindowRun.Events(File("trace.jsonl"), "stage-cleared").Single(e => e.GetProperty("index").GetInt32() == 5);
        Assert.InRange(patio.GetProperty("playTime").GetSingle(), 5f, 45f);
        Assert.Equal(PaintedStage.FullScore, patio.GetProperty("score").GetInt32());
    }

    [Fact]
    public void A_weekly_popup_due_in_front_of_the_patio_is_claimed_first_and_the_patio_still_pays()
    {
        var prefs = File("prefs.json");
        var now = DateTime.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        // An offline time of now leaves no absence to pay for, so just two payouts are expected:
        // the weekly gold and then the patio's own.
        System.IO.File.WriteAllText(prefs, $"{{\"StageIndex\":5,\"OfflineTime\":\"{now}\",\"Weekly.Reward\":\"{now}\"}}");
        var run = WindowRun.Game(new[] { "--headless", "--autoplay", "1", "--prefs", prefs, "--trace", File("trace.jsonl") }, needsDisplay: false);

        Assert.True(run.ExitCode == 0, run.StdErr);
        Assert.Contains(WindowRun.Events(File("trace.jsonl"), "screen-opened"), e => e.GetProperty("name").GetString() == WeeklyReward.ResourceName);
        var payouts = WindowRun.Events(File("trace.jsonl"), "payout").Select(e => e.GetProperty("amount").GetInt32()).ToList();
        Assert.Equal(new[] { WeeklyLayout.Gold[0] }, payouts.Take(1));
        Assert.True(payouts.Count == 2 && payouts[1] > 0, string.Join(",", payouts));
        using var saved = JsonDocument.Parse(System.IO.File.ReadAllText(prefs));
        // The prefs were written without any gold, so the saved balance must equal the sum of the
        // payouts. A payout that was traced but not banked, or banked twice, would show here.
        Assert.Equal(payouts.Sum(), saved.RootElement.GetProperty(GoldBank.Key).GetInt32());
    }

    [Theory]
    // The start-up popups, up from the first frame.
    [InlineData(OfflineReward.ResourceName, "")]
    [InlineData(WeeklyReward.ResourceName, "")]
    // The settings and the roulette, opened a second in, half way through the count: it starts over once they close.
    [InlineData("Config", "1.0 down 490 125|1.1 up 490 125")]
    [InlineData("RouletteReward", "1.0 down 50 135|1.1 up 50 135")]
    public void The_countdown_waits_under_a_popup_and_counts_from_when_it_closes(string popup, string open)
    {
        var prefs = File("prefs.json");
        var now = DateTime.UtcNow;
        // Two hours of absence make the offline popup due, and a daily count of 0 the weekly one.
        // In the other two cases neither is due, so that the popup opened by the script is the one
        // that holds the countdown.
        var offline = popup == OfflineReward.ResourceName ? now.AddHours(-2) : now;
        var daily = popup == WeeklyReward.ResourceName ? 0 : 1;
        System.IO.File.WriteAllText(prefs, $"{{\"StageIndex\":5,\"OfflineTime\":\"{Stamp(offline)}\",\"Weekly.Reward\":\"{Stamp(now)}\"," +
            $"\"Weekly.Reward.Daily\":{daily}}}");
        // The popup stays up until three seconds in, longer than the whole countdown, then the back key closes it.
        var script = File("script.txt");
        // The script has one event per line, while the cases pack theirs with bars. Config becomes
        // "1.0 down 490 125", "1.1 up 490 125" and "3.0 key Escape"; an empty case leaves the
        // Escape line alone.
        System.IO.File.WriteAllText(script, (open.Length > 0 ? open + "|" : "").Replace('|', '\n') + "3.0 key Escape\n");
        var run = WindowRun.Game(new[] { "--headless", "--seconds", "9", "--prefs", prefs, "--script", script, "--trace", File("trace.jsonl") },
            needsDisplay: false);

        Assert.True(run.ExitCode == 0, run.StdErr);
        // Takes the time of the first closing under that name. First throws when the screen never
        // closed, so that case fails the test too.
        float Closed(string name) => WindowRun.Events(File("trace.jsonl"), "screen-closed")
            .First(e => e.GetProperty("name").GetString() == name).GetProperty("t").GetSingle();
        var popupClosed = Closed(popup);
        var started = Closed(ViewTabToStart.ResourceName);
        // The lower bound of 3 shows that the Escape key closed the popup and that nothing, such
        // as the opening press, took it down earlier.
        Assert.InRange(popupClosed, 3f, 4.5f);
        // Three digits of 0.8 s each, counted from the frame the menu came clear.
        Assert.InRange(started - popupClosed, 2.35f, 2.5f);
    }

    /// <summary>
    /// The round-trip format keeps the full precision of the time and its UTC mark, and the
    /// invariant culture keeps the text the same on every machine.
    /// </summary>
    private static string Stamp(DateTime utc) => utc.ToString("o", System.Globalization.CultureInfo.InvariantCulture);

    [WindowFact]
    public void Half_way_through_the_floor_is_clean_below_and_muddy_above_and_the_bar_shows_it()
    {
        var shot = File("patio.png");
        var run = WindowRun.Game(new[] { "--autoplay", "1", "--seconds", "10", "--dt", "0.02", "--screenshot", shot, "--prefs", Prefs(5) });

        // The run is stopped half way through the stage, so the autoplayer reports it did not finish.
        Assert.True(run.ExitCode == ExitStatus.AutoplayShortfall, run.StdErr);
        // With this variable naming a folder, the picture is copied there before the pixel checks,
        // so it is kept even when they fail, and before Dispose deletes the source. The folder
        // must exist already, since File.Copy does not create it.
        var keep = Environment.GetEnvironmentVariable("SNIPER_KEEP_SCREENSHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            System.IO.File.Copy(shot, Path.Combine(keep, "painted-patio.png"), overwrite: true);
        }
        var png = PngImage.Load(shot);
        // Samples are x, y counted from the top, so y 730 lies on the near floor and y 230 on the
        // far one. The checks compare colour channels instead of exact colours: scrubbed floor is
        // bright with blue at least equal to red, mud has red more than 30 above blue.
        var clean = png[270, 730];
        Assert.True(clean.B > 200 && clean.B >= clean.R, $"the near floor should be scrubbed, was {clean}");
        var muddy = png[270, 230];
        Assert.True(muddy.R > muddy.B + 30, $"the far floor should still be muddy, was {muddy}");
        var fill = png[110, 890];
        Assert.True(fill.G > fill.R + 60, $"the bar should be partly filled, was {fill}");
    }
}
