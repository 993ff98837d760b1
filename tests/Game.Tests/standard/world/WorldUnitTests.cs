/*
 * Checks the camera rig, collision detector, ray caster, goal flag, grid positioner and billboard
 * by running them in a small simulated scene. Each test opens a StudioTest first, builds its
 * objects, then either steps frames or calls the component directly, and reads the resulting
 * transforms, counters or log lines. Where a test passes dt 0.1, ten frames make one second, and
 * the expected midpoints and end states follow from that. Components are mostly wired inside a
 * StudioTest.Build callback, so their fields are set before the build returns.
 */
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class WorldUnitTests
{
    /// <summary>
    /// Builds the Rig &gt; Pivot &gt; Camera hierarchy with two presets, "Start" at index 0 and
    /// "Far" at index 1. The optional callback runs last inside the build, so it can override
    /// anything set here before a frame is stepped.
    /// </summary>
    private static ChasingCameraUnit MakeRig(Action<ChasingCameraUnit>? set = null)
    {
        // Assigned inside the callback, so the return value relies on Build having run it before
        // coming back.
        ChasingCameraUnit rig = null!;
        StudioTest.Build("Rig", () =>
        {
            var root = new GameObject("Rig");
            var pivot = new GameObject("Pivot");
            pivot.Transform.SetParent(root.Transform);
            new GameObject("Camera").Transform.SetParent(pivot.Transform);
            rig = root.AddComponent<ChasingCameraUnit>();
            rig.valueInfos = new[]
            {
                new ChasingCameraUnitValueInfo { Name = "Start" },
                new ChasingCameraUnitValueInfo { Name = "Far", Height = 6, Length = 20, Angles = new Vector3(45, 0, 0) },
            };
            set?.Invoke(rig);
            return root;
        });
        return rig;
    }

    /// <summary>
    /// The collider keeps its default size, which the point tests below show to reach less than 0.5
    /// from the centre along X.
    /// </summary>
    private static GameObject Cube(string name, Vector3 at, int layer = Layers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>();
        return go;
    }

    [Fact]
    public void The_rig_follows_chosen_axes_and_places_pivot_and_camera()
    {
        using var test = new StudioTest(dt: 0.1);
        var rig = MakeRig();
        rig.ChaseAxis = ChaseAxis.X | ChaseAxis.Z;
        rig.Target = new GameObject("Target").Transform;
        rig.Target.Position = new Vector3(3, 7, 5);
        test.Frames(1);
        // Y is not among the chosen axes, so the target's height of 7 is ignored and the rig stays
        // at 0.
        Assert.Equal(new Vector3(3, 0, 5), rig.Transform.Position);
        Assert.Equal(new Vector3(0, 2, 0), rig.pivot!.LocalPosition);
        Assert.Equal(new Vector3(0, 0, -10), rig.camTrans!.LocalPosition);

        // Two presets make 0 and 1 the valid indexes. A bad index or name is logged rather than
        // thrown, and the height of 2 checked at the end shows the rig was left as it was.
        rig.ChangeValue(3);
        Assert.True(test.Test.Logged("ChasingCameraUnit: index was out of range. (3)"));
        rig.ChangeValue("Missing");
        Assert.True(test.Test.Logged("ChasingCameraUnit: key was not found. (Missing)"));
        Assert.Null(rig.GetValueInfo("Missing"));
        Assert.True(test.Test.Logged("GetValueInfo: key was not found. (Missing)"));
        Assert.Equal(2, rig.Height);
    }

    [Fact]
    public void A_blend_uses_the_components_time_when_given_none_and_a_snap_stops_it()
    {
        using var test = new StudioTest(dt: 0.1);
        // A linear curve makes the halfway value easy to predict.
        var rig = MakeRig(r => r.animCurve = KeyframeCurve.Linear());
        // A time of 0 stands for "none given", so the component's own time applies.
        rig.ChangeValueWithAnim("Far", 0, null);
        test.Frames(5);
        // Five frames are 0.5 s, and 2 + (6 - 2) * 0.5 = 4, which puts the component's time at one
        // second. The next six frames pass the end, where the preset's values must hold.
        Assert.Equal(4, rig.Height, 3);
        test.Frames(6);
        Assert.Equal(6, rig.Height, 3);
        Assert.Equal(20, rig.Length, 3);

        rig.ChangeValueWithAnim(0, 1, null);
        test.Frames(3);
        // Snaps 0.3 s into a one-second blend. Were the blend still running, five more frames
        // would leave the height near 6 - 4 * 0.8 = 2.8 instead of 2.
        rig.ChangeValue(0);
        test.Frames(5);
        Assert.Equal(2, rig.Height);
        Assert.Equal(new Vector3(15, -40, 0), rig.Angles);
    }

    [Fact]
    public void A_glide_ends_on_a_moving_target_and_a_shake_dies_out_exactly()
    {
        using var test = new StudioTest(dt: 0.1);
        var rig = MakeRig();
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(10, 0, 0);
        rig.ChaseTargetWithAnim(target, 0.5f, KeyframeCurve.Linear());
        test.Frames(2);
        Assert.InRange(rig.Transform.Position.X, 1, 9);
        // The glide lasts 0.5 s and 0.2 s have gone, so it ends during this loop while the target
        // is still moving. The remaining offset must reach exactly zero, or the rig would trail
        // the target at (10, 0, 6).
        for (var i = 0; i < 6; i++)
        {
            target.Position += new Vector3(0, 0, 1);
            test.Frames(1);
        }
        Assert.Equal(Vector3.Zero, rig.offsetFromTarget);
        Assert.Equal(target.Position, rig.Transform.Position);

        rig.StartShake(0.5f, 1, false);
        test.Frames(2);
        Assert.NotEqual(Vector3.Zero, rig.shakeValue);
        Assert.True(rig.shakeValue.Length() <= 1);
        // Brings the shake to 0.7 s, past its 0.5 s, so the camera must be back at its exact rest
        // position with no leftover offset.
        test.Frames(5);
        Assert.Equal(new Vector3(0, 0, -10), rig.camTrans!.LocalPosition);
    }

    [Fact]
    public void A_detector_reports_at_most_its_buffer_and_nothing_without_layers()
    {
        using var test = new StudioTest();
        // Six crates, all well inside the detector's 4-unit box, are one more than it reports in a
        // frame.
        for (var i = 0; i < 6; i++)
        {
            Cube("Crate" + i, new Vector3(i * 0.1f, 0, 0));
        }
        var detector = StudioTest.Build("Detector", () =>
        {
            var go = new GameObject("Detector");
            var d = go.AddComponent<CollisionDetector>();
            d.size = new Vector3(4, 4, 4);
            return go;
        }).GetComponent<CollisionDetector>()!;
        var seen = 0;
        var nothing = 0;
        detector.OnDetectCollision += _ => seen++;
        detector.OnDetectNothing += () => nothing++;
        test.Frames(2);
        // No layer mask has been set yet, so the crates go unseen and the "nothing" event fires
        // once per frame.
        Assert.Equal(2, nothing);
        Assert.Equal(0, seen);
        Assert.Equal(1, CollisionDetector.GetListenerNumber(detector.OnDetectNothing));

        detector.layerMask = Layers.Everything;
        test.Frames(1);
        // Five hits out of six crates: the surplus one is dropped, not carried over or raised as
        // an error.
        Assert.Equal(5, seen);
        Assert.True(detector.detectPlayer);
    }

    [Fact]
    public void A_sphere_detector_scales_with_the_object_and_point_tests_honour_their_axes()
    {
        using var test = new StudioTest();
        Cube("Far", new Vector3(1.8f, 0, 0));
        var detector = StudioTest.Build("Detector", () =>
        {
            var go = new GameObject("Detector");
            go.Transform.LocalScale = new Vector3(2, 1, 1);
            var d = go.AddComponent<CollisionDetector>();
            d.shape = CollisionDetectorShape.Sphere;
            d.radius = 0.7f;
            d.size = new Vector3(1, 1, 1);
            d.layerMask = Layers.Everything;
            return go;
        }).GetComponent<CollisionDetector>()!;
        // The crate's near face is at 1.8 - 0.5 = 1.3. The object's X scale of 2 turns radius 0.7
        // into 1.4, which reaches it, while 0.6 gives 1.2 and falls short.
        Assert.True(detector.DetectCollision());
        detector.radius = 0.6f;
        Assert.False(detector.DetectCollision());

        // With every axis switched off nothing is compared, so even a far point counts as inside.
        Assert.True(detector.CheckInsideDetector(new Vector3(99, 99, 99), false, false, false));
        // The box test uses size times scale, giving half extents of (1, 0.5, 0.5), and a point on
        // the edge is inside. The sphere's radius plays no part: it would reach 1.2, yet X = 1.01
        // is refused.
        Assert.True(detector.CheckInsideDetector(new Vector3(1, 0.5f, 0), true, true, true));
        Assert.False(detector.CheckInsideDetector(new Vector3(1.01f, 0, 0), true, false, false));
        Assert.True(detector.PointInOABB(new Vector3(0.9f, 0, 0), true, true, true));
        var box = Cube("Box", Vector3.Zero).GetComponent<BoxCollider>()!;
        Assert.True(CollisionDetector.PointInOABB(new Vector3(0.4f, 0, 0), box));
        // Unlike CheckInsideDetector, the static test against a collider leaves the edge out: 0.5
        // is exactly the half size.
        Assert.False(CollisionDetector.PointInOABB(new Vector3(0.5f, 0, 0), box));
    }

    [Fact]
    public void The_ray_caster_reports_the_ground_normal_or_straight_up()
    {
        using var test = new StudioTest();
        var caster = StudioTest.Build("Feet", () =>
        {
            var go = new GameObject("Feet");
            go.Transform.Position = new Vector3(0, 2, 0);
            var r = go.AddComponent<Raycaster>();
            r.length = 3;
            r.mask = Layers.Everything;
            return go;
        }).GetComponent<Raycaster>()!;
        // With nothing to hit, the normal falls back to straight up instead of a zero vector.
        Assert.False(caster.Cast());
        Assert.Equal(Vector3.UnitY, caster.GetNormal());

        var ground = Cube("Ground", new Vector3(0, 0, 0));
        ground.Transform.LocalScale = new Vector3(10, 1, 10);
        // A 10 degree tilt gives a normal of about 0.98 in Y and 0.17 in X, so the limits below
        // tell a real surface normal from the upright fallback. The sign of X is left open.
        ground.Transform.Rotation = Rotation3.Euler(0, 0, 10);
        Assert.True(caster.Cast());
        var normal = caster.GetNormal();
        Assert.True(normal.Y > 0.9f && MathF.Abs(normal.X) > 0.1f);
    }

    [Fact]
    public void The_goal_flag_resets_its_stack_upright_and_frozen_after_a_knock()
    {
        using var test = new StudioTest();
        var flag = StudioTest.Build("Flag", () =>
        {
            var go = new GameObject("Flag");
            var parent = new GameObject("Blocks");
            parent.Transform.SetParent(go.Transform);
            for (var i = 0; i < 3; i++)
            {
                var block = new GameObject("Block" + i);
                block.Transform.SetParent(parent.Transform);
                block.Transform.LocalPosition = new Vector3(0, i, 0);
                block.AddComponent<Rigidbody>();
            }
            var f = go.AddComponent<GoalFlag>();
            f.blockParent = parent.Transform;
            return go;
        }).GetComponent<GoalFlag>()!;
        Assert.Equal(3, flag.blocks.Length);

        flag.Touch();
        Assert.All(flag.blocks, b => Assert.True(b.Velocity.Z > 0));
        // Lets the knocked blocks move for a while, so that Init has something to undo.
        test.Frames(10);
        flag.Init();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(flag.blocks[i].IsKinematic);
            // Block i started at local height i, so the exact match proves each returned to its
            // own place in the stack.
            Assert.Equal(new Vector3(0, i, 0), flag.blocks[i].Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, flag.blocks[i].Transform.LocalRotation);
        }
    }

    [Fact]
    public void Grid_columns_rise_by_their_extra_height_and_a_billboard_faces_the_cameras_way()
    {
        using var test = new StudioTest();
        var grid = StudioTest.Build("Grid", () =>
        {
            var go = StudioTest.Ui("Grid", size: new Vector2(600, 600));
            var layout = go.AddComponent<GridLayoutGroup>();
            layout.constraintCount = 3;
            layout.cellSize = new Vector2(100, 100);
            // One extra height per column: only the middle one of three is raised.
            go.AddComponent<GridCellPositioner>().additionalHeight = new[] { 0f, 50f, 0f };
            for (var i = 0; i < 6; i++)
            {
                StudioTest.Ui("Cell" + i, go.Transform);
            }
            return go;
        });
        // The cell positions are read only after a frame has let the layout run.
        test.Frames(1);
        var y = Enumerable.Range(0, 6).Select(i => ((RectTransform)grid.Transform.GetChild(i)).AnchoredPosition.Y).ToArray();
        // Cells 0 to 2 form the first row, so cell 1 sits 50 higher. Cell 3 starts the second row
        // in an unraised column, one cell height of 100 lower.
        Assert.Equal(y[0] + 50, y[1], 3);
        Assert.Equal(y[0], y[2], 3);
        Assert.Equal(y[0] - 100, y[3], 3);

        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Rotation = Rotation3.Euler(30, 20, 0);
        // The camera reference is static and can outlast a test, so it is cleared to keep an
        // earlier scene's camera from being used.
        Billboard.mainCamera = null;
        var sign = new GameObject("Sign");
        sign.Transform.Position = new Vector3(0, 0, 10);
        var billboard = sign.AddComponent<Billboard>();
        test.Frames(1);
        // The sign copies the camera's direction rather than turning towards its position. The
        // camera is rotated off the line between the two, so the results would differ.
        Assert.True(Vector3.Distance(camera.Transform.Forward, sign.Transform.Forward) < 1e-4f);
        Assert.Equal(1, billboard.direction.Length(), 3);
    }
}
