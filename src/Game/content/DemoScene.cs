/*
 * Builds a demo scene wholly in code: solid shapes, a figure, dust, two sounds and a canvas with
 * pictures and text. Register has to run before Build, because Build and Sounds fetch materials
 * and clips by the paths that Register gives them. Build makes the camera first, since Sounds
 * later hangs the audio sources on that same object. World objects go through Shape, Figure and
 * Dust, while the parts on the canvas go through UiObject, which sets their rectangles before
 * Picture or Text adds what is drawn.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>A small lit scene with a panel of text, shown until the game's own scenes exist.</summary>
public static class DemoScene
{
    private static readonly Color Sand = new(0.86f, 0.78f, 0.58f);
    private static readonly Color Wall = new(0.95f, 0.76f, 0.62f);
    private static readonly Color Crate = new(0.82f, 0.6f, 0.38f);
    private static readonly Color Shirt = new(0.9f, 0.22f, 0.18f);
    private static readonly Color Skin = new(0.96f, 0.8f, 0.66f);
    private static readonly Color Trousers = new(0.22f, 0.24f, 0.32f);

    /// <summary>Registers the demo's materials.</summary>
    public static void Register(ResourceRegistry resources)
    {
        // Each entry hands over a factory rather than a finished object. The paths must match the
        // strings loaded in Build and Sounds exactly.
        resources.Register("Materials/Demo/Ground", () => new Material("Ground", Sand));
        resources.Register("Materials/Demo/Wall", () => new Material("Wall", Wall));
        resources.Register("Materials/Demo/Crate", () => new Material("Crate", Crate));
        resources.Register("Sounds/Demo/Chime", () => Tone("Chime", 0.35f, 880, 1320));
        resources.Register("Sounds/Demo/Loop", () => Tone("Loop", 2f, 220, 330));
    }

    /// <summary>Two soft sine partials with a gentle fade in and out.</summary>
    private static AudioClip Tone(string name, float seconds, float low, float high)
    {
        const int rate = 22050;
        // The cast drops a part sample: 0.35 s gives 7717 samples and 2 s gives 44100.
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            // The level climbs to full in 1/40 s (0.025 s) and drops over the last 1/8 s (0.125
            // s). Without these ramps the wave would start and stop abruptly, and the loop would
            // click where it joins.
            var envelope = MathF.Min(1, t * 40) * MathF.Min(1, (seconds - t) * 8);
            // The two sines together reach at most 1.5, so a sample stays within 0.2 * 1.5 = 0.3
            // either way.
            samples[i] = 0.2f * envelope * (MathF.Sin(2 * MathF.PI * low * t) + 0.5f * MathF.Sin(2 * MathF.PI * high * t));
        }
        return new AudioClip(name, samples, rate);
    }

    /// <summary>Builds the scene: camera, light, ground, walls, crates, a figure, a puff of dust and a panel.</summary>
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 3.2f, -9);
        // With a 12 degree tilt from a height of 3.2, the view line meets the ground about 3.2 /
        // tan 12 = 15 units ahead, near z = 6, amid the crates, the dust and the figure.
        camera.Transform.EulerAngles = new Vector3(12, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 55;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -35, 0);
        sun.AddComponent<DirectionalLight>();

        Shape("Ground", Mesh.Plane, "Materials/Demo/Ground", new Vector3(0, 0, 20), Vector3.Zero, new Vector3(6, 1, 6));
        // A box's centre height is half its Y scale, here 1.5 for 3, which rests it on the ground;
        // change the two together.
        Shape("Wall", Mesh.Box, "Materials/Demo/Wall", new Vector3(-3.5f, 1.5f, 8), new Vector3(0, 20, 0), new Vector3(4, 3, 0.6f));
        Shape("Tower", Mesh.Box, "Materials/Demo/Wall", new Vector3(5, 3, 16), new Vector3(0, -15, 0), new Vector3(3, 6, 3));
        Shape("Crate", Mesh.Box, "Materials/Demo/Crate", new Vector3(1.8f, 0.5f, 4), new Vector3(0, 30, 0), Vector3.One);
        Shape("Crate", Mesh.Box, "Materials/Demo/Crate", new Vector3(2.6f, 0.5f, 5.2f), new Vector3(0, -10, 0), Vector3.One);
        // A null material path makes Shape build a material from the tint given at the end.
        Shape("Barrel", Mesh.Cylinder, null, new Vector3(-1.2f, 0.6f, 3.5f), Vector3.Zero, new Vector3(0.9f, 0.6f, 0.9f), new Color(0.35f, 0.6f, 0.75f));
        Shape("Ball", Mesh.Sphere, null, new Vector3(3.8f, 0.7f, 7), Vector3.Zero, new Vector3(1.4f, 1.4f, 1.4f), new Color(0.55f, 0.8f, 0.45f));
        Figure(new Vector3(0.3f, 0, 7.5f));
        Dust(new Vector3(-2, 0.2f, 6));
        Panel();
        Sounds(camera);
    }

    /// <summary>
    /// The two clips need a source each because they differ in volume and looping; both sit on the
    /// host, which Build passes as the camera.
    /// </summary>
    private static void Sounds(GameObject host)
    {
        var music = host.AddComponent<AudioSource>();
        music.Clip = Resources.Load<AudioClip>("Sounds/Demo/Loop");
        music.Loop = true;
        music.Volume = 0.15f;
        music.PlayOnEnable = true;
        var chime = host.AddComponent<AudioSource>();
        chime.Volume = 0.5f;
        chime.Clip = Resources.Load<AudioClip>("Sounds/Demo/Chime");
        chime.PlayOnEnable = true;
    }

    /// <summary>
    /// A material path wins over the tint, which is then ignored. Without a path the shape gets its
    /// own material, named after it and white when no tint is given.
    /// </summary>
    private static void Shape(string name, Mesh mesh, string? material, Vector3 position, Vector3 euler, Vector3 scale, Color? tint = null)
    {
        var go = new GameObject(name) { Layer = Layers.Field };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>().Set(mesh, material is null ? new Material(name, tint ?? Color.White) : Resources.Load<Material>(material));
    }

    /// <summary>A standing person of vertex-coloured parts: legs, a strong-coloured body, a head.</summary>
    private static void Figure(Vector3 feet)
    {
        // Part positions are measured from the feet, so the legs, 0.9 high and centred at 0.45,
        // run from 0 to 0.9 and the object can be placed at ground level. The parts are joined
        // into one mesh, so the figure moves as one object.
        var b = new MeshBuilder();
        b.Add(Mesh.Box, new Vector3(-0.17f, 0.45f, 0), Quaternion.Identity, new Vector3(0.26f, 0.9f, 0.3f), Trousers);
        b.Add(Mesh.Box, new Vector3(0.17f, 0.45f, 0), Quaternion.Identity, new Vector3(0.26f, 0.9f, 0.3f), Trousers);
        b.Add(Mesh.Capsule, new Vector3(0, 1.3f, 0), Quaternion.Identity, new Vector3(0.7f, 0.45f, 0.45f), Shirt);
        b.Add(Mesh.Sphere, new Vector3(0, 1.95f, 0), Quaternion.Identity, new Vector3(0.42f, 0.42f, 0.42f), Skin);
        // The figure has a layer of its own, apart from the Field layer of the scenery, so code
        // that filters by layer can tell them apart.
        var go = new GameObject("Target") { Layer = Layers.Target };
        go.Transform.Position = feet;
        go.Transform.EulerAngles = new Vector3(0, 200, 0);
        go.AddComponent<MeshRenderer>().Set(b.ToMesh("Figure"), new Material("Figure"));
    }

    private static void Dust(Vector3 position)
    {
        var go = new GameObject("Dust");
        go.Transform.Position = position;
        // The quarter turn about X stands the emitter's forward axis upright, so the dust rises.
        go.Transform.EulerAngles = new Vector3(-90, 0, 0);
        var particles = go.AddComponent<ParticleSystem>();
        // At 12 particles a second living 2.5 s each, about 30 are alive once the puff has
        // settled; raising either number raises that count.
        particles.StartLifetime = 2.5f;
        particles.StartSpeed = 0.6f;
        particles.StartSize = 0.5f;
        particles.StartColor = new Color(0.95f, 0.92f, 0.85f, 0.7f);
        // Only the alpha differs from the start colour, so the dust fades out without changing
        // hue.
        particles.EndColor = new Color(0.95f, 0.92f, 0.85f, 0);
        particles.RateOverTime = 12;
        go.AddComponent<ParticleRenderer>();
    }

    private static void Panel()
    {
        var canvasObject = new GameObject("Canvas", ui: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // Positions and sizes below are in units of this 1080 by 1920 portrait layout, so the 900
        // wide panel leaves 180 units of width free.
        canvas.ReferenceResolution = new Vector2(1080, 1920);

        // The anchor (0.5, 1) is the middle of the top edge, so a negative Y moves down from it.
        var panel = UiObject("Panel", canvasObject, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(900, 230));
        Picture(panel, Sprite.RoundedRect(60), new Color(1, 1, 1, 0.88f));
        Text("Title", panel, new Vector2(0, 30), new Vector2(860, 110), "LEVEL 3", 84, new Color(0.16f, 0.18f, 0.25f));
        Text("Subtitle", panel, new Vector2(0, -60), new Vector2(860, 60), "Drag to aim, release to fire", 44, new Color(0.35f, 0.38f, 0.45f));

        var coin = UiObject("Coin", canvasObject, new Vector2(0, 1), new Vector2(110, -380), new Vector2(100, 100));
        Picture(coin, Sprite.Circle(), new Color(0.78f, 0.56f, 0.1f));
        // The face is a child of the coin, so it follows it; 78 inside 100 leaves a rim 11 wide.
        var face = UiObject("Face", coin, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(78, 78));
        Picture(face, Sprite.Circle(), new Color(1f, 0.84f, 0.2f));
        // The extra vector before the position picks the overload with an anchor, which ties the
        // label to the canvas's top left corner like the coin beside it.
        Text("Gold", canvasObject, new Vector2(0, 1), new Vector2(300, -380), new Vector2(260, 100), "1,234", 64, Color.White, TextAlignment.MiddleLeft);

        var shoot = UiObject("Shoot", canvasObject, new Vector2(1, 0), new Vector2(-190, 220), new Vector2(240, 240));
        Picture(shoot, Sprite.Circle(), new Color(0.1f, 0.12f, 0.18f, 0.75f));
        var icon = UiObject("Crosshair", shoot, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
        Picture(icon, Sprite.FromShape(SpriteShape.Crosshair, "Crosshair", thickness: 10), Color.White);
    }

    private static void Picture(GameObject go, Sprite sprite, Color color)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
    }

    private static GameObject UiObject(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, ui: true);
        // The parent is set before the rectangle, and without keeping the world pose, so the
        // values below are read relative to the parent. The cast relies on ui: true above.
        go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = anchor;
        // With both anchors on one point the rectangle doesn't stretch with its parent, and the
        // size delta is its full size.
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go;
    }

    /// <summary>
    /// Places the label from the middle of its parent, by passing (0.5, 0.5) as the anchor to the
    /// overload below.
    /// </summary>
    private static void Text(string name, GameObject parent, Vector2 position, Vector2 size, string text, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter) =>
        Text(name, parent, new Vector2(0.5f, 0.5f), position, size, text, fontSize, color, alignment);

    private static void Text(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = UiObject(name, parent, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
    }
}
