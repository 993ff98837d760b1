/*
 * Covers two behaviours that place UI elements: StickBehaviour holds one over a world target seen
 * by the main camera, and DragBehaviour moves one with the finger. Both work through the play
 * object, so the tests call MakePlay before adding them, and take the canvas or camera away to
 * check that the element then stays put. Each behaviour disables itself when it has nothing left
 * to follow.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Tests.Widgets;

namespace Sniper.Tests.Components;

public sealed class CanvasFollowerTests
{
    private static Transform MakeTarget(Vector3 position)
    {
        var target = new GameObject("Target").Transform;
        target.Position = position;
        return target;
    }

    /// <summary>
    /// Adding CameraBehaviour is what fills play.mainCamera, so the play object has to exist before
    /// this is called.
    /// </summary>
    private static void MakeMainCamera(PlayBehaviour play)
    {
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.AddComponent<Camera>();
        Assert.Same(go.AddComponent<CameraBehaviour>(), play.mainCamera);
    }

    [Fact]
    public void A_stuck_element_sits_over_its_world_target_and_sleeps_when_the_target_goes()
    {
        using var ui = new UiScene();
        var play = ui.MakePlay(UiScene.MakeCanvas());
        MakeMainCamera(play);
        var label = UiScene.MakeRect(play.uiCanvas!.GameObject.Transform, "Label", new Vector2(10, 10), new Vector2(50, 20));
        var stick = label.GameObject.AddComponent<StickBehaviour>();
        // Straight ahead of a camera at the origin, so it projects to the middle of the view,
        // expected at (270, 480).
        var target = MakeTarget(new Vector3(0, 0, 10));
        stick.Set(target);

        ui.Frames(2);
        Assert.Equal(new Vector2(270, 480), new Vector2(label.Position.X, label.Position.Y));

        EngineObject.Destroy(target.GameObject);
        // Nobody tells the stick that its target is gone; it has to notice during its own update.
        ui.Frames(2);
        Assert.False(stick.Enabled);
    }

    [Fact]
    public void Without_a_main_camera_or_canvas_a_stuck_element_stays_where_it_is()
    {
        using var ui = new UiScene();
        var label = new GameObject("Label", ui: true);
        label.Transform.Position = new Vector3(40, 50, 0);
        var stick = label.AddComponent<StickBehaviour>();
        stick.Set(MakeTarget(new Vector3(0, 0, 10)));

        ui.Frames(2);

        // Unlike a lost target, a missing camera or canvas does not put the stick to sleep.
        Assert.True(stick.Enabled);
        Assert.Equal(new Vector3(40, 50, 0), label.Transform.Position);
    }

    /// <summary>
    /// The handle sits at (100, 100), which is where the tests press. The canvas is handed out so
    /// that a test can check it separately from the play object's reference to it.
    /// </summary>
    private static DragBehaviour MakeDraggable(UiScene ui, out CanvasBehaviour canvas)
    {
        canvas = UiScene.MakeCanvas();
        ui.MakePlay(canvas);
        new GameObject("Input").AddComponent<ProcBehaviour>();
        var image = UiScene.MakeImage(canvas.GameObject.Transform, "Handle", new Vector2(100, 100), new Vector2(80, 80));
        return image.GameObject.AddComponent<DragBehaviour>();
    }

    [Fact]
    public void A_dragged_object_follows_its_finger_and_sleeps_once_the_finger_is_up()
    {
        using var ui = new UiScene();
        var drag = MakeDraggable(ui, out _);
        ui.Frames();
        Assert.False(drag.Enabled);

        // True presses the finger, false lifts it, and leaving the argument out moves it in its
        // present state.
        ui.PointerFrame(new Vector2(100, 100), true);
        Assert.True(drag.IsTouch());
        ui.PointerFrame(new Vector2(300, 400));
        Assert.Equal(new Vector2(300, 400), new Vector2(drag.Transform.Position.X, drag.Transform.Position.Y));

        // Turning dragging off in mid-touch freezes the position, but the touch is still tracked,
        // so the component stays enabled until the finger lifts.
        drag.SetDragable(false);
        ui.PointerFrame(new Vector2(320, 420));
        Assert.Equal(300f, drag.Transform.Position.X);
        Assert.True(drag.Enabled);

        ui.PointerFrame(new Vector2(320, 420), false);
        ui.Frames();
        Assert.False(drag.Enabled);
        Assert.False(drag.IsTouch());

        // Presses where the handle now lies; dragging is still off, so the touch must not wake it.
        ui.PointerFrame(new Vector2(300, 400), true);
        Assert.False(drag.Enabled);
    }

    [Fact]
    public void Without_a_play_canvas_a_dragged_object_stays_where_it_is()
    {
        using var ui = new UiScene();
        var drag = MakeDraggable(ui, out var canvas);
        // Drops just the reference; the canvas object stays alive, so the touch is still
        // registered while the placement has nothing to work with.
        PlayBehaviourBase.This!.uiCanvas = null;
        ui.Frames();
        var before = drag.Transform.Position;

        ui.PointerFrame(new Vector2(100, 100), true);
        ui.PointerFrame(new Vector2(300, 400));

        Assert.True(drag.IsTouch());
        Assert.Equal(before, drag.Transform.Position);
        Assert.True(canvas.IsAlive());
    }
}
