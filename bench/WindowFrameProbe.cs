using System.Globalization;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Bench;

/// <summary>
/// The window's counterpart of <see cref="FrameProbe"/>: the real game in a window on a stage (0 a sniper stage, 5 the
/// patio, whose floor is painted every frame as in the renderer comparison), frames run, mean time a frame and every
/// frame that allocated, with its bytes. Run as <c>window-frames [STAGE] [N]</c>; needs a display.
/// </summary>
public static class WindowFrameProbe
{
    /// <summary>Runs the probe; returns the exit status.</summary>
    public static int Run(string[] args)
    {
        if (!DisplayProbe.HasDisplay(out var reason))
        {
            Console.WriteLine($"window frame probe skipped: {reason}");
            return 0;
        }
        var stage = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        var count = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1200;
        Log.WriteToConsole = false;
        var backend = new RaylibBackend(540, 960, "Sniper window frame probe", vsync: false);
        using var rig = new GameStageRig(backend, stage);
        var surface = GameObject.FindFirst<PaintableTexture>();
        // Strokes start before the count, so the brush's first-use set-up is not counted as play.
        for (var i = 0; i < 60; i++)
        {
            rig.PaintAndStep(surface, i);
        }
        var (elapsed, allocating) = AllocatingFrames.Run(count, i =>
        {
            rig.PaintAndStep(surface, 60 + i);
            return i;
        });
        Console.WriteLine($"stage {stage}{(surface is null ? "" : ", painting")}: {count} window frames, {elapsed.TotalMilliseconds / count:F3} ms a frame, {allocating.Count} allocating");
        AllocatingFrames.Print(allocating);
        return 0;
    }
}
