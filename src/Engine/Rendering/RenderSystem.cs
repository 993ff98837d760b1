namespace Sniper.Engine;

/// <summary>What the renderer draws: enabled cameras, mesh renderers, lights and particle renderers, the sky and capture requests.</summary>
public sealed class RenderSystem
{
    private readonly Application app;
    private readonly List<Camera> cameras = new();
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<DirectionalLight> lights = new();
    private readonly List<ParticleRenderer> particles = new();
    private readonly List<Action<Texture>> captureRequests = new();
    private readonly List<Action<Texture>> capturing = new();
    private readonly FrameComposer composer = new();

    internal RenderSystem(Application app) => this.app = app;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled mesh renderers in the order they were enabled.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Enabled directional lights; the first one lights the scene.</summary>
    public IReadOnlyList<DirectionalLight> Lights => lights;

    /// <summary>Enabled particle renderers.</summary>
    public IReadOnlyList<ParticleRenderer> Particles => particles;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
            {
                if (c.Tag == Camera.MainCameraTag)
                {
                    return c;
                }
            }
            return null;
        }
    }

    /// <summary>The light of the scene: the first enabled directional light, or null (surfaces are then drawn unlit).</summary>
    public DirectionalLight? Sun => lights.Count > 0 ? lights[0] : null;

    /// <summary>Colour of the sky straight up.</summary>
    public Color SkyTopColor { get; set; } = new(0.16f, 0.38f, 0.78f);

    /// <summary>Colour of the sky at the horizon.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.78f, 0.88f, 0.96f);

    /// <summary>Colour below the horizon.</summary>
    public Color SkyGroundColor { get; set; } = new(0.62f, 0.68f, 0.6f);

    /// <summary>Enabled cameras sorted by depth (stable: equal depths keep their enable order), into a list the caller owns.</summary>
    public void GetCamerasByDepth(List<Camera> into)
    {
        into.Clear();
        foreach (var c in cameras)
        {
            var i = into.Count;
            while (i > 0 && into[i - 1].Depth > c.Depth)
            {
                i--;
            }
            into.Insert(i, c);
        }
    }

    /// <summary>
    /// Works out this frame into <paramref name="frame"/> (emptied first): passes in drawing order, each camera's clear,
    /// sky colours, visible meshes (opaque, then see-through back to front) and particles, and the canvases between cameras.
    /// </summary>
    public void BuildFrame(RenderFrame frame)
    {
        composer.Compose(this, app.Ui, app.Screen, frame);
        frame.TargetFrameRate = app.Time.TargetFrameRate;
    }

    internal void Track(RenderBehaviour b, bool on)
    {
        switch (b)
        {
            case Camera c:
                Track(cameras, c, on);
                break;
            case MeshRenderer r:
                Track(renderers, r, on);
                break;
            case DirectionalLight l:
                Track(lights, l, on);
                break;
            case ParticleRenderer p:
                Track(particles, p, on);
                break;
        }
    }

    private static void Track<T>(List<T> list, T item, bool on)
    {
        if (!on)
        {
            list.Remove(item);
        }
        else if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    /// <summary>Copies the current picture into a new texture; called in the GUI pass it holds the frame just drawn.</summary>
    public Texture CaptureScreen()
    {
        if (app.Backend is IGraphicsBackend graphics)
        {
            return graphics.CaptureScreen();
        }
        return Texture.CreateGpu(app.Screen.Width, app.Screen.Height, "Screen capture");
    }

    /// <summary>Asks for a copy of this frame's picture, handed over at the end of this frame's GUI pass.</summary>
    public void RequestCapture(Action<Texture> onCaptured) => captureRequests.Add(onCaptured);

    /// <summary>Runs at the end of the GUI pass: takes one picture for every request made so far.</summary>
    internal void CompleteCaptures()
    {
        if (captureRequests.Count == 0)
        {
            return;
        }
        capturing.AddRange(captureRequests);
        captureRequests.Clear();
        foreach (var callback in capturing)
        {
            try
            {
                callback(CaptureScreen());
            }
            catch (Exception e)
            {
                Log.Exception(e, "screen capture callback");
            }
        }
        capturing.Clear();
    }
}
