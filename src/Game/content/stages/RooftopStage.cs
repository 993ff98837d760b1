/*
 * Builds a city stage in which people stand on roofs and in the street, seen from a rig at height
 * 24. Build lays the ground and roads first, then the buildings, then the cover on and between
 * them, and last the people. Block adds a roof patch to a StageKit building, while WaterTank,
 * Antenna and Car make meshes through StageKit.Piece and place them with StageKit.Solid. Roof
 * heights are not looked up anywhere: the y of a roof prop or person repeats the size.Y of the
 * block below it, so these numbers must change together.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The challenge: a city of tall blocks, six targets on roofs and in the street at 80 to 150 m, less time to find them.</summary>
internal static class RooftopStage
{
    /// <summary>
    /// At y = 24 the rig is above the blocks of height 12, 16, 18 and 22 but below the one of
    /// height 26, so the Captain is the one roof target higher than the rig's base.
    /// </summary>
    public static readonly StageSetup Setup = new()
    {
        Name = "Rooftops",
        RigPosition = new Vector3(0, 24, 0),
        RigPitchYaw = new Vector2(6, 0),
        ZoomFov = 18,
        SkyTop = new Color(0.16f, 0.30f, 0.72f),
        SkyHorizon = new Color(0.96f, 0.84f, 0.72f),
        SunEuler = new Vector3(30, -50, 0),
        TargetScore = 150,
    };

    public static void Build(StageBuild s)
    {
        StageKit.Ground(new Vector2(220, 360), StagePalette.Concrete, new Vector3(0, 0, 160));
        StageKit.Patch(new Vector3(-5, 0, 120), new Vector2(12, 300), StagePalette.Asphalt);
        StageKit.Patch(new Vector3(0, 0, 118), new Vector2(200, 10), StagePalette.Asphalt);
        // Runs z = 20 to 250, which gives 24 dashes 4 long with gaps of 6. The 0.01 in y keeps
        // them off the plane of the asphalt, where the two surfaces would flicker.
        for (var z = 20; z < 260; z += 10)
        {
            StageKit.Patch(new Vector3(-5, 0.01f, z), new Vector2(0.3f, 4), StagePalette.WindowFrame);
        }

        // This block spans x -30 to -14 and z 78 to 92 with its roof level at 16; the low wall at
        // z = 83.2 and the Spotter at z = 85 both rely on that footprint and height.
        Block(new Vector3(-22, 0, 85), new Vector3(16, 16, 14), StagePalette.Walls[0]);
        Block(new Vector3(20, 0, 100), new Vector3(16, 22, 16), StagePalette.Walls[6]);
        Block(new Vector3(38, 0, 128), new Vector3(14, 12, 16), StagePalette.Walls[2]);
        Block(new Vector3(-38, 0, 140), new Vector3(16, 26, 16), StagePalette.Walls[4]);
        Block(new Vector3(10, 0, 150), new Vector3(18, 18, 14), StagePalette.Walls[1]);
        StageKit.Building(new Vector3(-30, 0, 60), new Vector3(14, 10, 12), StagePalette.Walls[5], pitched: true);
        StageKit.Building(new Vector3(30, 0, 62), new Vector3(14, 13, 12), StagePalette.Walls[3]);
        StageKit.Building(new Vector3(-18, 0, 175), new Vector3(20, 34, 16), StagePalette.Walls[3]);
        StageKit.Building(new Vector3(40, 0, 180), new Vector3(18, 28, 16), StagePalette.Walls[5]);
        StageKit.Building(new Vector3(-60, 0, 100), new Vector3(16, 20, 18), StagePalette.Walls[2]);
        StageKit.Building(new Vector3(62, 0, 96), new Vector3(16, 24, 18), StagePalette.Walls[0]);
        StageKit.Building(new Vector3(-10, 0, 215), new Vector3(26, 42, 18), StagePalette.Walls[6]);

        StageKit.Wall(new Vector3(-18, 16, 83.2f), new Vector3(6, 1.1f, 0.4f), StagePalette.Trim);
        WaterTank(new Vector3(16.5f, 22, 101));
        StageKit.Wall(new Vector3(38.5f, 12, 123.6f), new Vector3(5, 1.2f, 0.4f), StagePalette.Trim);
        StageKit.Sandbags(new Vector3(-38, 26, 137.6f), 4, 3);
        Antenna(new Vector3(12.5f, 18, 151));
        // The car is 4.2 long, so it ends at z = 109.7, just in front of the Runner at z = 110,
        // who is also within its width.
        Car(new Vector3(-5.5f, 0, 107.6f), new Color(0.92f, 0.30f, 0.26f));
        Car(new Vector3(-1.5f, 0, 130), new Color(0.30f, 0.56f, 0.86f));
        // Trees alternate between x = -16 and x = 6, on either side of the long road, which spans
        // x -11 to 1.
        for (var i = 0; i < 6; i++)
        {
            StageKit.Tree(new Vector3(-16 + (i % 2) * 22, 0, 40 + i * 16), 5.5f, i % 2 == 0 ? StagePalette.Leaves : StagePalette.LeavesLight);
        }
        StageKit.Hill(new Vector3(-150, -8, 480), new Vector3(420, 120, 150), StagePalette.HillFar);

        s.Person("Spotter", new Vector3(-18, 16, 85), shirt: 0);
        s.Person("Radioman", new Vector3(20, 22, 101), shirt: 1, cap: true);
        s.Person("Runner", new Vector3(-5, 0, 110), shirt: 2);
        s.Person("Sentry", new Vector3(38.5f, 12, 125), shirt: 3, cap: true);
        s.Person("Captain", new Vector3(-38, 26, 139), shirt: 0, cap: true);
        s.Person("Signaller", new Vector3(8, 18, 148), shirt: 1);
    }

    /// <summary>
    /// Takes the centre of the base as position, so the roof level is position.Y + size.Y. The
    /// patch is 0.2 short of the walls on each side and raised 0.05; its mesh comes from
    /// SceneryMeshes, which shares it between blocks of equal footprint.
    /// </summary>
    private static void Block(Vector3 position, Vector3 size, Color wall)
    {
        StageKit.Building(position, size, wall);
        var top = position + new Vector3(0, size.Y, 0);
        StageKit.Prop("Roof", SceneryMeshes.Patch(new Vector2(size.X - 0.4f, size.Z - 0.4f), SceneryMeshes.PaletteShade(StagePalette.Concrete, 0.92f)), top + new Vector3(0, 0.05f, 0));
    }

    private static void WaterTank(Vector3 position)
    {
        // The key is a constant 0 because nothing in the mesh varies; a new parameter that alters
        // the shape would have to become the key.
        var mesh = StageKit.Piece("WaterTank", 0, () =>
        {
            var b = new MeshBuilder();
            var tube = MeshShapes.CreateCylinder(0.5f, 2f, 12);
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            {
                b.Add(Mesh.Box, new Vector3(x, 1.2f, z), Quaternion.Identity, new Vector3(0.15f, 2.4f, 0.15f), StagePalette.Metal);
            }
            // The cylinder is 2 tall before scaling, so it fills y 2.4 to 4.8, starting right
            // where the legs end. The sphere is centred on its upper rim, hiding its lower half
            // and leaving a dome up to 5.4.
            b.Add(tube, new Vector3(0, 3.6f, 0), Quaternion.Identity, new Vector3(3, 1.2f, 3), StagePalette.WoodDark);
            b.Add(MeshShapes.CreateSphere(0.5f, 12, 6), new Vector3(0, 4.8f, 0), Quaternion.Identity, new Vector3(3.1f, 1.2f, 3.1f), StagePalette.RoofTile);
            return b;
        });
        StageKit.Solid("WaterTank", mesh, position, 0, new Vector3(3, 5, 3));
    }

    private static void Antenna(Vector3 position)
    {
        var mesh = StageKit.Piece("Antenna", 0, () =>
        {
            var b = new MeshBuilder();
            b.Add(Mesh.Box, new Vector3(0, 3, 0), Quaternion.Identity, new Vector3(0.15f, 6, 0.15f), StagePalette.Metal);
            for (var i = 0; i < 3; i++)
            {
                // Bars sit at y = 3.5, 4.4 and 5.3 and shrink from 1.6 to 1.2 to 0.8 wide; a fifth
                // would have no width left.
                b.Add(Mesh.Box, new Vector3(0, 3.5f + i * 0.9f, 0), Quaternion.Identity, new Vector3(1.6f - i * 0.4f, 0.08f, 0.08f), StagePalette.Metal);
            }
            b.Add(MeshShapes.CreateSphere(0.5f, 8, 5), new Vector3(0, 6.1f, 0), Quaternion.Identity, new Vector3(0.3f), StagePalette.Shirts[0]);
            b.Add(Mesh.Box, new Vector3(-1.2f, 0.5f, 0), Quaternion.Identity, new Vector3(1.6f, 1f, 1.2f), StagePalette.Concrete);
            return b;
        });
        // The size follows the mast alone: the bars and the concrete box, which spans x -2 to
        // -0.4, are outside it.
        StageKit.Solid("Antenna", mesh, position, 0, new Vector3(0.3f, 6, 0.3f));
    }

    private static void Car(Vector3 position, Color paint)
    {
        var mesh = StageKit.Piece("Car", paint, () =>
        {
            var b = new MeshBuilder();
            b.Add(Mesh.Box, new Vector3(0, 0.7f, 0), Quaternion.Identity, new Vector3(1.9f, 0.8f, 4.2f), paint);
            // The body ends at y = 1.1 and the cabin starts at 1.075, and the roof again dips
            // slightly into the cabin, so no gap shows. The roof ends at 1.8, the height given to
            // Solid.
            b.Add(Mesh.Box, new Vector3(0, 1.4f, -0.2f), Quaternion.Identity, new Vector3(1.7f, 0.65f, 2.2f), StagePalette.Window);
            b.Add(Mesh.Box, new Vector3(0, 1.76f, -0.2f), Quaternion.Identity, new Vector3(1.72f, 0.08f, 2.1f), paint);
            var wheel = MeshShapes.CreateCylinder(0.5f, 2f, 10);
            foreach (var (x, z) in new[] { (-0.9f, -1.3f), (0.9f, -1.3f), (-0.9f, 1.3f), (0.9f, 1.3f) })
            {
                // Scaling acts before the turn, so y is the tyre's thickness, 0.24, and the 90
                // degree roll lays that axis across the car. A diameter of 0.7 centred at 0.35
                // just touches the ground.
                b.Add(wheel, new Vector3(x, 0.35f, z), Rotation3.Euler(0, 0, 90), new Vector3(0.7f, 0.12f, 0.7f), StagePalette.Boots);
            }
            return b;
        });
        StageKit.Solid("Car", mesh, position, 0, new Vector3(1.9f, 1.8f, 4.2f));
    }
}
