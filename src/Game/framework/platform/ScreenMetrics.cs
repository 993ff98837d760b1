using Sniper.Engine;

namespace Sniper;

/// <summary>Display metrics: the play canvas size and the factor from screen pixels to a 1024 × 2048 portrait reference screen.</summary>
public static class ScreenMetrics
{
    private const float ReferenceWidth = 1024;
    private const float ReferenceHeight = 2048;

    /// <summary>Width of the play canvas in canvas units; 0 without one.</summary>
    public static float CanvasWidth => UiSpawner.PlayCanvas?.Width ?? 0;

    /// <summary>Height of the play canvas in canvas units; 0 without one.</summary>
    public static float CanvasHeight => UiSpawner.PlayCanvas?.Height ?? 0;

    /// <summary>Used in place of the computed scale when not 0.</summary>
    public static float ScaleOverride { get; set; }

    /// <summary>The smaller of reference width ÷ screen width and reference height ÷ screen height; a zero size gives 0.</summary>
    public static float Scale
    {
        get
        {
            if (ScaleOverride != 0)
            {
                return ScaleOverride;
            }
            var a = GameUtil.SafeDivide(ReferenceWidth, Screen.Width);
            var b = GameUtil.SafeDivide(ReferenceHeight, Screen.Height);
            return a < b ? a : b;
        }
    }
}
