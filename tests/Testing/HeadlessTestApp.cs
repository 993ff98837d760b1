using Sniper.Engine;

namespace Sniper.Testing;

/// <summary>A headless application for one test: a fixed frame time, silent audio and the log lines it wrote.</summary>
public class HeadlessTestApp : IDisposable
{
    private readonly Action<LogLevel, string> listener;

    /// <summary>Starts an application on the build list; its first scene is the start-up scene.</summary>
    public HeadlessTestApp(IReadOnlyList<SceneBuilder> scenes, double dt = 1.0 / 60, Action<ResourceRegistry>? resources = null,
        string? prefsPath = null, int width = 540, int height = 960)
    {
        listener = (_, line) =>
        {
            lock (LogLines)
            {
                LogLines.Add(line);
            }
        };
        Log.Listener += listener;
        Clock = new FixedClock(dt);
        Audio = new SilentAudio();
        Backend = new NullBackend(Audio);
        App = new Application(new AppOptions
        {
            Backend = Backend,
            Clock = Clock,
            Scenes = scenes,
            RegisterResources = resources,
            PrefsPath = prefsPath,
            Width = width,
            Height = height,
        });
        App.Start();
    }

    /// <summary>The application under test.</summary>
    public Application App { get; }

    /// <summary>The clock the frames step by; a test may change its step.</summary>
    public FixedClock Clock { get; }

    /// <summary>The backend that draws nothing.</summary>
    public NullBackend Backend { get; }

    /// <summary>What would have played.</summary>
    public SilentAudio Audio { get; }

    /// <summary>Every log line written since the start, in order.</summary>
    public List<string> LogLines { get; } = new();

    /// <summary>True when some log line contains the text.</summary>
    public bool Logged(string text)
    {
        lock (LogLines)
        {
            return LogLines.Exists(l => l.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>Runs n frames.</summary>
    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            App.Step();
        }
    }

    /// <summary>Shuts the application down and stops listening to the log.</summary>
    public void Dispose()
    {
        App.Dispose();
        Log.Listener -= listener;
        AfterDispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs after the application is gone: a place for checks that nothing outlived it.</summary>
    protected virtual void AfterDispose()
    {
    }
}
