using Sniper.Engine;

namespace Sniper.Tests;

/// <summary>A headless game application for one test: fixed frame time, silent audio, captured log lines.</summary>
public sealed class GameTestApp : IDisposable
{
    private readonly Action<LogLevel, string> listener;

    /// <summary>Starts an application on the given build list (one empty "Startup" scene when none is given).</summary>
    public GameTestApp(IReadOnlyList<SceneBuilder>? scenes = null, double dt = 1.0 / 60, Action<ResourceRegistry>? resources = null,
        string? prefsPath = null, int width = 540, int height = 960)
    {
        listener = (level, line) =>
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
            Scenes = scenes is { Count: > 0 } ? scenes : new[] { new SceneBuilder("Startup", _ => { }) },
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

    /// <summary>What would have played.</summary>
    public SilentAudio Audio { get; }

    public List<string> LogLines { get; } = new();

    /// <summary>True when some log line contains the text.</summary>
    public bool Logged(string text) => LogLines.Exists(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>Runs n frames.</summary>
    public void Frames(int n = 1)
    {
        for (var i = 0; i < n; i++)
        {
            App.Step();
        }
    }

    /// <summary>
    /// Makes an "Application" object with the root component and one child object per service type (the message
    /// queue when none is given), built as a template so the root finds its services at creation.
    /// </summary>
    public ApplicationBehaviour CreateRoot(params Type[] services)
    {
        if (services.Length == 0)
        {
            services = new[] { typeof(CMessageQueue) };
        }
        var template = new Template("Application", () =>
        {
            var root = new GameObject("Application");
            foreach (var type in services)
            {
                var child = new GameObject(type.Name);
                child.Transform.SetParent(root.Transform, keepWorldPose: false);
                child.AddComponent(type);
            }
            root.AddComponent<ApplicationBehaviour>();
            return root;
        });
        return EngineObject.Instantiate(template)!.GetComponent<ApplicationBehaviour>()!;
    }

    /// <summary>Shuts the application down; fails when the game's single-instance statics outlive it.</summary>
    public void Dispose()
    {
        App.Dispose();
        Log.Listener -= listener;
        if (ApplicationBehaviourBase.This is not null || PlayBehaviourBase.This is not null)
        {
            throw new InvalidOperationException("A game root outlived its application.");
        }
    }
}
