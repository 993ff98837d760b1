/*
 * Runs the game as a separate process and judges it only by its exit code, its trace file and its
 * saved preferences. The trace is cut into one span per cleared stage, from the clear to the next
 * stage scene, and the gold paid in each span is checked and summed. That sum must then match the
 * saved balance.
 */
using System.Text.Json;
using Sniper.Tests.EndToEnd;

namespace Sniper.Tests.Screens;

/// <summary>The real executable, headless, played by the autoplayer through three stages and their finish screens.</summary>
[EndToEnd]
public sealed class GameLoopRunTests : IDisposable
{
    /// <summary>
    /// The trace and the preferences go to a fresh directory, so a run starts without saved
    /// progress.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-loop-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Three_autoplayed_stages_each_pay_their_claim_and_load_the_next_stage()
    {
        var trace = Path.Combine(dir, "t.jsonl");
        var prefs = Path.Combine(dir, "p.json");
        var run = WindowRun.Game(new[] { "--headless", "--autoplay", "3", "--trace", trace, "--prefs", prefs }, needsDisplay: false);
        Assert.True(run.ExitCode == 0, run.StdErr);

        var events = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var cleared = events.FindAll(e => Name(e) == "stage-cleared");
        Assert.Equal(3, cleared.Count);
        var total = 0L;
        for (var i = 0; i < cleared.Count; i++)
        {
            var from = events.IndexOf(cleared[i]);
            // Stage scenes have an index of 3 or more. FindIndex gives -1 when there is none,
            // which the next assertion reports.
            var nextScene = events.FindIndex(from, e => Name(e) == "scene-loaded" && e.GetProperty("index").GetInt32() >= 3);
            Assert.True(nextScene > from, $"no stage scene after clear {i + 1}");
            // The card is gone before the scene change takes its picture, so no frame shows it over the next stage's menu.
            var unloaded = events.FindIndex(from, e => Name(e) == "scene-unloaded" && e.GetProperty("index").GetInt32() >= 3);
            var cardClosed = events.FindIndex(from, e => Name(e) == "screen-closed" && e.GetProperty("name").GetString() == ViewFinish.ResourceName);
            Assert.True(cardClosed > from && cardClosed < unloaded, $"the finish card of clear {i + 1} outlived its stage");
            var paid = events.GetRange(from, nextScene - from).Where(e => Name(e) == "gold").Sum(e => e.GetProperty("added").GetInt64());
            var score = cleared[i].GetProperty("score").GetInt32();
            Assert.True(paid > 0, $"clear {i + 1} paid nothing");
            // Which section the autoplayer hits is not fixed, so the payment may match any
            // multiplier applied to this stage's score.
            Assert.Contains(paid, FinishLayout.Multipliers.Select(m => (long)FinishRoulette.Payout(m, score)));
            total += paid;
        }
        using var saved = JsonDocument.Parse(File.ReadAllText(prefs));
        Assert.Equal(3, saved.RootElement.GetProperty("StageIndex").GetInt32());
        // Equality with the traced sum shows that no gold was lost or added outside the three
        // spans.
        Assert.Equal(total, saved.RootElement.GetProperty(GoldBank.Key).GetInt64());
    }

    private static string Name(JsonElement e) => e.GetProperty("ev").GetString()!;
}
