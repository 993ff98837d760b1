using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A scroll list whose items are made from the item template, from a template in the resources or, when the scene
/// set no item template, as copies of the sample. The content's first child, when there is one at creation, is the
/// sample of the scene and stays hidden.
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
    public ScrollViewItem? Create(Template? template) =>
        template is null || !m_content.IsAlive() ? null : Show(EngineObject.Instantiate(template, m_content));

    /// <summary>Makes an item as a copy of a live object (the hidden sample) under the content, shows it and hands back its item marker.</summary>
    public ScrollViewItem? Create(GameObject? sample) =>
        !sample.IsAlive() || !m_content.IsAlive() ? null : Show(EngineObject.Instantiate(sample, m_content));

    /// <summary>
    /// Makes an item from the template at a resource path; with an empty path, from the item template, or when
    /// the scene set none, as a copy of the hidden sample.
    /// </summary>
    public ScrollViewItem? Create(string? path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            return Create(Resources.Load<Template>(path));
        }
        return m_sample is not null ? Create(m_sample) : Create(SampleObject);
    }

    private static ScrollViewItem? Show(GameObject? item)
    {
        GameUtil.ShowObject(item);
        return item?.GetComponent<ScrollViewItem>();
    }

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
