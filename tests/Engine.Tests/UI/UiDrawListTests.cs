using System.Numerics;

namespace Sniper.Engine.Tests.UI;

public sealed class UiDrawListTests
{
    [Fact]
    public void Image_under_a_canvas_makes_one_quad_at_its_picture_rectangle()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas(scale: 0.5f);
        var image = UiFixture.MakeImage(canvas.Transform, "Panel", new Vector2(200, 400), new Vector2(100, 60));
        image.Color = new Color(1, 0, 0, 0.5f);
        var list = new UiDrawList();

        app.App.Ui.BuildDrawList(list);

        Assert.Equal(1, list.Count);
        var command = list[0];
        Assert.Equal(UiDrawKind.Quad, command.Kind);
        AssertRect(new Rect(75, 185, 50, 30), command.Rect);
        Assert.Equal(new Color(1, 0, 0, 0.5f), command.Color);
        Assert.Same(image, command.Source);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
