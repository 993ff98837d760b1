/*
 * Checks ViewBehaviour, with its age, closing and drawing order, and ScrollViewBehaviour, the list
 * that makes its own rows. The list tests share MakeList, which puts three rows from the caller
 * under a ScrollRect and passes on an optional item template. Without a template the list copies
 * its hidden first row, and RowCount shows whether the copy and the hidden row have run OnCreate.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class ViewTests
{
    [Fact]
    public void Since_counts_real_time_while_the_game_is_paused_and_release_closes_the_screen_after_the_frame()
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        s.Frames(6);
        // Made six frames in, so a time counted from the start of the scene would give 0.6 instead
        // of 0.5.
        var view = UiScene.MakeView<ViewBehaviour>(canvas, "Clear");
        s.App.Time.Scale = 0;
        s.Frames(30);

        // 30 frames of 1/60 make 0.5 seconds of real time, while the game clock stands still at
        // scale 0.
        Assert.Equal(0.5f, view.Since(true), 3);
        Assert.Equal(0f, view.Since(false));

        Assert.True(view.Release());
        // Release only schedules the destruction, so the view can still be used for the rest of
        // the frame.
        Assert.True(view.IsAlive());
        s.Frames(1);
        Assert.False(view.IsAlive());
    }

    [Fact]
    public void Fore_draws_the_screen_over_its_siblings_and_the_scroll_list_is_found_once()
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        var first = UiScene.MakeView<ViewBehaviour>(canvas, "First", go => UiScene.MakeRect(go.Transform, "List", Vector2.Zero, Vector2.One).GameObject.AddComponent<ScrollViewBehaviour>());
        UiScene.MakeView<ViewBehaviour>(canvas, "Second");

        first.Fore();

        // The last child is drawn last and so on top; before Fore that was Second.
        Assert.Equal("First", canvas.GameObject.Transform.GetChild(canvas.GameObject.Transform.ChildCount - 1).GameObject.Name);
        Assert.NotNull(first.ScrollView());
        Assert.Same(first.ScrollView(), first.ScrollView());
    }

    // A list on a new canvas whose content holds three rows made by the caller, set up as a scene would be.
    private static ScrollViewBehaviour MakeList(Action<(RectTransform Content, int Index)> row, Template? sample)
    {
        var canvas = UiScene.MakeCanvas();
        return UiScene.Instantiate("List", () =>
        {
            var go = new GameObject("List", ui: true);
            var scroll = go.AddComponent<ScrollRect>();
            scroll.Content = UiScene.MakeRect(go.Transform, "Content", Vector2.Zero, new Vector2(100, 300));
            for (var i = 0; i < 3; i++)
            {
                row((scroll.Content, i));
            }
            // The rows are already under Content when the list component is added, so there is a
            // first child for it to take as its sample.
            go.AddComponent<ScrollViewBehaviour>().m_sample = sample;
            return go;
        }, canvas.GameObject.Transform).GetComponent<ScrollViewBehaviour>()!;
    }

    [Fact]
    public void A_scroll_list_hides_its_sample_and_makes_items_from_templates()
    {
        using var s = new UiScene(resources: r => r.RegisterTemplate("Items/Row", () =>
        {
            var go = new GameObject("Row", ui: true);
            go.AddComponent<ScrollViewItem>();
            // The template is inactive, so an active item further down shows that Create switches
            // it on.
            go.SetActive(false);
            return go;
        }));
        var list = MakeList(i => UiScene.MakeRect(i.Content, $"Sample{i.Index}", Vector2.Zero, Vector2.One), Resources.Load<Template>("Items/Row"));

        // Even with a template given, the first row placed in the content is the one that becomes
        // SampleObject and is hidden.
        Assert.False(list.SampleObject!.ActiveSelf);
        Assert.Equal("Sample0", list.SampleObject.Name);
        // An empty path means the list's own m_sample; any other is looked up as a resource, and
        // an unknown one gives null.
        var made = list.Create("");
        var fromPath = list.Create("Items/Row");

        Assert.NotNull(made);
        Assert.True(made.GameObject.ActiveInHierarchy);
        Assert.Same(list.Content(), fromPath!.GameObject.Transform.Parent);
        Assert.Null(list.Create("Items/Missing"));
    }

    private sealed class RowCount : Behaviour
    {
        public int created;

        protected override void OnCreate()
        {
            base.OnCreate();
            created++;
        }
    }

    [Fact]
    public void A_scroll_list_without_an_item_template_copies_its_hidden_first_child()
    {
        using var s = new UiScene();
        var list = MakeList(i =>
        {
            var row = UiScene.MakeRect(i.Content, $"Row{i.Index}", new Vector2(0, -50 * i.Index), new Vector2(100, 40)).GameObject;
            row.AddComponent<ScrollViewItem>();
            row.AddComponent<RowCount>();
            UiScene.MakeImage(row.Transform, "Icon", Vector2.Zero, new Vector2(30, 30)).Color = new Color(0.9f, 0.1f, 0.2f);
        }, sample: null);
        var sample = list.SampleObject!;

        var made = list.Create("");

        Assert.NotNull(made);
        var item = made.GameObject;
        Assert.Equal("Row0(Clone)", item.Name);
        Assert.True(item.ActiveInHierarchy);
        Assert.False(sample.ActiveSelf);
        Assert.Same(list.Content(), item.Transform.Parent);
        // The copy keeps the sample's own position; Create does not lay rows out one below the
        // other.
        Assert.Equal(((RectTransform)sample.Transform).AnchoredPosition, ((RectTransform)item.Transform).AnchoredPosition);
        Assert.Equal(new Color(0.9f, 0.1f, 0.2f), item.GetComponentInChildren<Image>()!.Color);
        // The copy runs OnCreate once, when it becomes active. The sample was hidden before it
        // could run, so its count stays 0.
        Assert.Equal(1, item.GetComponent<RowCount>()!.created);
        Assert.Equal(0, sample.GetComponent<RowCount>()!.created);
        Assert.NotSame(made, list.Create(""));
        // Three original rows and two copies: the hidden sample stays in the content and counts as
        // a child.
        Assert.Equal(5, list.Content()!.ChildCount);
    }
}
