using Sniper.Engine;

namespace Sniper;

/// <summary>A group of tabs of which at most one is current; the default tab is selected at the first frame.</summary>
public sealed class TabController : Behaviour
{
    private TabBehaviour? m_current;

    /// <summary>The tab selected at the first frame; may be left empty.</summary>
    public TabBehaviour? m_default;

    /// <summary>Page dots that follow the selection, one a tab in the order the tabs sit under this object; may be left empty.</summary>
    public Velmora.Standard.ListIndicator? m_indicator;

    /// <summary>The current tab, or none before the first selection.</summary>
    public TabBehaviour? Current => m_current;

    /// <summary>Makes a tab current: the previous one is told <see cref="TabBehaviour.Unselect"/>, the new one <see cref="TabBehaviour.OnSelect"/>.</summary>
    public void Select(TabBehaviour? tab)
    {
        if (!tab.IsAlive())
        {
            return;
        }
        if (m_current.IsAlive() && !ReferenceEquals(m_current, tab))
        {
            m_current.Unselect();
        }
        m_current = tab;
        tab.OnSelect();
        if (m_indicator.IsAlive())
        {
            var tabs = GameObject.GetComponentsInChildren<TabBehaviour>(true);
            var index = tabs.IndexOf(tab);
            if (index >= 0)
            {
                m_indicator.Show(index);
            }
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (m_default.IsAlive())
        {
            Select(m_default);
        }
    }
}
