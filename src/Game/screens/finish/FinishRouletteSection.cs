using Sniper.Engine;

namespace Sniper;

/// <summary>One section of the multiplier bar: a span of the bar (from its anchored x, its width wide) and its multiplier.</summary>
public sealed class FinishRouletteSection : RectTransformBehaviour
{
    /// <summary>The caption, the first label on the section or its children.</summary>
    public Label? label;

    /// <summary>The multiplier.</summary>
    public float fValue = 1;

    /// <summary>True when an x position of the bar lies in the section: its left edge belongs to it, its right edge to the next.</summary>
    public bool Contains(float x)
    {
        var rect = Transform;
        if (rect is null)
        {
            return false;
        }
        var left = rect.AnchoredPosition.X;
        return left <= x && x < left + rect.Size.X;
    }

    /// <summary>The caption for a multiplier: "x" and the value in the general number format.</summary>
    public static string Caption(float value) => "x" + value.ToString(System.Globalization.CultureInfo.CurrentCulture);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        label ??= GetComponentInChildren<Label>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (label.IsAlive())
        {
            label.Text = Caption(fValue);
        }
    }
}
