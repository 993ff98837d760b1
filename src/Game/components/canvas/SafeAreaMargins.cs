using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The screen's margins outside the safe area, in pixels: left L = x, right R = W − w − x, bottom B = y,
/// top T = H − h − y for a safe area (x, y, w, h) with its origin at the lower left.
/// </summary>
public readonly record struct SafeAreaMargins(float Left, float Right, float Bottom, float Top)
{
    /// <summary>The margins of a screen of the given size around a safe area.</summary>
    public static SafeAreaMargins Of(float width, float height, Rect safeArea) =>
        new(safeArea.X, width - safeArea.Width - safeArea.X, safeArea.Y, height - safeArea.Height - safeArea.Y);

    /// <summary>The margins of the current screen.</summary>
    public static SafeAreaMargins Current => Of(Screen.Width, Screen.Height, Screen.SafeArea);

    /// <summary>True in upright portrait, where each edge keeps its own margin.</summary>
    public static bool IsUpright => Screen.IsPortrait;

    /// <summary>
    /// The margins in units of a canvas (pixels divided by its scale factor), so that a canvas scaled from a
    /// reference resolution is inset by the true margins; as they are without a canvas.
    /// </summary>
    public SafeAreaMargins InCanvasUnits(Canvas? canvas)
    {
        var scale = canvas.IsAlive() ? canvas.ScaleFactor : 1f;
        return scale > 0 ? new(Left / scale, Right / scale, Bottom / scale, Top / scale) : this;
    }

    /// <summary>The outermost enabled canvas at or above a transform, or none.</summary>
    public static Canvas? RootCanvasOf(Transform? transform)
    {
        var canvas = transform?.GetComponentInParent<Canvas>();
        while (canvas is not null && !canvas.IsRootCanvas)
        {
            canvas = canvas.Transform.Parent?.GetComponentInParent<Canvas>();
        }
        return canvas;
    }

    /// <summary>The larger of the two side margins.</summary>
    public float Side => MathF.Max(Left, Right);

    /// <summary>The larger of the bottom and top margins.</summary>
    public float Vertical => MathF.Max(Bottom, Top);

    /// <summary>
    /// Offset of a stretched panel's lower-left corner: (L, B) upright; in other orientations the larger
    /// margins on both sides, so that the panel stays clear of a cut-out whichever way the phone is turned.
    /// </summary>
    public Vector2 OffsetMin(bool upright) => upright ? new Vector2(Left, Bottom) : new Vector2(Side, Vertical);

    /// <summary>Offset of a stretched panel's upper-right corner: (−R, −T) upright, (−e, −d) otherwise.</summary>
    public Vector2 OffsetMax(bool upright) => upright ? new Vector2(-Right, -Top) : new Vector2(-Side, -Vertical);

    /// <summary>Size of the bar under the safe area (the navigation bar): the bottom margin in height.</summary>
    public Vector2 NavigationSize(bool upright) => upright ? new Vector2(Left, Bottom) : new Vector2(Side, Vertical);

    /// <summary>Size of the bar above the safe area (the status bar): the top margin in height.</summary>
    public Vector2 StatusSize(bool upright) => upright ? new Vector2(Right, Top) : new Vector2(Side, Vertical);
}
