/*
 * Sets up one stage: Setup gives the viewpoint and zoom, and Build places ground, water, cargo,
 * houses and far scenery through StageKit, then the people through the StageBuild it receives.
 * Boat and Lighthouse model their own meshes from the waterline up, so they are placed at the
 * water's height of −0.9 and not at the quay's 0. People who stand on or behind something take
 * their coordinates from it, so the two must be moved together.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The first stage: a sunny harbour quay with stacked containers, three targets at 30 to 70 m.</summary>
internal static class HarbourStage
{
    /// <summary>
    /// SunEuler is not set here, so the sun keeps whatever direction StageSetup starts with.
    /// </summary>
    public static readonly StageSetup Setup = new()
    {
        Name = "Harbour",
        RigPosition = new Vector3(0, 8.5f, 0),
        RigPitchYaw = new Vector2(8, 0),
        ZoomFov = 30,
    };

    public static void Build(StageBuild s)
    {
        var quay = new Color(0.82f, 0.73f, 0.60f);
        StageKit.Ground(new Vector2(130, 320), quay, new Vector3(-25, 0, 140));
        // The water lies 0.9 m below the quay and begins at x = 35, while the quay ends at x = 40;
        // the 5 m of overlap leave no gap along the edge.
        StageKit.Patch(new Vector3(120, -0.9f, 150), new Vector2(170, 420), StagePalette.Water);
        StageKit.Wall(new Vector3(39.6f, -0.9f, 140), new Vector3(1.2f, 0.9f, 320), StagePalette.Concrete, 90);
        StageKit.Patch(new Vector3(-7, 0, 70), new Vector2(7, 160), new Color(0.56f, 0.57f, 0.60f));
        for (var z = 12; z < 200; z += 14)
        {
            // A 4 m dash every 14 m leaves gaps of 10 m. The dashes are raised by 0.01 because
            // they lie over the road patch, whose height is 0, and would otherwise share its
            // plane.
            StageKit.Patch(new Vector3(-7, 0.01f, z), new Vector2(0.3f, 4), new Color(0.96f, 0.94f, 0.86f));
        }

        StageKit.CrateStack(new Vector3(-6.8f, 0, 30.5f), 1.2f, 10);
        StageKit.Crate(new Vector3(-8.4f, 0, 31.2f), 1.1f, -8);
        StageKit.Crate(new Vector3(3.5f, 0, 26), 1.0f, 25);

        StageKit.Container(new Vector3(9, 0, 52), new Color(0.25f, 0.50f, 0.78f), 90);
        StageKit.Container(new Vector3(9, 0, 55), new Color(0.85f, 0.30f, 0.25f), 90);
        // Upper containers sit at y = 2.6, the height of one container, so the top of a stack of
        // two is at 5.2.
        StageKit.Container(new Vector3(9, 2.6f, 55), new Color(0.95f, 0.70f, 0.20f), 90);
        StageKit.Container(new Vector3(16, 0, 47), new Color(0.40f, 0.62f, 0.70f));
        StageKit.Container(new Vector3(16, 2.6f, 47), new Color(0.86f, 0.40f, 0.34f));
        StageKit.Container(new Vector3(-20, 0, 44), new Color(0.30f, 0.66f, 0.45f));
        StageKit.Container(new Vector3(-23, 0, 44), new Color(0.92f, 0.52f, 0.22f));
        // Rests across the pair below: x = −21.5 is midway between −20 and −23.
        StageKit.Container(new Vector3(-21.5f, 2.6f, 44), new Color(0.55f, 0.45f, 0.80f));
        StageKit.Wall(new Vector3(-13, 0, 66.7f), new Vector3(6, 1.1f, 0.5f), StagePalette.Stone);
        StageKit.Crate(new Vector3(-9.5f, 0, 67), 1.1f, 5);

        StageKit.Building(new Vector3(-30, 0, 100), new Vector3(18, 10, 14), StagePalette.Walls[0], pitched: true);
        StageKit.Building(new Vector3(-10, 0, 112), new Vector3(14, 14, 12), StagePalette.Walls[5]);
        StageKit.Building(new Vector3(8, 0, 105), new Vector3(16, 8, 14), StagePalette.Walls[1], pitched: true, awning: true);
        StageKit.Building(new Vector3(26, 0, 122), new Vector3(12, 18, 12), StagePalette.Walls[6]);
        StageKit.Building(new Vector3(-48, 0, 80), new Vector3(22, 8, 12), StagePalette.Walls[2], -90, pitched: true);
        StageKit.Building(new Vector3(-45, 0, 140), new Vector3(16, 22, 14), StagePalette.Walls[4]);
        StageKit.Building(new Vector3(0, 0, 150), new Vector3(22, 12, 12), StagePalette.Walls[3], pitched: true);
        StageKit.Tree(new Vector3(-18, 0, 88), 6);
        StageKit.Tree(new Vector3(18, 0, 92), 5.5f, StagePalette.LeavesLight);
        StageKit.Tree(new Vector3(-36, 0, 62), 5);

        Boat(new Vector3(50, -0.9f, 70), 8, new Color(0.95f, 0.95f, 0.92f));
        Boat(new Vector3(64, -0.9f, 118), -14, new Color(0.92f, 0.42f, 0.34f));
        Lighthouse(new Vector3(95, -0.9f, 230));
        StageKit.Hill(new Vector3(-160, -4, 430), new Vector3(360, 90, 140), StagePalette.Hill);
        StageKit.Hill(new Vector3(60, -6, 520), new Vector3(420, 70, 160), StagePalette.HillFar);

        s.Person("Guard", new Vector3(-5, 0, 32), shirt: 0);
        // Stands on the stack at x = 9, z = 55: y = 5.2 is two containers of 2.6 m. Changing that
        // stack would leave the figure in the air or inside a box.
        s.Person("Lookout", new Vector3(9, 5.2f, 54.8f), shirt: 1, cap: true);
        // Stands just behind the 1.1 m wall at z = 66.7. Seen from the rig at 8.5 m, the wall
        // hides about the lowest metre, so the chest and head stay in view.
        s.Person("Smuggler", new Vector3(-13, 0, 68), shirt: 2);
    }

    private static void Boat(Vector3 position, float yaw, Color hull)
    {
        // The hull colour goes to Piece beside the name because it is the one input that changes
        // the mesh; position and yaw are applied only on placing it.
        var mesh = StageKit.Piece("Boat", hull, () =>
        {
            var b = new MeshBuilder();
            b.Add(Mesh.Box, new Vector3(0, 0.9f, 0), Quaternion.Identity, new Vector3(4, 1.8f, 11), hull);
            // The bow is a square box turned by 45 degrees. Its diagonal, 2.8 × 1.41 = 3.96,
            // nearly equals the hull's width of 4, so the sides run into the point without a step.
            b.Add(Mesh.Box, new Vector3(0, 0.75f, 5.6f), Rotation3.Euler(0, 45, 0), new Vector3(2.8f, 1.5f, 2.8f), hull);
            b.Add(Mesh.Box, new Vector3(0, 2.6f, -1.5f), Quaternion.Identity, new Vector3(3, 1.8f, 4), StagePalette.Walls[5]);
            b.Add(Mesh.Box, new Vector3(0, 2.9f, -0.1f), Quaternion.Identity, new Vector3(2.6f, 0.7f, 1.2f), StagePalette.Window);
            b.Add(Mesh.Box, new Vector3(0, 1.85f, 0), Quaternion.Identity, new Vector3(4.1f, 0.1f, 11.1f), StagePalette.WoodDark);
            return b;
        });
        // The size spans the main hull and reaches the cabin roof at 2.6 + 0.9 = 3.5; the bow's
        // point extends about 2 m beyond the 11 m length.
        StageKit.Solid("Boat", mesh, position, yaw, new Vector3(4, 3.5f, 11));
    }

    private static void Lighthouse(Vector3 position)
    {
        var mesh = StageKit.Piece("Lighthouse", 0, () =>
        {
            var b = new MeshBuilder();
            var tube = MeshShapes.CreateCylinder(0.5f, 2f, 12);
            for (var i = 0; i < 4; i++)
            {
                // The tube is 2 units high, so a scale of 2.5 makes each section 5 m. Centres at
                // 2.5, 7.5, 12.5 and 17.5 stack them without gaps up to 20, where the lamp room
                // starts, and the diameter falls from 5 to 3.5.
                b.Add(tube, new Vector3(0, 2.5f + i * 5, 0), Quaternion.Identity, new Vector3(5 - i * 0.5f, 2.5f, 5 - i * 0.5f),
                    i % 2 == 0 ? StagePalette.WindowFrame : new Color(0.88f, 0.24f, 0.22f));
            }
            b.Add(tube, new Vector3(0, 21, 0), Quaternion.Identity, new Vector3(3, 1, 3), new Color(1f, 0.92f, 0.6f));
            b.Add(MeshShapes.CreateSphere(0.5f, 12, 6), new Vector3(0, 22.5f, 0), Quaternion.Identity, new Vector3(3.4f, 2.4f, 3.4f), new Color(0.88f, 0.24f, 0.22f));
            return b;
        });
        StageKit.Prop("Lighthouse", mesh, position);
    }
}
