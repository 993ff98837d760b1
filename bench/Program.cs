using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Sniper.Bench;

/// <summary>Runs the benchmarks chosen on the command line; <c>renderer</c> runs the window renderer comparison instead, <c>frames</c> a quick look at one stage state,
/// <c>window-frames</c> the same look at a stage in a window,
/// <c>compare</c> the cost ratios in alternating blocks, <c>dry</c> every benchmark once (<see cref="DryRun"/>).</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "renderer")
        {
            return RendererBench.Run(args);
        }
        if (args.Length > 0 && args[0] == "window-frames")
        {
            return WindowFrameProbe.Run(args);
        }
        if (args.Length > 0 && args[0] == "frames")
        {
            return FrameProbe.Run(args);
        }
        if (args.Length > 0 && args[0] == "compare")
        {
            return CostComparison.Run(args);
        }
        if (args.Length > 0 && args[0] == "dry")
        {
            return DryRun.Run();
        }
        return Failed(BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args)) ? 1 : 0;
    }

    /// <summary>True when a benchmark could not be built or set up, or threw.</summary>
    public static bool Failed(IEnumerable<Summary> summaries) =>
        summaries.Any(s => s.HasCriticalValidationErrors || s.Reports.Any(r => !r.Success));
}
