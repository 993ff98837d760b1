/*
 * Checks that BlendPixel mixes a colour over the existing pixel by alpha and ignores positions
 * outside the texture.
 */
namespace Sniper.Engine.Tests;

public sealed class TextureTests
{
    /// <summary>
    /// White at 0.5 over an empty pixel stays fully white with alpha 0.5, because a pixel with
    /// alpha 0 adds none of its black.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f, 1f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f, 0.5f)]
    public void BlendPixelLaysWhiteOverBlackByItsAlpha(float overAlpha, float underAlpha, float expectedGrey, float expectedAlpha)
    {
        var texture = new Texture(2, 1, new Color(0, 0, 0, underAlpha));
        texture.BlendPixel(0, 0, Color.White.WithAlpha(overAlpha));
        texture.BlendPixel(5, 5, Color.White);
        var p = texture.GetPixel(0, 0);
        Assert.Equal(expectedGrey, p.R, 2);
        Assert.Equal(expectedAlpha, p.A, 2);
        Assert.Equal(new Color(0, 0, 0, underAlpha), texture.GetPixel(1, 0));
    }
}
