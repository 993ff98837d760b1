using System.Diagnostics;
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
        var allocating = new List<(int Frame, long Bytes)>();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var frame = run.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
            {
                allocating.Add((frame, bytes));
            }
        }
        total.Stop();
        Console.WriteLine($"{state}: {count} frames, {total.Elapsed.TotalMicroseconds / count:F2} us a frame, {allocating.Count} allocating");
        foreach (var (frame, bytes) in allocating.Take(30))
        {
            Console.WriteLine($"  frame {frame}: {bytes} B");
        }
        return 0;
    }
}
