namespace Sniper;

/// <summary>A tab button: pressing it makes it the current tab of its group.</summary>
public class TabBehaviour : ButtonBehaviour
{
    private TabController? m_controller;
    private bool found;

    /// <summary>The group of the tab, or none outside any group.</summary>
    public TabController? Controller => m_controller;

    /// <summary>Selects this tab in its group; answers true in every case.</summary>
    public override bool OnPress()
    {
        if (m_controller is not null)
        {
            m_controller.Select(this);
        }
        return true;
    }

    /// <summary>Told when the tab becomes current; overrides call the base first.</summary>
    public virtual void OnSelect()
    {
        if (!found)
        {
            OnCreate();
        }
    }

    /// <summary>Told when another tab becomes current.</summary>
    public virtual void Unselect()
    {
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (found)
        {
            return;
        }
        found = true;
        m_controller = GetComponentInParent<TabController>();
    }
}
