using Sniper.Engine;

namespace Sniper;

/// <summary>The HUD bar of a painted-surface stage: a filled image and a percent label.</summary>
public sealed class CleanRatioBehaviour : FillAmountBehaviour
{
    private static CleanRatioBehaviour? instance;

    private Label? m_text;
    private int shownPercent;
    private string? shownText;

    /// <summary>The bar, or none.</summary>
    public static CleanRatioBehaviour? Get() => instance.IsAlive() ? instance : null;

    /// <summary>Shows or hides the live bar; hidden it still takes the ratio.</summary>
    public static void Show(bool show)
    {
        var bar = Get();
        if (bar is null)
        {
            return;
        }
        if (show)
        {
            GameUtil.Show(bar.GameObject);
        }
        else
        {
            GameUtil.Hide(bar.GameObject);
        }
    }

    /// <summary>Fills the bar to the ratio (at most full) and writes its whole percent, never rounded up and not held at 100: 0.999 reads 99%, 1.2 reads 120%.</summary>
    public void RatioUpdate(float ratio)
    {
        if (fillImage.IsAlive())
        {
            fillImage.FillAmount = ratio;
        }
        var percent = (int)(ratio * 100f);
        // The bar is pushed every physics step of a drag; the text is only made again when its number changes.
        if (m_text.IsAlive() && (percent != shownPercent || !ReferenceEquals(m_text.Text, shownText)))
        {
            shownText = NumberTexts.Percent(percent);
            shownPercent = percent;
            m_text.Text = shownText;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        LatestInstance.Take(ref instance, this);
        m_text = GameObject.GetComponentInChildren<Label>();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
    }
}
