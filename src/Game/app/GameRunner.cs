using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper;

/// <summary>Runs the game as the command line asked: window or headless, limits, script, trace, screenshot.</summary>
public static class GameRunner
{
    /// <summary>The window's title.</summary>
    public const string WindowTitle = "Sniper";

    /// <summary>Runs until quit, window close, a limit or a signal; returns the exit status (<see cref="ExitStatus"/>).</summary>
    public static int Run(LaunchOptions options)
    {
        using var signals = new QuitSignals();
        ScriptPlayer? script = null;
        if (options.ScriptPath is { } scriptPath && !ScriptPlayer.TryLoad(scriptPath, out script, out var why))
        {
            Console.Error.WriteLine($"sniper: --script {scriptPath} cannot be read: {why}");
            return ExitStatus.BadCommandLine;
        }
        if (!options.Headless && NoDisplay() is { } reason)
        {
            Console.Error.WriteLine($"sniper: {reason}");
            return ExitStatus.NoDisplay;
        }
        var prefsPath = options.PrefsPath ?? Preferences.DefaultPath();
        using var prefsLock = PrefsLock.TryTake(prefsPath, out var held, out var lockProblem);
        if (held)
        {
            Console.Error.WriteLine($"sniper: {lockProblem}; exiting");
            return ExitStatus.AnotherInstance;
        }
        if (prefsLock is not null)
        {
            Preferences.RemoveLeftTemporaries(prefsPath);
        }
        if (options.TracePath is { } tracePath)
        {
            OpenTrace(tracePath);
            if (Trace.IsOn)
            {
                Trace.Emit("run", ("pid", Environment.ProcessId), ("headless", options.Headless), ("prefs", prefsPath));
            }
        }
        if (!TryOpenBackend(options, out var backend))
        {
            Trace.Close();
            return ExitStatus.NoDisplay;
        }
        AutoPlayer? autoplay;
        var shotWritten = true;
        int signal;
        try
        {
            using var app = new Application(new AppOptions
            {
                Backend = backend,
                Clock = options.Headless || options.FixedTime ? new FixedClock(options.FrameTime) : new RealClock(),
                Scenes = GameContent.Scenes(),
                RegisterResources = resources => GameContent.Register(resources, options.StudioData),
                PrefsPath = prefsPath,
                // Without the lock another writer may be at work: play goes on from the file, and nothing is written.
                PrefsSavingOff = prefsLock is null ? lockProblem : null,
                Seed = options.Seed,
                Width = options.Picture.Width,
                Height = options.Picture.Height,
            });
            signals.Attach(app);
            script?.Attach(app);
            autoplay = options.Autoplay is { } stages ? AutoPlayer.Attach(app, stages) : null;
            app.Run(options.Frames, options.Seconds, () => shotWritten = SaveScreenshot(app, options.ScreenshotPath));
            signal = signals.Received;
        }
        catch (InvalidOperationException e) when (WindowCouldNotOpen(e))
        {
            // The window opens while the game gets ready, so a window that cannot be had shows up at the first frame.
            Console.Error.WriteLine($"sniper: {e.Message}");
            return ExitStatus.NoDisplay;
        }
        finally
        {
            Trace.Close();
        }
        if (signal != 0)
        {
            Console.Error.WriteLine($"sniper: {QuitSignals.Name(signal)} received; quit after the final save");
            return ExitStatus.SignalBase + signal;
        }
        if (!shotWritten)
        {
            Console.Error.WriteLine($"sniper: the screenshot could not be written to {options.ScreenshotPath}");
            return ExitStatus.ScreenshotFailed;
        }
        if (autoplay is { Succeeded: false })
        {
            Console.Error.WriteLine($"sniper: autoplay cleared {autoplay.Cleared} of {options.Autoplay} stages");
            return ExitStatus.AutoplayShortfall;
        }
        return ExitStatus.Ok;
    }

    // The window's code sits in methods of its own, so that a headless run never loads the window library.
    private static string? NoDisplay() => DisplayProbe.HasDisplay(out var reason) ? null : reason;

    // Its own method, so compiling the catch above loads no window library in a headless run.
    private static bool WindowCouldNotOpen(Exception e) => e is WindowUnavailableException;

    private static bool TryOpenBackend(LaunchOptions options, out IBackend backend)
    {
        backend = new NullBackend();
        return options.Headless || TryOpenWindow(options, ref backend);
    }

    private static bool TryOpenWindow(LaunchOptions options, ref IBackend backend)
    {
        try
        {
            backend = new RaylibBackend(options.Picture.Width, options.Picture.Height, options.Width, options.Height, WindowTitle);
            return true;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"sniper: {e.Message}");
        }
        catch (Exception e) when (NativeLibraryProblem.Is(e))
        {
            Console.Error.WriteLine($"sniper: {NativeLibraryProblem.Describe(e)}");
        }
        return false;
    }

    // The picture of the last frame is still there to be read.
    private static bool SaveScreenshot(Application app, string? path)
    {
        if (path is null)
        {
            return true;
        }
        if (!app.Backend.SaveScreenshot(path))
        {
            return false;
        }
        Trace.Emit("screenshot", ("path", path));
        return true;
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
