using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A scroll list whose items are made from the item template or from a template in the resources. The
/// content's first child, when there is one at creation, is the layout sample of the scene and stays hidden.
/// </summary>
public sealed class ScrollViewBehaviour : RectTransformBehaviour
{
    private ScrollRect? m_scrollRect;
    private RectTransform? m_content;

    /// <summary>The item template.</summary>
    public Template? m_sample;

    /// <summary>The hidden layout sample: the content's first child at creation, or none.</summary>
    public GameObject? SampleObject { get; private set; }

    /// <summary>Height of the list's own rectangle.</summary>
    public float Height() => Transform?.SizeDelta.Y ?? 0;

    /// <summary>The scroll area.</summary>
    public ScrollRect? GetScrollRect() => m_scrollRect;

    /// <summary>The rectangle the items go under.</summary>
    public RectTransform? Content() => m_content;

    /// <summary>Makes an item from a template under the content, shows it and hands back its item marker.</summary>
    public ScrollViewItem? Create(Template? template)
    {
        if (template is null || !m_content.IsAlive())
        {
            return null;
        }
        var item = EngineObject.Instantiate(template, m_content);
        GameUtil.ShowObject(item);
        return item?.GetComponent<ScrollViewItem>();
    }

    /// <summary>Makes an item from the template at a resource path, or from the item template when the path is empty.</summary>
    public ScrollViewItem? Create(string? path) =>
        Create(string.IsNullOrEmpty(path) ? m_sample : Resources.Load<Template>(path));

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        m_scrollRect ??= GetComponentInChildren<ScrollRect>();
        if (m_scrollRect is not null)
        {
            m_content = m_scrollRect.Content;
        }
        if (SampleObject is null && m_content is not null && m_content.ChildCount > 0)
        {
            SampleObject = m_content.GetChild(0).GameObject;
        }
        GameUtil.HideObject(SampleObject);
    }
}
