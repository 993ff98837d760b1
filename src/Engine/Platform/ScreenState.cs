using System.Numerics;

namespace Sniper.Engine;

/// <summary>The size of the game's picture in pixels and its safe area (origin lower left).</summary>
public sealed class ScreenState
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; internal set; } = 540;

    /// <summary>Height in pixels.</summary>
    public int Height { get; internal set; } = 960;

    /// <summary>When set, replaces the safe area the platform reports (tests inject one).</summary>
    public Rect? SafeAreaOverride { get; set; }

    /// <summary>The safe area; the whole picture on the desktop.</summary>
    public Rect SafeArea => SafeAreaOverride ?? new Rect(0, 0, Width, Height);

    /// <summary>Dots per inch the platform reports.</summary>
    public float Dpi { get; internal set; } = 96;

    /// <summary>Seconds before the screen sleeps; -1 never. The desktop ignores it.</summary>
    public int SleepTimeout { get; set; } = -1;

    /// <summary>True when a point in picture pixels (origin lower left) lies on the picture, edges included.</summary>
    public bool Contains(Vector2 picture) => new Rect(0, 0, Width, Height).Contains(picture);

    /// <summary>Sets the picture size.</summary>
    public void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
