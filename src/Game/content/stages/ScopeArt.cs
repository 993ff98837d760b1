using Sniper.Engine;

namespace Sniper;

/// <summary>The scope's lens picture: clear glass in a round, black outside it, a thin dark reticle with range ticks.</summary>
internal static class ScopeArt
{
    /// <summary>Share of the picture's width the clear lens covers.</summary>
    public const float LensShare = 0.94f;

    /// <summary>Side of the lens picture in pixels.</summary>
    public const int LensSize = 512;

    private static readonly SharedAsset<Texture> SharedLens = new(() => Texture.Deferred(LensSize, LensSize, "ScopeLens", () => Paint(LensSize)));

    /// <summary>The lens picture every stage shows: painted once per process, when a window first draws it.</summary>
    public static Texture Lens() => SharedLens.Value;

    /// <summary>Paints a lens picture, a square of the given size in pixels.</summary>
    public static Texture Paint(int size)
    {
        var tex = new Texture(size, size, Color.Clear, "ScopeLens");
        var c = (size - 1) / 2f;
        var radius = size * LensShare / 2;
        var reticle = new Color(0.05f, 0.05f, 0.06f, 0.9f);
        Glass(tex.Pixels!, size, c, radius);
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

    // The glass is the same in each quarter about the centre: each texel's colour is worked out once and written four times.
    private static void Glass(byte[] pixels, int size, float c, float radius)
    {
        var half = (size + 1) / 2;
        for (var y = 0; y < half; y++)
        {
            var dy = y - c;
            for (var x = 0; x < half; x++)
            {
                var dx = x - c;
                var (r, g, b, a) = LensPixel(MathF.Sqrt(dx * dx + dy * dy), radius).ToBytes();
                var mx = size - 1 - x;
                var my = size - 1 - y;
                Put(pixels, (y * size + x) * 4, r, g, b, a);
                Put(pixels, (y * size + mx) * 4, r, g, b, a);
                Put(pixels, (my * size + x) * 4, r, g, b, a);
                Put(pixels, (my * size + mx) * 4, r, g, b, a);
            }
        }
    }

    private static void Put(byte[] pixels, int i, byte r, byte g, byte b, byte a)
    {
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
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
