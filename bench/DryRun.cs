using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Sniper.Bench;

/// <summary>
/// Every benchmark once, measuring nothing: the harness's benchmarks on its dry job in this process, the renderer
/// comparison for one short block, the cost comparisons for one block with a short warm-up, the frame probe for a
/// few frames of each state and the window frame probe for a few painted frames of the patio. CI runs it so a benchmark that no longer builds, boots or runs fails there; the exit
/// status says whether everything ran.
/// </summary>
public static class DryRun
{
    /// <summary>Runs it all; returns the exit status.</summary>
    public static int Run()
    {
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(DryRun).Assembly)
            .Run(["--filter", "*", "--job", "Dry", "--inProcess"]);
        var status = Program.Failed(summaries) ? 1 : 0;
        foreach (var state in StageRun.Cases)
        {
            status |= FrameProbe.Run(["frames", state, "10"]);
        }
        status |= CostComparison.Run(["compare", "1"], warmFactor: 1);
        status |= RendererBench.Run(["renderer", "1", "5"]);
        status |= WindowFrameProbe.Run(["window-frames", "5", "5"]);
        Console.WriteLine(status == 0 ? "dry run: every benchmark ran" : "dry run: a benchmark failed");
        return status;
    }
}
