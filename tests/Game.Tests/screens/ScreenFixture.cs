using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Screens;

/// <summary>
/// A headless app with the screen templates, an application root (message queue and game service), a play root
/// whose canvas screens open under and whose stage listener opens them, and optionally a stage; pointer presses are fed at the start of a frame.
/// </summary>
internal sealed class ScreenFixture : IDisposable
{
    private readonly Queue<Action<InputState>> inputs = new();

    public ScreenFixture(Action<ResourceRegistry>? resources = null, string? prefsPath = null, bool templates = true, double dt = 1.0 / 60)
    {
        App = new GameTestApp(dt: dt, prefsPath: prefsPath, resources: r =>
        {
            UiSprites.Register(r);
            if (templates)
            {
                ScreenTemplates.Register(r);
            }
            resources?.Invoke(r);
        });
        App.App.AddFrameStartHook(() =>
        {
            if (inputs.TryDequeue(out var input))
            {
                input(App.App.Input);
            }
        });
        Root = App.CreateRoot(typeof(CMessageQueue), typeof(CGame));
        var canvasObject = new GameObject("Canvas", ui: true) { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvasObject.AddComponent<GraphicRaycaster>();
        CanvasObject = canvasObject;
        Canvas = canvasObject.AddComponent<CanvasBehaviour>();
        canvasObject.AddComponent<StageScreens>();
        Play = new GameObject("Play").AddComponent<PlayBehaviour>();
        Play.uiCanvas = Canvas;
    }

    public GameTestApp App { get; }

    public ApplicationBehaviour Root { get; }

    public PlayBehaviour Play { get; }

    public GameObject CanvasObject { get; }

    public CanvasBehaviour Canvas { get; }

    public float Time => Engine.Time.Total;

    /// <summary>Adds a stage component, live from the next frame.</summary>
    public CountingStage AddStage(int score = 0)
    {
        var stage = new GameObject("Stage").AddComponent<CountingStage>();
        stage.Score(score);
        return stage;
    }

    /// <summary>Runs frames until the game clock has advanced by the given seconds.</summary>
    public void Seconds(float seconds)
    {
        var end = Time + seconds;
        while (Time < end - 1e-4f)
        {
            App.Frames(1);
        }
    }

    /// <summary>Presses the primary button at a picture point in the next frame, and releases it in the frame after.</summary>
    public void Tap(Vector2 point)
    {
        inputs.Enqueue(input =>
        {
            input.SetPointer(point);
            input.SetButton(0, true);
        });
        App.Frames(1);
        inputs.Enqueue(input => input.SetButton(0, false));
        App.Frames(1);
    }

    public static T? Find<T>() where T : class => GameObject.FindFirst<T>();

    public static int Gold => Prefs.GetInt(GoldBank.Key);

    /// <summary>The trace lines written while the body runs.</summary>
    public static List<string> TraceOf(Action body)
    {
        var lines = new List<string>();
        void Listen(string line) => lines.Add(line);
        Trace.Listener += Listen;
        try
        {
            body();
        }
        finally
        {
            Trace.Listener -= Listen;
        }
        return lines;
    }

    public void Dispose() => App.Dispose();
}

/// <summary>A stage that counts how often play was started.</summary>
internal sealed class CountingStage : StageBehaviour
{
    public int Starts { get; private set; }

    protected override void OnStartPlay()
    {
        base.OnStartPlay();
        Starts++;
    }
}
