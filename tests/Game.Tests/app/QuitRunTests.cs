using System.Globalization;
using System.Text.Json;

namespace Sniper.Tests.EndToEnd;

/// <summary>The real executable ended by signals and by kill -9: what the preferences file holds afterwards.</summary>
[EndToEnd]
public sealed class QuitRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-quit-").FullName;

    private string Path(string name) => System.IO.Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    // A signal ignored by this process (bit n-1 of the kernel's SigIgn mask) stays ignored in every program it starts.
    private static bool IgnoredHere(int signal)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (ulong.Parse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) >> (signal - 1) & 1) == 1;
    }

    private JsonElement Saved() => JsonDocument.Parse(File.ReadAllText(Path("prefs.json"))).RootElement;

    [Theory]
    [InlineData("TERM", ExitStatus.SignalBase + 15, false)]
    [InlineData("INT", ExitStatus.SignalBase + 2, false)]
    [InlineData("HUP", ExitStatus.SignalBase + 1, false)]
    // Signal after signal until the end: the later ones land in the quit step, which they must not cut short.
    [InlineData("TERM", ExitStatus.SignalBase + 15, true)]
    [InlineData("HUP", ExitStatus.SignalBase + 1, true)]
    public void A_signal_runs_the_quit_step_so_the_file_holds_the_last_stage_and_the_quit_stamp(string signal, int status, bool again)
    {
        Assert.SkipWhen(IgnoredHere(status - ExitStatus.SignalBase),
            $"SIG{signal} is ignored where the tests run (started under nohup?), and a game started from here inherits that, as it should");
        using var run = LiveRun.Start(Path("trace.jsonl"), "--headless", "--autoplay", "1000", "--prefs", Path("prefs.json"));
        run.WaitFor("stage-started", e => e.GetProperty("index").GetInt32() == 2);
        var beforeSignal = DateTime.UtcNow;
        if (again)
        {
            run.SignalUntilEnded(signal);
        }
        else
        {
            run.Signal(signal);
        }

        Assert.Equal(status, run.WaitForExit());
        Assert.Contains($"SIG{signal} received", run.StdErr);
        Assert.Single(run.Events("frames"));
        var lastStage = run.Events("stage-started")[^1].GetProperty("index").GetInt32();
        Assert.InRange(lastStage, 2, 1000);
        Assert.Equal(lastStage, Saved().GetProperty("StageIndex").GetInt32());
        var quitStamp = DateTime.Parse(Saved().GetProperty(OfflineReward.TimeKey).GetString()!, CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, quitStamp.Kind);
        Assert.True(quitStamp >= beforeSignal, $"the quit stamp {quitStamp:o} is older than the signal at {beforeSignal:o}");
    }
}
