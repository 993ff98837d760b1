/*
 * Pins down when the rifle may fire and how the scope closes afterwards. The tests build a fresh
 * SniperFixture, call Stage.OnStart, open the scope, fire through Controller.Shoot and then let
 * frames run. Time moves only through Run, at 0.01 s a frame, so checks with no Run before them
 * see what a call did on the spot.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class ShotGuardTests
{
    [Fact]
    public void One_opening_of_the_scope_fires_at_most_once_and_only_while_shown()
    {
        using var f = new SniperFixture();
        f.Stage.OnStart();
        Assert.False(f.Controller.Shoot());
        f.OpenScope();
        Assert.True(f.Controller.Shoot());
        Assert.False(f.Controller.Shoot());
        // Fifty frames outlast the delayed close. The next opening then arms the rifle again,
        // which makes two shots in all.
        f.Run(0.5f);
        Assert.False(f.Scope.Is());
        f.OpenScope();
        Assert.True(f.Controller.Shoot());
        Assert.Equal(2, f.Events("shot").Count);
    }

    [Fact]
    public void An_opening_after_the_shot_keeps_the_scope_open_and_zoomed()
    {
        using var f = new SniperFixture();
        f.Stage.OnStart();
        f.Camera.FieldOfView().ON(30, 0);
        f.OpenScope();
        f.Controller.Shoot();
        f.Run(0.2f);
        // Reopens 0.2 s after the shot, while the scope is still waiting to close. That pending
        // close must be dropped, or it would shut the scope during the next 0.5 s.
        f.Scope.ON();
        f.Run(0.5f);
        Assert.True(f.Scope.Is());
        Assert.Equal(30, f.Lens.FieldOfView, 3);
        Assert.True(f.Controller.Shoot());
        f.Run(0.7f);
        Assert.False(f.Scope.Is());
        Assert.Equal(60, f.Lens.FieldOfView, 3);
    }

    [Fact]
    public void A_shot_without_camera_sounds_or_prompts_still_closes_the_scope()
    {
        using var f = new SniperFixture();
        f.Stage.OnStart();
        // The lens goes with the camera object, but the controller survives because it sits on the
        // rig above it.
        EngineObject.Destroy(f.Camera.GameObject);
        EngineObject.Destroy(f.Button.GameObject);
        f.OpenScope();
        Assert.True(f.Controller.Shoot());
        Assert.Single(f.Events("shot"));
        f.Run(0.4f);
        Assert.False(f.Scope.Is());
    }

    [Fact]
    public void The_counter_is_current_when_play_starts_even_if_it_came_up_before_the_targets()
    {
        using var f = new SniperFixture();
        Assert.Equal("X0", f.CounterLabel.Text);
        f.Target("A", new Vector3(5, 0, 40));
        f.Target("B", new Vector3(-5, 0, 40));
        f.Run(0.05f);
        Assert.Equal("X2", f.CounterLabel.Text);
        // No frame runs between placing C and OnStart, so X3 can only come from a refresh made by
        // the start itself.
        f.Target("C", new Vector3(9, 0, 40));
        f.Stage.OnStart();
        Assert.Equal("X3", f.CounterLabel.Text);
    }

    [Fact]
    public void A_knockdown_time_given_in_a_scene_runs_from_the_first_frame_and_then_takes_no_more_hits()
    {
        using var f = new SniperFixture();
        var quick = f.Target("Quick", new Vector3(5, 0, 40), knockdownTime: 2);
        f.Run(1.9f);
        Assert.True(quick.IsKnockdown());
        f.Run(0.2f);
        Assert.False(quick.IsKnockdown());
        f.Stage.OnStart();
        // The capsule's middle is 0.9 above the feet, so this aims at the body and a miss cannot
        // explain the surviving life.
        f.AimAt(new Vector3(5, 0.9f, 40));
        f.OpenScope();
        f.Controller.Shoot();
        Assert.True(quick.IsLife(true));
        Assert.Empty(f.Events("target-died"));
    }
}
