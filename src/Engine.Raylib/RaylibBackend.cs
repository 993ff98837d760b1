using System.Numerics;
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

    private readonly RenderTexture2D picture;
    private readonly SceneRenderer scene;
    private readonly TextureCache textures = new();
    private readonly FontLibrary fonts;
    private readonly InputReader input = new();
    private readonly UiPainter ui;
    private Letterbox letterbox;
    private bool closeRequested;
    private int targetFps = -1;
    private int frameCount;
    private bool disposed;
    private bool shown;

    /// <summary>
    /// Opens the window; the picture keeps the given size whatever the window's size. Without <paramref name="vsync"/>
    /// frames are not held to the display's refresh (benchmarks). Throws when there is no display (check <see cref="DisplayProbe"/> first).
    /// </summary>
    public RaylibBackend(int width, int height, string title = "Sniper", bool vsync = true)
        : this(width, height, width, height, title, vsync)
    {
    }

    /// <summary>
    /// Opens a window of its own size around a picture of another; the picture is letterboxed in it from the first
    /// frame, as after a resize.
    /// </summary>
    public RaylibBackend(int width, int height, int windowWidth, int windowHeight, string title = "Sniper", bool vsync = true)
    {
        if (!DisplayProbe.HasDisplay(out var reason))
        {
            throw new InvalidOperationException(reason);
        }
        PictureWidth = Math.Max(1, width);
        PictureHeight = Math.Max(1, height);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until its first picture is drawn: the first thing the window shows is that picture, never an empty frame.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(vsync ? flags | ConfigFlags.VSyncHint : flags);
        Raylib.InitWindow(Math.Max(1, windowWidth), Math.Max(1, windowHeight), title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(90, 160);
        picture = Raylib.LoadRenderTexture(PictureWidth, PictureHeight);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        BindFreeing();
        scene = new SceneRenderer();
        fonts = new FontLibrary();
        ui = new UiPainter(fonts, textures);
        letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), PictureWidth, PictureHeight);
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
    public bool HasFocus => Raylib.IsWindowFocused();

    /// <inheritdoc />
    public IAudioBackend Audio { get; }

    /// <summary>The fonts text is drawn with.</summary>
    internal FontLibrary Fonts => fonts;

    /// <summary>Where the picture sits in the window now.</summary>
    public Letterbox Letterbox => letterbox;

    /// <inheritdoc />
    public void Poll(InputState input, ScreenState screen)
    {
        if (Raylib.WindowShouldClose())
        {
            closeRequested = true;
        }
        screen.SetSize(PictureWidth, PictureHeight);
        letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), PictureWidth, PictureHeight);
        this.input.Poll(input, letterbox);
    }

    /// <inheritdoc />
    public void Render(RenderFrame frame, Action guiPass)
    {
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

        Present();
        if (!shown)
        {
            // The picture is ready: show the window and hand it the same picture at once.
            shown = true;
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.BeginDrawing();
            Present();
        }
    }

    private void Present()
    {
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var dest = new Rectangle(letterbox.OffsetX, letterbox.OffsetY, PictureWidth * letterbox.Scale, PictureHeight * letterbox.Scale);
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, PictureWidth, -PictureHeight), dest, Vector2.Zero, 0, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndDrawing();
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
        var capture = Texture.CreateGpu(PictureWidth, PictureHeight, "Screen capture");
        Raylib.BeginTextureMode(textures.TargetOf(capture));
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, PictureWidth, -PictureHeight),
            new Rectangle(0, 0, PictureWidth, PictureHeight), Vector2.Zero, 0, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndTextureMode();
        return capture;
    }

    /// <inheritdoc />
    public bool TryGetGlyph(char c, bool bold, out Glyph glyph) => fonts.TryGetGlyph(c, bold, out glyph);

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
        input.Dispose();
        ui.Dispose();
        fonts.Dispose();
        scene.Dispose();
        textures.Dispose();
        Raylib.UnloadRenderTexture(picture);
        Raylib.CloseWindow();
    }
}
