/*
 * Pins down the shared life of a timed motion, using ScaleBehaviour: ON takes the target, the
 * duration in seconds, the power, the delay and an end action, and -1 keeps the present setting. A
 * run counts its delay down, advances fProgress each frame, lands on the target, makes the
 * callback and then carries out the end action. Tests also cover starting again from inside the
 * callback, cancelling, and running on unscaled time. MoveBehaviour, which has no end, is checked
 * last.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Components;

public sealed class MotionTests
{
    private static ScaleBehaviour MakeScale(out GameObject go)
    {
        go = new GameObject("Scaled");
        return go.AddComponent<ScaleBehaviour>();
    }

    [Fact]
    public void A_placed_motion_is_idle_and_minus_one_keeps_its_own_settings()
    {
        using var app = new GameTestApp();
        var scale = MakeScale(out _);
        // Adding the component leaves it disabled; ON is what wakes it.
        Assert.False(scale.Enabled);

        scale.ON(Vector3.One * 2, -1, -1, -1, MotionEndAction.NOTHING);

        Assert.True(scale.IsAction());
        Assert.Equal(1f, scale.fSpeed);
        Assert.Equal(2f, scale.fPower);
        Assert.Equal(0f, scale.delay);
    }

    [Fact]
    public void The_delay_counts_down_first_and_the_last_frame_lands_exactly_on_the_target()
    {
        using var app = new GameTestApp(dt: 0.2);
        var scale = MakeScale(out var go);
        scale.ON(new Vector3(3, 3, 3), 0.5f, 2, 0.5f, MotionEndAction.NOTHING);

        var delays = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            app.Frames();
            delays.Add(scale.delay);
            Assert.Equal(0f, scale.fProgress);
        }
        // The delay falls by 0.2 a frame from 0.5 to -0.1. The 0.1 s of overshoot is not passed on
        // to the motion, as progress is still 0 after the third frame.
        Assert.Equal(new[] { 0.3f, 0.1f, -0.1f }, delays.Select(d => MathF.Round(d, 4)));

        // Each frame now adds 0.2 / 0.5 = 0.4, so progress is 0.8 after these two and 1.2 after
        // the next. It may pass 1, but the scale must still land on the target exactly.
        app.Frames(2);
        Assert.True(scale.Enabled);
        Assert.NotEqual(Vector3.One * 3, go.Transform.LocalScale);

        app.Frames();
        Assert.True(scale.fProgress > 1f);
        Assert.Equal(new Vector3(3, 3, 3), go.Transform.LocalScale);
        Assert.False(scale.Enabled);
    }

    [Theory]
    [InlineData(MotionEndAction.NOTHING, true, true)]
    [InlineData(MotionEndAction.COMPONENT_DESTROY, false, true)]
    [InlineData(MotionEndAction.DESTROY, false, false)]
    [InlineData(MotionEndAction.END, true, true)]
    public void End_actions_run_after_the_callback_saw_a_live_object(MotionEndAction end, bool componentLives, bool objectLives)
    {
        using var app = new GameTestApp(dt: 0.25);
        var scale = MakeScale(out var go);
        // Notes whether the object is alive at the time of the call, since DESTROY must wait until
        // the callback has returned.
        var calls = new List<(object? W, object? L, bool Alive)>();
        scale.SetCallback((w, l) => calls.Add((w, l, go.IsAlive())), "w", 7);
        scale.ON(Vector3.Zero, 1, -1, -1, end);

        app.Frames(4);

        var call = Assert.Single(calls);
        Assert.Equal("w", call.W);
        Assert.Equal(7, call.L);
        Assert.True(call.Alive);
        Assert.Equal(componentLives, scale.IsAlive());
        Assert.Equal(objectLives, go.IsAlive());

        if (componentLives)
        {
            // A second run that completes in one frame adds no call, so a callback serves one
            // completion and has to be set again for the next.
            scale.ON(Vector3.One, 0.25f, -1, -1, end);
            app.Frames();
            Assert.Single(calls);
        }
    }

    [Fact]
    public void A_run_started_from_the_completion_call_keeps_running_with_its_own_callback()
    {
        using var app = new GameTestApp(dt: 0.25);
        var scale = MakeScale(out var go);
        var order = new List<string>();
        // Sets a new callback and starts a new run from within the completion call. The finishing
        // run has to let go of its own callback before calling it and must not disable the
        // component afterwards, or the second run would stop.
        scale.SetCallback((_, _) =>
        {
            order.Add("first");
            scale.SetCallback((_, _) => order.Add("second"), null, null);
            scale.ON(Vector3.One * 4, 0.5f, -1, -1, MotionEndAction.NOTHING);
        }, null, null);
        scale.ON(Vector3.One * 2, 0.5f, -1, -1, MotionEndAction.NOTHING);

        // Two steps of 0.25 s fill the 0.5 s run, so each pair of frames completes one of the two
        // runs.
        app.Frames(2);
        Assert.Equal(new[] { "first" }, order);
        Assert.True(scale.IsAction());

        app.Frames(2);
        Assert.Equal(new[] { "first", "second" }, order);
        Assert.Equal(Vector3.One * 4, go.Transform.LocalScale);
        Assert.False(scale.Enabled);
    }

    [Fact]
    public void A_motion_started_on_a_never_active_object_runs_once_the_object_is_activated()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Hidden");
        // Deactivated before the component is added, so ON comes before the component has woken.
        // Waking normally leaves a motion idle, and here it must not undo the run already asked
        // for.
        go.SetActive(false);
        var scale = go.AddComponent<ScaleBehaviour>();
        scale.ON(Vector3.One * 2, 0.5f, -1, -1, MotionEndAction.NOTHING);

        go.SetActive(true);
        Assert.True(scale.IsAction());
        app.Frames(2);

        Assert.Equal(Vector3.One * 2, go.Transform.LocalScale);
    }

    [Fact]
    public void Cencel_freezes_the_value_and_runs_neither_end_action_nor_callback()
    {
        using var app = new GameTestApp(dt: 0.25);
        var scale = MakeScale(out var go);
        var called = false;
        scale.SetCallback((_, _) => called = true, null, null);
        // The DESTROY action and the callback are there to give a wrongly completed run visible
        // effects.
        scale.ON(Vector3.One * 3, 1, 1, -1, MotionEndAction.DESTROY);
        app.Frames();
        var reached = go.Transform.LocalScale;

        scale.Cencel();
        // Two seconds, twice the length of the run, so it would have ended by now had it not been
        // stopped.
        app.Frames(8);

        Assert.Equal(reached, go.Transform.LocalScale);
        Assert.False(called);
        Assert.True(go.IsAlive());
        // Cancelling keeps the progress reached, one step of 0.25 in a run of one second, and does
        // not reset it.
        Assert.Equal(0.25f, scale.fProgress);
    }

    [Fact]
    public void A_restart_starts_from_the_reached_value()
    {
        using var app = new GameTestApp(dt: 0.25);
        var scale = MakeScale(out var go);
        scale.ON(Vector3.One * 3, 1, 1, -1, MotionEndAction.NOTHING);
        app.Frames(2);
        var reached = go.Transform.LocalScale;

        scale.ON(Vector3.Zero, 1, 1, -1, MotionEndAction.NOTHING);

        // The new run begins at the scale reached so far, not at the original one, so a restart
        // causes no jump.
        Assert.Equal(reached, scale.from);
        Assert.Equal(0f, scale.fProgress);
    }

    [Fact]
    public void Unscaled_motions_run_while_time_stands_still()
    {
        using var app = new GameTestApp(dt: 0.25);
        // Game time stands still while frames go on; just the motion with unscaleDeltaTime set
        // should finish its 0.5 s in two frames.
        Time.Scale = 0;
        var scaled = MakeScale(out var a);
        var unscaled = MakeScale(out var b);
        unscaled.unscaleDeltaTime = true;
        scaled.ON(Vector3.One * 2, 0.5f, -1, -1, MotionEndAction.NOTHING);
        unscaled.ON(Vector3.One * 2, 0.5f, -1, -1, MotionEndAction.NOTHING);

        app.Frames(2);

        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.Equal(Vector3.One * 2, b.Transform.LocalScale);
    }

    [Fact]
    public void MoveBehaviour_moves_at_its_velocity_in_game_time()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Mover");
        go.AddComponent<MoveBehaviour>().vTranslate = new Vector3(4, 0, 0);

        app.Frames(3);

        // 4 units a second for 0.75 s makes 3.
        Assert.Equal(3f, go.Transform.Position.X, 4);
    }
}
