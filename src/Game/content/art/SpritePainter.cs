using System.Numerics;
using System.Runtime.CompilerServices;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Paints anti-aliased shapes into a texture from signed distances (negative inside, in pixels), layer over
/// layer; the UI art is drawn this way at start-up instead of being loaded from image files.
/// </summary>
internal sealed class SpritePainter
{
    private readonly Texture texture;

    public SpritePainter(int width, int height, string name)
    {
        texture = new Texture(width, height, Color.Clear, name);
    }

    public int Width => texture.Width;

    public int Height => texture.Height;

    public Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>Paints a shape over what is there; coverage comes from the distance at each pixel centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SpritePainter Paint(Func<Vector2, float> distance, Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var coverage = Maths.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)));
                if (coverage > 0)
                {
                    texture.BlendPixel(x, y, color.WithAlpha(color.A * coverage));
                }
            }
        }
        return this;
    }

    /// <summary>Paints a shape whose colour varies with the height of the pixel (0 at the bottom, 1 at the top).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SpritePainter PaintGradient(Func<Vector2, float> distance, Color bottom, Color top)
    {
        for (var y = 0; y < Height; y++)
        {
            var color = Color.Lerp(bottom, top, (y + 0.5f) / Height);
            for (var x = 0; x < Width; x++)
            {
                var coverage = Maths.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)));
                if (coverage > 0)
                {
                    texture.BlendPixel(x, y, color.WithAlpha(color.A * coverage));
                }
            }
        }
        return this;
    }

    /// <summary>The finished texture, marked for upload.</summary>
    public Texture Finish()
    {
        texture.Apply();
        return texture;
    }
}
