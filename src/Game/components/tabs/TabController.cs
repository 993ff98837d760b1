using Sniper.Engine;

namespace Sniper;

/// <summary>A group of tabs of which at most one is current; the default tab is selected at the first frame.</summary>
public sealed class TabController : Behaviour
{
    private static readonly List<TabController> Live = new();
    private TabBehaviour? m_current;

    /// <summary>The tab selected at the first frame; may be left empty.</summary>
    public TabBehaviour? m_default;

    /// <summary>Page dots that follow the selection, one a tab in the order the tabs sit under this object; may be left empty.</summary>
    public Velmora.Standard.ListIndicator? m_indicator;

    /// <summary>True for a group (the main menu's) whose other tabs cover the stage: a stage that starts by itself waits while one is current.</summary>
    public bool m_holdsStart;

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

    /// <summary>
    /// True while a shown group that holds the start has a tab other than its default one current (the chest room):
    /// a stage that starts by itself (the countdown) waits. A tap beside the page still starts the stage.
    /// </summary>
    public static bool IsStartHeld()
    {
        foreach (var tabs in Live)
        {
            if (tabs.m_holdsStart && tabs.IsAlive() && tabs.m_current is { } current && !ReferenceEquals(current, tabs.m_default))
            {
                return true;
            }
        }
        return false;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Live.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Live.Remove(this);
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
