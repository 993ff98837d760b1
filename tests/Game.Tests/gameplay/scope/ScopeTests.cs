/*
 * Tests the scope's kick animation and its overlay. A kick starts with ON, which enables the
 * component; frames then tilt the transform away from its rest rotation and back, after which the
 * component disables itself. Those tests count time in frames of Dt, so their frame numbers hold
 * only for that value. The overlay tests switch SniperScopeBehaviour with ON and OFF and read its
 * state, opening time and opening count.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class ScopeTests
{
    private const double Dt = 0.0125;

    /// <summary>
    /// Brings an angle from the 0 to 360 range to a signed one, so that a pitch of 359 reads as -1
    /// and can be compared with small negative kicks.
    /// </summary>
    private static float Pitch(Transform t)
    {
        var x = t.LocalEulerAngles.X;
        return x > 180 ? x - 360 : x;
    }

    /// <summary>
    /// The rotation is set before the component is added, so the given pitch and yaw are the rest
    /// pose a kick has to return to.
    /// </summary>
    private static ScopeShootingAction Pivot(float pitch, float yaw)
    {
        var go = new GameObject("KickPivot");
        go.Transform.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        return go.AddComponent<ScopeShootingAction>();
    }

    [Fact]
    public void A_kick_peaks_at_one_degree_and_settles_exactly_at_rest_after_its_time()
    {
        using var test = new GameTestApp(dt: Dt);
        var kick = Pivot(10, 30);
        var rest = kick.Transform.LocalRotation;
        Assert.False(kick.Enabled);
        kick.ON();
        // Seven frames are 0.0875 s, a quarter of the kick's 0.35 s, and there the tilt is at its
        // full degree.
        test.Frames(7);
        Assert.Equal(10 - 1, Pitch(kick.Transform), 3);
        Assert.Equal(30, kick.Transform.LocalEulerAngles.Y, 3);
        // After 27 frames, 0.3375 s, the kick is still running; the 28th reaches 0.35 s and ends
        // it.
        test.Frames(20);
        Assert.True(kick.Enabled);
        test.Frames(1);
        Assert.False(kick.Enabled);
        // Compared without a tolerance: the end has to put the stored rotation back, not merely
        // come close to it.
        Assert.Equal(rest, kick.Transform.LocalRotation);
    }

    [Fact]
    public void A_kick_during_a_kick_keeps_the_first_rest_so_nothing_drifts()
    {
        using var test = new GameTestApp(dt: Dt);
        var kick = Pivot(0, 0);
        var rest = kick.Transform.LocalRotation;
        kick.ON();
        test.Frames(5);
        Assert.True(Pitch(kick.Transform) < -0.5f);
        // The pivot is tilted by more than half a degree here; taking this pose as the new rest
        // would leave that tilt behind for good.
        kick.ON();
        Assert.Equal(rest, kick.RestRotation);
        // Seven frames after the second ON the tilt is one degree again, so the kick starts over
        // and does not add to the first.
        test.Frames(7);
        Assert.Equal(-1, Pitch(kick.Transform), 3);
        test.Frames(30);
        Assert.False(kick.Enabled);
        Assert.Equal(rest, kick.Transform.LocalRotation);
    }

    [Fact]
    public void A_kick_does_not_advance_while_time_stands_still()
    {
        using var test = new GameTestApp(dt: Dt);
        var kick = Pivot(5, 0);
        var rest = kick.Transform.LocalRotation;
        Time.Scale = 0;
        kick.ON();
        // Forty frames would be 0.5 s, longer than a whole kick, so a kick that ignored the time
        // scale would have ended.
        test.Frames(40);
        Assert.True(kick.Enabled);
        Assert.Equal(rest, kick.Transform.LocalRotation);
    }

    [Fact]
    public void The_overlay_is_found_while_hidden_and_each_opening_restarts_its_clock()
    {
        using var test = new GameTestApp(dt: 0.05);
        var overlay = new GameObject("Scope", ui: true);
        overlay.SetActive(false);
        var scope = overlay.AddComponent<SniperScopeBehaviour>();
        Assert.Same(scope, SniperScopeBehaviour.Get());
        Assert.False(scope.Is());
        test.Frames(3);
        scope.ON();
        Assert.True(scope.Is());
        // Since gives the moment of the opening, not the time that has passed since then.
        Assert.Equal(Time.Total, scope.Since());
        var first = scope.Opening;
        test.Frames(2);
        // The scope is still open here; a repeated ON counts as a new opening all the same.
        scope.ON();
        Assert.Equal(Time.Total, scope.Since());
        Assert.Equal(first + 1, scope.Opening);
        scope.OFF();
        Assert.False(scope.Is());
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void The_overlay_counts_as_open_by_its_own_flag_whatever_its_parent(bool parentActive, bool shown, bool open)
    {
        using var test = new GameTestApp();
        var screen = new GameObject("PlayScreen", ui: true);
        var overlay = new GameObject("Scope", ui: true);
        overlay.Transform.SetParent(screen.Transform);
        var scope = overlay.AddComponent<SniperScopeBehaviour>();
        if (shown)
        {
            scope.ON();
        }
        else
        {
            scope.OFF();
        }
        // Switching the parent must not change the answer: an overlay shown under an inactive
        // screen still counts as open.
        screen.SetActive(parentActive);
        Assert.Equal(open, scope.Is());
    }
}
