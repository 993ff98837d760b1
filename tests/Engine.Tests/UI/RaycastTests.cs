/*
 * Checks which element a point on the picture hits and in what order overlapping elements are
 * reported. The tests stack images over the same point, then ask through Pick for the front-most
 * hit, through RaycastAll for the full list, or through a GraphicRaycaster for the hits of one
 * canvas. Order is settled between canvases first and then by place in the hierarchy. The app is
 * created before the canvases, which are not handed to it.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.UI;

public sealed class RaycastTests
{
    /// <summary>
    /// The middle of the default 540 by 960 picture.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    /// <summary>
    /// CanvasB is made last, so in the tie of 0 and 0 it wins. Pick and the first entry of
    /// RaycastAll must agree on the winner.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "B")]
    [InlineData(1, 0, "A")]
    [InlineData(0, 0, "B")]
    public void The_higher_sorting_order_wins_and_ties_go_to_the_canvas_enabled_later(int orderA, int orderB, string expected)
    {
        using var app = new TestApp();
        var a = UiFixture.MakeCanvas("CanvasA", orderA);
        UiFixture.MakeImage(a.Transform, "A", Centre, new Vector2(100, 100));
        var b = UiFixture.MakeCanvas("CanvasB", orderB);
        UiFixture.MakeImage(b.Transform, "B", Centre, new Vector2(100, 100));

        Assert.Equal(expected, app.App.Ui.Pick(Centre)?.Name);
        var all = new List<RaycastResult>();
        app.App.Ui.RaycastAll(Centre, all);
        Assert.Equal(2, all.Count);
        Assert.Equal(expected, all[0].GameObject.Name);
    }

    [Fact]
    public void A_canvas_bound_to_a_camera_sorts_by_the_camera_depth_before_its_sorting_order()
    {
        using var app = new TestApp();
        // The sorting orders contradict the depths set below: Near has -5 against 5 but depth 12
        // against 5. Near can be hit first only if depth is compared before sorting order.
        var near = UiFixture.MakeCanvas("Near", sortingOrder: -5);
        var far = UiFixture.MakeCanvas("Far", sortingOrder: 5);
        foreach (var (canvas, depth) in new[] { (near, 12f), (far, 5f) })
        {
            var camera = new GameObject(canvas.Name + "Camera").AddComponent<Camera>();
            camera.Depth = depth;
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
            UiFixture.MakeImage(canvas.Transform, canvas.Name + "Image", Centre, new Vector2(50, 50));
        }

        Assert.Equal("NearImage", app.App.Ui.Pick(Centre)?.Name);
        var list = new UiDrawList();
        app.App.Ui.BuildDrawList(list);
        // The draw list runs the other way from the ray-cast results: the rearmost image comes
        // first, so that later ones paint over it.
        Assert.Equal("FarImage", list[0].Source!.Name);
        Assert.Equal(5f, list[0].Depth);
    }

    [Fact]
    public void Within_a_canvas_the_later_element_in_the_hierarchy_is_in_front_and_non_targets_are_passed_over()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var back = UiFixture.MakeImage(canvas.Transform, "Back", Centre, new Vector2(300, 300));
        // Placed from Back's lower left corner (120, 330), so its centre is (270, 480) too and it
        // covers 220 to 320 across.
        var child = UiFixture.MakeImage(back.Transform, "Child", new Vector2(150, 150), new Vector2(100, 100));
        var label = UiFixture.MakeRect(canvas.Transform, "Label", Vector2.Zero, Vector2.Zero, Centre, new Vector2(300, 300)).GameObject.AddComponent<Label>();
        label.Text = "not a target";
        var hidden = UiFixture.MakeImage(canvas.Transform, "Hidden", Centre, new Vector2(300, 300));
        hidden.GameObject.SetActive(false);
        var disabled = UiFixture.MakeImage(canvas.Transform, "Disabled", Centre, new Vector2(300, 300));
        disabled.Enabled = false;
        var seeThrough = UiFixture.MakeImage(canvas.Transform, "SeeThrough", Centre, new Vector2(300, 300));
        // A fully transparent image is still a target; colour plays no part in hits. The label, in
        // contrast, is passed over without being told to.
        seeThrough.Color = Color.Clear;

        var all = new List<RaycastResult>();
        app.App.Ui.RaycastAll(Centre, all);
        Assert.Equal(new[] { "SeeThrough", "Child", "Back" }, all.Select(r => r.GameObject.Name));

        seeThrough.RaycastTarget = false;
        Assert.Equal("Child", app.App.Ui.Pick(Centre)?.Name);
        // (370, 580) is inside Back but outside Child.
        Assert.Equal("Back", app.App.Ui.Pick(Centre + new Vector2(100, 100))?.Name);
        Assert.Null(app.App.Ui.Pick(new Vector2(10, 10)));
    }

    [Fact]
    public void Groups_that_do_not_block_and_clipped_parts_of_a_scroll_area_are_not_hit()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var under = UiFixture.MakeImage(canvas.Transform, "Under", Centre, new Vector2(540, 960));
        var view = UiFixture.MakeImage(canvas.Transform, "View", Centre, new Vector2(200, 200));
        // The view does not answer for itself, but its ScrollRect still clips the children to 380
        // to 580 up the picture.
        view.RaycastTarget = false;
        view.GameObject.AddComponent<ScrollRect>();
        // Spans 430 to 830 up the picture, so it sticks out above the view.
        UiFixture.MakeImage(view.Transform, "Item", new Vector2(100, 250), new Vector2(200, 400));
        var overlay = UiFixture.MakeImage(canvas.Transform, "Overlay", Centre, new Vector2(540, 960));
        overlay.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Assert.Equal("Item", app.App.Ui.Pick(Centre)?.Name);
        // (270, 630) lies within the item's rectangle but above the view's edge at 580, so the hit
        // falls through to Under. The overlay is in front throughout and lets both points pass
        // because its group does not block.
        Assert.Equal("Under", app.App.Ui.Pick(Centre + new Vector2(0, 150))?.Name);
        Assert.Same(under.GameObject, app.App.Ui.Pick(new Vector2(5, 5)));
    }

    [Fact]
    public void A_graphic_raycaster_appends_only_its_own_canvas_front_most_first()
    {
        using var app = new TestApp();
        var first = UiFixture.MakeCanvas("First", 5);
        UiFixture.MakeImage(first.Transform, "Elsewhere", new Vector2(50, 50), new Vector2(10, 10));
        var second = UiFixture.MakeCanvas("Second");
        UiFixture.MakeImage(second.Transform, "Low", Centre, new Vector2(100, 100));
        UiFixture.MakeImage(second.Transform, "High", Centre, new Vector2(100, 100));
        var results = new List<RaycastResult>();

        // First sorts in front but has nothing at the centre. An empty result shows that the
        // raycaster does not pick up the images of the other canvas.
        first.GameObject.AddComponent<GraphicRaycaster>().Raycast(Centre, results);
        Assert.Empty(results);
        second.GameObject.AddComponent<GraphicRaycaster>().Raycast(Centre, results);
        Assert.Equal(new[] { "High", "Low" }, results.Select(r => r.GameObject.Name));
    }
}
