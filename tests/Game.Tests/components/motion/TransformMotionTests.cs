/*
 * Covers the motions that move, turn or shake a transform, each driven by ON and then by frames of
 * known length. The checks concentrate on where a run ends: landing exactly on the target, the
 * number of events and end calls, and whether the component then goes idle. They also fix what
 * special arguments do, such as 0 or -1 for a setting to be kept and a duration of 0 for an
 * immediate jump. Some durations are not what they seem, so frame counts matter when changing
 * them.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Components;

public sealed class TransformMotionTests
{
    [Fact]
    public void A_linear_move_is_half_way_at_half_time_and_ends_exactly_with_one_more_event()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Mover");
        var move = go.AddComponent<TranslateBehaviour>();
        // Power 0 makes the move linear. It has to be set on the field, because a 0 passed to ON
        // means keep the present power.
        move.fPow = 0;
        var events = 0;
        move.onTranslate += v =>
        {
            // The event carries zero and not the position, so a listener has to read the
            // transform.
            Assert.Equal(Vector3.Zero, v);
            events++;
        };
        var ended = 0;
        move.SetEndCallback((_, _) => ended++, null, null);

        move.ON(new Vector3(10, 0, 0), 1, 0);
        app.Frames(2);
        Assert.Equal(5f, go.Transform.Position.X, 4);

        // Four frames of 0.25 s use up the second, so the fifth must add neither an event nor an
        // end call.
        app.Frames(3);
        Assert.Equal(new Vector3(10, 0, 0), go.Transform.Position);
        Assert.Equal(4, events);
        Assert.Equal(1, ended);
        Assert.False(move.IsAction());
    }

    [Fact]
    public void A_zero_duration_lands_at_once_and_completes_at_the_next_frame()
    {
        using var app = new GameTestApp();
        var go = new GameObject("Mover");
        var move = go.AddComponent<TranslateBehaviour>();
        var events = 0;
        move.onTranslate += _ => events++;
        move.ON(new Vector3(1, 2, 3), 0, 0);
        // Set after ON, together with the end callback, and still honoured: the position jumps
        // inside ON, but completion waits for the next frame.
        move.allowDestroy = true;
        var ended = 0;
        move.SetEndCallback((_, _) => ended++, null, null);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);

        app.Frames(3);

        Assert.Equal(1, events);
        Assert.Equal(1, ended);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Minus_one_and_power_zero_keep_the_movers_settings_and_the_anchored_move_keeps_z()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Panel", ui: true);
        var rect = (RectTransform)go.Transform;
        go.Transform.LocalPosition = new Vector3(0, 0, 7);
        var move = go.AddComponent<TranslateBehaviour>();
        move.isAnchored = true;
        // The field is a rate, while ON takes seconds: 2 a second over 0.25 s gives 0.5 a frame,
        // so the move is finished after two frames.
        move.fSpeed = 2;

        move.ON(new Vector3(100, 50, 99), -1, 0);
        app.Frames(2);

        Assert.Equal(2f, move.fSpeed);
        Assert.Equal(2f, move.fPow);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
        // The target's z of 99 is ignored, since an anchored move changes x and y alone.
        Assert.Equal(7f, go.Transform.LocalPosition.Z);
    }

    [Fact]
    public void The_message_form_wants_a_vector_and_a_float()
    {
        using var app = new GameTestApp();
        var move = new GameObject("Mover").AddComponent<TranslateBehaviour>();

        // An int is not accepted in place of a float: the call is ignored without an exception and
        // the mover stays idle.
        move.funcON(new Vector3(1, 0, 0), 1);
        Assert.False(move.IsAction());

        move.funcON(new Vector3(1, 0, 0), 1f);
        Assert.True(move.IsAction());
    }

    [Fact]
    public void A_new_end_callback_set_by_the_end_callback_survives()
    {
        using var app = new GameTestApp(dt: 0.25);
        var move = new GameObject("Mover").AddComponent<TranslateBehaviour>();
        var order = new List<int>();
        // Replaces itself and starts another move from inside the call. The finished move must not
        // clear the end callback afterwards, or the 2 would never be recorded.
        move.SetEndCallback((_, _) =>
        {
            order.Add(1);
            move.SetEndCallback((_, _) => order.Add(2), null, null);
            move.ON(Vector3.Zero, 0.25f, 0);
        }, null, null);
        move.ON(Vector3.One, 0.25f, 0);

        app.Frames(2);

        Assert.Equal(new[] { 1, 2 }, order);
    }

    [Fact]
    public void The_anchored_motion_moves_x_and_y_only()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Panel", ui: true);
        var move = go.AddComponent<AnchoredTranslateBehaviour>();
        // The two -1 arguments keep the present settings; the target has no z, so to.Z is left at
        // 0.
        move.ON(new Vector2(40, -20), 0.5f, -1, -1);

        app.Frames(2);

        Assert.Equal(new Vector2(40, -20), ((RectTransform)go.Transform).AnchoredPosition);
        Assert.Equal(0f, move.to.Z);
    }

    [Fact]
    public void A_turn_of_one_second_ends_after_a_quarter_second_and_zero_snaps()
    {
        using var app = new GameTestApp(dt: 0.0625);
        var go = new GameObject("Turner");
        var turn = go.AddComponent<RotationBehaviour>();
        var target = Rotation3.Euler(0, 90, 0);

        // The 1 is not the real length in seconds: the turn takes four frames of 0.0625 s, or 0.25
        // s. That step is exact in binary, so the sum adds no rounding.
        turn.ON(target, 1);
        app.Frames(3);
        Assert.True(turn.Enabled);
        Assert.True(Quaternion.Dot(go.Transform.LocalRotation, target) < 0.99999f);

        app.Frames();
        Assert.False(turn.Enabled);
        // There is no absolute value here, so the rotation must match the target in sign as well.
        Assert.True(Quaternion.Dot(go.Transform.LocalRotation, target) > 0.9999999f);

        var snap = Rotation3.Euler(0, 0, 45);
        // A duration of 0 sets the rotation and disables the component inside the call, without
        // needing a frame.
        turn.ON(snap, 0);
        Assert.False(turn.Enabled);
        Assert.True(Quaternion.Dot(go.Transform.LocalRotation, snap) > 0.99999f);
    }

    [Fact]
    public void A_placed_turner_goes_idle_at_its_first_frame()
    {
        using var app = new GameTestApp();
        var turn = new GameObject("Turner").AddComponent<RotationBehaviour>();
        // A turner is only required to be idle after its first frame, whereas the scaling motion
        // is idle as soon as it is added.
        app.Frames();
        Assert.False(turn.Enabled);
    }

    [Fact]
    public void The_quaternion_turn_ends_exactly_on_its_target()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Turner");
        var turn = go.AddComponent<QuaternionBehaviour>();
        var target = Rotation3.Euler(30, 0, 0);
        turn.ON(target, 0.5f);

        app.Frames(2);

        Assert.True(Quaternion.Dot(go.Transform.LocalRotation, target) > 0.9999999f);
        Assert.False(turn.Enabled);
    }

    [Fact]
    public void The_shake_decays_for_29_frames_then_returns_to_where_the_first_shake_began()
    {
        using var app = new GameTestApp();
        var go = new GameObject("Shaken");
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        var shake = go.AddComponent<VibrateBehaviour>();
        var ended = 0;
        shake.CallBack((_, _) => ended++, null, null);

        shake.ON(0.1f);
        app.Frames();
        // Each axis may stray by up to 0.1, so the farthest point is the corner of a cube, 0.1
        // times the square root of 3, or about 0.173.
        Assert.True(Vector3.Distance(go.Transform.LocalPosition, new Vector3(1, 2, 3)) <= 0.1f * MathF.Sqrt(3));
        // One frame takes the amplitude from 0.1 to 0.0853, a loss of about 15 percent.
        Assert.Equal(0.0853f, shake.fAmplitude, 4);
        // Restarted while the object is off its place. The origin must stay that of the first
        // shake, or each restart would leave the object a little further away.
        shake.ON(0.1f);
        Assert.Equal(new Vector3(1, 2, 3), shake.origin);

        var frames = 0;
        // Counts from the second ON; the limit of 100 keeps a shake that never ends from hanging
        // the test.
        while (shake.IsAction() && frames < 100)
        {
            app.Frames();
            frames++;
        }

        Assert.Equal(29, frames);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.LocalPosition);
        // Two calls to ON but one end: the restart takes over the first shake and does not
        // complete it.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void RotateFixed_keeps_the_world_rotation_while_the_parent_spins()
    {
        using var app = new GameTestApp();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<RotateFixed>();
        // Lets the component start with the child unrotated, before the parent turns; that world
        // rotation is the one it has to hold.
        app.Frames();

        parent.Transform.LocalRotation = Rotation3.Euler(0, 120, 30);
        app.Frames();

        Assert.True(Quaternion.Dot(child.Transform.Rotation, Quaternion.Identity) > 0.99999f);
    }
}
