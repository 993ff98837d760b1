/*
 * Pins down how Camera maps between world space and screen pixels, and how cameras are picked,
 * ordered and filtered by layer. Each test opens a TestApp, which fixes the screen size, and then
 * builds its cameras with MakeCamera. The pose tests run over Poses and check the centre ray, the
 * centre point and the round trip, so the two directions of the mapping must agree. Tests with a
 * 400 by 800 screen use numbers that can be worked out by hand.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private const float Eps = 1e-3f;

    /// <summary>
    /// Tags each camera as main, so a test about Camera.Main has to retag the ones it wants passed
    /// over. With the orthographic flag off, the size argument has no bearing on the checks here.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, Vector3 euler, bool ortho = false, float fov = 60, float size = 5)
    {
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = ortho;
        cam.FieldOfView = fov;
        cam.OrthographicSize = size;
        return cam;
    }

    /// <summary>
    /// Covers the identity, a plain turn, a steep pitch with roll, and an orthographic camera, so
    /// both projections go through the same assertions.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, false },
        { new Vector3(3, 2, -10), new Vector3(15, 30, 0), false },
        { new Vector3(-4, 8, 5), new Vector3(80, 200, 10), false },
        { new Vector3(1, 1, 1), new Vector3(20, -45, 0), true },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Ray_through_the_screen_centre_follows_the_forward_axis_from_the_near_plane(Vector3 position, Vector3 euler, bool ortho)
    {
        using var t = new TestApp();
        var cam = MakeCamera(position, euler, ortho);
        var ray = cam.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        var forward = cam.Transform.Forward;
        Assert.True(Vector3.Distance(forward, ray.Direction) < Eps, $"{ray.Direction} vs {forward}");
        // The ray starts on the near plane and not at the camera's position, in both projections.
        Assert.True(Vector3.Distance(position + forward * cam.NearClipPlane, ray.Origin) < Eps, $"{ray.Origin}");
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_point_on_the_axis_lands_on_the_centre_at_its_distance(Vector3 position, Vector3 euler, bool ortho)
    {
        using var t = new TestApp();
        var cam = MakeCamera(position, euler, ortho);
        // Z of a screen point is the distance along the forward axis in world units, so a point 37
        // units ahead gives 37 and not a depth between 0 and 1.
        var p = cam.WorldToScreenPoint(position + cam.Transform.Forward * 37);
        Assert.Equal(Screen.Width / 2f, p.X, Eps);
        Assert.Equal(Screen.Height / 2f, p.Y, Eps);
        Assert.Equal(37, p.Z, Eps);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void Screen_to_world_inverts_world_to_screen(Vector3 position, Vector3 euler, bool ortho)
    {
        using var t = new TestApp();
        var cam = MakeCamera(position, euler, ortho);
        // Moves off the axis by unequal amounts to the right and down, so a swapped axis, a lost
        // sign or a wrong aspect would break the round trip.
        var world = position + cam.Transform.Forward * 12 + cam.Transform.Right * 2.5f - cam.Transform.Up * 1.5f;
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.True(Vector3.Distance(world, back) < Eps, $"{back} vs {world}");
    }

    public static TheoryData<Vector3, Vector3> Rigs => new()
    {
        { new Vector3(30, 60, 0), new Vector3(0, 0, 40) },
        { new Vector3(-20, 135, 15), new Vector3(25, -50, 0) },
        { new Vector3(70, 0, 45), new Vector3(0, 90, 0) },
    };

    /// <summary>
    /// Turns about a single axis give the same result in either order, which would hide parent and
    /// local rotations multiplied the wrong way round. Turning both rig and camera on different
    /// axes exposes it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_camera_on_a_rig_turned_on_two_axes_aims_where_its_drawn_matrix_points(Vector3 rigEuler, Vector3 localEuler)
    {
        using var t = new TestApp();
        var rig = new GameObject("Rig");
        rig.Transform.Position = new Vector3(2, 5, -3);
        rig.Transform.EulerAngles = rigEuler;
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The local position and angles are set after the parenting, so they are measured in the
        // rig's space.
        cam.Transform.SetParent(rig.Transform, keepWorldPose: false);
        cam.Transform.LocalPosition = new Vector3(0, 1, -4);
        cam.Transform.LocalEulerAngles = localEuler;

        var drawn = cam.Transform.LocalToWorld;
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            // TransformNormal leaves out the translation, and normalising removes any scale, so
            // only the matrix's rotation is compared with Transform.Rotation.
            var expected = Vector3.Normalize(Vector3.TransformNormal(axis, drawn));
            var actual = Vector3.Transform(axis, cam.Transform.Rotation);
            Assert.True(Vector3.Distance(expected, actual) < Eps, $"{axis}: {actual} vs {expected}");
        }
        var ray = cam.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Assert.True(Vector3.Distance(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, drawn)), ray.Direction) < Eps, $"{ray.Direction}");
    }

    [Fact]
    public void The_world_is_left_handed_on_screen_x_right_y_up_z_forward()
    {
        using var t = new TestApp();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = cam.WorldToScreenPoint(new Vector3(0, 1, 10));
        // Screen Y grows upwards from the bottom edge, so a point above the axis gets the larger
        // Y.
        Assert.True(right.X > Screen.Width / 2f && Maths.Approximately(right.Y, Screen.Height / 2f));
        Assert.True(up.Y > Screen.Height / 2f && Maths.Approximately(up.X, Screen.Width / 2f));
    }

    [Fact]
    public void Orthographic_size_is_half_the_view_height_and_the_aspect_sets_the_width()
    {
        using var t = new TestApp(width: 400, height: 800);
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, ortho: true, size: 3);
        // Size 3 puts the top edge at y 3, which is pixel 800. The aspect is 400 / 800 = 0.5, so
        // the right edge is at 3 * 0.5 = 1.5, which is pixel 400.
        Assert.Equal(800, cam.WorldToScreenPoint(new Vector3(0, 3, 5)).Y, Eps);
        Assert.Equal(400, cam.WorldToScreenPoint(new Vector3(1.5f, 0, 5)).X, Eps);
        // Distance does not shrink an orthographic view: y -3 is still on the bottom edge at depth
        // 50.
        Assert.Equal(0, cam.WorldToScreenPoint(new Vector3(0, -3, 50)).Y, Eps);
    }

    [Fact]
    public void Field_of_view_is_vertical_in_degrees()
    {
        using var t = new TestApp(width: 400, height: 800);
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 90);
        // Half of 90 degrees has a tangent of 1, so at depth 10 the view reaches 10 units up, and
        // 10 * 0.5 = 5 units to the side.
        Assert.Equal(800, cam.WorldToScreenPoint(new Vector3(0, 10, 10)).Y, Eps);
        Assert.Equal(400, cam.WorldToScreenPoint(new Vector3(5, 0, 10)).X, Eps);
    }

    [Fact]
    public void The_viewport_rectangle_places_the_view_on_the_screen()
    {
        using var t = new TestApp(width: 400, height: 800);
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        // The rectangle is in fractions of the screen, with Y from the bottom. It covers x 200 to
        // 400 and y 0 to 400, so the centre is (300, 200) and the aspect is 200 / 400 = 0.5.
        cam.Rect = new Rect(0.5f, 0, 0.5f, 0.5f);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 4));
        Assert.Equal(300, centre.X, Eps);
        Assert.Equal(200, centre.Y, Eps);
        Assert.Equal(0.5f, cam.Aspect, Eps);
        Assert.True(Vector3.Distance(Vector3.UnitZ, cam.ScreenPointToRay(new Vector2(300, 200)).Direction) < Eps);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main_and_cameras_sort_stably_by_depth()
    {
        using var t = new TestApp();
        var untagged = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Made first but without the main tag, so choosing the first camera regardless of its tag
        // would fail.
        untagged.GameObject.Tag = "Untagged";
        untagged.Depth = 1;
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        var second = MakeCamera(Vector3.Zero, Vector3.Zero);
        second.Depth = -1;
        // Depth plays no part in the choice: second has the lower depth, yet first wins because it
        // was made earlier.
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        first.Enabled = true;
        Assert.Equal(3, Camera.AllCameras.Count);
        var sorted = new List<Camera>();
        t.App.Rendering.GetCamerasByDepth(sorted);
        Assert.Equal(new[] { second, first, untagged }, sorted);
        second.GameObject.SetActive(false);
        // The same list is passed again and ends with two entries, so the call replaces the old
        // contents instead of adding to them. A camera on an inactive object is left out.
        t.App.Rendering.GetCamerasByDepth(sorted);
        Assert.Equal(new[] { first, untagged }, sorted);
    }

    [Fact]
    public void Culling_mask_tests_layers()
    {
        using var t = new TestApp();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        cam.CullingMask = Layers.Mask("Default", "Target");
        Assert.True(cam.Sees(Layers.Target));
        Assert.False(cam.Sees(Layers.Field));
        // A negative layer gets the answer false and does not throw.
        Assert.False(cam.Sees(-1));
    }
}
