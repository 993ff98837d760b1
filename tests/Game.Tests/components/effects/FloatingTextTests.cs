/*
 * Runs a ComeUp effect on a label for a fixed number of frames and checks its alpha, height and
 * lifetime on the way.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class FloatingTextTests
{
    [Fact]
    public void A_floating_text_rises_about_half_a_unit_fades_without_going_below_0_and_is_gone_at_the_end()
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        var label = UiScene.MakeRect(canvas.GameObject.Transform, "Plus", Vector2.Zero, Vector2.One).GameObject.AddComponent<Label>();
        var comeUp = label.GameObject.AddComponent<ComeUp>();
        var start = label.Transform.Position.Y;

        s.Frames(45);
        Assert.Equal(0f, label.Alpha);
        s.Frames(14);
        // Alive after 59 frames and gone after 61, so the end falls on one of the two frames
        // between.
        Assert.True(comeUp.IsAlive());
        s.Frames(2);

        Assert.Equal(0.5f, label.Transform.Position.Y - start, 1);
        Assert.Equal(0f, label.Alpha);
        Assert.False(label.GameObject.IsAlive());
    }
}
