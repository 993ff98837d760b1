/*
 * Plays 300 stages headless in one process, then compares two records of the run: the events in
 * the trace and the preferences left on disk. Both live in a temporary folder made per test
 * instance and deleted by Dispose.
 */
using System.Text.Json;

namespace Sniper.Tests.EndToEnd;

/// <summary>The real executable, headless, played by the autoplayer for hundreds of stages: what the file holds at the end.</summary>
[EndToEnd]
public sealed class SoakRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-soak-").FullName;

    private string Path(string name) => System.IO.Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private JsonElement Saved() => JsonDocument.Parse(File.ReadAllText(Path("prefs.json"))).RootElement;

    [Fact]
    public void A_long_headless_autoplay_ends_with_gold_equal_to_the_sum_of_its_payouts()
    {
        var run = WindowRun.ReleaseGame(new[] { "--headless", "--autoplay", "300", "--prefs", Path("prefs.json"), "--trace", Path("trace.jsonl") });

        Assert.True(run.ExitCode == ExitStatus.Ok, run.StdErr);
        Assert.Equal(300, WindowRun.Events(Path("trace.jsonl"), "stage-cleared").Count);
        // Widened to long before adding, so the total is not bound by the int range of a single
        // payout.
        var paid = WindowRun.Events(Path("trace.jsonl"), "payout").Sum(e => (long)e.GetProperty("amount").GetInt32());
        // Rules out a match of zero with zero in the comparisons below.
        Assert.True(paid > 0);
        Assert.Equal(paid, Saved().GetProperty(GoldBank.Key).GetInt64());
        Assert.Equal(paid, WindowRun.Events(Path("trace.jsonl"), "gold")[^1].GetProperty("balance").GetInt64());
    }
}
