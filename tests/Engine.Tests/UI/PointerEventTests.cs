/*
 * Checks how pointer input turns into down, up, click, drag and hover calls on UI elements. A test
 * builds a Scene, whose two elements write into one shared list, then feeds pointer states through
 * the PointerDriver, one per frame, and compares the list as a whole, so a missing, extra or
 * reordered call fails. The Scene creates the app, and the test disposes it through its using
 * line. The private behaviours at the end serve cases PointerRecorder does not suit: hover calls,
 * clicks without drag handling, and a handler that throws.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.UI;

public sealed class PointerEventTests
{
    private static readonly Vector2 OnA = new(100, 100);
    private static readonly Vector2 OnB = new(400, 100);
    /// <summary>
    /// A covers 40 to 160 on both axes and B covers 340 to 460 across and 40 to 160 up, so this
    /// point hits nothing in a fresh scene.
    /// </summary>
    private static readonly Vector2 Empty = new(270, 800);

    private sealed class Scene
    {
        public Scene()
        {
            // The app comes first: MakeCanvas is handed no app, yet this app's UI has to find the
            // canvas it makes.
            App = new TestApp();
            Driver = new PointerDriver(App);
            var canvas = UiFixture.MakeCanvas();
            A = Button(canvas.Transform, "A", OnA);
            B = Button(canvas.Transform, "B", OnB);
        }

        public TestApp App { get; }

        public PointerDriver Driver { get; }

        public PointerRecorder A { get; }

        public PointerRecorder B { get; }

        /// <summary>
        /// The initializer runs before the constructor body, so the list already exists when Button
        /// hands it to A and B.
        /// </summary>
        public List<string> Events { get; } = new();

        private PointerRecorder Button(Transform parent, string name, Vector2 at)
        {
            var image = UiFixture.MakeImage(parent, name, at, new Vector2(120, 120));
            var recorder = image.GameObject.AddComponent<PointerRecorder>();
            // Replaces the recorder's own list, so calls on A and B land in one list in the order
            // they happen.
            recorder.Events = Events;
            return recorder;
        }
    }

    [Fact]
    public void A_press_and_release_over_the_same_element_clicks_it_once()
    {
        var s = new Scene();
        using var _ = s.App;

        s.Driver.Tap(OnA);

        Assert.Equal(new[] { "A:down", "A:up", "A:click" }, s.Events);
    }

    /// <summary>
    /// The second frame leaves A with the button held, which begins a drag and reports the whole
    /// move: 270 - 100 = 170 and 800 - 100 = 700. The second case releases over B, which hears
    /// nothing, because up and end go to the element that was pressed.
    /// </summary>
    [Theory]
    [InlineData(270, 800, "A:drag 170,700")]
    [InlineData(400, 100, "A:drag 300,0")]
    public void A_release_away_from_the_pressed_element_sends_it_up_and_clicks_nothing(float x, float y, string drag)
    {
        var s = new Scene();
        using var _ = s.App;
        var off = new Vector2(x, y);

        s.Driver.Frame(OnA, true);
        s.Driver.Frame(off);
        s.Driver.Frame(off, false);

        Assert.Equal(new[] { "A:down", "A:begin", drag, "A:up", "A:end" }, s.Events);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_still_clicks()
    {
        var s = new Scene();
        using var _ = s.App;
        // Press and release both happen inside one frame-start hook, so the button is already up
        // again when the frame goes on. Looking at the button's current state alone would miss the
        // press.
        s.App.App.AddFrameStartHook(() =>
        {
            if (s.App.App.Time.FrameCount == 2)
            {
                s.App.App.Input.SetPointer(OnB);
                s.App.App.Input.SetButton(1, true);
                s.App.App.Input.SetButton(1, false);
            }
        });

        s.App.Frames(3);

        Assert.Equal(new[] { "B:down", "B:up", "B:click" }, s.Events);
    }

    [Fact]
    public void Down_bubbles_to_the_first_handler_above_the_hit_and_up_and_click_follow_it()
    {
        var s = new Scene();
        using var _ = s.App;
        // A's lower left corner is at (40, 40), so the icon's centre lands on (100, 100), exactly
        // OnA. The icon has no handler, so the calls climb to A, while Pick still names the icon
        // as the hit.
        UiFixture.MakeImage(s.A.Transform, "Icon", new Vector2(60, 60), new Vector2(40, 40));

        s.Driver.Tap(OnA);

        Assert.Equal(new[] { "A:down", "A:up", "A:click" }, s.Events);
        Assert.Equal("Icon", s.App.App.Ui.Pick(OnA)?.Name);
    }

    /// <summary>
    /// A move of 3 pixels stays under the threshold and sends nothing. Later drags carry the move
    /// since the previous frame, not since the press: from (3, 20) to (0, 30) gives -3,10, and the
    /// frame at rest sends no drag. The release at (100, 130) is still over A, so the click comes
    /// too, between up and end.
    /// </summary>
    [Fact]
    public void Drag_goes_to_the_pressed_element_past_the_threshold_and_ends_at_the_release()
    {
        var s = new Scene();
        using var _ = s.App;

        s.Driver.Frame(OnA, true);
        s.Driver.Frame(OnA + new Vector2(3, 0));
        s.Driver.Frame(OnA + new Vector2(3, 20));
        s.Driver.Frame(OnA + new Vector2(3, 20));
        s.Driver.Frame(OnA + new Vector2(0, 30));
        s.Driver.Frame(OnA + new Vector2(0, 30), false);

        Assert.Equal(new[] { "A:down", "A:begin", "A:drag 0,20", "A:drag -3,10", "A:up", "A:click", "A:end" }, s.Events);
    }

    [Fact]
    public void Pointer_over_ui_holds_only_while_over_a_target_and_nothing_stays_pressed_after_a_click()
    {
        var s = new Scene();
        using var _ = s.App;
        var ui = s.App.App.Ui;

        s.Driver.Frame(OnA, true);
        Assert.True(ui.IsPointerOverUi(0));
        Assert.Same(s.A.GameObject, ui.GetPointer(0)!.PointerPress);
        s.Driver.Frame(OnA, false);
        // Releasing the button does not end being over the UI; that depends on where the pointer
        // is.
        Assert.True(ui.IsPointerOverUi(0));
        s.Driver.Frame(Empty);

        Assert.False(ui.IsPointerOverUi(0));
        Assert.False(ui.IsPointerOverUi());
        Assert.Null(ui.GetPointer(0)!.PointerPress);
        Assert.False(ui.GetPointer(0)!.IsPressed);
        // An id that has had no input answers false instead of failing.
        Assert.False(ui.IsPointerOverUi(7));
    }

    /// <summary>
    /// Button 2 goes down and up while button 0 is held. If both shared one press state, the first
    /// release would clear it and the last up and click would be missing.
    /// </summary>
    [Fact]
    public void Each_button_is_its_own_pointer()
    {
        var s = new Scene();
        using var _ = s.App;

        s.Driver.Frame(OnA, true, button: 0);
        s.Driver.Frame(OnA, true, button: 2);
        s.Driver.Frame(OnA, false, button: 2);
        s.Driver.Frame(OnA, false, button: 0);

        Assert.Equal(new[] { "A:down", "A:down", "A:up", "A:click", "A:up", "A:click" }, s.Events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_handlers_still_run()
    {
        var s = new Scene();
        using var _ = s.App;
        // Throwing is added between the two recorders, so the second A:click shows that dispatch
        // carries on past the exception. The log line must name both the handler and the message.
        s.A.GameObject.AddComponent<Throwing>();
        s.A.GameObject.AddComponent<PointerRecorder>().Events = s.Events;

        s.Driver.Tap(OnA);

        Assert.Equal(new[] { "A:down", "A:down", "A:up", "A:up", "A:click", "A:click" }, s.Events);
        Assert.Contains(s.App.LogLines, l => l.Contains("Throwing.OnPointerClick") && l.Contains("boom"));
    }

    [Fact]
    public void Dragging_a_scroll_area_cancels_the_click_of_the_button_it_started_on_and_moves_the_content_within_limits()
    {
        var s = new Scene();
        using var _ = s.App;
        var canvas = s.A.GetComponentInParent<Canvas>()!;
        var view = UiFixture.MakeImage(canvas.Transform, "View", new Vector2(270, 500), new Vector2(200, 200));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The view spans 400 to 600 up the picture. The content hangs from its top edge and is 600
        // high, so it can scroll by 600 - 200 = 400.
        var content = UiFixture.MakeRect(view.Transform, "Content", new(0, 1), new(1, 1), Vector2.Zero, new(0, 600), new Vector2(0.5f, 1));
        scroll.Content = content;
        var item = UiFixture.MakeImage(content, "Item", new Vector2(100, -50), new Vector2(200, 100));
        ((RectTransform)item.Transform).AnchorMin = new Vector2(0, 1);
        ((RectTransform)item.Transform).AnchorMax = new Vector2(0, 1);
        // ClickRecorder takes no drag calls, so a drag that starts on the item goes up to the
        // ScrollRect. With a PointerRecorder here the item would take the drag itself.
        item.GameObject.AddComponent<ClickRecorder>().Events = s.Events;
        var start = new Vector2(270, 550);
        Assert.Equal("Item", s.App.App.Ui.Pick(start)?.Name);

        s.Driver.Frame(start, true);
        s.Driver.Frame(start + new Vector2(40, 100));
        s.Driver.Frame(start + new Vector2(40, 100), false);

        Assert.Equal(new[] { "Item:down", "Item:up" }, s.Events);
        // The 40 pixels sideways are dropped; the content moves along the vertical axis alone.
        Assert.Equal(new Vector2(0, 100), content.AnchoredPosition);

        s.Driver.Frame(start, true);
        s.Driver.Frame(start + new Vector2(0, 900));
        // The content starts this drag at 100, so both moves overshoot and are held at the limits
        // 0 and 400. The last one arrives in the same frame as the release and still counts.
        s.Driver.Frame(start + new Vector2(0, -900));
        Assert.Equal(new Vector2(0, 0), content.AnchoredPosition);
        s.Driver.Frame(start + new Vector2(0, 900), false);
        Assert.Equal(new Vector2(0, 400), content.AnchoredPosition);
        var list = new UiDrawList();
        s.App.App.Ui.BuildDrawList(list);
        // Scrolled by 400, the item spans 900 to 1000, wholly outside the view, yet it still has a
        // draw command; the clip is what hides it.
        var drawn = list.AsSpan().ToArray().Single(c => c.Source == item);
        Assert.True(drawn.HasClip);
        UiDrawListTests.AssertRect(new Rect(170, 400, 200, 200), drawn.Clip);
    }

    [Fact]
    public void A_button_runs_its_listeners_on_a_click_only_while_interactable()
    {
        var s = new Scene();
        using var _ = s.App;
        var button = s.B.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.AddListener(() => clicks++);
        button.AddListener(() => throw new InvalidOperationException("listener"));
        button.AddListener(() => clicks += 10);

        s.Driver.Tap(OnB);
        button.Interactable = false;
        s.Driver.Tap(OnB);

        // The first tap adds 1 and 10 although the listener between them throws. The tap while not
        // interactable adds nothing and logs nothing, hence a single log line.
        Assert.Equal(11, clicks);
        Assert.Single(s.App.LogLines, l => l.Contains("listener"));
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_elements_and_their_parents()
    {
        var s = new Scene();
        using var _ = s.App;
        var icon = UiFixture.MakeImage(s.A.Transform, "Icon", new Vector2(60, 60), new Vector2(40, 40));
        var hovers = new List<string>();
        s.A.GameObject.AddComponent<HoverRecorder>().Events = hovers;
        icon.GameObject.AddComponent<HoverRecorder>().Events = hovers;
        s.B.GameObject.AddComponent<HoverRecorder>().Events = hovers;

        // The icon covers 80 to 120, so (140, 140) is on A alone. Moving onto the icon and back
        // sends A neither exit nor enter, because a parent counts as hovered while its child is.
        s.Driver.Frame(OnA + new Vector2(40, 40));
        s.Driver.Frame(OnA);
        s.Driver.Frame(OnA + new Vector2(40, 40));
        s.Driver.Frame(OnB);
        s.Driver.Frame(Empty);

        Assert.Equal(new[] { "A:enter", "Icon:enter", "Icon:exit", "A:exit", "B:enter", "B:exit" }, hovers);
    }

    private sealed class HoverRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; set; } = new();

        public void OnPointerEnter(PointerEventData eventData) => Events.Add($"{Name}:enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add($"{Name}:exit");
    }

    private sealed class ClickRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; set; } = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Name}:down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add($"{Name}:up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Name}:click");
    }

    private sealed class Throwing : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }
}
