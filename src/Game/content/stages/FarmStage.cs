/*
 * Describes one stage as data plus a builder: Setup holds the viewpoint, zoom and sun, while Build
 * places the scenery through StageKit and the people through the StageBuild it receives. Fence,
 * HayBale and Silo model a part around its own origin, with its foot at y = 0, and hand the mesh
 * on with a world position. Positions are literal numbers that depend on each other, so moving a
 * building, bale or tower means moving the person beside it too.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>A farm in the hills: a red barn, hay bales, fences and an orchard; five targets at 40 to 130 m.</summary>
internal static class FarmStage
{
    public static readonly StageSetup Setup = new()
    {
        Name = "Farm",
        RigPosition = new Vector3(0, 12, 0),
        RigPitchYaw = new Vector2(7, 0),
        ZoomFov = 24,
        SunEuler = new Vector3(40, 60, 0),
    };

    public static void Build(StageBuild s)
    {
        StageKit.Ground(new Vector2(300, 380), StagePalette.Grass, new Vector3(0, 0, 170));
        // The three patches share the ground's height but not its area: they span x −50 to −10, 15
        // to 65 and −1.5 to 5.5, so none of them overlaps another.
        StageKit.Patch(new Vector3(-30, 0, 90), new Vector2(40, 70), StagePalette.GrassDark);
        StageKit.Patch(new Vector3(40, 0, 120), new Vector2(50, 60), new Color(0.86f, 0.78f, 0.42f));
        StageKit.Patch(new Vector3(2, 0, 80), new Vector2(7, 160), new Color(0.78f, 0.66f, 0.48f));

        var barnRed = new Color(0.82f, 0.28f, 0.22f);
        StageKit.Building(new Vector3(-22, 0, 110), new Vector3(18, 9, 14), barnRed, pitched: true);
        StageKit.Building(new Vector3(22, 0, 70), new Vector3(12, 6, 10), StagePalette.Walls[5], pitched: true);
        Silo(new Vector3(-6, 0, 118));
        StageKit.Watchtower(new Vector3(30, 0, 128), 5);
        Fence(new Vector3(-8, 0, 44), 20, 0);
        Fence(new Vector3(16, 0, 92), 18, 0);
        Fence(new Vector3(-40, 0, 70), 30, 90);
        HayBale(new Vector3(-9, 0, 46.5f));
        HayBale(new Vector3(-6.5f, 0, 47));
        HayBale(new Vector3(12, 0, 94.5f));
        HayBale(new Vector3(14.6f, 0, 95));
        // Rests on the two bales before it: a bale is 1.5 m thick, hence y = 1.5, and x = 13.2
        // lies between 12 and 14.6.
        HayBale(new Vector3(13.2f, 1.5f, 94.8f));
        for (var row = 0; row < 3; row++)
        {
            for (var i = 0; i < 5; i++)
            {
                // Summing both indices alternates the two greens like a chessboard, along the rows
                // and across them.
                StageKit.Tree(new Vector3(36 + i * 7, 0, 40 + row * 9), 4.5f, (i + row) % 2 == 0 ? StagePalette.Leaves : StagePalette.LeavesLight);
            }
        }
        StageKit.Tree(new Vector3(-30, 0, 150), 7);
        StageKit.Tree(new Vector3(8, 0, 160), 6);
        StageKit.Hill(new Vector3(-140, -10, 330), new Vector3(300, 100, 160), StagePalette.GrassDark);
        StageKit.Hill(new Vector3(90, -10, 380), new Vector3(320, 120, 160), StagePalette.Hill);
        StageKit.Hill(new Vector3(-20, -10, 520), new Vector3(520, 150, 160), StagePalette.HillFar);

        s.Person("Farmhand", new Vector3(-8, 0, 48), shirt: 0, cap: true);
        s.Person("Poacher", new Vector3(31, 0, 68), shirt: 1);
        s.Person("Lookout", new Vector3(30, 5.1f, 128), shirt: 2);
        s.Person("Thief", new Vector3(15, 0, 96.6f), shirt: 3, cap: true);
        // The barn is 14 m deep around z = 110, so its front is at z = 103 and this figure stands
        // 1.4 m before it.
        s.Person("Boss", new Vector3(-20, 0, 101.6f), shirt: 0);
    }

    private static void Fence(Vector3 position, float length, float yaw)
    {
        var mesh = StageKit.Piece("Fence", length, () =>
        {
            var b = new MeshBuilder();
            // One post per full 2.5 m plus the closing one: length 18 gives 7 + 1 = 8 posts, about
            // 2.57 m apart. The minimum of 2 keeps the divisor posts - 1 below from reaching zero.
            var posts = Math.Max(2, (int)(length / 2.5f) + 1);
            for (var i = 0; i < posts; i++)
            {
                b.Add(Mesh.Box, new Vector3(-length / 2 + i * length / (posts - 1), 0.6f, 0), Quaternion.Identity, new Vector3(0.15f, 1.2f, 0.15f), StagePalette.WoodDark);
            }
            b.Add(Mesh.Box, new Vector3(0, 0.5f, 0), Quaternion.Identity, new Vector3(length, 0.12f, 0.06f), StagePalette.WindowFrame);
            b.Add(Mesh.Box, new Vector3(0, 0.95f, 0), Quaternion.Identity, new Vector3(length, 0.12f, 0.06f), StagePalette.WindowFrame);
            return b;
        });
        StageKit.Prop("Fence", mesh, position, yaw);
    }

    private static void HayBale(Vector3 position)
    {
        var mesh = StageKit.Piece("HayBale", 0, () =>
        {
            var b = new MeshBuilder();
            // The 2 m cylinder shrinks to 1.5 m long and 1.5 m thick, and the turn about z lays it
            // on its side; its centre at 0.75 puts the underside on the ground.
            b.Add(MeshShapes.CreateCylinder(0.5f, 2f, 12), new Vector3(0, 0.75f, 0), Rotation3.Euler(0, 0, 90), new Vector3(1.5f, 0.75f, 1.5f), new Color(0.93f, 0.80f, 0.42f));
            return b;
        });
        StageKit.Solid("HayBale", mesh, position, 15, new Vector3(1.5f, 1.5f, 1.5f));
    }

    private static void Silo(Vector3 position)
    {
        var mesh = StageKit.Piece("Silo", 0, () =>
        {
            var b = new MeshBuilder();
            b.Add(MeshShapes.CreateCylinder(0.5f, 2f, 14), new Vector3(0, 7, 0), Quaternion.Identity, new Vector3(6, 7, 6), new Color(0.80f, 0.84f, 0.88f));
            b.Add(MeshShapes.CreateSphere(0.5f, 14, 8), new Vector3(0, 14, 0), Quaternion.Identity, new Vector3(6.2f, 4, 6.2f), StagePalette.Metal);
            for (var i = 1; i < 5; i++)
            {
                b.Add(MeshShapes.CreateCylinder(0.5f, 2f, 14), new Vector3(0, i * 2.8f, 0), Quaternion.Identity, new Vector3(6.1f, 0.06f, 6.1f), StagePalette.Concrete);
            }
            return b;
        });
        // The height of 16 includes the dome: the body ends at 14 and the 4 m high sphere centred
        // there adds 2 more.
        StageKit.Solid("Silo", mesh, position, 0, new Vector3(6, 16, 6));
    }
}
