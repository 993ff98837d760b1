namespace Sniper.Engine;

/// <summary>Static access to the current picture size and safe area.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int Width => Application.Current?.Screen.Width ?? 540;

    /// <summary>Height in pixels.</summary>
    public static int Height => Application.Current?.Screen.Height ?? 960;

    /// <summary>The safe area in pixels, origin lower left.</summary>
    public static Rect SafeArea => Application.Current?.Screen.SafeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>Dots per inch.</summary>
    public static float Dpi => Application.Current?.Screen.Dpi ?? 96;

    /// <summary>True while the picture is taller than wide.</summary>
    public static bool IsPortrait => Height >= Width;
}
