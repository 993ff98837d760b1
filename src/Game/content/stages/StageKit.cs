using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Places the scenery of a sniper stage: solid props on "Field", flat decoration, hills and the sun.</summary>
internal static class StageKit
{
    private static readonly Material Lit = new("Scenery");
    private static readonly MadeOnce<(string Name, object Shape), Mesh> Pieces = new();

    /// <summary>
    /// A stage's own piece of scenery: the mesh <paramref name="build"/> makes, made once per process for its name and
    /// <paramref name="shape"/> (all the arguments the mesh depends on, 0 when none) and shared by every load of the stage.
    /// </summary>
    public static Mesh Piece(string name, object shape, Func<MeshBuilder> build) => Pieces.Get((name, shape), _ => Mesh.Deferred(() => build().ToMesh(name)));

    /// <summary>An object drawing a mesh, at a position and heading (degrees about y), under an optional parent.</summary>
    public static GameObject Prop(string name, Mesh mesh, Vector3 position, float yaw = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, keepWorldPose: false);
        }
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotation3.Euler(0, yaw, 0);
        go.AddComponent<MeshRenderer>().Set(mesh, Lit);
        return go;
    }

    /// <summary>A prop that stops shots: on "Field" with a box collider of the given size standing on the origin.</summary>
    public static GameObject Solid(string name, Mesh mesh, Vector3 position, float yaw, Vector3 size, Transform? parent = null)
    {
        var go = Prop(name, mesh, position, yaw, parent);
        go.Layer = Layers.Field;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.Size = size;
        return go;
    }

    /// <summary>A building with windows; its front (door side) faces −z before the heading is applied.</summary>
    public static GameObject Building(Vector3 position, Vector3 size, Color wall, float yaw = 0, bool pitched = false, bool awning = false) =>
        Solid("Building", SceneryMeshes.Building(size, wall, pitched, awning, StagePalette.Shirts[1]), position, yaw, size);

    /// <summary>A wooden crate.</summary>
    public static GameObject Crate(Vector3 position, float size = 1.2f, float yaw = 0) =>
        Solid("Crate", SceneryMeshes.Crate(new Vector3(size)), position, yaw, new Vector3(size));

    /// <summary>A stack of two crates, the upper one turned a little.</summary>
    public static void CrateStack(Vector3 position, float size = 1.2f, float yaw = 0)
    {
        Crate(position, size, yaw);
        Crate(position + new Vector3(size * 0.1f, size, 0), size * 0.9f, yaw + 12);
    }

    /// <summary>A wall of a length (x), height and thickness.</summary>
    public static GameObject Wall(Vector3 position, Vector3 size, Color color, float yaw = 0) =>
        Solid("Wall", SceneryMeshes.Wall(size, color), position, yaw, size);

    /// <summary>A sandbag barrier.</summary>
    public static GameObject Sandbags(Vector3 position, float length, int rows = 3, float yaw = 0) =>
        Solid("Sandbags", SceneryMeshes.Sandbags(length, rows), position, yaw, new Vector3(length, rows * 0.28f + 0.1f, 0.5f));

    /// <summary>A shipping container.</summary>
    public static GameObject Container(Vector3 position, Color color, float yaw = 0) =>
        Solid("Container", SceneryMeshes.Container(color), position, yaw, new Vector3(2.5f, 2.6f, 6f));

    /// <summary>A watchtower; its platform is at the given height.</summary>
    public static GameObject Watchtower(Vector3 position, float height)
    {
        var go = Prop("Watchtower", SceneryMeshes.Watchtower(height), position);
        go.Layer = Layers.Field;
        var deck = go.AddComponent<BoxCollider>();
        deck.Center = new Vector3(0, height + 0.5f, 0);
        deck.Size = new Vector3(3.4f, 1.2f, 3.4f);
        return go;
    }

    /// <summary>A tree; its trunk and crown stop shots.</summary>
    public static GameObject Tree(Vector3 position, float height = 5f, Color? leaves = null)
    {
        var go = Prop("Tree", SceneryMeshes.Tree(height, leaves ?? StagePalette.Leaves), position);
        go.Layer = Layers.Field;
        var crown = go.AddComponent<SphereCollider>();
        crown.Center = new Vector3(0, height * 0.65f, 0);
        crown.Radius = height * 0.3f;
        var trunk = go.AddComponent<CapsuleCollider>();
        trunk.Center = new Vector3(0, height * 0.25f, 0);
        trunk.Radius = 0.2f;
        trunk.Height = height * 0.5f;
        return go;
    }

    /// <summary>A boulder that stops shots.</summary>
    public static GameObject Rock(Vector3 position, float size, Color? color = null, float yaw = 0) =>
        Solid("Rock", SceneryMeshes.Rock(size, color ?? new Color(0.62f, 0.58f, 0.54f)), position, yaw, new Vector3(size, size * 0.6f, size * 0.8f));

    /// <summary>The ground: a flat, lit surface on "Field", its top at y = 0.</summary>
    public static GameObject Ground(Vector2 size, Color color, Vector3? centre = null)
    {
        var go = Prop("Ground", SceneryMeshes.Patch(size, color), centre ?? Vector3.Zero);
        go.Layer = Layers.Field;
        var box = go.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, -0.5f, 0);
        box.Size = new Vector3(size.X, 1f, size.Y);
        return go;
    }

    /// <summary>A flat patch lying just above the ground: a road, a square, a field of another colour.</summary>
    public static GameObject Patch(Vector3 position, Vector2 size, Color color, float yaw = 0) =>
        Prop("Patch", SceneryMeshes.Patch(size, color), position + new Vector3(0, 0.02f, 0), yaw);

    /// <summary>A far hill that nothing reaches.</summary>
    public static GameObject Hill(Vector3 position, Vector3 size, Color color) => Prop("Hill", SceneryMeshes.Hill(size, color), position);

    /// <summary>A few clouds high over the far side of the stage, placed the same way on every run.</summary>
    public static void Clouds(int seed, int count = 6)
    {
        var rng = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = -320 + 640 * (i + (float)rng.NextDouble() * 0.6f) / count;
            var position = new Vector3(x, 95 + (float)rng.NextDouble() * 90, 320 + (float)rng.NextDouble() * 240);
            Prop("Cloud", SceneryMeshes.Cloud(seed * 31 + i), position, (float)rng.NextDouble() * 40 - 20);
        }
    }

    /// <summary>The sun: soft, warm light from the upper left behind the player, with a cool ambient.</summary>
    public static GameObject Sun(Vector3 euler, float intensity = 0.78f)
    {
        var go = new GameObject("Sun");
        go.Transform.LocalRotation = Rotation3.Euler(euler);
        var light = go.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = intensity;
        light.Ambient = new Color(0.42f, 0.45f, 0.52f);
        return go;
    }

    /// <summary>Sets the sky of the stage: deep blue above, pale at the horizon.</summary>
    public static void Sky(Color top, Color horizon, Color below)
    {
        RenderSettings.SkyTopColor = top;
        RenderSettings.SkyHorizonColor = horizon;
        RenderSettings.SkyGroundColor = below;
    }
}
