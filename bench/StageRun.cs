using System.Numerics;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>
/// The real game, headless at 60 frames a second, brought onto a stage and held in one steady state: the first
/// sniper stage in play with nobody touching it, the painted patio in play untouched, or the patio being painted.
/// Painting holds one long drag that sweeps the body across a strip of the floor and back; each sweep swaps the
/// brush between two colours, so every stroke has fresh texels under it and the stage never runs out of dirt. Painting
/// fresh dirt swaps the colour every frame instead, so every texel under the brush changes at every stroke, as on a
/// floor nobody has cleaned yet.
/// </summary>
public sealed class StageRun : IDisposable
{
    /// <summary>The states a run can hold.</summary>
    public static readonly string[] Cases = { "sniper-still", "painted-still", "painted-painting", "painted-fresh", "painted-countdown" };

    private const float SweepSeconds = 1.2f;
    private static readonly Vector2 Press = new(270, 480);

    private readonly string folder = Directory.CreateTempSubdirectory("sniper-bench-").FullName;
    private readonly Application app;
    private bool steering;
    private bool fresh;
    private PaintBrush? brush;
    private Color[] colors = Array.Empty<Color>();
    private Vector2 pointer = Press;
    private bool? button;
    private float sweepClock;
    private int sweeps;

    private StageRun(string state)
    {
        Log.WriteToConsole = false;
        var stageIndex = state.StartsWith("painted", StringComparison.Ordinal) ? 5 : 0;
        var prefs = Path.Combine(folder, "prefs.json");
        File.WriteAllText(prefs, $"{{\"StageIndex\":{stageIndex}}}");
        var options = new LaunchOptions { Headless = true, PrefsPath = prefs };
        app = new Application(new AppOptions
        {
            Clock = new FixedClock(options.FrameTime),
            Scenes = GameContent.Scenes(),
            RegisterResources = resources => GameContent.Register(resources),
            PrefsPath = prefs,
            Seed = options.Seed,
        });
        app.AddFrameStartHook(Feed);
        app.Start();
        if (state == "painted-countdown")
        {
            // The patio's countdown starts once its scene is in; stop a few frames into its digits.
            Frames(30);
            return;
        }
        // The patio's countdown runs out by itself; the sniper stage waits for a tap.
        Frames(200);
        if (stageIndex == 0)
        {
            Tap();
        }
        if (state is "painted-painting" or "painted-fresh")
        {
            Paint(true, fresh: state == "painted-fresh");
        }
        // Past the first second in that state: lazy set-ups, first frames and caches are behind.
        Frames(120);
    }

    /// <summary>The application, to look at.</summary>
    public Application App => app;

    /// <summary>Boots the game into one of <see cref="Cases"/>.</summary>
    public static StageRun Start(string state) => new(state);

    /// <summary>
    /// Presses and starts sweeping, or lets go and leaves the body still; takes effect over the next frames. A fresh
    /// sweep swaps the brush's colour every frame.
    /// </summary>
    public void Paint(bool on, bool fresh = false)
    {
        this.fresh = fresh;
        if (on == steering)
        {
            return;
        }
        if (!on)
        {
            steering = false;
            button = false;
            return;
        }
        brush ??= GameObject.FindFirst<PaintBrush>();
        if (colors.Length == 0)
        {
            colors = new[] { brush?.m_color ?? Color.White, new Color(0.45f, 0.36f, 0.25f) };
        }
        pointer = Press;
        button = true;
        Frames(2);
        steering = true;
    }

    /// <summary>Runs one frame.</summary>
    public int Step()
    {
        app.Step();
        return app.Time.FrameCount;
    }

    /// <summary>Runs n frames.</summary>
    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            app.Step();
        }
    }

    private void Tap()
    {
        button = true;
        Frames(2);
        button = false;
        Frames(2);
    }

    // Input is fed at the start of each frame, after the frame's press and release flags were cleared.
    private void Feed()
    {
        app.Input.SetPointer(pointer);
        if (button is { } down)
        {
            app.Input.SetButton(0, down);
            button = null;
        }
        if (!steering)
        {
            return;
        }
        sweepClock += app.Time.UnscaledDelta;
        if (sweepClock >= SweepSeconds)
        {
            sweepClock -= SweepSeconds;
            sweeps++;
            if (brush.IsAlive())
            {
                brush!.m_color = colors[sweeps % 2];
            }
        }
        if (fresh && brush.IsAlive())
        {
            brush!.m_color = colors[(app.Time.FrameCount + sweeps) % 2];
        }
        var side = sweeps % 2 == 0 ? 1f : -1f;
        pointer = Press + new Vector2(side * 90, 0);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        app.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
