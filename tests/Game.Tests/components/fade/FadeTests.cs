/*
 * Exercises FadeBehaviour on an Image: automatic fades, fades asked for with In and Out, zero
 * durations, reversals and callbacks that start another fade. MakeFade builds the object under a
 * canvas, and each fade test then moves time on with Frames, where 30 frames make half a second.
 * The checks sit a frame or more either side of the expected end, so rounding in the summed time
 * does not matter. A last test covers how a fill bar finds its image.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class FadeTests
{
    /// <summary>
    /// The alpha put into the image's colour is the base alpha that later fades in return to.
    /// AutoStart and delay are set inside the builder, before Instantiate returns.
    /// </summary>
    private static FadeBehaviour MakeFade(float alpha, bool autoStart, float delay = 0)
    {
        var canvas = UiScene.MakeCanvas();
        return UiScene.Instantiate("Faded", () =>
        {
            var go = new GameObject("Faded", ui: true);
            go.AddComponent<Image>().Color = new Color(1, 0.5f, 0, alpha);
            var fade = go.AddComponent<FadeBehaviour>();
            fade.AutoStart = autoStart;
            fade.delay = delay;
            return go;
        }, canvas.GameObject.Transform).GetComponent<FadeBehaviour>()!;
    }

    [Fact]
    public void An_auto_fade_starts_from_0_and_reaches_the_graphic_s_own_alpha_after_its_delay_and_duration()
    {
        using var s = new UiScene();
        var fade = MakeFade(0.8f, autoStart: true, delay: 0.25f);

        s.Frames(1);
        // Still inside the delay, yet the alpha is already 0: an automatic fade hides its graphic
        // first and then waits.
        Assert.Equal(0f, fade.Alpha());
        // With the first frame this makes 74, about 1.23 s; the fade must still be running here
        // and be over four frames later.
        s.Frames(15 + 58);
        Assert.True(fade.Alpha() is > 0.5f and < 0.8f);
        Assert.True(fade.IsAction());
        s.Frames(4);

        Assert.Equal(0.8f, fade.Alpha(), 5);
        Assert.False(fade.IsAction());
        Assert.False(fade.Enabled);
        Assert.Equal(new Color(1, 0.5f, 0, 0.8f), fade.Graphic!.Color);
    }

    [Fact]
    public void Without_auto_start_nothing_moves_until_a_fade_is_asked_for()
    {
        using var s = new UiScene();
        var fade = MakeFade(0.6f, autoStart: false);

        s.Frames(30);

        Assert.False(fade.Enabled);
        Assert.Equal(0.6f, fade.Alpha());
    }

    [Fact]
    public void A_fade_out_with_destroy_runs_its_callback_then_destroys_the_object_in_that_frame()
    {
        using var s = new UiScene();
        var fade = MakeFade(1f, autoStart: false);
        var calls = new List<string>();
        // The callback receives the two values stored with it. Recording the alpha during the call
        // shows that it had reached 0 while the object could still be used.
        fade.SetCallback((w, l) => calls.Add($"{w}{l}:{fade.Alpha()}"), "done", 1);

        fade.Out(0.5f, true);
        s.Frames(29);
        Assert.Empty(calls);
        s.Frames(2);

        Assert.Equal(new[] { "done1:0" }, calls);
        Assert.False(fade.GameObject.IsAlive());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_out_of_duration_0_clears_the_alpha_at_once_and_neither_calls_back_nor_destroys(bool destroy)
    {
        using var s = new UiScene();
        var fade = MakeFade(1f, autoStart: false);
        var calls = 0;
        fade.SetCallback((_, _) => calls++, null, null);

        // A duration of 0 sets the alpha directly and skips the completion step, so the destroy
        // flag has no effect either; a caller that relies on the callback or on destruction needs
        // a duration above 0.
        fade.Out(0, destroy);

        Assert.Equal(0f, fade.Alpha());
        Assert.False(fade.IsAction());
        s.Frames(1);
        Assert.True(fade.GameObject.IsAlive());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_fade_in_of_duration_0_shows_the_base_alpha_at_once_and_leaves_the_state_as_it_was()
    {
        using var s = new UiScene();
        var fade = MakeFade(0.5f, autoStart: false);

        fade.In(0);

        Assert.Equal(0.5f, fade.Alpha());
        Assert.False(fade.IsAction());
        // With a fade out under way, In(0) restores the base alpha but does not stop that fade, so
        // IsAction stays true.
        fade.Out(1, false);
        s.Frames(10);
        fade.In(0);
        Assert.Equal(0.5f, fade.Alpha());
        Assert.True(fade.IsAction());
    }

    [Fact]
    public void A_fade_in_during_a_fade_out_starts_from_the_present_fraction_and_keeps_the_object()
    {
        using var s = new UiScene();
        var fade = MakeFade(1f, autoStart: false);
        // The 3 is the power, which the later In leaves alone, and true asks for destruction at
        // the end, which In has to call off.
        fade.Out(1, 3, true);
        s.Frames(40);
        var middle = fade.Alpha();

        fade.In(0.5f);
        s.Frames(1);
        Assert.True(fade.Alpha() >= middle);
        // Makes 36 frames since In, or 0.6 s, past the 0.5 s fade and short of the full second of
        // the abandoned fade out.
        s.Frames(35);

        Assert.True(fade.GameObject.IsAlive());
        Assert.Equal(1f, fade.Alpha());
        Assert.Equal(3f, fade.Power);
    }

    [Fact]
    public void A_completion_action_that_starts_a_new_fade_keeps_it_running()
    {
        using var s = new UiScene();
        var fade = MakeFade(1f, autoStart: false);
        var calls = new List<string>();
        // The callback replaces itself and starts a fade from inside its own call. Completion must
        // therefore not clear the callback or switch the component off after calling it, or the
        // new fade would be lost.
        fade.SetCallback((_, _) =>
        {
            calls.Add("out done");
            fade.SetCallback((_, _) => calls.Add("in done"), null, null);
            fade.In(0.25f);
        }, null, null);

        fade.Out(0.25f, false);
        s.Frames(17);
        Assert.Equal(new[] { "out done" }, calls);
        Assert.True(fade.IsAction());
        s.Frames(17);

        Assert.Equal(new[] { "out done", "in done" }, calls);
        Assert.Equal(1f, fade.Alpha());
    }

    [Fact]
    public void The_fill_bar_finds_the_filled_image_among_its_children()
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        var bar = UiScene.Instantiate("Bar", () =>
        {
            var go = new GameObject("Bar", ui: true);
            // A plain image on the bar itself, so the search has to go by the Filled type and not
            // take the first image it meets.
            go.AddComponent<Image>();
            var fill = UiScene.MakeImage(go.Transform, "Fill", Vector2.Zero, Vector2.One);
            fill.Type = ImageType.Filled;
            go.AddComponent<TestFillBar>();
            return go;
        }, canvas.GameObject.Transform).GetComponent<TestFillBar>()!;

        Assert.Equal("Fill", bar.FillImage?.Name);
    }

    /// <summary>
    /// Adds nothing of its own, so the test sees the search that FillAmountBehaviour inherits to
    /// it.
    /// </summary>
    private sealed class TestFillBar : FillAmountBehaviour
    {
    }
}
