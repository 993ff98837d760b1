using Sniper.Engine;

namespace Sniper.Engine.Tests;

/// <summary>A headless application with a fixed frame time and captured log lines, for one test.</summary>
public sealed class TestApp : IDisposable
{
    private readonly Action<LogLevel, string> listener;

    public TestApp(Action<Scene>? startScene = null, IEnumerable<SceneBuilder>? moreScenes = null, double dt = 1.0 / 60,
        Action<ResourceRegistry>? resources = null, string? prefsPath = null, int width = 540, int height = 960)
    {
        listener = (level, line) =>
        {
            lock (LogLines)
            {
                LogLines.Add(line);
            }
        };
        Log.Listener += listener;
        var scenes = new List<SceneBuilder> { new("Startup", startScene ?? (_ => { })) };
        if (moreScenes is not null)
        {
            scenes.AddRange(moreScenes);
        }
        Clock = new FixedClock(dt);
        Backend = new NullBackend();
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

    public Application App { get; }

    public FixedClock Clock { get; }

    public NullBackend Backend { get; }

    public List<string> LogLines { get; } = new();

    /// <summary>Runs n frames.</summary>
    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            App.Step();
        }
    }

    public void Dispose()
    {
        App.Dispose();
        Log.Listener -= listener;
    }
}
