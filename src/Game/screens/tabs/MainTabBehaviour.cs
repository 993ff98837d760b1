using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>A main-menu tab: its icon grows while it is the selected tab and its selection mark shows only then.</summary>
public sealed class MainTabBehaviour : TabBehaviour
{
    private static readonly Vector3 SelectedScale = new(1.65f, 1.65f, 1);

    /// <summary>The icon's scale motion: the first on the tab or below it, found at creation.</summary>
    public ScaleBehaviour? m_icon;

    /// <summary>The selection mark.</summary>
    public GameObject? m_select;

    /// <summary>Grows the icon and shows the mark.</summary>
    public override void OnSelect()
    {
        base.OnSelect();
        Grow(SelectedScale);
        GameUtil.Show(m_select);
    }

    /// <summary>Shrinks the icon back and hides the mark.</summary>
    public override void Unselect()
    {
        base.Unselect();
        Grow(Vector3.One);
        GameUtil.Hide(m_select);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        m_icon = GameObject.GetComponentInChildren<ScaleBehaviour>();
    }

    private void Grow(Vector3 scale)
    {
        if (m_icon.IsAlive())
        {
            m_icon.ON(scale, -1, -1, -1, MotionEndAction.NOTHING);
        }
    }
}
