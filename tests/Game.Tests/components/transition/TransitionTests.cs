/*
 * Checks the life of a scene transition: BeginTransition puts up an overlay, the overlay captures
 * the screen, the action runs behind the frozen picture, and EndTransition fades the picture out
 * and destroys the overlay. Stage sets up the scenes, a canvas and a call recorder, and the tests
 * step frames to move from phase to phase. Further cases cover loading another scene, templates
 * that give no usable overlay, and an overlay destroyed along with its canvas.
 */
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class TransitionTests
{
    private sealed class Stage : IDisposable
    {
        public Stage(Action<ResourceRegistry>? resources = null)
        {
            // With no registration passed in, the regular overlay template is used; a broken one
            // replaces it entirely. The order of the scenes matters: Next sits at index 1, which
            // the scene-loading test addresses as (SceneId)1.
            Scene = new UiScene(resources: resources ?? TransitionTemplates.Register,
                scenes: new[] { new SceneBuilder("Startup", _ => { }), new SceneBuilder("Next", scene => _ = new GameObject("NextThing")) });
            Scene.Test.CreateRoot();
            Canvas = UiScene.MakeCanvas();
            Scene.MakePlay(Canvas);
        }

        public UiScene Scene { get; }

        public CanvasBehaviour Canvas { get; }

        public List<string> Calls { get; } = new();

        /// <summary>
        /// A null argument formats as nothing, so a call with 7 and null is recorded as "name(7,)".
        /// </summary>
        public MessageHandler Record(string name) => (w, l) => Calls.Add($"{name}({w},{l})");

        /// <summary>
        /// Inactive overlays count too, so an empty list means the overlay is gone and not merely
        /// hidden.
        /// </summary>
        public List<CaptureSceneChanger> Overlays => GameObject.FindAll<CaptureSceneChanger>(includeInactive: true);

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void A_second_begin_during_a_transition_is_dropped_and_the_first_action_runs_once_after_the_capture()
    {
        using var s = new Stage();

        SceneTransition.BeginTransition(s.Record("first"), 1, "a");
        SceneTransition.BeginTransition(s.Record("second"), 2, "b");
        Assert.Empty(s.Calls);
        s.Scene.Frames(1);
        // Dropped like the second one: a transition stays in progress after its action has run,
        // and the 30 frames that follow do not end it.
        SceneTransition.BeginTransition(s.Record("third"), 3, "c");
        s.Scene.Frames(30);

        Assert.Equal(new[] { "first(1,a)" }, s.Calls);
        var overlay = Assert.Single(s.Overlays);
        Assert.True(SceneTransition.IsRunning());
        // Captured and waiting: the component is disabled and the picture stays fully opaque until
        // EndTransition starts the fade.
        Assert.True(overlay.IsCaptured);
        Assert.False(overlay.Enabled);
        Assert.Equal(1f, overlay.GetRawImage()!.Alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_transition_ends_whether_the_end_comes_during_or_after_the_capture(bool duringCapture)
    {
        using var s = new Stage();
        SceneTransition.BeginTransition((_, _) =>
        {
            s.Calls.Add("action");
            if (duringCapture)
            {
                // Here the end is asked for from inside the action itself, and it must not be
                // lost.
                SceneTransition.EndTransition();
            }
        }, null, null);
        s.Scene.Frames(2);
        var overlay = Assert.Single(s.Overlays);
        var picture = overlay.GetRawImage()!.Texture!;
        if (!duringCapture)
        {
            Assert.True(SceneTransition.IsRunning());
            SceneTransition.EndTransition();
        }

        // The running state ends with the request, while the overlay lives on to fade. The fade
        // takes about 20 frames, so 10 frames later the alpha is part way, and 12 more carry it
        // past the end.
        Assert.False(SceneTransition.IsRunning());
        s.Scene.Frames(10);
        Assert.True(overlay.GetRawImage()!.Alpha is > 0 and < 1);
        s.Scene.Frames(12);

        Assert.Equal(new[] { "action" }, s.Calls);
        Assert.Empty(s.Overlays);
        // The captured texture has to go with the overlay, or each scene change would leave one
        // behind.
        Assert.True(picture.IsReleased);
    }

    /// <summary>
    /// At 60 frames a second, 20 frames make a third of a second. At half speed a frame adds only
    /// 1/120 of a second of game time, so the same fade needs 40.
    /// </summary>
    [Theory]
    [InlineData(1f, 20)]
    [InlineData(0.5f, 40)]
    public void The_fade_lasts_a_third_of_a_second_of_game_time_and_ends_at_alpha_0(float timeScale, int frames)
    {
        using var s = new Stage();
        SceneTransition.BeginTransition(s.Record("action"), null, null);
        s.Scene.Frames(2);
        var overlay = s.Overlays[0];
        var image = overlay.GetRawImage()!;
        s.Scene.App.Time.Scale = timeScale;
        SceneTransition.EndTransition();

        // One frame of slack either way: the progress is a sum of frame times.
        s.Scene.Frames(frames - 1);
        Assert.True(image.Alpha > 0);
        Assert.True(overlay.IsAlive());
        s.Scene.Frames(2);

        // The references taken before the fade can still be read after the overlay is destroyed,
        // which lets the final alpha be checked.
        Assert.Equal(0f, image.Alpha);
        Assert.False(overlay.IsAlive());
    }

    [Fact]
    public void A_transition_to_a_scene_loads_it_with_the_action_as_its_completion()
    {
        using var s = new Stage();
        // The completion receives the loaded scene as its first argument, not the null passed
        // here, while "x" comes through unchanged as the second.
        SceneTransition.BeginTransition((SceneId)1, (w, l) => s.Calls.Add($"{(w as Scene)?.Name},{l}"), null, "x");

        s.Scene.Frames(1);
        Assert.Empty(s.Calls);
        s.Scene.Frames(3);

        Assert.Equal(new[] { "Next,x" }, s.Calls);
        Assert.NotNull(GameObject.Find("NextThing"));
    }

    /// <summary>
    /// Three failures: no template registered, an overlay without a CaptureSceneChanger, and a
    /// changer alone on a bare object. The last two log the same text.
    /// </summary>
    public static TheoryData<string, Action<ResourceRegistry>> BrokenOverlays => new()
    {
        { "could not be made", _ => { } },
        { "has no scene changer", r => r.RegisterTemplate(SceneTransition.TemplatePath, () => new GameObject("Overlay", ui: true)) },
        {
            "has no scene changer", r => r.RegisterTemplate(SceneTransition.TemplatePath, () =>
            {
                var go = new GameObject("Overlay", ui: true);
                go.AddComponent<CaptureSceneChanger>();
                return go;
            })
        },
    };

    [Theory]
    [MemberData(nameof(BrokenOverlays))]
    public void Without_a_usable_overlay_the_action_runs_at_once_and_no_transition_is_left_running(string logged, Action<ResourceRegistry> resources)
    {
        using var s = new Stage(resources);

        SceneTransition.BeginTransition(s.Record("action"), 7, null);

        Assert.Equal(new[] { "action(7,)" }, s.Calls);
        Assert.False(SceneTransition.IsRunning());
        Assert.True(s.Scene.Test.Logged(logged));
        s.Scene.Frames(1);
        Assert.Empty(s.Overlays);
        Assert.Null(GameObject.Find("Overlay"));

        // Had the failed begin left a transition running, this one would be dropped and the count
        // would stay at 1.
        SceneTransition.BeginTransition(s.Record("next"), null, null);
        Assert.Equal(2, s.Calls.Count);
    }

    [Fact]
    public void An_overlay_that_goes_away_with_its_canvas_leaves_no_transition_running()
    {
        using var s = new Stage();
        SceneTransition.BeginTransition(s.Record("first"), null, null);
        s.Scene.Frames(1);

        EngineObject.Destroy(s.Canvas.GameObject);
        s.Scene.Frames(1);

        Assert.False(SceneTransition.IsRunning());
        // Ending when the overlay is already gone must not throw.
        SceneTransition.EndTransition();
    }
}
