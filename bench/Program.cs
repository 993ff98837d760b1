using BenchmarkDotNet.Running;

namespace Sniper.Bench;

/// <summary>Runs the benchmarks chosen on the command line; <c>renderer</c> runs the window renderer comparison instead, <c>frames</c> a quick look at one stage state,
/// <c>compare</c> the cost ratios in alternating blocks.</summary>
public static class Program
{
    /// <summary>Entry point.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "renderer")
        {
            return RendererBench.Run(args);
        }
        if (args.Length > 0 && args[0] == "frames")
        {
            return FrameProbe.Run(args);
        }
        if (args.Length > 0 && args[0] == "compare")
        {
            return CostComparison.Run(args);
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
