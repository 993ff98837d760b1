using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The people of the stages and the player's rifle, as low-poly vertex-coloured meshes, each made once per process.</summary>
internal static class FigureMeshes
{
    // Built when a window first draws them: a headless run never does.
    private static readonly MadeOnce<(Color Shirt, Color Skin, bool Cap, Color CapColor), Mesh> People =
        new(k => Mesh.Deferred(() => MakePerson(k.Shirt, k.Skin, k.Cap, k.CapColor)));

    private static readonly SharedAsset<Mesh> SharedRifle = new(() => Mesh.Deferred(MakeRifle));

    /// <summary>Height of the head's centre above the feet of a standing figure.</summary>
    public const float HeadHeight = 1.74f;

    /// <summary>Radius of the head.</summary>
    public const float HeadRadius = 0.15f;

    /// <summary>
    /// A standing figure facing −z with its feet on the origin: dark legs, a shirt in a strong colour, a head
    /// with hair or a cap, and a rifle held across the chest.
    /// </summary>
    public static Mesh Person(Color shirt, Color skin, bool cap, Color capColor) => People.Get((shirt, skin, cap, capColor));

    /// <summary>The player's sniper rifle, seen from behind: barrel along +z, wooden stock, black scope on top.</summary>
    public static Mesh Rifle() => SharedRifle.Value;

    private static Mesh MakePerson(Color shirt, Color skin, bool cap, Color capColor)
    {
        var b = new MeshBuilder();
        var box = Mesh.Box;
        var ball = MeshShapes.CreateSphere(0.5f, 10, 8);
        var q = Quaternion.Identity;
        foreach (var side in new[] { -1f, 1f })
        {
            b.Add(box, new Vector3(side * 0.12f, 0.46f, 0), q, new Vector3(0.2f, 0.86f, 0.24f), StagePalette.Trousers);
            b.Add(box, new Vector3(side * 0.12f, 0.05f, -0.04f), q, new Vector3(0.22f, 0.12f, 0.32f), StagePalette.Boots);
        }
        b.Add(box, new Vector3(0, 0.93f, 0), q, new Vector3(0.48f, 0.12f, 0.28f), SceneryMeshes.PaletteShade(StagePalette.Trousers, 0.7f));
        b.Add(box, new Vector3(0, 1.23f, 0), q, new Vector3(0.5f, 0.52f, 0.3f), shirt);
        b.Add(box, new Vector3(0, 1.5f, 0), q, new Vector3(0.56f, 0.12f, 0.32f), SceneryMeshes.PaletteShade(shirt, 1.1f));
        b.Add(box, new Vector3(0, 1.57f, 0), q, new Vector3(0.12f, 0.08f, 0.12f), skin);
        var armTilt = Rotation3.Euler(-35, 0, 0);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Add(box, new Vector3(side * 0.31f, 1.3f, -0.1f), armTilt * Rotation3.Euler(0, 0, side * 8), new Vector3(0.14f, 0.5f, 0.16f), shirt);
            b.Add(ball, new Vector3(side * 0.2f, 1.12f, -0.3f), q, new Vector3(0.11f), skin);
        }
        b.Add(ball, new Vector3(0, HeadHeight, 0), q, new Vector3(HeadRadius * 2), skin);
        if (cap)
        {
            b.Add(ball, new Vector3(0, HeadHeight + 0.05f, 0.01f), q, new Vector3(0.32f, 0.2f, 0.32f), capColor);
            b.Add(box, new Vector3(0, HeadHeight + 0.06f, -0.16f), q, new Vector3(0.26f, 0.03f, 0.14f), capColor);
        }
        else
        {
            b.Add(ball, new Vector3(0, HeadHeight + 0.04f, 0.03f), q, new Vector3(0.32f, 0.26f, 0.32f), StagePalette.Hair);
        }
        b.Add(box, new Vector3(0.02f, 1.2f, -0.34f), Rotation3.Euler(0, 0, 35), new Vector3(0.07f, 0.8f, 0.09f), StagePalette.Gun);
        return b.ToMesh("Person");
    }

    private static Mesh MakeRifle()
    {
        var b = new MeshBuilder();
        var box = Mesh.Box;
        var q = Quaternion.Identity;
        var along = Rotation3.Euler(90, 0, 0);
        var tube = MeshShapes.CreateCylinder(0.5f, 2f, 10);
        b.Add(box, new Vector3(0, -0.02f, -0.16f), q, new Vector3(0.07f, 0.1f, 0.34f), StagePalette.Wood);
        b.Add(box, new Vector3(0, -0.07f, -0.32f), Rotation3.Euler(-12, 0, 0), new Vector3(0.075f, 0.14f, 0.16f), StagePalette.WoodDark);
        b.Add(box, new Vector3(0, 0, 0.12f), q, new Vector3(0.08f, 0.09f, 0.3f), StagePalette.Metal);
        b.Add(box, new Vector3(0, -0.08f, 0.05f), q, new Vector3(0.05f, 0.1f, 0.07f), StagePalette.Gun);
        b.Add(tube, new Vector3(0, 0.01f, 0.5f), along, new Vector3(0.028f, 0.25f, 0.028f), StagePalette.Gun);
        b.Add(tube, new Vector3(0, 0.01f, 0.78f), along, new Vector3(0.04f, 0.03f, 0.04f), StagePalette.Gun);
        b.Add(tube, new Vector3(0, 0.085f, 0.1f), along, new Vector3(0.05f, 0.13f, 0.05f), new Color(0.08f, 0.08f, 0.09f));
        b.Add(tube, new Vector3(0, 0.085f, 0.24f), along, new Vector3(0.062f, 0.025f, 0.062f), new Color(0.08f, 0.08f, 0.09f));
        b.Add(tube, new Vector3(0, 0.085f, -0.04f), along, new Vector3(0.056f, 0.02f, 0.056f), new Color(0.08f, 0.08f, 0.09f));
        b.Add(box, new Vector3(0, 0.055f, 0.1f), q, new Vector3(0.03f, 0.03f, 0.06f), StagePalette.Metal);
        return b.ToMesh("Rifle");
    }
}
