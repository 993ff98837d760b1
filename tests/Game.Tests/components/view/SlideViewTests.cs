/*
 * Checks where a SlideViewBehaviour stands at given frames of its slide and whether it survives
 * sliding out. Each test builds a 1080 by 1920 scene, sets nDirection while the view is being
 * made, and steps frames, 20 of which make a third of a second.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class SlideViewTests
{
    [Fact]
    public void A_sliding_screen_comes_in_from_beyond_the_right_edge_in_a_third_of_a_second()
    {
        using var s = new UiScene(1080, 1920);
        var canvas = UiScene.MakeCanvas();
        s.MakePlay(canvas);
        var view = UiScene.MakeView<SlideViewBehaviour>(canvas, "Weekly", go =>
        {
            go.GetComponent<SlideViewBehaviour>()!.nDirection = SlideDirection.RIGHT;
            ((RectTransform)go.Transform).AnchoredPosition = new Vector2(0, 50);
        });
        var rect = view._RectTransform!;

        s.Frames(1);
        Assert.True(rect.AnchoredPosition.X > 1000);
        s.Frames(19);

        // The slide ends at the position the view was laid out with, here (0, 50), and not at
        // zero.
        Assert.Equal(new Vector2(0, 50), rect.AnchoredPosition);
        Assert.Equal(SlideState.IN, view.State);
    }

    [Fact]
    public void A_slide_out_destroys_the_screen_unless_it_is_called_back_in()
    {
        using var s = new UiScene(1080, 1920);
        var canvas = UiScene.MakeCanvas();
        s.MakePlay(canvas);
        var leaving = UiScene.MakeView<SlideViewBehaviour>(canvas, "Leaving", go => go.GetComponent<SlideViewBehaviour>()!.nDirection = SlideDirection.LEFT);
        var staying = UiScene.MakeView<SlideViewBehaviour>(canvas, "Staying", go => go.GetComponent<SlideViewBehaviour>()!.nDirection = SlideDirection.LEFT);
        s.Frames(25);

        // NOTHING falls back on the view's own nDirection, so this one leaves to the left, while
        // the other goes right as told.
        leaving.Out(SlideDirection.NOTHING);
        staying.Out(SlideDirection.RIGHT);
        s.Frames(10);
        Assert.True(leaving._RectTransform!.AnchoredPosition.X < -300);
        Assert.True(staying._RectTransform!.AnchoredPosition.X > 300);
        // Called about halfway through the slide out; it must cancel the destruction as well as
        // the movement.
        staying.In();
        s.Frames(25);

        Assert.False(leaving.IsAlive());
        Assert.True(staying.IsAlive());
        Assert.Equal(Vector2.Zero, staying._RectTransform!.AnchoredPosition);
    }
}
