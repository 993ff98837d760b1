/*
 * Paints an icon pixel by pixel from distance tests around the centre. EyeIcon returns the shared
 * texture, whose deferred painter is PaintEye, so the size and name given to Texture.Deferred are
 * the same as those PaintEye uses.
 */
using Sniper.Engine;

namespace Sniper;

/// <summary>Small pictures of the play screen painted in code: the explore prompt's eye.</summary>
internal static class HudArt
{
    private const int EyeSize = 128;

    private static readonly SharedAsset<Texture> SharedEye = new(() => Texture.Deferred(EyeSize, EyeSize, "EyeIcon", () => PaintEye(EyeSize)));

    /// <summary>An eye in white with a dark pupil and arrows left and right: "look around"; painted once per process, when first drawn.</summary>
    public static Texture EyeIcon() => SharedEye.Value;

    private static Texture PaintEye(int size)
    {
        var tex = new Texture(size, size, Color.Clear, "EyeIcon");
        // For 128 pixels the centre is 63.5, between the two middle pixels, which keeps the
        // picture symmetric.
        var c = (size - 1) / 2f;
        var white = new Color(1, 1, 1, 1);
        var dark = new Color(0.12f, 0.13f, 0.16f, 1);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var u = (x - c) / (size * 0.30f);
                var v = (y - c) / (size * 0.17f);
                var lens = u * u + v * v;
                var r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / size;
                // The tests run from the inside out, since pupil and iris also lie within the
                // lens; testing the lens first would paint them white.
                if (r < 0.075f)
                {
                    tex.SetPixel(x, y, dark);
                }
                else if (r < 0.13f)
                {
                    tex.SetPixel(x, y, new Color(0.25f, 0.55f, 0.85f));
                }
                else if (lens <= 1)
                {
                    tex.SetPixel(x, y, white);
                }
                else if (lens <= 1.35f)
                {
                    tex.SetPixel(x, y, dark);
                }
                var ax = MathF.Abs(x - c) / size;
                var ay = MathF.Abs(y - c) / size;
                // The half-height shrinks to zero at 0.48, giving a triangle that points outwards.
                // It starts at 0.36, just beyond the dark outline's end at about 0.35.
                if (ax > 0.36f && ax < 0.48f && ay < (0.48f - ax) * 0.9f)
                {
                    tex.SetPixel(x, y, white);
                }
            }
        }
        tex.Apply();
        return tex;
    }
}
