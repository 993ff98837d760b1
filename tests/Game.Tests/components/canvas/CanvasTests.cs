/*
 * Checks how canvases are ordered, picked, given cameras and fitted to the screen's safe area.
 * UiScene provides the screen and app, and its helpers build canvases and elements, which the
 * tests then read through CanvasBehaviour. Live canvases are kept in a static list that Pick and
 * GetList work from, so scenes are disposed after each test. Safe area tests set the override
 * before making the canvas, because the insets are read straight after creation with no frame in
 * between.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class CanvasTests
{
    private static readonly Vector2 Spot = new(270, 480);

    /// <summary>
    /// The canvases are created in the same order each time, so only depth can explain the winner:
    /// BACKGROUND lies behind UI, and UI behind END. In row one the earlier canvas wins.
    /// </summary>
    [Theory]
    [InlineData(CanvasDepth.UI, CanvasDepth.BACKGROUND, "first")]
    [InlineData(CanvasDepth.BACKGROUND, CanvasDepth.UI, "second")]
    [InlineData(CanvasDepth.UI, CanvasDepth.END, "second")]
    public void Pick_returns_the_front_most_object_across_canvases_by_depth(CanvasDepth first, CanvasDepth second, string expected)
    {
        using var s = new UiScene();
        var a = UiScene.MakeCanvas("A", first);
        var b = UiScene.MakeCanvas("B", second);
        UiScene.MakeImage(a.GameObject.Transform, "first", Spot, new Vector2(200, 200));
        UiScene.MakeImage(b.GameObject.Transform, "second", Spot, new Vector2(200, 200));

        Assert.Equal(expected, CanvasBehaviour.Pick(Spot)?.Name);
    }

    [Fact]
    public void Pick_takes_the_later_element_of_a_canvas_and_skips_canvases_without_a_ray_caster_or_destroyed()
    {
        using var s = new UiScene();
        // END would put this canvas in front, so its image would win the pick if the missing ray
        // caster were not respected.
        var front = UiScene.MakeCanvas("Front", CanvasDepth.END, raycaster: false);
        var back = UiScene.MakeCanvas("Back", CanvasDepth.UI);
        UiScene.MakeImage(front.GameObject.Transform, "unpickable", Spot, new Vector2(100, 100));
        UiScene.MakeImage(back.GameObject.Transform, "under", Spot, new Vector2(100, 100));
        UiScene.MakeImage(back.GameObject.Transform, "over", Spot, new Vector2(100, 100));

        Assert.Equal("over", CanvasBehaviour.Pick(Spot)?.Name);
        // The images are 100 wide around the middle of the screen, so a point near the corner hits
        // nothing and gives null.
        Assert.Null(CanvasBehaviour.Pick(new Vector2(10, 10)));

        EngineObject.Destroy(back.GameObject);
        s.Frames(1);
        // The front canvas is still alive and still listed, but without a ray caster it yields no
        // hit even when it is the only one left.
        Assert.Null(CanvasBehaviour.Pick(Spot));
        Assert.DoesNotContain(back, CanvasBehaviour.GetList());
        Assert.Contains(front, CanvasBehaviour.GetList());
    }

    /// <summary>
    /// The camera depth is the canvas depth plus the offset: UI with offset 2 gives 12, so UI
    /// stands for 10, and BACKGROUND with 0 gives -10.
    /// </summary>
    [Theory]
    [InlineData(CanvasDepth.UI, 2, 12f)]
    [InlineData(CanvasDepth.BACKGROUND, 0, -10f)]
    public void A_canvas_without_a_camera_gets_a_depth_only_UI_camera_at_its_depth(CanvasDepth depth, int offset, float expected)
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas(depth: depth, offset: offset);

        var camera = canvas.Camera!.Camera!;
        Assert.Equal("Camera", camera.GameObject.Name);
        Assert.Same(canvas.GameObject.Transform, camera.Transform.Parent);
        Assert.Equal(expected, camera.Depth);
        Assert.Equal(CameraClearMode.DepthOnly, camera.ClearMode);
        // The mask holds the UI layer's bit alone, so this camera draws nothing from other layers;
        // clearing only depth keeps what earlier cameras drew.
        Assert.Equal(1 << Layers.UI, camera.CullingMask);
        Assert.True(camera.Orthographic);
        Assert.Same(camera, canvas.Canvas!.WorldCamera);
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, canvas.Canvas.RenderMode);
        Assert.Equal(540, canvas.Width);
        Assert.Equal(960, canvas.Height);
    }

    [Fact]
    public void A_canvas_touched_while_inactive_is_bound_and_registered_once_when_first_activated()
    {
        using var s = new UiScene();
        var go = UiScene.Instantiate("Hidden", () =>
        {
            var root = new GameObject("Hidden", ui: true) { Layer = Layers.UI };
            root.AddComponent<Canvas>();
            root.AddComponent<GraphicRaycaster>();
            root.AddComponent<CanvasBehaviour>();
            // Deactivating inside the factory hands back a canvas that has not yet been active,
            // which is the state under test.
            root.SetActive(false);
            return root;
        });
        var canvas = go.GetComponent<CanvasBehaviour>()!;
        // Reading Transform on the inactive canvas must work without counting as set-up: the
        // camera stays null until activation.
        Assert.NotNull(canvas.Transform);
        Assert.Null(canvas.Camera);

        go.SetActive(true);
        // The second activation must not repeat the set-up, or the canvas would be listed twice or
        // gain another safe area panel.
        go.SetActive(false);
        go.SetActive(true);

        Assert.Same(canvas.Camera!.Camera, canvas.Canvas!.WorldCamera);
        Assert.Equal(CanvasRenderMode.ScreenSpaceCamera, canvas.Canvas.RenderMode);
        Assert.NotNull(canvas.GraphicRaycaster);
        Assert.Single(CanvasBehaviour.GetList(), c => ReferenceEquals(c, canvas));
        Assert.Single(go.GetComponentsInChildren<SafeAreaBehaviour>());
    }

    /// <summary>
    /// Columns are screen width and height, safe rectangle, then the panel's expected OffsetMin and
    /// OffsetMax. In the second row the rectangle ends at 102 + 2154 = 2256, leaving 2340 - 2256 =
    /// 84 on top; OffsetMax is negative because it runs inward from the top right corner.
    /// </summary>
    public static TheoryData<int, int, Rect, Vector2, Vector2> SafeAreas => new()
    {
        // Whole screen: the panel covers the canvas exactly.
        { 1080, 2340, new Rect(0, 0, 1080, 2340), Vector2.Zero, Vector2.Zero },
        // Portrait with a navigation bar of 102 below and a status bar of 84 above.
        { 1080, 2340, new Rect(0, 102, 1080, 2154), new Vector2(0, 102), new Vector2(0, -84) },
        // Portrait with a side cut-out on the left.
        { 1080, 2340, new Rect(40, 0, 1030, 2340), new Vector2(40, 0), new Vector2(-10, 0) },
        // Landscape: the larger side margin on both sides.
        { 2340, 1080, new Rect(132, 0, 2076, 1080), new Vector2(132, 0), new Vector2(-132, 0) },
        { 2340, 1080, new Rect(100, 30, 2140, 1040), new Vector2(100, 30), new Vector2(-100, -30) },
    };

    [Theory]
    [MemberData(nameof(SafeAreas))]
    public void The_safe_area_panel_is_inset_by_each_edge_s_own_margin(int width, int height, Rect safe, Vector2 min, Vector2 max)
    {
        using var s = new UiScene(width, height);
        s.App.Screen.SafeAreaOverride = safe;

        var panel = UiScene.MakeCanvas().SafeArea!.Transform!;

        Assert.Equal("SafeArea", panel.GameObject.Name);
        // With the anchors stretched over the whole parent, the two offsets are exactly the insets
        // in canvas units.
        Assert.Equal(Vector2.Zero, panel.AnchorMin);
        Assert.Equal(Vector2.One, panel.AnchorMax);
        Assert.Equal(min, panel.OffsetMin);
        Assert.Equal(max, panel.OffsetMax);
    }

    [Fact]
    public void The_safe_area_insets_follow_the_canvas_scale()
    {
        using var s = new UiScene(1080, 2340);
        s.App.Screen.SafeAreaOverride = new Rect(0, 102, 1080, 2154);
        var canvas = UiScene.Instantiate("Canvas", () =>
        {
            var go = new GameObject("Canvas", ui: true);
            var c = go.AddComponent<Canvas>();
            c.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            // The screen is twice the reference size on both axes (1080 / 540 and 2340 / 1170), so
            // margins of 102 and 84 pixels become 51 and 42 canvas units.
            c.ReferenceResolution = new Vector2(540, 1170);
            go.AddComponent<CanvasBehaviour>();
            return go;
        }).GetComponent<CanvasBehaviour>()!;

        var panel = canvas.SafeArea!.Transform!;
        Assert.Equal(new Vector2(0, 51), panel.OffsetMin);
        Assert.Equal(new Vector2(0, -42), panel.OffsetMax);
    }

    /// <summary>
    /// The last four numbers are the expected SizeDelta of the navigation and status bars. In
    /// portrait the bottom and top margins arrive in y; in landscape both bars get the 132 side
    /// margin in x and nothing in y.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0, 102, 1080, 2154, 0, 102, 0, 84)]
    [InlineData(2340, 1080, 132, 0, 2076, 1080, 132, 0, 132, 0)]
    public void The_navigation_bar_takes_the_bottom_margin_and_the_status_bar_the_top(
        int width, int height, float x, float y, float w, float h, float navX, float navY, float statusX, float statusY)
    {
        using var s = new UiScene(width, height);
        s.App.Screen.SafeAreaOverride = new Rect(x, y, w, h);
        var canvas = UiScene.MakeCanvas();

        var area = UiScene.Instantiate("Outarea", () =>
        {
            var go = new GameObject("Outarea", ui: true);
            var o = go.AddComponent<OutareaBehaviour>();
            // Both bars start at size zero, so the sizes asserted below can only come from the
            // component.
            o.m_navigation = UiScene.MakeRect(go.Transform, "Navigation", Vector2.Zero, Vector2.Zero);
            o.m_status = UiScene.MakeRect(go.Transform, "Status", Vector2.Zero, Vector2.Zero);
            return go;
        }, canvas.GameObject.Transform).GetComponent<OutareaBehaviour>()!;

        Assert.Equal(new Vector2(navX, navY), area.m_navigation!.SizeDelta);
        Assert.Equal(new Vector2(statusX, statusY), area.m_status!.SizeDelta);
    }
}
