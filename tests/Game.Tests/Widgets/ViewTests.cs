/*
 * Covers the base behaviour of screens and scroll lists: time since opening, deferred closing,
 * drawing order and item creation. UiScene supplies the application and helpers that build
 * canvases, views and rectangles. Objects that look up their children when they come alive are
 * built inside a template, so the whole tree exists by then.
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
        var view = UiScene.MakeView<ViewBehaviour>(canvas, "Clear");
        // Scale 0 stops game time but not real time: 30 frames of 1/60 second give 0.5 on the real
        // clock and 0 on the game clock.
        s.App.Time.Scale = 0;
        s.Frames(30);

        Assert.Equal(0.5f, view.Since(true), 3);
        Assert.Equal(0f, view.Since(false));

        Assert.True(view.Release());
        // Release marks the screen for closing; it stays alive until the frame has ended, so code
        // later in the same frame can still use it.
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

        // The last sibling is drawn on top, so coming to the fore means moving to the end of the
        // child list.
        Assert.Equal("First", canvas.GameObject.Transform.GetChild(canvas.GameObject.Transform.ChildCount - 1).GameObject.Name);
        Assert.NotNull(first.ScrollView());
        Assert.Same(first.ScrollView(), first.ScrollView());
    }

    [Fact]
    public void A_scroll_list_hides_its_sample_and_makes_items_from_templates()
    {
        using var s = new UiScene(resources: r => r.RegisterTemplate("Items/Row", () =>
        {
            var go = new GameObject("Row", ui: true);
            go.AddComponent<ScrollViewItem>();
            // The template's root is inactive, so the check on ActiveInHierarchy below proves that
            // Create switches the new item on.
            go.SetActive(false);
            return go;
        }));
        var canvas = UiScene.MakeCanvas();
        var list = UiScene.Instantiate("List", () =>
        {
            var go = new GameObject("List", ui: true);
            var scroll = go.AddComponent<ScrollRect>();
            scroll.Content = UiScene.MakeRect(go.Transform, "Content", Vector2.Zero, new Vector2(100, 300));
            // The list takes the first child of its content as the sample and hides it, hence
            // Sample0 below.
            for (var i = 0; i < 3; i++)
            {
                UiScene.MakeRect(scroll.Content, $"Sample{i}", Vector2.Zero, Vector2.One);
            }
            var view = go.AddComponent<ScrollViewBehaviour>();
            view.m_sample = Resources.Load<Template>("Items/Row");
            return go;
        }, canvas.GameObject.Transform).GetComponent<ScrollViewBehaviour>()!;

        Assert.False(list.SampleObject!.ActiveSelf);
        Assert.Equal("Sample0", list.SampleObject.Name);
        var made = list.Create("");
        var fromPath = list.Create("Items/Row");

        Assert.NotNull(made);
        Assert.True(made.GameObject.ActiveInHierarchy);
        Assert.Same(list.Content(), fromPath!.GameObject.Transform.Parent);
        // A path without a registered template gives null, not an exception, so callers must check
        // the result.
        Assert.Null(list.Create("Items/Missing"));
    }
}
