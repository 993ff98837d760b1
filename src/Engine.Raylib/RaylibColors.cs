namespace Sniper.Engine.RaylibBackend;

/// <summary>Colour conversions between the engine and the window library.</summary>
internal static class RaylibColors
{
    /// <summary>An engine colour as 8-bit channels.</summary>
    public static Raylib_cs.Color ToRaylib(this Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
