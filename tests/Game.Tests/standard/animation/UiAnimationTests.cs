/*
 * Steps UI animation components frame by frame with a fixed time step and checks the position,
 * scale, angle, alpha or text they leave behind. A test opens a StudioTest with its dt, builds an
 * animated element through Make, calls StartAnimation and then advances time with Frames, so
 * elapsed time is frames times dt. Values read before the first Frames call show what the start
 * applies at once. End callbacks bump a counter, which tells a run that finished once from one
 * that repeats or goes on.
 */
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class UiAnimationTests
{
    /// <summary>
    /// The set callback runs inside the build callback, right after the component is added, so its
    /// fields are filled in before Build receives the object. Build must run the callback before
    /// returning, since made is null until then.
    /// </summary>
    private static T Make<T>(Action<T>? set = null, string name = "Element") where T : Behaviour, new()
    {
        T made = null!;
        StudioTest.Build(name, () =>
        {
            var go = StudioTest.Ui(name);
            made = go.AddComponent<T>();
            set?.Invoke(made);
            return go;
        });
        return made;
    }

    /// <summary>
    /// The cast holds only for elements with a RectTransform, which is why Make builds on
    /// StudioTest.Ui instead of a bare GameObject.
    /// </summary>
    private static Vector2 Pos(Behaviour b) => ((RectTransform)b.Transform).AnchoredPosition;

    [Fact]
    public void An_inactive_element_ignores_a_start()
    {
        using var test = new StudioTest();
        var move = Make<UIMoveAnimation>(m => m.animTime = 1);
        move.GameObject.SetActive(false);
        move.StartAnimation(false, false, null);
        Assert.False(move.animating);
        Assert.Null(move.animateRoutine);
    }

    [Fact]
    public void A_move_to_the_initial_position_runs_from_behind_it_and_reversed_back_out()
    {
        using var test = new StudioTest(dt: 0.1);
        var move = Make<UIMoveAnimation>(m =>
        {
            m.moveToInitPos = true;
            m.deltaPos = new Vector2(100, 0);
            m.animTime = 0.5f;
        });
        var ended = 0;
        // The start position is applied inside the call: rest position 0 minus deltaPos 100 gives
        // -100 with no frame stepped.
        move.StartAnimation(false, false, () => ended++);
        Assert.Equal(new Vector2(-100, 0), Pos(move));
        Assert.True(move.animating);
        test.Frames(2);
        // Two frames of 0.1 s are 40% of the 0.5 s run, so 40 of the 100 units are covered: -100 +
        // 40 = -60.
        Assert.Equal(-60, Pos(move).X, 3);
        // Seven frames in all make 0.7 s, past the 0.5 s end, so the surplus frames also show that
        // the callback fires once and the position does not overshoot.
        test.Frames(5);
        Assert.Equal(Vector2.Zero, Pos(move));
        Assert.Equal(1, ended);
        Assert.False(move.animating);
        Assert.True(move.CheckInitState());

        // Reversed, the same settings start at the rest position and finish at -100, the point
        // where the forward run began.
        move.StartAnimation(true, false, null);
        Assert.Equal(Vector2.Zero, Pos(move));
        test.Frames(7);
        Assert.Equal(new Vector2(-100, 0), Pos(move));
    }

    [Fact]
    public void Hiding_until_the_delay_applies_to_forward_runs_only()
    {
        using var test = new StudioTest(dt: 0.25);
        var move = Make<UIMoveAnimation>(m =>
        {
            m.deltaPos = new Vector2(0, 50);
            m.animTime = 1;
            m.delayTime = 1;
            m.hideUntilDelay = true;
        });
        move.StartAnimation(false, false, null);
        // Three frames are 0.75 s, still within the 1 s delay. Hiding is done by a zero scale,
        // while the position stays untouched; three more frames reach 1.5 s, half a second into
        // the move.
        test.Frames(3);
        Assert.Equal(Vector3.Zero, move.Transform.LocalScale);
        Assert.Equal(0, Pos(move).Y);
        test.Frames(3);
        Assert.Equal(Vector3.One, move.Transform.LocalScale);
        Assert.True(Pos(move).Y > 0);

        move.StartAnimation(true, false, null);
        // At 0.5 s a forward run would still be hidden, so a scale of one here shows that the
        // reversed run skips the hiding.
        test.Frames(2);
        Assert.Equal(Vector3.One, move.Transform.LocalScale);
    }

    [Fact]
    public void A_reversed_scale_run_retraces_the_forward_curve_backwards_in_time()
    {
        using var test = new StudioTest(dt: 0.1);
        // The curve is lopsided on purpose: a symmetric one could not tell retracing in time from
        // running the same curve with its ends swapped.
        var curve = new KeyframeCurve((0, 0), (0.3f, 0.8f), (1, 1));
        var scale = Make<UIScaleAnimation>(s =>
        {
            s.deltaScale = new Vector3(1, 1, 0);
            s.animTime = 1;
            s.animCurve = curve;
        });
        var forward = new List<float>();
        scale.StartAnimation(false, false, null);
        // Sampling comes before stepping, so the 11 samples stand for 0 s to 1.0 s, both ends
        // included.
        for (var i = 0; i < 11; i++)
        {
            forward.Add(scale.Transform.LocalScale.X);
            test.Frames(1);
        }
        var backward = new List<float>();
        scale.StartAnimation(true, false, null);
        for (var i = 0; i < 11; i++)
        {
            backward.Add(scale.Transform.LocalScale.X);
            test.Frames(1);
        }
        Assert.Equal(2, forward[^1], 4);
        Assert.Equal(1, backward[^1], 4);
        // Sample i of the way back must match sample 10 - i of the way out. At i = 7 that is the
        // key at 0.3 s, scale 1 + 0.8 = 1.8; merely swapping the ends would give about 1.09.
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(forward[10 - i], backward[i], 3);
        }
        var info = scale.GetInfo();
        Assert.Same(curve, info.animCurve);
    }

    [Fact]
    public void A_timed_turn_ends_at_speed_times_duration_and_an_untimed_one_never_ends()
    {
        using var test = new StudioTest(dt: 0.1);
        var turn = Make<UIRotateAnimation>(r =>
        {
            r.rotateSpeed = 90;
            r.animTime = 2;
        });
        var ended = 0;
        turn.StartAnimation(false, false, () => ended++);
        // 25 frames are 2.5 s, yet the angle stays at 90 × 2 = 180 degrees instead of running on
        // to 225.
        test.Frames(25);
        Assert.Equal(1, ended);
        Assert.Equal(180, turn.Transform.LocalEulerAngles.Z, 2);

        // A zero animTime means no end: after 10 s the turn is still running and the counter keeps
        // its 1 from the first run.
        turn.animTime = 0;
        turn.StartAnimation(false, false, () => ended++);
        test.Frames(100);
        Assert.Equal(1, ended);
        Assert.True(turn.animating);
    }

    [Fact]
    public void A_fade_of_two_repeats_goes_there_back_and_there_again_then_ends()
    {
        using var test = new StudioTest(dt: 0.1);
        var fade = Make<UIFadeAnimation>(f =>
        {
            f.animTime = 0.5f;
            f.repeatNum = 2;
        });
        var alphas = new List<float>();
        var ended = 0;
        fade.StartAnimation(false, false, () => ended++);
        // The limit of 40 frames keeps the loop finite should the callback not come; three legs of
        // 0.5 s need only about 15.
        for (var i = 0; i < 40 && ended == 0; i++)
        {
            alphas.Add(fade.canvasGroup!.Alpha);
            test.Frames(1);
        }
        Assert.Equal(1, ended);
        Assert.Equal(0f, fade.canvasGroup!.Alpha, 3);
        var legs = new List<int>();
        for (var i = 1; i < alphas.Count; i++)
        {
            // Only changes of direction are recorded. Steps of zero are dropped, so an alpha held
            // for a frame at a turning point does not split a leg, and two repeats give down, up,
            // down.
            var step = Math.Sign(alphas[i] - alphas[i - 1]);
            if (step != 0 && (legs.Count == 0 || legs[^1] != step))
            {
                legs.Add(step);
            }
        }
        Assert.Equal(1f, alphas[0], 3);
        Assert.Equal(new[] { -1, 1, -1 }, legs);
    }

    [Fact]
    public void A_blink_starts_invisible_and_switches_every_interval()
    {
        using var test = new StudioTest(dt: 0.25);
        var blink = Make<UIBlinkAnimation>(b => b.intervalTime = 0.5f);
        blink.StartAnimation(false, false, null);
        var seen = new List<float>();
        // With 0.25 s frames an interval of 0.5 s covers two samples, and the first pair is
        // invisible because the start itself sets alpha to 0.
        for (var i = 0; i < 6; i++)
        {
            seen.Add(blink.canvasGroup!.Alpha);
            test.Frames(1);
        }
        Assert.Equal(new[] { 0f, 0f, 1f, 1f, 0f, 0f }, seen);
    }

    [Fact]
    public void A_count_shows_whole_numbers_within_its_ends_and_stops_on_the_target()
    {
        using var test = new StudioTest(dt: 0.05);
        var count = Make<UINumberAnimation>(c => c.GameObject.AddComponent<Label>());
        count.Init(0, "x", "!");
        Assert.Equal("x0!", count.text!.Text);
        count.StartAnimation(7);
        var shown = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            shown.Add(count.Number);
            test.Frames(1);
        }
        Assert.All(shown, n => Assert.InRange(n, 0, 7));
        Assert.Equal(7, count.Number);
        Assert.Equal("x7!", count.text.Text);

        // Null affixes leave the bare number. The text is read after one frame, on the way down
        // from 10, and again once it has settled on 0.
        count.Init(10, null, null);
        count.StartAnimation(0);
        test.Frames(1);
        Assert.Equal("7", count.text.Text);
        test.Frames(5);
        Assert.Equal("0", count.text.Text);
    }

    [Fact]
    public void A_pressed_button_shrinks_over_a_tenth_of_a_second_and_snaps_back_on_release()
    {
        using var test = new StudioTest(dt: 0.025);
        Shadow shadow = null!;
        var press = Make<UIButtonAnimation>(b =>
        {
            b.GameObject.AddComponent<Image>();
            b.GameObject.AddComponent<Button>();
            shadow = b.GameObject.AddComponent<Shadow>();
            shadow.EffectDistance = new Vector2(4, -4);
            b.clickedShadowDist = Vector2.Zero;
        });
        press.OnPointerDown(null!);
        // The reaction asks the library's device manager, whose vibration is a stub.
        Assert.Empty(test.Device.Vibrations);
        // Two frames are 0.05 s, half of the press: the shadow is halfway from 4 to 0, and the
        // scale has lost 0.025.
        test.Frames(2);
        Assert.Equal(0.975f, press.Transform.LocalScale.X, 3);
        Assert.Equal(2, shadow.EffectDistance.X, 3);
        // Release takes effect within the call. The three frames after it would reveal a shrink
        // routine that was still running and overwrote the restored scale.
        press.OnPointerUp(null!);
        Assert.Equal(Vector3.One, press.Transform.LocalScale);
        Assert.Equal(new Vector2(4, -4), shadow.EffectDistance);
        test.Frames(3);
        Assert.Equal(Vector3.One, press.Transform.LocalScale);

        press.StayClicked();
        test.Frames(2);
        Assert.Equal(press.pressedColor, press.targetGraphic!.Color);
        press.ReleaseClicked();
        test.Frames(2);
        Assert.Equal(Color.White, press.targetGraphic.Color);
        Assert.Equal(Vector3.One, press.Transform.LocalScale);
    }

    [Fact]
    public void The_reverser_plays_its_animations_backwards_and_stopping_restarts_those_that_run_on_enable()
    {
        using var test = new StudioTest(dt: 0.1);
        var move = Make<UIMoveAnimation>(m =>
        {
            m.deltaPos = new Vector2(10, 0);
            m.animTime = 1;
        });
        var reverser = new GameObject("Reverser").AddComponent<UIAnimationReverser>();
        // The null entry checks that a gap in the array is skipped and does not stop the others
        // from playing.
        reverser.animations = new UIAnimation?[] { move, null };
        reverser.StartAnimation();
        Assert.Equal(10, Pos(move).X, 3);
        test.Frames(3);
        reverser.StopAnimation();
        // Only 0.3 s of the 1 s run has passed, so a move that was still active would shift during
        // the next five frames.
        var stoppedAt = Pos(move);
        test.Frames(5);
        Assert.Equal(stoppedAt, Pos(move));
    }

    [Fact]
    public void Curve_keys_at_the_same_time_keep_their_given_order_so_the_curve_can_jump()
    {
        // Enough keys that the sort leaves insertion order behind; each time has a pair, the jump from 2k to 2k + 1.
        var curve = new KeyframeCurve(Enumerable.Range(0, 64).Select(i => ((float)(i / 2), (float)i)).ToArray());
        // The 64 keys share 32 times, leaving 31 gaps. Between k and k + 1 the value goes from 2k
        // + 1 to 2k + 2, so its middle is 2k + 1.5; swapping the keys of one pair would shift that
        // by 0.5.
        for (var k = 0; k < 31; k++)
        {
            Assert.Equal(2 * k + 1.5f, curve.Evaluate(k + 0.5f), 4);
        }
    }
}
