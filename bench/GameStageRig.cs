using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Bench;

/// <summary>The real game in a window on a chosen stage, started as a player would, with the scope opened on demand.</summary>
internal sealed class GameStageRig : IDisposable
{
    private readonly string prefsPath;
    private readonly AutoPointer finger;
    private IEnumerator<object?>? script;

    public GameStageRig(RaylibBackend backend, int stageIndex)
    {
        prefsPath = Path.Combine(Path.GetTempPath(), $"sniper-bench-{Environment.ProcessId}-{stageIndex}.json");
        File.WriteAllText(prefsPath, $"{{\"StageIndex\":{stageIndex}}}");
        // The flow keeps its progress in statics, which a second game in the same process must not inherit.
        GameBehaviour.stageIndex = -1;
        GameBehaviour.challengeIndex = -1;
        GameBehaviour.SetMode(PlayMode.NOTHING);
        GameBehaviour.SetCurrentScene(null);
        InputGate.isEnabled = true;
        var options = new LaunchOptions { PrefsPath = prefsPath, Width = backend.PictureWidth, Height = backend.PictureHeight };
        App = new Application(new AppOptions
        {
            Backend = backend,
            Clock = new FixedClock(1.0 / 60),
            Scenes = GameContent.Scenes(),
            RegisterResources = resources => GameContent.Register(resources),
            PrefsPath = prefsPath,
            Width = options.Width,
            Height = options.Height,
        });
        finger = new AutoPointer(App.Input);
        // Input is written after the platform poll, where the autoplayer writes it.
        App.AddFrameStartHook(() =>
        {
            if (script is not null && !script.MoveNext())
            {
                script = null;
            }
        });
        App.Start();
        Steps(240);
        Run(AutoScreens.CollectRewards(finger));
        Run(finger.Tap(new Vector2(App.Screen.Width * 0.5f, App.Screen.Height * 0.62f)));
        Steps(120);
        // The game asks for 60 frames a second; a benchmark must not wait for the display's pace.
        App.Time.TargetFrameRate = 0;
    }

    public Application App { get; }

    /// <summary>Holds the shoot button, which opens the scope, and lets the zoom settle.</summary>
    public void OpenScope()
    {
        var button = ButtonShoot.Get()?.Transform;
        var at = button is null
            ? new Vector2(App.Screen.Width * 0.8f, App.Screen.Height * 0.17f)
            : button.GetScreenBounds().Center;
        Run(Press(at));
        Steps(90);
    }

    /// <summary>
    /// Paints stroke number <paramref name="stroke"/> on the floor, if there is one, and steps a frame. Strokes wander
    /// over the floor and alternate colours, so every stroke changes texels and the floor's colours go to the GPU.
    /// </summary>
    public void PaintAndStep(PaintableTexture? surface, int stroke)
    {
        var uv = new Vector2(0.2f + 0.6f * (stroke % 37) / 37f, 0.2f + 0.6f * (stroke % 23) / 23f);
        surface?.PaintUv(uv, 0.06f, stroke % 2 == 0 ? new Color(0.86f, 0.93f, 0.97f) : new Color(0.4f, 0.3f, 0.2f));
        App.Step();
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Step();
        }
    }

    private IEnumerable<object?> Press(Vector2 at)
    {
        finger.Down(at);
        yield return null;
    }

    private void Run(IEnumerable<object?> steps)
    {
        script = steps.GetEnumerator();
        while (script is not null)
        {
            App.Step();
        }
    }

    public void Dispose()
    {
        App.Dispose();
        File.Delete(prefsPath);
    }
}
