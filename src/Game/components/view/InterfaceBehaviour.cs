using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Base of the game's screens: notes when the screen was opened, keeps its rectangle, finds its scroll list,
/// brings it in front of its siblings and closes it with <see cref="Release"/>, which destroys its object.
/// </summary>
public abstract class InterfaceBehaviour : FrameworkBehaviour
{
    private float fOpenUnscaledTime;
    private float fOpenTime;
    private RectTransform? m_rectTransform;
    private ScrollViewBehaviour? m_scrollView;
    private bool opened;

    /// <summary>Seconds since the screen was opened, in real time or in game time.</summary>
    public float Since(bool unscaled) => unscaled ? Time.UnscaledTotal - fOpenUnscaledTime : Time.Total - fOpenTime;

    /// <summary>Draws the screen over its siblings.</summary>
    public void Fore() => Transform.SetAsLastSibling();

    /// <summary>The screen's scroll list, looked for once and kept (a destroyed one is looked for again).</summary>
    public ScrollViewBehaviour? ScrollView()
    {
        if (!m_scrollView.IsAlive())
        {
            m_scrollView = GetComponentInChildren<ScrollViewBehaviour>();
        }
        return m_scrollView;
    }

    /// <summary>The screen's rectangle, or none when its transform is not one.</summary>
    public RectTransform? _RectTransform => m_rectTransform;

    /// <summary>Closes the screen: its object is destroyed at the end of the frame.</summary>
    public virtual bool Release()
    {
        EngineObject.Destroy(_GameObject);
        return true;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (opened)
        {
            return;
        }
        opened = true;
        base.OnCreate();
        m_rectTransform = Transform as RectTransform;
        fOpenUnscaledTime = Time.UnscaledTotal;
        fOpenTime = Time.Total;
    }
}
