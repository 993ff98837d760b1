using BenchmarkDotNet.Attributes;

namespace Sniper.Bench;

/// <summary>One headless frame of the real game held in a steady state on a stage (see <see cref="StageRun"/>).</summary>
[MemoryDiagnoser]
public class StageFrameBench
{
    private StageRun run = null!;

    /// <summary>The stage and what happens on it.</summary>
    [Params("sniper-still", "painted-still", "painted-painting", "painted-fresh")]
    public string State { get; set; } = "sniper-still";

    [GlobalSetup]
    public void Setup() => run = StageRun.Start(State);

    [GlobalCleanup]
    public void Cleanup() => run.Dispose();

    /// <summary>One whole frame: poll, passes, fixed steps, the message queue, the pointer events and the GUI pass.</summary>
    [Benchmark]
    public int Frame() => run.Step();
}
