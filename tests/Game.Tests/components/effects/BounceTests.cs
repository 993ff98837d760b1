/*
 * Pins down the scale bounce of ChubbyBehaviour: its length, its restart rules, the scale it
 * settles on and its delayed automatic start. MakeChubby places one icon on a fresh canvas, and
 * the tests count frames of 1/60 s around the bounce length of about 9.4 frames. Most tests run
 * one frame before starting a bounce by hand, so the component has had its first update.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class BounceTests
{
    private static ChubbyBehaviour MakeChubby(Vector3 scale, bool autoStart, float delay = 0, bool remember = false, bool is3D = false)
    {
        var canvas = UiScene.MakeCanvas();
        return UiScene.Instantiate("Icon", () =>
        {
            var go = new GameObject("Icon", ui: true);
            go.Transform.LocalScale = scale;
            go.AddComponent<Image>();
            if (remember)
            {
                // Added once the scale is set and before the bounce component, so the remembered
                // scale is the intended one.
                go.AddComponent<objDefaultScale>();
            }
            var chubby = go.AddComponent<ChubbyBehaviour>();
            chubby.AutoStart = autoStart;
            chubby.delay = delay;
            chubby.is3D = is3D;
            return go;
        }, canvas.GameObject.Transform).GetComponent<ChubbyBehaviour>()!;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_press_bounce_lasts_pi_over_20_seconds_of_real_time_and_settles_on_the_default_scale(float timeScale)
    {
        // π / 20 s is 9.42 frames of 1/60 s: still bouncing after 9 frames, done after 10.
        using var s = new UiScene();
        var chubby = MakeChubby(Vector3.One, autoStart: false);
        s.Frames(1);
        s.App.Time.Scale = timeScale;

        chubby.OnClick();
        s.Frames(1);
        Assert.Equal(1.025f, chubby.Transform.LocalScale.X, 3);
        // Without is3D the z scale is left alone.
        Assert.Equal(1f, chubby.Transform.LocalScale.Z);
        // A click during a bounce must be ignored. Had it restarted the phase, only 9 frames would
        // have passed since then by the end, and the bounce would still be running.
        chubby.OnClick();
        s.Frames(8);
        Assert.True(chubby.IsBouncing());
        Assert.True(chubby.Transform.LocalScale.X < 1f);
        s.Frames(1);

        Assert.False(chubby.IsBouncing());
        Assert.Equal(Vector3.One, chubby.Transform.LocalScale);
    }

    [Fact]
    public void A_restart_begins_the_phase_again_and_settles_on_the_same_scale()
    {
        using var s = new UiScene();
        var chubby = MakeChubby(new Vector3(2), autoStart: false, is3D: true);
        s.Frames(1);
        chubby.ON(0, false);
        s.Frames(5);

        // Unlike a click, this call does restart: time returns to 0 and a full 10 frames are
        // needed again. Settling on 2 shows that the deformed scale was not taken as the new
        // target.
        chubby.funcON(null, true);
        Assert.Equal(0f, chubby.time);
        s.Frames(9);
        Assert.True(chubby.IsBouncing());
        s.Frames(1);

        Assert.Equal(new Vector3(2), chubby.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void A_bounce_started_while_deformed_settles_on_the_remembered_scale_when_there_is_one(bool remember, float expected)
    {
        using var s = new UiScene();
        var chubby = MakeChubby(Vector3.One, autoStart: false, remember: remember);
        s.Frames(1);
        // Stands in for a scale left deformed by something else. With objDefaultScale the bounce
        // returns to 1; without it, the current 0.5 becomes the resting scale.
        chubby.Transform.LocalScale = new Vector3(0.5f);

        chubby.ON(0, false);
        s.Frames(12);

        Assert.Equal(new Vector3(expected, expected, remember ? 1 : 0.5f), chubby.Transform.LocalScale);
    }

    [Fact]
    public void An_auto_start_with_a_delay_hides_the_object_for_that_long_in_real_time_then_pops_it_in()
    {
        using var s = new UiScene();
        s.App.Time.Scale = 0;
        var chubby = MakeChubby(Vector3.One, autoStart: true, delay: 0.4f);

        s.Frames(1);
        Assert.Equal(Vector3.Zero, chubby.Transform.LocalScale);
        Assert.False(chubby.Image!.Enabled);
        // The delay of 0.4 s is 24 frames. After 1 + 22 = 23 the image is still off, after 26 it
        // is on, and ten more frames cover the bounce itself, all with the time scale at zero.
        s.Frames(22);
        Assert.False(chubby.Image!.Enabled);
        s.Frames(3);
        Assert.True(chubby.Image!.Enabled);
        s.Frames(10);

        Assert.Equal(Vector3.One, chubby.Transform.LocalScale);
        Assert.False(chubby.IsBouncing());
    }

    [Fact]
    public void An_icon_starts_the_bounce_below_it()
    {
        using var s = new UiScene();
        var chubby = MakeChubby(Vector3.One, autoStart: false);
        var icon = chubby.GameObject.AddComponent<IconBehaviour>();
        s.Frames(1);

        icon.Chubby();

        // No frame runs after the call, so the bounce has to be started at once and not on the
        // next update.
        Assert.True(chubby.IsBouncing());
    }
}
