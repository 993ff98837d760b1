using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part builds colours.</summary>
public static partial class GameUtil
{
    /// <summary>The colour with its alpha replaced; a negative alpha becomes 0.</summary>
    public static Color MakeColor(Color color, float alpha) => color with { A = Math.Max(0, alpha) };

    /// <summary>A colour from "RRGGBB" hexadecimal text (either case, no "#") and an alpha; missing pairs read as 0.</summary>
    public static Color MakeColor(string? hex, float alpha)
    {
        if (string.IsNullOrEmpty(hex))
        {
            return new Color(0, 0, 0, 0);
        }
        if (hex.Length < 2)
        {
            return new Color(0, 0, 0, alpha);
        }
        var r = HexByteValue(hex[..2]) / 255f;
        var g = hex.Length > 3 ? HexByteValue(hex[2..4]) / 255f : 0;
        var b = hex.Length >= 6 ? HexByteValue(hex[4..6]) / 255f : 0;
        return new Color(r, g, b, alpha);
    }

    /// <summary>A colour from channels 0 to 255 and an alpha.</summary>
    public static Color MakeColor(int red, int green, int blue, float alpha) => new(red / 255f, green / 255f, blue / 255f, alpha);
}
