using Sniper.Engine;

namespace Sniper;

/// <summary>The scope's lens picture: clear glass in a round, black outside it, a thin dark reticle with range ticks.</summary>
internal static class ScopeArt
{
    /// <summary>Share of the picture's width the clear lens covers.</summary>
    public const float LensShare = 0.94f;

    /// <summary>Paints the lens picture, a square of the given size in pixels.</summary>
    public static Texture Lens(int size = 512)
    {
        var tex = new Texture(size, size, Color.Clear, "ScopeLens");
        var c = (size - 1) / 2f;
        var radius = size * LensShare / 2;
        var reticle = new Color(0.05f, 0.05f, 0.06f, 0.9f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - c;
                var dy = y - c;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                tex.SetPixel(x, y, LensPixel(d, radius));
            }
        }
        var line = Math.Max(1, size / 256);
        var gap = size * 0.018f;
        for (var i = 0; i < size; i++)
        {
            var fromCentre = MathF.Abs(i - c);
            if (fromCentre < gap || fromCentre > radius)
            {
                continue;
            }
            var thick = fromCentre > radius * 0.62f ? line * 3 : line;
            for (var t = -thick / 2; t <= thick / 2; t++)
            {
                tex.BlendPixel(i, (int)c + t, reticle);
                tex.BlendPixel((int)c + t, i, reticle);
            }
        }
        for (var k = 1; k <= 4; k++)
        {
            var offset = (int)(radius * 0.12f * k);
            var half = (int)(k == 4 ? size * 0.03f : size * 0.016f);
            for (var t = -half; t <= half; t++)
            {
                for (var w = 0; w < line; w++)
                {
                    tex.BlendPixel((int)c + t, (int)c - offset + w, reticle);
                    tex.BlendPixel((int)c + offset + w, (int)c + t, reticle);
                    tex.BlendPixel((int)c - offset - w, (int)c + t, reticle);
                }
            }
        }
        var dot = new Color(0.9f, 0.12f, 0.1f, 0.95f);
        for (var y = -line * 2; y <= line * 2; y++)
        {
            for (var x = -line * 2; x <= line * 2; x++)
            {
                if (x * x + y * y <= line * line * 4)
                {
                    tex.SetPixel((int)c + x, (int)c + y, dot);
                }
            }
        }
        tex.Apply();
        return tex;
    }

    private static Color LensPixel(float d, float radius)
    {
        if (d >= radius + 1)
        {
            return Color.Black;
        }
        if (d >= radius)
        {
            return new Color(0, 0, 0, d - radius);
        }
        var rim = radius * 0.06f;
        if (d > radius - rim)
        {
            var t = (d - (radius - rim)) / rim;
            return new Color(0.02f, 0.02f, 0.03f, 0.15f + 0.75f * t * t);
        }
        var vignette = d / radius;
        return new Color(0, 0, 0.02f, 0.12f * vignette * vignette * vignette);
    }
}
