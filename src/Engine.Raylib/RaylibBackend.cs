using System.Numerics;
using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// The desktop window: a resizable portrait window showing the picture letterboxed to keep its aspect, the engine's
/// cameras and canvases drawn into it, sound through the audio device (silent when none opens), mouse and keys.
/// Escape is reported as a key and never closes the window.
/// </summary>
public sealed class RaylibBackend : IBackend, IGraphicsBackend
{
    private const int SweepEveryFrames = 300;

    // GPU copies not drawn for this long are freed; a stage left behind lets go of its meshes and pictures this way.
    private const int IdleFrames = 600;

    // Blend factors (OpenGL's): colour blends as usual, while alpha adds up towards opaque, so a translucent panel
    // drawn over the opaque picture leaves it opaque. With one blend for both, every translucent draw thinned the
    // picture's alpha: the window showed it darkened against black, and screenshots and the scene-change picture
    // let what lay behind them show through.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly TextureCache textures = new();
    private readonly Task<FontLibrary> fontsLoading;
    private WindowOpening? opening;
    private ExceptionDispatchInfo? openFailure;
    private bool handedOver;
    private FontLibrary? fonts;
    private InputReader? input;
    private RenderTexture2D picture;
    private SceneRenderer scene = null!;
    private UiPainter ui = null!;
    private Letterbox letterbox;
    private bool closeRequested;
    private int targetFps = -1;
    private int frameCount;
    private bool disposed;
    private bool shown;

    /// <summary>
    /// Opens the window; the picture keeps the given size whatever the window's size. Without <paramref name="vsync"/>
    /// frames are not held to the display's refresh (benchmarks). Check <see cref="DisplayProbe"/> first: without a
    /// display the first frame throws.
    /// </summary>
    public RaylibBackend(int width, int height, string title = "Sniper", bool vsync = true)
        : this(width, height, width, height, title, vsync)
    {
    }

    /// <summary>
    /// Opens a window of its own size around a picture of another; the picture is letterboxed in it from the first
    /// frame, as after a resize. The window and its drawing context are made on a thread of their own, and the fonts
    /// read on another, while the game gets ready (the display's driver takes a good part of the start to set up);
    /// the first frame drawn waits for the window and takes its context over, and from then on every call comes
    /// from that thread. No display, or a window that cannot be opened, is reported then, as a
    /// <see cref="WindowUnavailableException"/>.
    /// </summary>
    public RaylibBackend(int width, int height, int windowWidth, int windowHeight, string title = "Sniper", bool vsync = true)
    {
        PictureWidth = Math.Max(1, width);
        PictureHeight = Math.Max(1, height);
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        // Loads the window library here, so a missing or broken one is reported by the constructor.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        letterbox = Letterbox.Fit(windowWidth, windowHeight, PictureWidth, PictureHeight);
        fontsLoading = Task.Run(() => new FontLibrary());
        opening = WindowOpening.Start(windowWidth, windowHeight, title, vsync);
        Audio = RaylibAudio.Open();
    }

    /// <summary>Width of the picture in pixels.</summary>
    public int PictureWidth { get; }

    /// <summary>Height of the picture in pixels.</summary>
    public int PictureHeight { get; }

    /// <inheritdoc />
    public bool IsHeadless => false;

    /// <inheritdoc />
    public bool CloseRequested => closeRequested;

    /// <inheritdoc />
    /// <remarks>A window still opening counts as focused, as a new one is.</remarks>
    public bool HasFocus => !handedOver || Raylib.IsWindowFocused();

    /// <inheritdoc />
    public IAudioBackend Audio { get; }

    /// <summary>The fonts text is drawn with; the window is up and drawn from the calling thread once this returns.</summary>
    internal FontLibrary Fonts
    {
        get
        {
            TakeOver();
            return FontsRead;
        }
    }

    private FontLibrary FontsRead => fonts ??= fontsLoading.Result;

    /// <summary>Where the picture sits in the window now.</summary>
    public Letterbox Letterbox => letterbox;

    /// <inheritdoc />
    public void Poll(InputState input, ScreenState screen)
    {
        screen.SetSize(PictureWidth, PictureHeight);
        if (opening is { IsOpening: true })
        {
            // Still opening: nothing can have been pressed in a window not yet there.
            return;
        }
        TakeOver();
        if (Raylib.WindowShouldClose())
        {
            closeRequested = true;
        }
        letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), PictureWidth, PictureHeight);
        this.input!.Poll(input, letterbox, screen);
    }

    /// <inheritdoc />
    public void Render(RenderFrame frame, Action guiPass)
    {
        TakeOver();
        if (frame.TargetFrameRate != targetFps)
        {
            targetFps = frame.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, targetFps));
        }
        Raylib.BeginDrawing();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        textures.NextFrame();
        scene.Meshes.NextFrame();
        if (++frameCount % SweepEveryFrames == 0)
        {
            textures.Sweep(IdleFrames);
            scene.Meshes.Sweep(IdleFrames);
            if (Trace.IsOn)
            {
                Trace.Emit("gpu-copies", ("meshes", scene.Meshes.Held), ("textures", textures.Held));
            }
        }
        var onPicture = false;
        var passes = frame.Passes;
        for (var i = 0; i < passes.Length; i++)
        {
            ref readonly var pass = ref passes[i];
            if (pass.DrawsNothing)
            {
                continue;
            }
            if (pass.Target is { } target)
            {
                Raylib.BeginTextureMode(textures.TargetOf(target));
                scene.Draw(frame, pass);
                Raylib.EndTextureMode();
                continue;
            }
            if (!onPicture)
            {
                onPicture = BeginPicture();
            }
            if (pass.Kind == FramePassKind.Camera)
            {
                scene.Draw(frame, pass);
            }
            else
            {
                ui.Draw(frame, pass.UiFirst, pass.UiCount, PictureHeight);
            }
        }
        if (!onPicture)
        {
            BeginPicture();
        }
        Raylib.EndTextureMode();

        guiPass();
        Raylib.EndBlendMode();

        if (!shown)
        {
            // The picture is ready: show the window, then hand it the picture. A picture presented to a window not
            // yet shown is not kept, so only the present after showing it counts.
            shown = true;
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        Present();
    }

    /// <summary>
    /// Starts opening a window before the game has read its command line (setting up the display's driver is the
    /// longest part of a windowed start); the next backend made for a window of that size and title takes it over.
    /// Nothing happens without a display.
    /// </summary>
    public static void OpenAhead(int windowWidth, int windowHeight, string title)
    {
        if (DisplayProbe.HasDisplay(out _))
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            WindowOpening.StartAhead(Math.Max(1, windowWidth), Math.Max(1, windowHeight), title);
        }
    }

    /// <summary>
    /// Waits for the window, once, and makes its context the calling thread's; throws what stopped it opening
    /// (<see cref="WindowUnavailableException"/> when the window library could not open one).
    /// </summary>
    private void TakeOver()
    {
        if (opening is { } o)
        {
            opening = null;
            try
            {
                o.TakeOver();
                input = o.Input;
                scene = o.Scene!;
                picture = Raylib.LoadRenderTexture(PictureWidth, PictureHeight);
                Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
                ui = new UiPainter(FontsRead, textures);
                handedOver = true;
                letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), PictureWidth, PictureHeight);
            }
            catch (Exception e)
            {
                openFailure = ExceptionDispatchInfo.Capture(e);
            }
        }
        openFailure?.Throw();
    }

    private void Present()
    {
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var dest = new Rectangle(letterbox.OffsetX, letterbox.OffsetY, PictureWidth * letterbox.Scale, PictureHeight * letterbox.Scale);
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, PictureWidth, -PictureHeight), dest, Vector2.Zero, 0, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndDrawing();
    }

    private bool BeginPicture()
    {
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        return true;
    }

    /// <inheritdoc />
    public bool SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            TakeOver();
            var image = Raylib.LoadImageFromTexture(picture.Texture);
            Raylib.ImageFlipVertical(ref image);
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!ok)
            {
                Log.Warn($"Screenshot {path} could not be written");
            }
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"Screenshot {path} could not be written: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc />
    public Vector2 WindowToPicture(Vector2 window, ScreenState screen) => letterbox.WindowToPicture(window);

    /// <inheritdoc />
    public Texture CaptureScreen()
    {
        TakeOver();
        var capture = Texture.CreateGpu(PictureWidth, PictureHeight, "Screen capture");
        Raylib.BeginTextureMode(textures.TargetOf(capture));
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, PictureWidth, -PictureHeight),
            new Rectangle(0, 0, PictureWidth, PictureHeight), Vector2.Zero, 0, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndTextureMode();
        return capture;
    }

    /// <inheritdoc />
    public bool TryGetGlyph(char c, bool bold, out Glyph glyph)
    {
        if (!FontsRead.IsTrueType)
        {
            // The built-in font comes with the window.
            TakeOver();
        }
        return FontsRead.TryGetGlyph(c, bold, out glyph);
    }

    /// <inheritdoc />
    /// <remarks>A glyph is rasterised when first asked for and keeps its place in its atlas for good, so a glyph handed out never moves.</remarks>
    public int GlyphVersion => 0;

    /// <inheritdoc />
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Audio.Dispose();
        try
        {
            TakeOver();
        }
        catch (Exception) when (!handedOver)
        {
            // Never opened: there is no window and nothing on the GPU to let go of.
            input?.Dispose();
            return;
        }
        input?.Dispose();
        ui.Dispose();
        FontsRead.Dispose();
        scene.Dispose();
        textures.Dispose();
        Raylib.UnloadRenderTexture(picture);
        Raylib.CloseWindow();
    }
}
