using System.Diagnostics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Bench;

/// <summary>
/// The renderer against bare Raylib on real game stages, in one window: the engine works out and draws each frame; the
/// bare side draws a copy of one such frame (meshes uploaded once, the same shader, matrices, colours and sky bands, the
/// same passes, the HUD through Raylib's own calls). Each stage view is compared with its HUD and then like for like
/// with the interface off on both sides (every canvas disabled), where both draw only the meshes. Blocks of frames
/// alternate; min/median/max of the ratio and bytes allocated per frame on each side are printed. Then a painting frame
/// of the patio against a still one. Needs a display.
/// </summary>
public static class RendererBench
{
    private const int Width = 540;
    private const int Height = 960;
    private const int SniperStage = 0;
    private const int PaintedStage = 5;

    private static readonly Action NoGui = static () => { };
    private static string? shots;

    /// <summary>Runs the comparisons; <c>renderer [blocks] [frames a block] [folder for screenshots of both sides]</c>.</summary>
    public static int Run(string[] args)
    {
        if (!DisplayProbe.HasDisplay(out var reason))
        {
            Console.WriteLine($"renderer benchmark skipped: {reason}");
            return 0;
        }
        var blocks = args.Length > 1 && int.TryParse(args[1], out var b) ? Math.Max(1, b) : 15;
        var frames = args.Length > 2 && int.TryParse(args[2], out var f) ? Math.Max(5, f) : 40;
        shots = args.Length > 3 ? args[3] : null;
        Log.WriteToConsole = Environment.GetEnvironmentVariable("SNIPER_BENCH_LOG") is not null;
        Console.WriteLine($"renderer benchmark: {Width}x{Height} picture, {blocks} alternating blocks of {frames} frames a side");
        var backend = new RaylibBackend(Width, Height, "Sniper renderer benchmark", vsync: false);
        using (var rig = new GameStageRig(backend, SniperStage))
        {
            Compare("sniper stage, wide, with HUD", rig, backend, blocks, frames);
            WithoutInterface(rig.App, () => Compare("sniper stage, wide, interface off", rig, backend, blocks, frames));
            rig.OpenScope();
            Compare("sniper stage, scoped, with HUD", rig, backend, blocks, frames);
            WithoutInterface(rig.App, () => Compare("sniper stage, scoped, interface off", rig, backend, blocks, frames));
        }
        var painted = new RaylibBackend(Width, Height, "Sniper renderer benchmark", vsync: false);
        using (var rig = new GameStageRig(painted, PaintedStage))
        {
            PaintingAgainstStill(rig, blocks, frames);
        }
        return 0;
    }

    /// <summary>Runs a comparison with every canvas disabled, then enables them again in the order they were enabled.</summary>
    private static void WithoutInterface(Application app, Action compare)
    {
        var canvases = app.Ui.Canvases.Where(c => c.Enabled).ToList();
        foreach (var canvas in canvases)
        {
            canvas.Enabled = false;
        }
        compare();
        foreach (var canvas in canvases)
        {
            canvas.Enabled = true;
        }
    }

    private static void Compare(string name, GameStageRig rig, RaylibBackend backend, int blocks, int frames)
    {
        var app = rig.App;
        var snapshot = new RenderFrame();
        app.Rendering.BuildFrame(snapshot);
        var frame = new RenderFrame();
        using var bare = new BareFrame(snapshot, backend.Fonts);
        void Engine()
        {
            app.Rendering.BuildFrame(frame);
            backend.Render(frame, NoGui);
        }
        var items = 0;
        var drawn = 0;
        foreach (var pass in snapshot.Passes)
        {
            items += pass.OpaqueCount + pass.SeeThroughCount;
            drawn += pass.DrawsNothing ? 0 : 1;
        }
        Console.WriteLine($"{name}: {snapshot.Passes.Length} passes ({drawn} that draw), {items} meshes drawn, {snapshot.Particles.Length} particles, {snapshot.Ui.Count} UI commands");
        Report(Alternate(blocks, frames, Engine, bare.Draw), "engine", "bare Raylib");
        var prepare = Measure(blocks * frames, () => app.Rendering.BuildFrame(frame));
        Console.WriteLine($"  of which the engine works the frame out in {prepare.Ms:F3} ms/frame, {prepare.Bytes:F1} B/frame");
        if (shots is not null)
        {
            var file = string.Join('-', name.Split(',').Skip(1).Select(part => part.Trim().Replace(' ', '-')));
            Engine();
            backend.SaveScreenshot(Path.Combine(shots, $"engine-{file}.png"));
            bare.Draw();
            bare.SaveScreenshot(Path.Combine(shots, $"bare-{file}.png"));
        }
    }

    private static void PaintingAgainstStill(GameStageRig rig, int blocks, int frames)
    {
        var surface = GameObject.FindFirst<PaintableTexture>();
        if (shots is not null)
        {
            rig.App.Step();
            rig.App.Backend.SaveScreenshot(Path.Combine(shots, "patio.png"));
        }
        if (surface is null)
        {
            Console.WriteLine("patio: no paintable floor found");
            return;
        }
        var stroke = 0;
        void Painting() => rig.PaintAndStep(surface, ++stroke);
        Console.WriteLine("patio: a whole window frame while the floor is painted, against a still one");
        Report(Alternate(blocks, frames, Painting, rig.App.Step), "painting", "still");
    }

    private readonly record struct Block(double FirstMs, double SecondMs, double FirstBytes, double SecondBytes);

    /// <summary>Warms both sides up, then runs alternating blocks, swapping which side goes first each time.</summary>
    private static List<Block> Alternate(int blocks, int frames, Action first, Action second)
    {
        Measure(frames, first);
        Measure(frames, second);
        var results = new List<Block>(blocks);
        for (var i = 0; i < blocks; i++)
        {
            (double Ms, double Bytes) a, c;
            if (i % 2 == 0)
            {
                a = Measure(frames, first);
                c = Measure(frames, second);
            }
            else
            {
                c = Measure(frames, second);
                a = Measure(frames, first);
            }
            results.Add(new Block(a.Ms, c.Ms, a.Bytes, c.Bytes));
        }
        return results;
    }

    /// <summary>Milliseconds and bytes allocated a frame over one block.</summary>
    private static (double Ms, double Bytes) Measure(int frames, Action frame)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        return (ms, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)frames);
    }

    private static void Report(List<Block> blocks, string first, string second)
    {
        Console.WriteLine($"  {first,-12} ms/frame {Spread(blocks.Select(b => b.FirstMs))}, B/frame {Spread(blocks.Select(b => b.FirstBytes))}");
        Console.WriteLine($"  {second,-12} ms/frame {Spread(blocks.Select(b => b.SecondMs))}, B/frame {Spread(blocks.Select(b => b.SecondBytes))}");
        Console.WriteLine($"  ratio {first}/{second} {Spread(blocks.Select(b => b.FirstMs / b.SecondMs))}");
    }

    private static string Spread(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        var median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        return $"min {sorted[0]:F3} median {median:F3} max {sorted[^1]:F3}";
    }
}
