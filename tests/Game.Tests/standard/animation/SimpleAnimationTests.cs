/*
 * Checks the simple move, turn and scale animations by stepping a game at 0.1 s a frame and
 * reading the transform between steps. Make prepares a component whose fields are set before its
 * creation step, and the tests then start it and count frames. Runs get one or two frames more
 * than their time strictly needs, so that rounding in the summed steps cannot leave them
 * unfinished.
 */
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class SimpleAnimationTests
{
    /// <summary>
    /// The new component is handed out through the captured variable, which is filled while Build
    /// runs the delegate. The fields are set in there too, since setting them after Build would be
    /// too late for the creation step.
    /// </summary>
    private static T Make<T>(Action<T> set) where T : SimpleAnimation, new()
    {
        T made = null!;
        StudioTest.Build("Thing", () =>
        {
            var go = new GameObject("Thing");
            made = go.AddComponent<T>();
            set(made);
            return go;
        });
        return made;
    }

    [Fact]
    public void Moves_start_where_the_object_stands_so_two_runs_add_up_and_a_reversed_one_comes_back()
    {
        using var test = new StudioTest(dt: 0.1);
        var move = Make<SimpleMoveAnimation>(m =>
        {
            m.DeltaPos = new Vector3(0, 1, 0);
            m.AnimTime = 0.5f;
        });
        move.StartAnimation(false, null);
        test.Frames(6);
        move.StartAnimation(false, null);
        test.Frames(6);
        Assert.Equal(new Vector3(0, 2, 0), move.Transform.LocalPosition);
        Assert.False(move.Animating);

        // A reversed run jumps to the far end first and travels back to where the object stood:
        // from 2 to 3 at once, then down to 2 again.
        move.StartAnimation(true, null);
        Assert.Equal(new Vector3(0, 3, 0), move.Transform.LocalPosition);
        test.Frames(6);
        Assert.Equal(new Vector3(0, 2, 0), move.Transform.LocalPosition);

        // On an inactive object the start is refused, so Animating stays false.
        move.GameObject.SetActive(false);
        move.StartAnimation(false, null);
        Assert.False(move.Animating);
    }

    [Fact]
    public void A_hidden_delay_shows_nothing_then_moves_at_the_earlier_scale()
    {
        using var test = new StudioTest(dt: 0.1);
        var move = Make<SimpleMoveAnimation>(m =>
        {
            m.DeltaPos = new Vector3(1, 0, 0);
            m.AnimTime = 0.5f;
            m.DelayTime = 0.3f;
            m.HideUntilDelay = true;
            m.Transform.LocalScale = new Vector3(2, 2, 2);
        });
        move.StartAnimation(false, null);
        // Two frames are 0.2 s, still inside the delay of 0.3 s. Three more make 0.5 s, when the
        // object is back at its own scale of 2, not 1, and moving.
        test.Frames(2);
        Assert.Equal(Vector3.Zero, move.Transform.LocalScale);
        Assert.Equal(0, move.Transform.LocalPosition.X);
        test.Frames(3);
        Assert.Equal(new Vector3(2, 2, 2), move.Transform.LocalScale);
        Assert.True(move.Transform.LocalPosition.X > 0);
    }

    [Fact]
    public void A_spin_without_duration_never_ends_and_a_turn_reaches_its_angles()
    {
        using var test = new StudioTest(dt: 0.1);
        var spin = Make<SimpleRotateAnimation>(r => r.RotateSpeeds = new Vector3(0, 90, 0));
        var ended = 0;
        spin.StartAnimation(false, () => ended++);
        // Five seconds pass with no AnimTime set, so the end callback must not have run.
        test.Frames(50);
        Assert.Equal(0, ended);
        Assert.True(spin.Animating);

        spin.AnimTime = 1;
        spin.StartAnimation(new Vector3(0, 0, 45), () => ended++);
        // Half of the one second gives half of the 45 degrees. The final count of 1 belongs to the
        // turn, as the spin it replaced never reported an end.
        test.Frames(5);
        Assert.Equal(22.5f, spin.Transform.LocalEulerAngles.Z, 2);
        test.Frames(7);
        Assert.Equal(45, spin.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// Forwards, 0.2 s gives 0.9 of the change, a scale of about 1.9, and the run ends at 2.
    /// Backwards it starts from 3, and after 0.8 s the curve is again at 0.2, so the scale is about
    /// 2.9, one more than before. Applying the curve forwards from the far end would already be
    /// close to 2.
    /// </summary>
    [Fact]
    public void A_scale_run_with_a_curve_retraces_it_backwards()
    {
        using var test = new StudioTest(dt: 0.1);
        var scale = Make<SimpleScaleAnimation>(s =>
        {
            s.DeltaScale = new Vector3(1, 1, 1);
            s.AnimTime = 1;
            s.AnimCurve = new KeyframeCurve((0, 0), (0.2f, 0.9f), (1, 1));
        });
        scale.StartAnimation(false, null);
        test.Frames(2);
        var forwardAtTwo = scale.Transform.LocalScale.X;
        test.Frames(10);
        Assert.Equal(2, scale.Transform.LocalScale.X, 4);
        scale.StartAnimation(true, null);
        test.Frames(8);
        Assert.Equal(forwardAtTwo + 1, scale.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_static_move_and_turn_reach_their_destination_and_a_zero_time_arrives_at_once()
    {
        using var test = new StudioTest(dt: 0.1);
        var host = new GameObject("Host").AddComponent<SimpleMoveAnimation>();
        var target = new GameObject("Target").Transform;
        Routine? slot = null;
        var ended = 0;
        // With a time of zero the target is moved and the callback run inside the call itself,
        // before any frame passes.
        SimpleMoveAnimation.StartMove(host, target, ref slot, new Vector3(5, 0, 0), 0, null, () => ended++);
        Assert.Equal(new Vector3(5, 0, 0), target.LocalPosition);
        Assert.Equal(1, ended);

        // A timed move leaves the target in place until frames run. Two of its four steps bring y
        // halfway, to 2.
        SimpleMoveAnimation.StartMove(host, target, ref slot, new Vector3(5, 4, 0), 0.4f, null, () => ended++);
        Assert.Equal(new Vector3(5, 0, 0), target.LocalPosition);
        test.Frames(2);
        Assert.Equal(2, target.LocalPosition.Y, 3);
        test.Frames(3);
        Assert.Equal(new Vector3(5, 4, 0), target.LocalPosition);
        Assert.Equal(2, ended);

        var turn = Rotation3.Euler(0, 90, 0);
        SimpleRotateAnimation.StartRotate(host, target, ref slot, turn, 0.5f, null, null);
        test.Frames(6);
        // The dot product of two unit quaternions nears 1 as the rotations coincide, which avoids
        // comparing angles that can be written in several ways.
        Assert.True(Quaternion.Dot(turn, target.LocalRotation) > 0.9999f);
    }
}
