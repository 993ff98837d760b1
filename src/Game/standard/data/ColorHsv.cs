using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Colours as hue, saturation and value (each 0..1 for colours in range), and back without clamping.</summary>
public static class ColorHsv
{
    /// <summary>Hue, saturation and value of a colour.</summary>
    public static (float H, float S, float V) FromRgb(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var delta = max - min;
        if (delta <= 0 || max <= 0)
        {
            return (0, 0, max);
        }
        float h;
        if (max == c.R)
        {
            h = (c.G - c.B) / delta;
        }
        else if (max == c.G)
        {
            h = 2 + (c.B - c.R) / delta;
        }
        else
        {
            h = 4 + (c.R - c.G) / delta;
        }
        h /= 6;
        if (h < 0)
        {
            h += 1;
        }
        return (h, delta / max, max);
    }

    /// <summary>The colour of a hue, saturation and value, alpha 1; a value above 1 gives channels above 1.</summary>
    public static Color ToRgb(float h, float s, float v)
    {
        if (s <= 0)
        {
            return new Color(v, v, v);
        }
        var sector = (h - MathF.Floor(h)) * 6;
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1 - s);
        var q = v * (1 - s * f);
        var t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
