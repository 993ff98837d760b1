/*
 * Drives a PlayerController with scripted pointer input and checks its movement, heading, trail
 * and score. The nested Rig owns the app and builds a player with a body, a trail and a probe that
 * counts physics steps. Pointer calls only store a value that PointerFeed applies at the start of
 * the next frame, so a test has to run frames before it can see their effect. Most tests wait in
 * physics steps rather than frames, because the expected distances and particle counts are given
 * per step.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Painted;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// Seconds per physics step as the distance check assumes it; it has to agree with the step the
    /// engine runs.
    /// </summary>
    private const float Step = 0.02f;

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// dt is the frame length, not the physics step: at 0.02 a frame matches one step, at 0.01
        /// a step comes every other frame.
        /// </summary>
        public Rig(double dt = 0.02, Vector3? start = null)
        {
            Test = new GameTestApp(dt: dt);
            Test.CreateRoot();
            Pointer = new PointerFeed(Test.App);
            var go = new GameObject("Player");
            go.Transform.Position = start ?? new Vector3(1, 0, 1);
            Body = go.AddComponent<Rigidbody>();
            // Keeps forces from moving the body, so a change of position comes from the
            // controller.
            Body.IsKinematic = true;
            Trail = go.AddComponent<ParticleSystem>();
            // With no play on awake, no emission rate and a lifetime of 100 s, ParticleCount
            // equals the number of particles the controller has asked for.
            Trail.PlayOnAwake = false;
            Trail.RateOverTime = 0;
            Trail.StartLifetime = 100;
            Probe = go.AddComponent<FixedStepProbe>();
            Player = go.AddComponent<PlayerController>();
            Player.fSpeed = 2;
            // Lets the new components go through a first frame before a test sends input.
            Test.Frames(1);
        }

        public GameTestApp Test { get; }

        public PointerFeed Pointer { get; }

        public Rigidbody Body { get; }

        public ParticleSystem Trail { get; }

        public FixedStepProbe Probe { get; }

        public PlayerController Player { get; }

        public Vector3 Position => Player.Transform.Position;

        /// <summary>A drag to the right that ends with the button up: the player faces +x afterwards.</summary>
        public void DragRightAndLetGo(float x, float y)
        {
            Pointer.Press(x, y);
            // The press needs a step of its own: Press and MoveTo share one stored position, so
            // without a frame between them the move would replace the press point and no drag
            // would be left.
            Steps(1);
            Pointer.MoveTo(x + 60, y);
            Steps(3);
            Pointer.Release();
            Steps(1);
        }

        /// <summary>Runs frames until n more physics steps have run.</summary>
        public void Steps(int n)
        {
            // The target is relative to the steps already run, and the loop ends only when physics
            // advances, so time must not stand still here.
            var target = Probe.Steps + n;
            while (Probe.Steps < target)
            {
                Test.Frames(1);
            }
        }

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// The first two rows differ only in length, 50 and 400 pixels, and expect the same direction.
    /// Screen y maps to world z: a drag of (30, 40) is 50 long, which gives (0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(50, 0, 1, 0)]
    [InlineData(400, 0, 1, 0)]
    [InlineData(0, -3, 0, -1)]
    [InlineData(30, 40, 0.6, 0.8)]
    public void A_drag_moves_the_body_toward_the_pointer_at_its_speed_whatever_the_drag_length(float dx, float dy, float ex, float ez)
    {
        using var rig = new Rig();
        rig.Pointer.Press(200, 300);
        rig.Steps(1);
        rig.Pointer.MoveTo(200 + dx, 300 + dy);
        var before = rig.Position;
        rig.Steps(10);
        var travelled = rig.Position - before;
        // Ten steps of 0.02 s at speed 2 make 0.4 units, so the (30, 40) drag should end 0.24
        // along x and 0.32 along z.
        var expected = new Vector3(ex, 0, ez) * (10 * Step * rig.Player.fSpeed);
        Assert.True(Vector3.Distance(expected, travelled) < 1e-4f, $"travelled {travelled}, expected {expected}");
        var forward = rig.Player.Transform.Forward;
        Assert.True(Vector3.Distance(new Vector3(ex, 0, ez), forward) < 1e-4f, $"facing {forward}");
    }

    [Fact]
    public void A_zero_drag_keeps_the_heading_and_the_place()
    {
        using var rig = new Rig();
        // Turns the player to +x first, so that a heading kept can be told from one reset to the
        // default.
        rig.DragRightAndLetGo(200, 300);
        var heading = rig.Player.Transform.Rotation;
        var place = rig.Position;
        rig.Pointer.Press(100, 100);
        rig.Steps(5);
        // A dot product near 1 between unit quaternions means the same rotation, which avoids
        // comparing components exactly.
        Assert.True(Quaternion.Dot(heading, rig.Player.Transform.Rotation) > 0.99999f, "the heading changed");
        Assert.True(Vector3.DistanceSquared(place, rig.Position) < 1e-10f, "the body moved");
    }

    [Fact]
    public void Nothing_moves_while_the_button_is_up()
    {
        using var rig = new Rig();
        rig.Pointer.MoveTo(500, 500);
        rig.Steps(5);
        Assert.Equal(new Vector3(1, 0, 1), rig.Position);
        Assert.Equal(0, rig.Trail.ParticleCount);
    }

    [Fact]
    public void A_press_made_in_a_frame_without_a_physics_step_still_sets_the_press_point()
    {
        // Frames of 0.01 s: a physics step runs every other frame.
        using var rig = new Rig(dt: 0.01);
        rig.DragRightAndLetGo(100, 100);
        // Stops right after a frame that ran a step; at two frames per step, the next frame is
        // then sure to run none.
        while (true)
        {
            var steps = rig.Probe.Steps;
            rig.Test.Frames(1);
            if (rig.Probe.Steps > steps)
            {
                break;
            }
        }
        // The next frame runs no step; the press falls there and is held still afterwards.
        rig.Pointer.Press(400, 700);
        var before = rig.Probe.Steps;
        rig.Test.Frames(1);
        // Guards the premise: if a step had run in this frame, the test would no longer cover the
        // case it is meant for.
        Assert.Equal(before, rig.Probe.Steps);
        var place = rig.Position;
        rig.Steps(4);
        // Had the press point stayed at the earlier (100, 100), the held pointer would count as a
        // drag of (300, 600) and the body would move.
        Assert.Equal(new Vector2(400, 700), rig.Player.PressPosition);
        Assert.True(Vector3.DistanceSquared(place, rig.Position) < 1e-10f, $"moved from {place} to {rig.Position}");
    }

    [Fact]
    public void The_trail_gives_one_particle_every_fifth_moving_step_and_waits_while_standing()
    {
        using var rig = new Rig(start: Vector3.Zero);
        rig.Pointer.Press(200, 300);
        rig.Steps(1);
        rig.Pointer.MoveTo(210, 300);
        // The step that asks for the first move still finds the player where it stood.
        rig.Steps(1);
        Assert.Equal(0, rig.Trail.ParticleCount);
        rig.Steps(1);
        Assert.Equal(1, rig.Trail.ParticleCount);
        // Four more moving steps give nothing and the fifth gives the second particle.
        rig.Steps(4);
        Assert.Equal(1, rig.Trail.ParticleCount);
        rig.Steps(1);
        Assert.Equal(2, rig.Trail.ParticleCount);
        rig.Steps(2);
        // Back on the press point the drag is zero, so the player stands although the button is
        // still down.
        rig.Pointer.MoveTo(200, 300);
        // One step lets the last move land; standing still afterwards leaves the timer where it was.
        rig.Steps(20);
        Assert.Equal(2, rig.Trail.ParticleCount);
        rig.Pointer.MoveTo(210, 300);
        // The timer holds three moving steps from before the pause: two, and the one that landed
        // the last move. Of these two steps the first finds no movement and the second makes four,
        // so the particle comes one step later.
        rig.Steps(2);
        Assert.Equal(2, rig.Trail.ParticleCount);
        rig.Steps(1);
        Assert.Equal(3, rig.Trail.ParticleCount);
    }

    [Fact]
    public void A_player_without_a_body_or_trail_turns_and_does_not_fail()
    {
        using var test = new GameTestApp(dt: 0.02);
        test.CreateRoot();
        var pointer = new PointerFeed(test.App);
        var player = new GameObject("Player").AddComponent<PlayerController>();
        test.Frames(1);
        pointer.Press(10, 10);
        test.Frames(1);
        // Forty pixels straight up should turn the player to +z, while the position stays at zero
        // because there is no body to move.
        pointer.MoveTo(10, 50);
        test.Frames(3);
        Assert.True(Vector3.Distance(Vector3.UnitZ, player.Transform.Forward) < 1e-4f);
        Assert.Equal(Vector3.Zero, player.Transform.Position);
        // Searching the log makes the test fail also when an exception was logged instead of
        // thrown.
        Assert.DoesNotContain(test.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void Reset_zeroes_the_score_without_a_stage()
    {
        using var rig = new Rig();
        rig.Player.Score(7);
        Assert.Equal(7, rig.Player.GetScore());
        // The rig makes no stage, so this Reset has to manage without one. Score with an argument
        // changes the total, and without one it reads it.
        rig.Player.Reset();
        Assert.Equal(0, rig.Player.Score());
        Assert.Same(rig.Player, PlayerController.Get());
    }
}
