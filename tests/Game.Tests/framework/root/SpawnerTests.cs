/*
 * Checks how UI templates are spawned under the play canvas and how points convert between canvas,
 * screen and world. The tests build a UiScene, make a canvas and pass it to MakePlay, which is
 * what lets the spawner find a default parent. Templates supplies one UI object and one plain
 * object, so both outcomes of a positioned spawn can be seen.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Tests.Widgets;

namespace Sniper.Tests.Framework;

public sealed class SpawnerTests
{
    private static void Templates(ResourceRegistry r)
    {
        r.RegisterTemplate("Clear", () => new GameObject("Clear", ui: true));
        r.RegisterTemplate("Plain", () => new GameObject("Plain"));
    }

    [Fact]
    public void Spawn_makes_a_new_object_under_the_play_canvas_each_call()
    {
        using var scene = new UiScene(resources: Templates);
        var canvas = UiScene.MakeCanvas();
        scene.MakePlay(canvas);
        var first = UiSpawner.Spawn("Clear")!;
        // A null canvas falls back to the play canvas, unlike the null Transform in the next test,
        // which yields no object.
        var second = UiSpawner.Spawn("Clear", (CanvasBehaviour?)null)!;
        Assert.NotSame(first, second);
        Assert.Same(canvas.Transform, first.Parent);
        Assert.Same(canvas.Transform, second.Parent);
        Assert.Equal(canvas.Width, ScreenMetrics.CanvasWidth);
        Assert.True(ScreenMetrics.CanvasHeight > 0);
    }

    [Fact]
    public void Spawn_of_a_missing_template_or_without_a_canvas_does_nothing()
    {
        using var scene = new UiScene(resources: Templates);
        var canvas = UiScene.MakeCanvas();
        // The canvas already exists here, but until MakePlay runs the spawner has no parent to use
        // and the reported width is 0.
        Assert.Null(UiSpawner.Spawn("Clear"));
        Assert.Null(UiSpawner.PlayCanvas);
        Assert.Equal(0, ScreenMetrics.CanvasWidth);
        scene.MakePlay(canvas);
        var before = canvas.Transform!.ChildCount;
        Assert.Null(UiSpawner.Spawn("Missing"));
        Assert.Null(UiSpawner.Spawn(""));
        Assert.Null(UiSpawner.Spawn("Clear", (Transform?)null));
        // The failed spawns must also leave no stray child behind.
        Assert.Equal(before, canvas.Transform.ChildCount);
        Assert.True(scene.Test.Logged("No UI template at \"Missing\""));
    }

    [Fact]
    public void SpawnAt_places_rectangles_and_gives_none_for_other_objects()
    {
        using var scene = new UiScene(resources: Templates);
        var canvas = UiScene.MakeCanvas();
        scene.MakePlay(canvas);
        var rect = UiSpawner.SpawnAt(new Vector3(100, 200, 0), "Clear")!;
        Assert.Equal(new Vector3(100, 200, 0), rect.Position);
        var before = canvas.Transform!.ChildCount;
        Assert.Null(UiSpawner.SpawnAt(new Vector3(5, 5, 0), "Plain"));
        // The plain object has no rectangle to return, yet it is still created under the canvas,
        // so the count rises by one despite the null result.
        Assert.Equal(before + 1, canvas.Transform.ChildCount);
    }

    [Fact]
    public void Canvas_points_are_picture_pixels()
    {
        using var scene = new UiScene();
        var canvas = UiScene.MakeCanvas();
        scene.MakePlay(canvas);
        Assert.Equal(new Vector3(10, 20, 0), GameUtil.ScreenToCanvas(new Vector2(10, 20)));
        Assert.Equal(new Vector2(10, 20), GameUtil.WorldToScreen(canvas, new Vector3(10, 20, 7)));
        // No camera exists yet, so the conversion gives zero; the camera made below turns the same
        // point into the screen centre.
        Assert.Equal(Vector3.Zero, GameUtil.WorldToCanvas(new Vector3(0, 0, 10)));
        Assert.Equal(Vector2.Zero, GameUtil.CanvasWorldToScreen(null, Vector3.One));

        var camera = new GameObject("Main camera").AddComponent<Camera>();
        Assert.Equal(new Vector3(270, 480, 0), GameUtil.WorldToCanvas(camera, canvas, new Vector3(0, 0, 10)));
        var world = GameUtil.CanvasToWorld(canvas, camera, new Vector3(270, 480, 0));
        Assert.True(MathF.Abs(world.X) < 1e-4f && MathF.Abs(world.Y) < 1e-4f);
    }
}
