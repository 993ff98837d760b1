using System.Diagnostics;

namespace Sniper.Bench;

/// <summary>The frame probes' count: frames run one by one, the whole run timed, and each frame that allocated noted with its bytes.</summary>
internal static class AllocatingFrames
{
    /// <summary>Runs <paramref name="count"/> frames; <paramref name="frame"/> runs the i-th and returns the number it is listed under.</summary>
    public static (TimeSpan Elapsed, List<(int Frame, long Bytes)> Allocating) Run(int count, Func<int, int> frame)
    {
        var allocating = new List<(int Frame, long Bytes)>();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var number = frame(i);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0)
            {
                allocating.Add((number, bytes));
            }
        }
        total.Stop();
        return (total.Elapsed, allocating);
    }

    /// <summary>Prints the first frames that allocated, with their bytes.</summary>
    public static void Print(List<(int Frame, long Bytes)> allocating)
    {
        foreach (var (frame, bytes) in allocating.Take(30))
        {
            Console.WriteLine($"  frame {frame}: {bytes} B");
        }
    }
}
