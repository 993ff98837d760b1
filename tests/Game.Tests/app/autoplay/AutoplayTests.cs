/*
 * Starts the game with the autoplayer on and judges it from outside, by exit code, error output
 * and the events it traced. xUnit makes a new instance for each test, so each run gets its own
 * folder and starts without a preferences file. Dispose deletes that folder.
 */
using System.Text.Json;
using Sniper.Tests.EndToEnd;

namespace Sniper.Tests.Gameplay;

[EndToEnd]
public sealed class AutoplayTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-autoplay-").FullName;

    private string File(string name) => Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// A JSON null stays in the list as null, so callers can tell a shot that hit nothing from a
    /// named hit.
    /// </summary>
    private static List<string?> Names(IEnumerable<JsonElement> events, string field) =>
        events.Select(e => e.GetProperty(field).ValueKind == JsonValueKind.Null ? null : e.GetProperty(field).GetString()).ToList();

    [Fact]
    public void Headless_autoplay_clears_the_first_stage_with_one_shot_a_target()
    {
        var run = WindowRun.Game(new[] { "--headless", "--autoplay", "1", "--trace", File("t.jsonl"), "--prefs", File("p.json") }, needsDisplay: false);
        Assert.True(run.ExitCode == 0, run.StdErr);
        var hits = Names(WindowRun.Events(File("t.jsonl"), "shot"), "hit");
        var deaths = Names(WindowRun.Events(File("t.jsonl"), "target-died"), "name");
        Assert.Equal(new[] { "Guard", "Lookout", "Smuggler" }, deaths.Order());
        // Misses are dropped first, so they do not fail the test; a second hit on one target
        // would, since its name would then appear twice among the hits but once among the deaths.
        Assert.Equal(deaths.Order(), hits.Where(h => h is not null).Order());
        Assert.Single(WindowRun.Events(File("t.jsonl"), "stage-cleared"));
        Assert.Empty(WindowRun.Events(File("t.jsonl"), "stage-failed"));
    }

    [Fact]
    public void Autoplay_cut_short_before_its_stages_are_cleared_exits_with_a_failure()
    {
        // Two game seconds end the run before even one stage is cleared, hence the 0 of 2 below.
        var run = WindowRun.Game(new[] { "--headless", "--autoplay", "2", "--seconds", "2", "--prefs", File("p.json") }, needsDisplay: false);
        Assert.Equal(ExitStatus.AutoplayShortfall, run.ExitCode);
        Assert.Contains("autoplay cleared 0 of 2 stages", run.StdErr);
    }

    [WindowFact]
    public void Autoplay_in_the_window_goes_through_the_finish_screen_to_a_second_cleared_stage()
    {
        var run = WindowRun.Game(new[] { "--autoplay", "2", "--dt", "0.02", "--trace", File("t.jsonl"), "--prefs", File("p.json") });
        Assert.True(run.ExitCode == 0, run.StdErr);
        var cleared = WindowRun.Events(File("t.jsonl"), "stage-cleared");
        Assert.Equal(2, cleared.Count);
        Assert.Contains(WindowRun.Events(File("t.jsonl"), "screen-opened"), e => e.GetProperty("name").GetString() == "Finish");
        Assert.Contains(WindowRun.Events(File("t.jsonl"), "gold"), e => e.GetProperty("balance").GetInt32() > 0);
        // The first stage has three targets, so seven deaths leave four for the second.
        Assert.Equal(7, Names(WindowRun.Events(File("t.jsonl"), "target-died"), "name").Count);
    }
}
