using System.Diagnostics;
using System.Globalization;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>
/// The cost ratios the headless frame is held to, each measured in one process in alternating blocks of the two
/// sides, with the minimum, median and maximum time an operation over the blocks and the bytes an operation
/// allocated. Run as <c>compare [blocks] [painted|queue|chains|hidden]</c>.
/// </summary>
public static class CostComparison
{
    // Warm runs before every block; Ops are timed. Before the first block each side runs Ops × warmFactor times untimed, so
    // the code has been recompiled with its profile, as it has in any long run of the game.
    // A dry run (warmFactor 1) only checks that each side runs.
    private sealed record Side(string Name, Action Prepare, Action Op, int Warm, int Ops);

    private static int warmFactor = 200;

    /// <summary>Runs the comparisons (all, or those whose name starts with the filter), each side first warmed
    /// <paramref name="warmFactor"/> times its timed operations; returns the exit status.</summary>
    public static int Run(string[] args, int warmFactor = 200)
    {
        var blocks = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 9;
        var only = args.Length > 2 ? args[2] : "";
        Log.WriteToConsole = false;
        var all = new (string Name, Action<int> Run)[] { ("painted", PaintedStage), ("queue", MessageQueue), ("chains", Chains), ("hidden", Hidden) };
        CostComparison.warmFactor = warmFactor;
        foreach (var (name, run) in all)
        {
            if (name.StartsWith(only, StringComparison.Ordinal))
            {
                run(blocks);
            }
        }
        return 0;
    }

    private static void PaintedStage(int blocks)
    {
        using var run = StageRun.Start("painted-painting");
        Compare("painted stage frame", blocks,
            new Side("still", () => run.Paint(false), () => run.Step(), 60, 600),
            new Side("painting", () => run.Paint(true), () => run.Step(), 60, 600));
        Compare("painted stage frame", blocks,
            new Side("still", () => run.Paint(false), () => run.Step(), 60, 600),
            new Side("painting fresh dirt", () => run.Paint(true, fresh: true), () => run.Step(), 60, 600));
    }

    private static void MessageQueue(int blocks)
    {
        var bench = new MessageQueueBench();
        bench.Setup();
        Side Records(int n, int ops) => new($"{n} records", () => bench.Records = n, () => bench.PostAndDrain(), 3, ops);
        Compare("message queue, post and drain", blocks, Records(10, 400), Records(100, 100));
        Compare("message queue, post and drain", blocks, Records(100, 100), Records(1000, 10));
        bench.Cleanup();
    }

    private static void Chains(int blocks)
    {
        using var shallow = BenchScenes.UiChain(25);
        using var middle = BenchScenes.UiChain(100);
        using var deep = BenchScenes.UiChain(400);
        Side Chain(string name, Application app, int ops) => new(name, () => { }, () => app.Step(), 10, ops);
        Compare("interface chain frame", blocks, Chain("25 deep", shallow, 400), Chain("100 deep", middle, 200));
        Compare("interface chain frame", blocks, Chain("25 deep", shallow, 400), Chain("400 deep", deep, 50));
    }

    private static void Hidden(int blocks)
    {
        using var none = BenchScenes.Hidden(0);
        using var many = BenchScenes.Hidden(1000);
        Compare("scene frame", blocks,
            new Side("no hidden behaviours", () => { }, () => none.Step(), 30, 2000),
            new Side("1,000 hidden behaviours", () => { }, () => many.Step(), 30, 2000));
    }

    private static void Compare(string title, int blocks, Side a, Side b)
    {
        var times = new[] { new List<double>(), new List<double>() };
        var bytes = new[] { 0L, 0L };
        var ops = new[] { 0L, 0L };
        foreach (var side in new[] { a, b })
        {
            side.Prepare();
            for (var i = 0; i < side.Ops * warmFactor; i++)
            {
                side.Op();
            }
        }
        for (var block = 0; block < blocks; block++)
        {
            for (var s = 0; s < 2; s++)
            {
                var side = s == 0 ? a : b;
                side.Prepare();
                for (var i = 0; i < side.Warm; i++)
                {
                    side.Op();
                }
                var before = GC.GetAllocatedBytesForCurrentThread();
                var watch = Stopwatch.StartNew();
                for (var i = 0; i < side.Ops; i++)
                {
                    side.Op();
                }
                watch.Stop();
                bytes[s] += GC.GetAllocatedBytesForCurrentThread() - before;
                ops[s] += side.Ops;
                times[s].Add(watch.Elapsed.TotalMicroseconds / side.Ops);
            }
        }
        Console.WriteLine($"{title}: {blocks} alternating blocks");
        for (var s = 0; s < 2; s++)
        {
            var t = times[s].Order().ToList();
            Console.WriteLine($"  {(s == 0 ? a : b).Name,-26} min {t[0],9:F2} us  median {t[t.Count / 2],9:F2} us  max {t[^1],9:F2} us  {(double)bytes[s] / ops[s],8:F1} B/op");
        }
        var ma = times[0].Order().ElementAt(blocks / 2);
        var mb = times[1].Order().ElementAt(blocks / 2);
        Console.WriteLine($"  median ratio {mb / ma:F2}, median difference {mb - ma:F2} us");
    }
}
