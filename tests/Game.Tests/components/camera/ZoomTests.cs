/*
 * Pins down the timing and end values of three camera motions: field of view, distance along the
 * parent's z axis, and orthographic size. Each test starts a motion with ON or sets a value
 * directly, steps a GameTestApp frame by frame, and reads the camera and IsAction. Frame counts
 * carry the meaning here, so changing the app's time step changes what the assertions prove.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Components;

public sealed class ZoomTests
{
    private static FieldOfViewBehaviour MakeFov(out Camera camera)
    {
        var go = new GameObject("Camera");
        camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60;
        return go.AddComponent<FieldOfViewBehaviour>();
    }

    [Fact]
    public void The_scope_zoom_reads_47_after_one_frame_and_is_exactly_30_at_a_quarter_second_with_time_stopped()
    {
        using var app = new GameTestApp();
        // The zoom must still run with the time scale at zero, so it cannot depend on scaled time.
        Time.Scale = 0;
        var fov = MakeFov(out var camera);
        var ended = 0;
        fov.SetCallback((_, _) => ended++, null, null);

        Assert.True(fov.ON(30, 1));
        app.Frames();
        // The first frame already covers 12.96 of the 30 degrees. Fifteen frames of 1/60 s make
        // the 0.25 s after which the value must be exactly 30, not just close.
        Assert.Equal(47.04f, camera.FieldOfView, 2);

        app.Frames(14);
        Assert.Equal(30f, camera.FieldOfView);
        Assert.False(fov.IsAction());
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_long_frame_advances_the_zoom_no_more_than_a_thirtieth_of_a_second()
    {
        using var app = new GameTestApp(dt: 0.3);
        Time.Scale = 0;
        var fov = MakeFov(out var camera);
        fov.ON(30, 1);

        app.Frames();

        // The 0.3 s frame is cut to 1/30 s, so the easing is read at 0.5 + 2/30, about 0.567.
        // Uncut, it would be 0.5 + 0.6 = 1.1, past the end.
        var e = Ease.Progress(0.5f + 2f / 30f, 2);
        Assert.Equal(60 - 30 * e, camera.FieldOfView, 1);
    }

    [Fact]
    public void Reaching_the_same_value_changes_nothing_and_time_zero_jumps_without_starting()
    {
        using var app = new GameTestApp();
        var fov = MakeFov(out var camera);
        var reported = new List<float>();
        fov.onChange += reported.Add;
        var ended = 0;
        fov.SetCallback((_, _) => ended++, null, null);

        // The camera is already at 60, so ON returns false and raises no event.
        Assert.False(fov.ON(60, 1));
        Assert.Empty(reported);

        Assert.True(fov.ON(40, 0));
        Assert.Equal(40f, camera.FieldOfView);
        Assert.Equal(new[] { 40f }, reported);
        Assert.False(fov.IsAction());
        app.Frames(3);
        // A zero time sets the value and reports it once, but starts no motion, so the end
        // callback does not fire even after further frames.
        Assert.Equal(0, ended);
    }

    [Fact]
    public void A_negative_time_lands_at_once_and_completes_normally()
    {
        using var app = new GameTestApp();
        var fov = MakeFov(out var camera);
        var ended = 0;
        fov.SetCallback((_, _) => ended++, null, null);

        // In contrast to a time of zero, a negative time does start a motion: the value lands
        // inside ON, but the callback waits for the next frame.
        Assert.True(fov.ON(20, -1));
        Assert.Equal(20f, camera.FieldOfView);
        app.Frames();

        Assert.Equal(20f, camera.FieldOfView);
        Assert.False(fov.IsAction());
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_change_started_from_the_completion_call_runs_with_its_new_callback()
    {
        using var app = new GameTestApp();
        var fov = MakeFov(out var camera);
        var order = new List<string>();
        fov.SetCallback((_, _) =>
        {
            order.Add("in");
            // Replacing the callback from within itself works only if the finished motion does not
            // clear the callback or the running state after the call; otherwise "out" would be
            // lost.
            fov.SetCallback((_, _) => order.Add("out"), null, null);
            fov.ON(60, 1);
        }, null, null);
        fov.ON(30, 1);

        app.Frames(15);
        Assert.Equal(new[] { "in" }, order);
        Assert.True(fov.IsAction());

        app.Frames(15);
        Assert.Equal(new[] { "in", "out" }, order);
        Assert.Equal(60f, camera.FieldOfView);
    }

    [Fact]
    public void The_distance_zoom_moves_the_camera_along_its_parent_z()
    {
        using var app = new GameTestApp();
        var rig = new GameObject("Rig");
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, 2, -10);
        cameraObject.AddComponent<Camera>();
        var zoom = rig.AddComponent<ZoomBehaviour>();
        // The distance is the negated local z, so z = -10 reads as 10, and setting 4 gives z = -4
        // with x and y kept.
        Assert.Equal(10f, zoom.Get());

        zoom.Set(4);
        Assert.Equal(new Vector3(0, 2, -4), cameraObject.Transform.LocalPosition);

        zoom.ON(8, 0.1f, 0);
        app.Frames();
        // The target is reached after one frame, yet the action lasts the full 0.1 s: still
        // running after 4 frames (0.067 s), over after 7 (0.117 s). The default stays at the
        // starting 10.
        Assert.Equal(8f, zoom.Get());
        Assert.Equal(10f, zoom.GetDefault());
        app.Frames(3);
        Assert.True(zoom.IsAction());
        app.Frames(3);
        Assert.False(zoom.IsAction());
    }

    [Fact]
    public void The_size_motion_keeps_its_one_second_default_and_ends_on_the_exact_size()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var size = go.AddComponent<CameraSizeBehaviour>();

        // Here -1 keeps the default duration instead of jumping as it does for the field of view:
        // 3 frames make 0.75 s, and the fourth completes the second.
        size.ON(2, -1, -1, -1, MotionEndAction.NOTHING);
        app.Frames(3);
        Assert.True(size.IsAction());

        app.Frames();
        Assert.Equal(2f, camera.OrthographicSize);
        Assert.False(size.IsAction());
    }
}
