using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

/// <summary>
/// A small sniper stage for one test: the application root with its queue and sound service, the input processor,
/// a stage, the rig (controller, kick pivot, game camera looking along +z from the origin), the play screen (scope,
/// shoot button, counter, the stage listener that opens the result screens) and whatever targets and walls the test places. The pointer is driven through the input.
/// </summary>
internal sealed class SniperFixture : IDisposable
{
    public const double Dt = 1.0 / 100;

    private readonly List<string> trace = new();
    private readonly Action<string> listener;
    private bool? button;
    private int mouseButton;
    private Vector2 pointer;

    public SniperFixture(Action<ResourceRegistry>? resources = null, int width = 540, int height = 960)
    {
        listener = line =>
        {
            lock (trace)
            {
                trace.Add(line);
            }
        };
        Trace.Listener += listener;
        Test = new GameTestApp(dt: Dt, width: width, height: height, resources: r =>
        {
            r.RegisterTemplate(SnipeController.ImpactPath, () => new GameObject("BulletImpact"));
            resources?.Invoke(r);
        });
        Test.CreateRoot(typeof(CMessageQueue), typeof(CSound));
        new GameObject("Input").AddComponent<ProcBehaviour>();
        Stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();

        var rig = new GameObject("SniperRig");
        Controller = rig.AddComponent<SnipeController>();
        var pivot = new GameObject("KickPivot");
        pivot.Transform.SetParent(rig.Transform, keepWorldPose: false);
        Kick = pivot.AddComponent<ScopeShootingAction>();
        var eye = new GameObject("Camera") { Tag = Engine.Camera.MainCameraTag };
        eye.Transform.SetParent(pivot.Transform, keepWorldPose: false);
        Lens = eye.AddComponent<Engine.Camera>();
        Lens.FarClipPlane = 500;
        Camera = eye.AddComponent<GameCamera>();

        var hud = new GameObject("Hud", ui: true);
        hud.AddComponent<Canvas>();
        hud.AddComponent<StageScreens>();
        var scope = Ui("Scope", hud.Transform, Vector2.Zero, new Vector2(100, 100));
        Scope = scope.AddComponent<SniperScopeBehaviour>();
        scope.SetActive(false);
        var buttonObject = Ui("ButtonShoot", hud.Transform, ButtonCentre, new Vector2(120, 120));
        buttonObject.AddComponent<Image>();
        ShootPrompt = Ui("Shoot", buttonObject.Transform, Vector2.Zero, new Vector2(50, 50)).AddComponent<Image>();
        ShootPrompt.RaycastTarget = false;
        ExplorePrompt = Ui("Explore", buttonObject.Transform, Vector2.Zero, new Vector2(50, 50)).AddComponent<Image>();
        ExplorePrompt.RaycastTarget = false;
        Button = buttonObject.AddComponent<ButtonShoot>();
        Button.m_shoot_image = ShootPrompt;
        Button.m_explore_image = ExplorePrompt;
        var counter = Ui("Counter", hud.Transform, new Vector2(270, 900), new Vector2(200, 80));
        CounterLabel = counter.AddComponent<Label>();
        Counter = counter.AddComponent<TargetCounterBehaviour>();

        Test.App.AddFrameStartHook(FeedInput);
    }

    /// <summary>Centre of the shoot button, in picture pixels.</summary>
    public static Vector2 ButtonCentre => new(450, 120);

    public GameTestApp Test { get; }

    public GenericStageBehaviour Stage { get; }

    public SnipeController Controller { get; }

    public ScopeShootingAction Kick { get; }

    public Engine.Camera Lens { get; }

    public GameCamera Camera { get; }

    public SniperScopeBehaviour Scope { get; }

    public ButtonShoot Button { get; }

    public Image ShootPrompt { get; }

    public Image ExplorePrompt { get; }

    public Label CounterLabel { get; }

    public TargetCounterBehaviour Counter { get; }

    /// <summary>A person with a body and a head collider on "Target", its feet at a point.</summary>
    public TargetBehaviour Target(string name, Vector3 feet, float knockdownTime = 0)
    {
        var root = new GameObject(name);
        root.Transform.LocalPosition = feet;
        var body = new GameObject("Body") { Layer = Layers.Target };
        body.Transform.SetParent(root.Transform, keepWorldPose: false);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        var target = root.AddComponent<TargetBehaviour>();
        target.knockdownTime = knockdownTime;
        return target;
    }

    /// <summary>A box on a layer, centred on a point.</summary>
    public BoxCollider Box(string name, Vector3 centre, int layer, Vector3? size = null)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.LocalPosition = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? new Vector3(4, 4, 0.5f);
        return box;
    }

    /// <summary>The rig's yaw in degrees, in (-180, 180].</summary>
    public float Yaw => Signed(Controller.Transform.LocalEulerAngles.Y);

    /// <summary>The rig's pitch in degrees, in (-180, 180].</summary>
    public float Pitch => Signed(Controller.Transform.LocalEulerAngles.X);

    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    /// <summary>Turns the rig so the centre of the view looks at a point.</summary>
    public void AimAt(Vector3 point) => Controller.Transform.LookAt(point);

    /// <summary>Opens the scope as the shoot button does, then lets time run long enough for a shot.</summary>
    public void OpenScope(float seconds = 0.2f)
    {
        Scope.ON();
        Run(seconds);
    }

    public void Run(float seconds) => Test.Frames((int)Math.Round(seconds / Dt));

    public void Press(Vector2 at, int mouseButton = 0)
    {
        pointer = at;
        button = true;
        this.mouseButton = mouseButton;
    }

    public void Move(Vector2 to) => pointer = to;

    public void Release() => button = false;

    /// <summary>The trace events of a kind so far.</summary>
    public List<string> Events(string ev)
    {
        lock (trace)
        {
            return trace.FindAll(l => l.Contains($"\"ev\":\"{ev}\"", StringComparison.Ordinal));
        }
    }

    private void FeedInput()
    {
        Test.App.Input.SetPointer(pointer);
        if (button is { } down)
        {
            Test.App.Input.SetButton(mouseButton, down);
        }
    }

    private static GameObject Ui(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name, ui: true);
        go.Transform.SetParent(parent, keepWorldPose: false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return go;
    }

    public void Dispose()
    {
        Trace.Listener -= listener;
        Test.Dispose();
    }
}
