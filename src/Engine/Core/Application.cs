namespace Sniper.Engine;

/// <summary>
/// The engine's root: owns the clocks, input, scenes, resources, preferences and the platform, and runs the
/// frame: poll, first frames, fixed steps, updates and UI pointer events, async completions and routines,
/// late updates, render and GUI, then deferred destroys and scene unloads.
/// </summary>
public sealed class Application : IDisposable
{
    private readonly List<Action> frameStartHooks = new();
    private readonly List<string> screenshotRequests = new();
    private readonly double prefsSaveDelay;
    private volatile bool quitRequested;
    private volatile bool shutDown;
    private bool? hadFocus;
    private readonly System.Diagnostics.Stopwatch realTime = new();
    private readonly Action guiPass;
    private readonly RenderFrame frame = new();

    /// <summary>Makes the application and makes it current; nothing loads until <see cref="Start"/>.</summary>
    public Application(AppOptions options)
    {
        Current = this;
        Options = options;
        // Made once: a method group passed each frame would allocate a delegate each frame.
        guiPass = GuiPass;
        Backend = options.Backend ?? new NullBackend();
        Clock = options.Clock ?? new FixedClock(1.0 / 60);
        Random = new Random(options.Seed);
        Screen.SetSize(options.Width, options.Height);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSystem(this, options.Scenes.Count > 0 ? options.Scenes : new[] { new SceneBuilder("Untitled", _ => { }) });
        Prefs = new Preferences(options.PrefsPath, options.PrefsSavingOff) { Clock = () => Time.UnscaledTotal };
        prefsSaveDelay = options.PrefsSaveDelay;
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Rendering = new RenderSystem(this);
        FileReads = new FileReads(this);
        options.RegisterResources?.Invoke(Resources);
    }

    /// <summary>The application that runs now (the one made last and not yet disposed).</summary>
    public static Application? Current { get; private set; }

    /// <summary>The options it was made with.</summary>
    public AppOptions Options { get; }

    /// <summary>The platform.</summary>
    public IBackend Backend { get; }

    /// <summary>Where frame time comes from.</summary>
    public IClock Clock { get; }

    /// <summary>The clocks.</summary>
    public TimeState Time { get; } = new();

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>Picture size and safe area.</summary>
    public ScreenState Screen { get; } = new();

    /// <summary>The scenes.</summary>
    public SceneSystem Scenes { get; }

    /// <summary>Templates and assets by path.</summary>
    public ResourceRegistry Resources { get; } = new();

    /// <summary>The preferences store.</summary>
    public Preferences Prefs { get; }

    /// <summary>Colliders, ray casts and rigid bodies.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Canvases, the graphic ray cast and pointer events.</summary>
    public UiSystem Ui { get; }

    /// <summary>Cameras, renderers, lights, the sky and screen captures.</summary>
    public RenderSystem Rendering { get; }

    /// <summary>The sound device.</summary>
    public IAudioBackend Audio => Backend.Audio;

    /// <summary>The shared, seeded random generator.</summary>
    public Random Random { get; }

    internal Lifecycle Lifecycle { get; }

    internal FileReads FileReads { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>True once <see cref="Start"/> has run.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True once quit was asked for (the frame still finishes).</summary>
    public bool IsQuitting => quitRequested;

    /// <summary>True once the quit step (quit hooks, final save, tear-down) has begun; safe to read from another thread.</summary>
    public bool IsShuttingDown => shutDown;

    /// <summary>Live behaviours in creation order.</summary>
    public IReadOnlyList<Behaviour> LiveBehaviours => Lifecycle.Live;

    /// <summary>Runs at step 1 of every frame after the platform poll (scripted input and autoplay feed input here).</summary>
    public void AddFrameStartHook(Action hook) => frameStartHooks.Add(hook);

    /// <summary>Loads scene 0; its creation hooks run before the first frame.</summary>
    public void Start()
    {
        if (IsStarted)
        {
            return;
        }
        IsStarted = true;
        realTime.Start();
        Scenes.LoadNow(0);
    }

    /// <summary>Asks to quit; the current frame finishes first. Safe to call from another thread (a signal handler).</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Saves a PNG of the picture in this frame's GUI pass (window only).</summary>
    public void RequestScreenshot(string path) => screenshotRequests.Add(path);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        if (!IsStarted)
        {
            Start();
        }
        Current = this;

        // 1. Poll the platform and advance the clocks.
        Input.BeginFrame();
        Backend.Poll(Input, Screen);
        FollowFocus();
        Time.BeginFrame(Clock.NextFrameDelta());
        foreach (var hook in frameStartHooks)
        {
            hook();
        }

        // 2. First frames.
        Lifecycle.FirstFramePass();

        // 3. Fixed steps.
        RunFixedSteps();

        // 4. Updates, then UI pointer events.
        Lifecycle.Pass(HookMask.Update, "OnUpdate", static b => b.OnUpdate());
        Ui.ProcessPointer();

        // 5. Async completions, then routines.
        Scenes.CompleteLoads();
        FileReads.CompleteDue();
        Routines.Tick();

        // 6. Late updates.
        Lifecycle.Pass(HookMask.LateUpdate, "OnLateUpdate", static b => b.OnLateUpdate());

        // 7. Render, then the GUI pass (screen capture happens there, before present).
        Audio.Update();
        var drawn = Backend.DrawsFrames;
        if (drawn)
        {
            Rendering.BuildFrame(frame);
        }
        Backend.Render(frame, guiPass);
        // A backend that draws nothing was handed the frame empty, and it stays so.
        if (drawn)
        {
            frame.Clear();
        }

        // 8. Deferred destroys, then scene unloads.
        Lifecycle.FlushDestroys();
        Scenes.ProcessUnloads();
        Lifecycle.FlushDestroys();
        Prefs.SaveIfDue(prefsSaveDelay);
        if (Backend.CloseRequested)
        {
            quitRequested = true;
        }
    }

    private void RunFixedSteps()
    {
        var steps = 0;
        while (Time.Scale > 0 && Time.FixedAccumulator >= Time.FixedDelta - 1e-6f)
        {
            if (steps == Time.MaxFixedStepsPerFrame)
            {
                Time.FixedAccumulator = 0;
                break;
            }
            Time.FixedAccumulator -= Time.FixedDelta;
            Time.InFixedStep = true;
            Input.InFixedStep = true;
            Lifecycle.Pass(HookMask.FixedStep, "OnFixedStep", static b => b.OnFixedStep());
            Physics.Step(Time.FixedDelta);
            Time.InFixedStep = false;
            Input.InFixedStep = false;
            steps++;
        }
        if (steps > 0)
        {
            Input.ClearFixedLatches();
        }
    }

    private void GuiPass()
    {
        Lifecycle.Pass(HookMask.Gui, "OnGui", static b => b.OnGui());
        Rendering.CompleteCaptures();
        if (screenshotRequests.Count > 0)
        {
            foreach (var path in screenshotRequests)
            {
                if (Backend.SaveScreenshot(path))
                {
                    Trace.Emit("screenshot", ("path", path));
                }
            }
            screenshotRequests.Clear();
        }
    }

    /// <summary>
    /// The frame loop: runs frames until quit, window close, or a frame or game-time limit; then runs
    /// <paramref name="beforeShutdown"/> while the last frame's picture can still be read, and shuts down.
    /// </summary>
    public void Run(int? maxFrames = null, double? maxSeconds = null, Action? beforeShutdown = null)
    {
        Start();
        while (!quitRequested)
        {
            Step();
            if ((maxFrames is { } f && Time.FrameCount >= f) || (maxSeconds is { } s && Time.UnscaledTotal >= s - 1e-9))
            {
                break;
            }
        }
        beforeShutdown?.Invoke();
        Shutdown();
    }

    /// <summary>Calls the quit hooks on every live component in creation order, saves the preferences and tears everything down.</summary>
    public void Shutdown()
    {
        if (shutDown)
        {
            return;
        }
        shutDown = true;
        Current = this;
        Lifecycle.BroadcastAll(HookMask.AppQuit, "OnAppQuit", static b => b.OnAppQuit());
        Prefs.SaveAtQuit();
        var real = realTime.Elapsed.TotalSeconds;
        if (Trace.IsOn)
        {
            Trace.Emit("frames", ("count", Time.FrameCount), ("gameSeconds", Time.Total), ("unscaledSeconds", Time.UnscaledTotal),
                ("realSeconds", real), ("avgFrameMs", Time.FrameCount > 0 ? real * 1000 / Time.FrameCount : 0));
        }
        Scenes.UnloadAllNow();
        Lifecycle.FlushDestroys();
    }

    // A window losing the focus is the desktop's way of leaving the game, as a phone's app going to the background:
    // the pause hook runs on each change, not for the focus found at the start (a window under a bare X server may
    // never get it).
    private void FollowFocus()
    {
        var focus = Backend.HasFocus;
        if (hadFocus is { } had && had != focus)
        {
            SetPaused(!focus);
        }
        hadFocus = focus;
    }

    /// <summary>Pauses or resumes: calls the pause hook on every live component.</summary>
    public void SetPaused(bool paused) =>
        Lifecycle.BroadcastAll(HookMask.AppPause, "OnAppPause", b => b.OnAppPause(paused));

    /// <summary>Shuts down if needed, releases the platform and stops being current.</summary>
    public void Dispose()
    {
        Shutdown();
        Backend.Dispose();
        if (Current == this)
        {
            Current = null;
        }
    }
}
