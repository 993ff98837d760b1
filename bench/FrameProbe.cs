using System.Globalization;

namespace Sniper.Bench;

/// <summary>
/// A quick look at one stage state without the benchmark harness: frames run, mean time a frame, and every frame
/// that allocated, with its bytes. Run as <c>frames CASE [N]</c>.
/// </summary>
public static class FrameProbe
{
    /// <summary>Runs the probe; returns the exit status.</summary>
    public static int Run(string[] args)
    {
        var state = args.Length > 1 ? args[1] : StageRun.Cases[0];
        var count = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 600;
        using var run = StageRun.Start(state);
        var (elapsed, allocating) = AllocatingFrames.Run(count, _ => run.Step());
        Console.WriteLine($"{state}: {count} frames, {elapsed.TotalMicroseconds / count:F2} us a frame, {allocating.Count} allocating");
        AllocatingFrames.Print(allocating);
        return 0;
    }
}
