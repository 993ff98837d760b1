using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// A window being opened on a thread of its own while the game gets ready: the window library's window and GL context,
/// the raw input's display connection and the scene renderer. The thread that draws takes it over once; a context
/// that cannot change threads makes that thread open the window itself. One can be started before the game has
/// read its command line (<see cref="StartAhead"/>); the next backend for a window of that kind takes it.
/// </summary>
internal sealed class WindowOpening
{
    private static WindowOpening? ahead;

    private readonly int width;
    private readonly int height;
    private readonly string title;
    private readonly bool vsync;
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;
    private GlxBinding binding;
    private bool openHere;

    private WindowOpening(int width, int height, string title, bool vsync)
    {
        this.width = width;
        this.height = height;
        this.title = title;
        this.vsync = vsync;
        thread = new Thread(OpenAndLetGo, 16 << 20) { Name = "Window opening", IsBackground = true };
        thread.Start();
    }

    /// <summary>True while the window is still being opened.</summary>
    public bool IsOpening => thread.IsAlive;

    /// <summary>The mouse and keys, once taken over.</summary>
    public InputReader? Input { get; private set; }

    /// <summary>The scene renderer, once taken over.</summary>
    public SceneRenderer? Scene { get; private set; }

    /// <summary>Takes the window started ahead when it is of this kind, else starts opening one.</summary>
    public static WindowOpening Start(int width, int height, string title, bool vsync)
    {
        if (Interlocked.Exchange(ref ahead, null) is { } early)
        {
            if (early.width == width && early.height == height && early.title == title && early.vsync == vsync)
            {
                return early;
            }
            early.Abandon();
        }
        return new WindowOpening(width, height, title, vsync);
    }

    /// <summary>Starts opening a window, held to the display's refresh, for the next backend to take.</summary>
    public static void StartAhead(int width, int height, string title)
    {
        if (Volatile.Read(ref ahead) is null)
        {
            Volatile.Write(ref ahead, new WindowOpening(width, height, title, vsync: true));
        }
    }

    /// <summary>Waits for the window and makes its context the calling thread's; throws what stopped it opening.</summary>
    public void TakeOver()
    {
        thread.Join();
        if (failure is null)
        {
            try
            {
                if (openHere)
                {
                    Open();
                }
                else if (!binding.TryBind())
                {
                    throw new WindowUnavailableException("the window's drawing context could not be handed to the thread that draws");
                }
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        }
        if (failure is not null)
        {
            Input?.Dispose();
            Input = null;
            failure.Throw();
        }
    }

    /// <summary>Closes a window nobody took.</summary>
    private void Abandon()
    {
        try
        {
            TakeOver();
        }
        catch (Exception)
        {
            // It never opened: there is nothing to close.
            return;
        }
        Scene?.Dispose();
        Input?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Opens the window and its drawing context, then lets go of the context for the thread that draws.</summary>
    private void OpenAndLetGo()
    {
        try
        {
            Open();
            if (GlxBinding.TryRelease(out binding))
            {
                return;
            }
            // A context that cannot change threads is no use here: the drawing thread opens the window itself.
            Scene?.Dispose();
            Raylib.CloseWindow();
            openHere = true;
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }

    private void Open()
    {
        if (!DisplayProbe.HasDisplay(out var reason))
        {
            throw new WindowUnavailableException(reason);
        }
        // The raw input's connection to the display (the probe's, taken over) is set up on the thread that opens the
        // window, so no two threads talk to the display at once.
        Input ??= new InputReader();
        // Hidden until its first picture is drawn: the first thing the window shows is that picture, never an empty frame.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(vsync ? flags | ConfigFlags.VSyncHint : flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(90, 160);
        BindFreeing();
        Scene = new SceneRenderer();
    }

    /// <summary>
    /// Frees a throwaway texture, render target and mesh once. The first call of each of the window library's entry
    /// points binds it, a small allocation; made here, the first GPU copy a sweep lets go of in play allocates nothing.
    /// </summary>
    private static void BindFreeing()
    {
        Raylib.UnloadRenderTexture(Raylib.LoadRenderTexture(1, 1));
        var image = Raylib.GenImageColor(1, 1, new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.UnloadTexture(Raylib.LoadTextureFromImage(image));
        Raylib.UnloadImage(image);
        var mesh = Raylib.GenMeshPlane(1, 1, 1, 1);
        Raylib.UnloadMesh(mesh);
    }
}
