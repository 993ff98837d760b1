/*
 * Lays out a desert stage around a rig at the origin, with the scene stretching away along +z.
 * Setup holds the fixed camera, sky and sun values, while Build fills the world through StageKit
 * and then adds the people through the StageBuild it is given. Tent and Palm shape scenery of this
 * stage's own: they hand StageKit.Piece a name, a key and a mesh factory, then pass the mesh to
 * StageKit.Solid with a position and a size. Cover and people are tied only by matching
 * coordinates, so moving one means moving the other.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>A desert outpost: sandbags, tents, a watchtower and palms; four targets at 60 to 120 m.</summary>
internal static class OutpostStage
{
    public static readonly StageSetup Setup = new()
    {
        Name = "Outpost",
        RigPosition = new Vector3(0, 10, 0),
        RigPitchYaw = new Vector2(5, 0),
        ZoomFov = 22,
        SkyTop = new Color(0.18f, 0.42f, 0.82f),
        SkyHorizon = new Color(0.98f, 0.92f, 0.80f),
        SunEuler = new Vector3(55, 20, 0),
    };

    public static void Build(StageBuild s)
    {
        StageKit.Ground(new Vector2(260, 360), StagePalette.Sand, new Vector3(0, 0, 160));
        StageKit.Patch(new Vector3(6, 0, 90), new Vector2(70, 60), StagePalette.SandDark);
        StageKit.Patch(new Vector3(0, 0, 40), new Vector2(6, 80), new Color(0.80f, 0.68f, 0.50f));

        // The Gunner at z = 62.4 stands 1 m beyond these bags as seen from the rig; the next two
        // rows cover the Scout and the Chief in the same way.
        StageKit.Sandbags(new Vector3(-14, 0, 61.4f), 5, 3, 8);
        StageKit.Sandbags(new Vector3(16, 0, 76.5f), 6, 3, -10);
        StageKit.Sandbags(new Vector3(-2, 0, 96), 4, 2);
        StageKit.Watchtower(new Vector3(24, 0, 108), 6);
        Tent(new Vector3(-10, 0, 90), new Color(0.62f, 0.66f, 0.46f));
        Tent(new Vector3(6, 0, 118), new Color(0.90f, 0.78f, 0.58f));
        Tent(new Vector3(-26, 0, 112), new Color(0.62f, 0.66f, 0.46f));
        StageKit.CrateStack(new Vector3(4, 0, 70), 1.2f, -15);
        StageKit.Crate(new Vector3(6.2f, 0, 71), 1.1f, 10);
        StageKit.Crate(new Vector3(-4, 0, 99), 1.0f, 30);
        StageKit.Wall(new Vector3(-30, 0, 80), new Vector3(24, 2.4f, 0.8f), StagePalette.SandDark, 70);
        StageKit.Wall(new Vector3(34, 0, 84), new Vector3(20, 2.4f, 0.8f), StagePalette.SandDark, -70);
        StageKit.Building(new Vector3(-8, 0, 140), new Vector3(16, 6, 10), StagePalette.Walls[2]);
        StageKit.Building(new Vector3(16, 0, 146), new Vector3(10, 8, 10), StagePalette.Walls[0]);
        // Gives x = -40, -19, 2, 23, 44, with z alternating between 128 and 142 and heights 7, 8,
        // 9, 7, 8, so the row looks irregular yet is the same on each load.
        for (var i = 0; i < 5; i++)
        {
            Palm(new Vector3(-40 + i * 21, 0, 128 + (i % 2) * 14), 7 + (i % 3));
        }
        Palm(new Vector3(-22, 0, 48), 6);
        Palm(new Vector3(28, 0, 52), 7);
        StageKit.Rock(new Vector3(-5.5f, 0, 22), 2.2f, new Color(0.72f, 0.58f, 0.44f), 20);
        StageKit.Rock(new Vector3(7, 0, 30), 1.6f, new Color(0.68f, 0.55f, 0.42f), -30);
        StageKit.Rock(new Vector3(-12, 0, 45), 3f, new Color(0.74f, 0.60f, 0.46f), 60);
        StageKit.Rock(new Vector3(15, 0, 55), 2.4f, new Color(0.70f, 0.57f, 0.44f), 10);
        StageKit.Sandbags(new Vector3(5, 0, 42), 3, 2, 25);
        for (var i = 0; i < 4; i++)
        {
            StageKit.Hill(new Vector3(-180 + i * 120, -10, 380 + (i % 2) * 60), new Vector3(180, 60 + i * 8, 120), i % 2 == 0 ? StagePalette.SandDark : new Color(0.88f, 0.74f, 0.60f));
        }

        s.Person("Gunner", new Vector3(-14, 0, 62.4f), shirt: 1, cap: true);
        s.Person("Scout", new Vector3(16, 0, 78), shirt: 0);
        // The tower is built with height 6 and its deck is a 0.25 thick box centred there, so this
        // y has to follow the tower's height, as x and z follow its position.
        s.Person("Watchman", new Vector3(24, 6.1f, 108), shirt: 2, cap: true);
        s.Person("Chief", new Vector3(-2, 0, 97.2f), shirt: 3);
    }

    private static void Tent(Vector3 position, Color canvas)
    {
        var mesh = StageKit.Piece("Tent", canvas, () =>
        {
            var b = new MeshBuilder { Color = canvas };
            var hx = 2.5f;
            var hz = 3f;
            var h = 2.6f;
            // Swapping rise and run gives the perpendicular of a slope: the left side climbs along
            // (2.5, 2.6), and (-2.6, 2.5) has a zero dot product with it. The normal comes out
            // near (-0.72, 0.69, 0).
            var l = Vector3.Normalize(new Vector3(-h, hx, 0));
            var r = Vector3.Normalize(new Vector3(h, hx, 0));
            b.AddFace(new(-hx, 0, -hz), new(0, h, -hz), new(0, h, hz), new(-hx, 0, hz), l);
            b.AddFace(new(hx, 0, -hz), new(0, h, -hz), new(0, h, hz), new(hx, 0, hz), r);
            b.Color = SceneryMeshes.PaletteShade(canvas, 0.78f);
            // The gable ends get vertices of their own because a vertex carries one normal;
            // sharing the slopes' corners would smear the light across the edge.
            var a = b.AddVertex(new(-hx, 0, -hz), -Vector3.UnitZ);
            var c = b.AddVertex(new(hx, 0, -hz), -Vector3.UnitZ);
            var d = b.AddVertex(new(0, h, -hz), -Vector3.UnitZ);
            b.AddTriangleFacing(a, c, d, -Vector3.UnitZ);
            var e = b.AddVertex(new(-hx, 0, hz), Vector3.UnitZ);
            var f = b.AddVertex(new(hx, 0, hz), Vector3.UnitZ);
            var g = b.AddVertex(new(0, h, hz), Vector3.UnitZ);
            b.AddTriangleFacing(e, f, g, Vector3.UnitZ);
            return b;
        });
        // The size is 4 wide although the canvas is 5 wide at the ground, so the low feet of the
        // slopes reach beyond it.
        StageKit.Solid("Tent", mesh, position, 0, new Vector3(4f, 2.6f, 6f));
    }

    private static void Palm(Vector3 position, float height)
    {
        var mesh = StageKit.Piece("Palm", height, () =>
        {
            var b = new MeshBuilder();
            // This cylinder is 2 tall, so a y scale of height / 10 makes a piece one fifth of the
            // palm: for height 7, pieces 1.4 long centred at 0.7, 2.1, 3.5, 4.9 and 6.3.
            var tube = MeshShapes.CreateCylinder(0.5f, 2f, 7);
            for (var i = 0; i < 5; i++)
            {
                var y = height * (i + 0.5f) / 5;
                b.Add(tube, new Vector3(i * 0.12f, y, 0), Rotation3.Euler(0, 0, -4), new Vector3(0.4f - i * 0.03f, height / 10, 0.4f - i * 0.03f),
                    i % 2 == 0 ? StagePalette.Trunk : SceneryMeshes.PaletteShade(StagePalette.Trunk, 1.2f));
            }
            // The trunk pieces step 0.12 sideways, so a sixth would sit at x = 0.6, which is where
            // the crown goes.
            var top = new Vector3(0.6f, height, 0);
            for (var k = 0; k < 6; k++)
            {
                // The leaf box is 3.2 long and is pushed 1.6 along its own turned axis, which
                // keeps its inner end at the crown.
                var leaf = Rotation3.Euler(25, k * 60, 0);
                b.Add(Mesh.Box, top + Vector3.Transform(new Vector3(0, 0, 1.6f), leaf), leaf, new Vector3(0.8f, 0.08f, 3.2f), k % 2 == 0 ? StagePalette.Leaves : StagePalette.LeavesLight);
            }
            return b;
        });
        // The size covers a column around the foot of the trunk; the leaves stay outside it.
        StageKit.Solid("Palm", mesh, position, 0, new Vector3(0.5f, height, 0.5f));
    }
}
