/*
 * Checks how a 540 by 960 picture is scaled and centred in a window, and how points map both ways
 * between them.
 */
using System.Numerics;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 1, 0, 0)]
    [InlineData(1080, 960, 1, 270, 0)]
    [InlineData(270, 960, 0.5f, 0, 240)]
    [InlineData(1080, 1920, 2, 0, 0)]
    public void The_picture_fits_the_window_centred_with_its_aspect_kept(int windowW, int windowH, float scale, float offsetX, float offsetY)
    {
        // A 1080 by 960 window allows scales 2 and 1; the smaller wins, and half of the spare 540
        // pixels goes on the left.
        var box = Letterbox.Fit(windowW, windowH, 540, 960);
        Assert.Equal((scale, offsetX, offsetY), (box.Scale, box.OffsetX, box.OffsetY));
        // Window y runs down and picture y runs up, so the top left corner maps to y = 960.
        Assert.Equal(new Vector2(0, 960), box.WindowToPicture(new Vector2(offsetX, offsetY)));
        Assert.Equal(new Vector2(540, 0), box.WindowToPicture(new Vector2(offsetX + 540 * scale, offsetY + 960 * scale)));
        var p = new Vector2(123, 456);
        Assert.True(Vector2.Distance(p, box.WindowToPicture(box.PictureToWindow(p))) < 1e-3f);
    }
}
