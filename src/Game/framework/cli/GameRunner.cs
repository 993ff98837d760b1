using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper;

/// <summary>Runs the game as the command line asked: window or headless, limits, script, trace, screenshot.</summary>
public static class GameRunner
{
    /// <summary>The exit status when a window was wanted and no display is there.</summary>
    public const int NoDisplay = 2;

    /// <summary>The exit status when the autoplayer stopped before clearing the stages it was asked to.</summary>
    public const int AutoplayFailed = 1;

    /// <summary>Runs until quit, window close or a limit; returns the exit status.</summary>
    public static int Run(LaunchOptions options)
    {
        if (!options.Headless && !DisplayProbe.HasDisplay(out var reason))
        {
            Console.Error.WriteLine($"sniper: {reason}");
            return NoDisplay;
        }
        if (options.TracePath is { } tracePath)
        {
            OpenTrace(tracePath);
        }
        IBackend backend;
        try
        {
            backend = options.Headless ? new NullBackend() : new RaylibBackend(options.Width, options.Height, "Sniper");
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"sniper: {e.Message}");
            Trace.Close();
            return NoDisplay;
        }
        AutoPlayer? autoplay;
        try
        {
            using var app = new Application(new AppOptions
            {
                Backend = backend,
                Clock = options.Headless || options.FixedTime ? new FixedClock(options.FrameTime) : new RealClock(),
                Scenes = GameContent.Scenes(options),
                RegisterResources = resources => GameContent.Register(resources, options),
                PrefsPath = options.PrefsPath ?? Preferences.DefaultPath(),
                Seed = options.Seed,
                Width = options.Width,
                Height = options.Height,
            });
            if (options.ScriptPath is { } scriptPath)
            {
                ScriptPlayer.Load(scriptPath).Attach(app);
            }
            autoplay = GameContent.Start(app, options);
            Play(app, options);
        }
        finally
        {
            Trace.Close();
        }
        if (autoplay is { Succeeded: false })
        {
            Console.Error.WriteLine($"sniper: autoplay cleared {autoplay.Cleared} of {options.Autoplay} stages");
            return AutoplayFailed;
        }
        return 0;
    }

    private static void Play(Application app, LaunchOptions options)
    {
        app.Start();
        while (!app.IsQuitting)
        {
            app.Step();
            if ((options.Frames is { } f && app.Time.FrameCount >= f) || (options.Seconds is { } s && app.Time.UnscaledTotal >= s - 1e-9))
            {
                break;
            }
        }
        // The picture of the last frame is still there to be read.
        if (options.ScreenshotPath is { } shot && app.Backend.SaveScreenshot(shot))
        {
            Trace.Emit("screenshot", ("path", shot));
        }
        app.Shutdown();
    }

    private static void OpenTrace(string path)
    {
        try
        {
            Trace.Open(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Trace file {path} could not be opened: {e.Message}; running without a trace");
        }
    }
}
