using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The painted-surface stage: a muddy tiled patio inside low walls, a cleaning robot the player drags over it,
/// an overhead camera, the clean-ratio bar and a 3-2-1 countdown. The stage clears once
/// <see cref="ClearRating"/> of the floor is scrubbed.
/// </summary>
public static class PaintedStage
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Painted Patio";

    /// <summary>Share of the floor that must be cleaned.</summary>
    public const float ClearRating = 0.85f;

    /// <summary>Score for a floor cleaned to the goal.</summary>
    public const int FullScore = 500;

    /// <summary>The floor's size in world units (x across, z away from the camera), centred on the origin.</summary>
    public static readonly Vector2 FloorSize = new(8, 12);

    /// <summary>Texels per world unit of the floor.</summary>
    public const int TexelsPerUnit = 16;

    /// <summary>The robot's speed in units per second.</summary>
    public const float RobotSpeed = 4;

    /// <summary>Radius of the robot's scrubbing brush.</summary>
    public const float BrushRadius = 0.8f;

    /// <summary>Where the robot starts.</summary>
    public static readonly Vector3 RobotStart = new(0, 0, -4.5f);

    // How close the robot's centre may come to the walls.
    private const float RobotReach = 0.7f;

    /// <summary>The scene for the build list.</summary>
    public static SceneBuilder Scene { get; } = new(Name, Build);

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        Sky();
        Stage();
        Room();
        Robot();
        PaintedStageHud.Build();
        SniperStageScenes.Sounds();
    }

    private static void Sky()
    {
        RenderSettings.SkyTopColor = new Color(0.13f, 0.36f, 0.80f);
        RenderSettings.SkyHorizonColor = new Color(0.84f, 0.92f, 0.98f);
        RenderSettings.SkyGroundColor = PaintedStageArt.LawnDark;
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 15.6f, -8.9f);
        camera.Transform.EulerAngles = new Vector3(62, 0, 0);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50;
        cam.FarClipPlane = 200;
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55, -30, 0);
        var light = sun.AddComponent<DirectionalLight>();
        light.Intensity = 0.7f;
        light.Ambient = new Color(0.5f, 0.52f, 0.58f);
    }

    private static void Stage()
    {
        var stage = new GameObject("Stage");
        var counter = stage.AddComponent<TextureChangeCounter>();
        counter.fUpdateInterval = 0.1f;
        var floor = new GameObject("Floor") { Layer = Layers.Field };
        floor.Transform.SetParent(stage.Transform, keepWorldPose: false);
        var surface = floor.AddComponent<PaintableTexture>();
        surface.SurfaceSize = FloorSize;
        surface.m_startTexture = PaintedStageArt.DirtyFloor((int)(FloorSize.X * TexelsPerUnit), (int)(FloorSize.Y * TexelsPerUnit));
        floor.AddComponent<MeshRenderer>();
        floor.AddComponent<PaintedSurfaceMesh>();
        var collider = floor.AddComponent<BoxCollider>();
        collider.Size = new Vector3(FloorSize.X, 0.02f, FloorSize.Y);
        stage.AddComponent<CleanScoreBehaviour>().nFullScore = FullScore;
        stage.AddComponent<GenericStageBehaviour>().fClearRating = ClearRating;
    }

    private static void Room()
    {
        Shape("Lawn", Mesh.Plane, new Vector3(0, -0.02f, 4), Vector3.Zero, new Vector3(8, 1, 8), PaintedStageArt.Lawn);
        var hx = FloorSize.X / 2;
        var hz = FloorSize.Y / 2;
        const float t = 0.45f;
        const float h = 0.55f;
        Wall("Wall Left", new Vector3(-hx - t / 2, h / 2, 0), new Vector3(t, h, FloorSize.Y + 2 * t));
        Wall("Wall Right", new Vector3(hx + t / 2, h / 2, 0), new Vector3(t, h, FloorSize.Y + 2 * t));
        Wall("Wall Far", new Vector3(0, h / 2, hz + t / 2), new Vector3(FloorSize.X, h, t));
        Wall("Wall Near", new Vector3(0, h / 2, -hz - t / 2), new Vector3(FloorSize.X, h, t));
        Prop("Bush", PaintedStageArt.PottedBush(), new Vector3(-hx - 1.3f, 0, hz - 0.6f), 0);
        Prop("Bush", PaintedStageArt.PottedBush(), new Vector3(hx + 1.3f, 0, hz + 0.4f), 40);
        Prop("Bush", PaintedStageArt.PottedBush(), new Vector3(hx + 1.2f, 0, -hz + 1.5f), 80);
        Prop("Bench", PaintedStageArt.Bench(), new Vector3(0.5f, 0, hz + 1.6f), 0);
        Prop("Bucket", PaintedStageArt.BucketAndMop(), new Vector3(-hx - 1.1f, 0, -hz + 2.2f), 30);
    }

    private static void Robot()
    {
        var robot = new GameObject("Player");
        robot.Transform.Position = RobotStart;
        // Scaled up so the shell covers the brush's disc.
        robot.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1.15f);
        // The fence comes before the controller, so each step the controller moves from a spot inside the walls.
        var fence = robot.AddComponent<PlayAreaFence>();
        var hx = FloorSize.X / 2 - RobotReach;
        var hz = FloorSize.Y / 2 - RobotReach;
        fence.vMin = new Vector2(-hx, -hz);
        fence.vMax = new Vector2(hx, hz);
        var body = robot.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var collider = robot.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0, 0.3f, 0);
        collider.Radius = 0.6f;
        robot.AddComponent<MeshRenderer>().Set(PaintedStageArt.Robot(), new Material("Robot"));
        var brush = robot.AddComponent<PaintBrush>();
        brush.fRadius = BrushRadius;
        brush.m_color = PaintedStageArt.CleanTile;
        Foam(robot);
        var player = robot.AddComponent<PlayerController>();
        player.fSpeed = RobotSpeed;
        // A drag on a reward popup, the settings or the chest room is meant for them: the robot behind stays put and paints nothing.
        player.m_hold = static () => !MainMenuBehaviour.IsMenuClear();
    }

    private static void Foam(GameObject robot)
    {
        var foam = robot.AddComponent<ParticleSystem>();
        foam.PlayOnAwake = false;
        foam.RateOverTime = 0;
        foam.StartLifetime = new FloatRange(1.6f, 2.4f);
        foam.StartSpeed = new FloatRange(0.05f, 0.25f);
        foam.StartSize = new FloatRange(0.35f, 0.6f);
        foam.StartColor = new Color(0.7f, 0.88f, 1f, 0.95f);
        foam.EndColor = new Color(0.9f, 0.97f, 1f, 0);
        foam.EndSizeScale = 0.4f;
        foam.Shape = EmitterShape.Sphere;
        foam.ShapeRadius = 0.45f;
        robot.AddComponent<ParticleRenderer>();
    }

    private static void Wall(string name, Vector3 position, Vector3 size)
    {
        Shape(name, Mesh.Box, position, Vector3.Zero, size, PaintedStageArt.Wall);
        Shape(name + " Cap", Mesh.Box, position + new Vector3(0, size.Y / 2 + 0.04f, 0), Vector3.Zero, size + new Vector3(0.08f, 0.08f - size.Y, 0.08f), PaintedStageArt.WallCap);
    }

    private static void Prop(string name, Mesh mesh, Vector3 position, float yaw)
    {
        var go = new GameObject(name) { Layer = Layers.Field };
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        go.AddComponent<MeshRenderer>().Set(mesh, new Material(name));
    }

    private static void Shape(string name, Mesh mesh, Vector3 position, Vector3 euler, Vector3 scale, Color color)
    {
        var go = new GameObject(name) { Layer = Layers.Field };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>().Set(mesh, new Material(name, color));
    }
}
