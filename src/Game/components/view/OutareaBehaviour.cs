using Sniper.Engine;

namespace Sniper;

/// <summary>Sizes the navigation bar (below the safe area) and the status bar (above it) to the screen's margins, once.</summary>
public sealed class OutareaBehaviour : Behaviour
{
    /// <summary>The bar under the safe area; takes the bottom margin.</summary>
    public RectTransform? m_navigation;

    /// <summary>The bar above the safe area; takes the top margin.</summary>
    public RectTransform? m_status;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        var margins = SafeAreaMargins.Current;
        var upright = SafeAreaMargins.IsUpright;
        if (m_navigation.IsAlive())
        {
            m_navigation.SizeDelta = margins.InCanvasUnits(SafeAreaMargins.RootCanvasOf(m_navigation)).NavigationSize(upright);
        }
        if (m_status.IsAlive())
        {
            m_status.SizeDelta = margins.InCanvasUnits(SafeAreaMargins.RootCanvasOf(m_status)).StatusSize(upright);
        }
    }
}
