/*
 * Sets up one stage: Setup holds the viewpoint, zoom and sun, and Build lays out the square, its
 * stalls and the houses around it before placing the people through the StageBuild it receives.
 * Stall, Fountain and Balcony each build a mesh around a local origin and place it with
 * StageKit.Solid, passing a size that covers only the part's main body. Several people are
 * positioned from the scenery, such as the one on the balcony, so both have to move together.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>A town square on market day: stalls, a fountain, balconies; four targets at 45 to 100 m.</summary>
internal static class MarketStage
{
    public static readonly StageSetup Setup = new()
    {
        Name = "Market",
        RigPosition = new Vector3(0, 14, 0),
        RigPitchYaw = new Vector2(9, 0),
        ZoomFov = 26,
        SunEuler = new Vector3(42, -30, 0),
    };

    public static void Build(StageBuild s)
    {
        StageKit.Ground(new Vector2(160, 320), StagePalette.Grass, new Vector3(0, 0, 140));
        var square = new Color(0.90f, 0.82f, 0.70f);
        StageKit.Patch(new Vector3(0, 0, 75), new Vector2(64, 64), square);
        // The two roads reach z = 45 and start again at z = 105, each overlapping the square (z 43
        // to 107) by 2 m, so no grass shows at the joins.
        StageKit.Patch(new Vector3(0, 0, 20), new Vector2(10, 50), StagePalette.Asphalt);
        StageKit.Patch(new Vector3(0, 0, 140), new Vector2(10, 70), StagePalette.Asphalt);

        Fountain(new Vector3(4, 0, 68));
        Stall(new Vector3(-12, 0, 46.6f), StagePalette.Shirts[0]);
        Stall(new Vector3(-3, 0, 44), new Color(0.30f, 0.62f, 0.86f));
        Stall(new Vector3(18, 0, 50), StagePalette.Shirts[3]);
        Stall(new Vector3(-18, 0, 72), new Color(0.36f, 0.72f, 0.50f));
        StageKit.CrateStack(new Vector3(-7, 0, 47), 1.0f, 20);
        StageKit.Crate(new Vector3(20.5f, 0, 96.2f), 1.3f, 8);
        StageKit.Crate(new Vector3(23.2f, 0, 96.6f), 1.1f, -12);

        // A quarter turn makes the 26 m width run along z and the 10 m depth along x, which puts
        // the face towards the square at x = −36 + 5 = −31.
        StageKit.Building(new Vector3(-36, 0, 88), new Vector3(26, 12, 10), StagePalette.Walls[1], -90, pitched: true);
        // The floor is 1.6 m deep, so its centre at x = −30.2 puts the back edge at −31, flush
        // with the house front. Moving or resizing the house means recalculating this.
        Balcony(new Vector3(-30.2f, 6.4f, 88));
        StageKit.Building(new Vector3(-36, 0, 60), new Vector3(18, 9, 10), StagePalette.Walls[2], -90);
        StageKit.Building(new Vector3(37, 0, 64), new Vector3(22, 11, 10), StagePalette.Walls[6], 90, pitched: true);
        StageKit.Building(new Vector3(37, 0, 92), new Vector3(18, 15, 10), StagePalette.Walls[0], 90);
        StageKit.Building(new Vector3(-18, 0, 112), new Vector3(20, 13, 12), StagePalette.Walls[4], pitched: true, awning: true);
        StageKit.Building(new Vector3(22, 0, 112), new Vector3(18, 10, 12), StagePalette.Walls[3], pitched: true, awning: true);
        StageKit.Building(new Vector3(0, 0, 128), new Vector3(14, 24, 14), StagePalette.Walls[5]);
        StageKit.Building(new Vector3(-44, 0, 130), new Vector3(16, 18, 16), StagePalette.Walls[6]);
        StageKit.Building(new Vector3(44, 0, 136), new Vector3(16, 20, 14), StagePalette.Walls[1]);
        for (var i = 0; i < 5; i++)
        {
            // Five trees from x = −26 to 26, with height and leaf colour alternating together:
            // even ones are 5 high and odd ones 6.
            StageKit.Tree(new Vector3(-26 + i * 13, 0, 102), 5 + (i % 2), i % 2 == 0 ? StagePalette.Leaves : StagePalette.LeavesLight);
        }
        StageKit.Tree(new Vector3(-24, 0, 30), 6);
        StageKit.Tree(new Vector3(26, 0, 34), 5);
        StageKit.Hill(new Vector3(-120, -6, 400), new Vector3(300, 110, 140), StagePalette.Hill);
        StageKit.Hill(new Vector3(140, -6, 460), new Vector3(380, 90, 160), StagePalette.HillFar);

        // Stands 1.4 m behind the stall's centre. The line from the rig at 14 m to the head passes
        // the awning's front edge at about 2.3 m, below the cloth, so a lower rig or awning
        // position would change what can be seen.
        s.Person("Vendor", new Vector3(-12, 0, 48), shirt: 1, cap: true);
        s.Person("Courier", new Vector3(14, 0, 64), shirt: 0);
        // Uses the same coordinates as the balcony, because the balcony's origin is the top of its
        // floor, where the feet belong.
        s.Person("Watcher", new Vector3(-30.2f, 6.4f, 88), shirt: 2);
        s.Person("Dealer", new Vector3(22, 0, 98), shirt: 3, cap: true);
    }

    private static void Stall(Vector3 position, Color awning)
    {
        // The awning colour is passed to Piece because the mesh depends on it; the fruit and wood
        // colours are the same for each stall.
        var mesh = StageKit.Piece("Stall", awning, () =>
        {
            var b = new MeshBuilder();
            b.Add(Mesh.Box, new Vector3(0, 0.55f, 0), Quaternion.Identity, new Vector3(4, 1.1f, 1.2f), StagePalette.Wood);
            b.Add(Mesh.Box, new Vector3(0, 1.15f, 0), Quaternion.Identity, new Vector3(4.1f, 0.1f, 1.3f), StagePalette.WoodDark);
            foreach (var x in new[] { -1.9f, 1.9f })
            {
                // The posts are at z = +0.5, the side away from the rig, which leaves the
                // counter's front open.
                b.Add(Mesh.Box, new Vector3(x, 1.4f, 0.5f), Quaternion.Identity, new Vector3(0.1f, 2.8f, 0.1f), StagePalette.WoodDark);
            }
            b.Add(Mesh.Box, new Vector3(0, 2.85f, 0.1f), Rotation3.Euler(-12, 0, 0), new Vector3(4.4f, 0.12f, 2f), awning);
            for (var i = 0; i < 4; i++)
            {
                // Fruit heaps at x = −1.4, −0.5, 0.4 and 1.3. They reach down to 1.15 while the
                // counter top is at 1.2, so they sink in slightly and do not seem to float.
                b.Add(MeshShapes.CreateSphere(0.5f, 8, 5), new Vector3(-1.4f + i * 0.9f, 1.3f, -0.1f), Quaternion.Identity, new Vector3(0.45f, 0.3f, 0.45f),
                    i % 2 == 0 ? new Color(0.95f, 0.55f, 0.15f) : new Color(0.55f, 0.80f, 0.25f));
            }
            return b;
        });
        // The size is that of the counter's body, 1.1 m high; posts, awning and fruit lie outside
        // it.
        StageKit.Solid("Stall", mesh, position, 0, new Vector3(4, 1.1f, 1.2f));
    }

    private static void Fountain(Vector3 position)
    {
        var mesh = StageKit.Piece("Fountain", 0, () =>
        {
            var b = new MeshBuilder();
            var tube = MeshShapes.CreateCylinder(0.5f, 2f, 16);
            b.Add(tube, new Vector3(0, 0.4f, 0), Quaternion.Identity, new Vector3(8, 0.4f, 8), StagePalette.Stone);
            b.Add(tube, new Vector3(0, 0.78f, 0), Quaternion.Identity, new Vector3(7.2f, 0.02f, 7.2f), StagePalette.Water);
            b.Add(tube, new Vector3(0, 1.6f, 0), Quaternion.Identity, new Vector3(0.8f, 1.2f, 0.8f), StagePalette.Stone);
            b.Add(tube, new Vector3(0, 2.8f, 0), Quaternion.Identity, new Vector3(2.6f, 0.15f, 2.6f), StagePalette.Stone);
            b.Add(MeshShapes.CreateSphere(0.5f, 10, 6), new Vector3(0, 3.3f, 0), Quaternion.Identity, new Vector3(1.2f, 1.6f, 1.2f), new Color(0.6f, 0.85f, 0.95f));
            return b;
        });
        // Covers the basin only, 8 m wide and 0.8 m high; the column, bowl and water above it are
        // not part of the size.
        StageKit.Solid("Fountain", mesh, position, 0, new Vector3(8, 0.8f, 8));
    }

    private static void Balcony(Vector3 floor)
    {
        var mesh = StageKit.Piece("Balcony", 0, () =>
        {
            var b = new MeshBuilder();
            // Centred at −0.1 with a thickness of 0.2, so the floor's upper face is exactly y = 0
            // and the caller's position is where someone stands.
            b.Add(Mesh.Box, new Vector3(0, -0.1f, 0), Quaternion.Identity, new Vector3(1.6f, 0.2f, 4), StagePalette.Trim);
            b.Add(Mesh.Box, new Vector3(0.75f, 0.5f, 0), Quaternion.Identity, new Vector3(0.1f, 1f, 4), StagePalette.Metal);
            b.Add(Mesh.Box, new Vector3(0, 0.5f, -1.95f), Quaternion.Identity, new Vector3(1.6f, 1f, 0.1f), StagePalette.Metal);
            b.Add(Mesh.Box, new Vector3(0, 0.5f, 1.95f), Quaternion.Identity, new Vector3(1.6f, 1f, 0.1f), StagePalette.Metal);
            // The door belongs to the balcony's mesh. The house wall is at local x = −0.8, and the
            // door's outer face at −0.795 lies just in front of it, so it stays visible.
            b.Add(Mesh.Box, new Vector3(-0.82f, 1.1f, 0), Quaternion.Identity, new Vector3(0.05f, 2.2f, 1.3f), StagePalette.Door);
            return b;
        });
        StageKit.Solid("Balcony", mesh, floor, 0, new Vector3(1.6f, 0.2f, 4));
    }
}
