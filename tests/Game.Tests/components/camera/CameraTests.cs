/*
 * Exercises CameraBehaviour as the single access point to a camera: its rays, the companion
 * components it finds or adds on request, its change event and its registration as main camera.
 * MakeCamera supplies the object under test, and a GameTestApp must exist first and be stepped by
 * Frames wherever a destroy or a change check has to take effect.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Components;

public sealed class CameraTests
{
    private static CameraBehaviour MakeCamera(out Camera camera, string tag = "Untagged")
    {
        // The tag is set before CameraBehaviour is added, so registration that depends on it can
        // already see it.
        var go = new GameObject("Camera") { Tag = tag };
        camera = go.AddComponent<Camera>();
        return go.AddComponent<CameraBehaviour>();
    }

    [Fact]
    public void The_ray_through_the_screen_centre_starts_on_the_near_plane_and_looks_ahead()
    {
        using var app = new GameTestApp(width: 540, height: 960);
        var facade = MakeCamera(out var camera);
        camera.Transform.Position = new Vector3(0, 1, -10);
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 300f;

        var ray = facade.GetRay(new Vector2(540 * 0.5f, 960 * 0.5f));

        // The near plane lies 0.5 ahead of z = -10, hence -9.5; the distance is far minus near,
        // 300 - 0.5 = 299.5.
        Assert.True(Vector3.Distance(new Vector3(0, 1, -9.5f), ray.Origin) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.Direction) < 1e-5f);
        Assert.Equal(299.5f, facade.Distance());
    }

    [Fact]
    public void Companions_are_found_or_added_once_by_their_rules()
    {
        using var app = new GameTestApp();
        var facade = MakeCamera(out var camera);

        var fov = facade.FieldOfView();
        Assert.Same(fov, facade.FieldOfView());
        Assert.Same(camera, Assert.Single(fov.GetList()));
        // With false the call only looks and must leave the object as it was; with true it may add
        // the component.
        Assert.Null(facade.Tracking(false));
        Assert.Null(facade.GameObject.GetComponent<TrackingBehaviour>());
        Assert.Same(facade.Tracking(true), facade.GameObject.GetComponent<TrackingBehaviour>());
        Assert.False(facade.IsAction());
        Assert.NotNull(facade.GameObject.GetComponent<TranslateBehaviour>());

        // A component placed by hand must be adopted by Size, not joined by a second one.
        var placed = facade.GameObject.AddComponent<CameraSizeBehaviour>();
        Assert.Same(placed, facade.Size());
        Assert.Same(placed, facade.Size());
        Assert.Single(facade.GameObject.GetComponents<CameraSizeBehaviour>());
    }

    [Fact]
    public void A_destroyed_companion_is_replaced_on_the_next_request()
    {
        using var app = new GameTestApp();
        var facade = MakeCamera(out _);
        var first = facade.Vibrate();
        EngineObject.Destroy(first);
        // The destroy is settled by running a frame; after it, a cached reference to the dead
        // companion must not be handed out again.
        app.Frames();

        Assert.NotSame(first, facade.Vibrate());
    }

    [Fact]
    public void Changes_are_reported_once_for_a_real_move_or_a_new_field_of_view()
    {
        using var app = new GameTestApp();
        var facade = MakeCamera(out var camera);
        var changes = 0;
        facade.onChange += c =>
        {
            Assert.Same(facade, c);
            changes++;
        };
        app.Frames();
        // Reports from the first frame are dropped, so the counts below come from the deliberate
        // changes alone.
        changes = 0;

        // A shift of 1e-6 falls under the tolerance, while 1e-4 counts as a move.
        camera.Transform.Position += new Vector3(1e-6f, 0, 0);
        app.Frames();
        Assert.Equal(0, changes);

        camera.Transform.Position += new Vector3(1e-4f, 0, 0);
        app.Frames();
        Assert.Equal(1, changes);

        camera.FieldOfView = 45;
        // Two frames run after one change, so a report repeated in the second would raise the
        // count to 3.
        app.Frames(2);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_sign_flipped_rotation_counts_as_changed()
    {
        using var app = new GameTestApp();
        var go = new GameObject("Pose");
        go.Transform.LocalRotation = Rotation3.Euler(0, 40, 0);
        var snapshot = new TransformSnapshot();
        snapshot.Store(go.Transform);
        Assert.True(snapshot.Matches(go.Transform));

        // A negated quaternion describes the same orientation, yet Matches must report a
        // difference, so it compares components and not the resulting pose.
        snapshot.rotation = -snapshot.rotation;

        Assert.False(snapshot.Matches(go.Transform));
        Assert.False(snapshot.Matches(null));
    }

    [Fact]
    public void A_main_camera_registers_with_the_play_root_and_the_game_camera_with_itself()
    {
        using var app = new GameTestApp();
        // Created before the play root exists, this camera is not picked up later; only one made
        // afterwards registers, and the untagged camera does not replace it.
        var early = MakeCamera(out _, "MainCamera");
        var play = new GameObject("Play").AddComponent<PlayBehaviour>();
        Assert.Null(play.mainCamera);

        var main = MakeCamera(out _, "MainCamera");
        MakeCamera(out _);
        Assert.Same(main, play.mainCamera);
        Assert.NotSame(early, play.mainCamera);

        var go = new GameObject("GameCamera");
        go.AddComponent<Camera>();
        var game = go.AddComponent<GameCamera>();
        Assert.Same(game, GameCamera.Get());
        EngineObject.Destroy(go);
        EngineObject.Destroy(play.GameObject);
        app.Frames();
        Assert.Null(GameCamera.Get());
    }
}
