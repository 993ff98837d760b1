using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// A scroll area: its own rectangle is the viewport, which clips its children; dragging moves <see cref="Content"/>
/// along the allowed axes, clamped so the content covers the viewport (or stays at its top left when smaller).
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool clipsContent = true;

    /// <summary>The moving rectangle, usually a child of this one.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>True to scroll sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>True to scroll up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>True to clip the children to the viewport.</summary>
    public bool ClipsContent
    {
        get => clipsContent;
        set
        {
            clipsContent = value;
            UiTree.Changed();
        }
    }

    /// <summary>True between the start and the end of a drag.</summary>
    public bool IsDragging { get; private set; }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => IsDragging = true;

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => ScrollBy(eventData.Delta);

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    /// <summary>Moves the content by a distance in picture pixels along the allowed axes, then clamps it.</summary>
    public void ScrollBy(Vector2 pixels)
    {
        if (Content is null || Transform is not RectTransform)
        {
            return;
        }
        var move = new Vector2(Horizontal ? pixels.X : 0, Vertical ? pixels.Y : 0);
        var perUnit = ParentPixelsPerUnit(Content);
        if (perUnit > 0)
        {
            Content.AnchoredPosition += move / perUnit;
        }
        Clamp();
    }

    /// <summary>Brings the content back inside its limits (call after changing its size).</summary>
    public void Clamp()
    {
        if (Content is null || Transform is not RectTransform viewport)
        {
            return;
        }
        var view = viewport.GetScreenPlacement().Rect;
        var content = Content.GetScreenPlacement().Rect;
        var perUnit = ParentPixelsPerUnit(Content);
        var fix = new Vector2(
            Horizontal ? Correction(view.X, view.X + view.Width, content.X, content.X + content.Width, alignMax: false) : 0,
            Vertical ? Correction(view.Y, view.Y + view.Height, content.Y, content.Y + content.Height, alignMax: true) : 0);
        if (fix != Vector2.Zero && perUnit > 0)
        {
            Content.AnchoredPosition += fix / perUnit;
        }
    }

    // The anchored position is in the parent's units, so a scaled content still follows the pointer exactly.
    private static float ParentPixelsPerUnit(RectTransform content) =>
        content.Parent is RectTransform parent ? parent.GetScreenPlacement().PixelsPerUnit : 1;

    private static float Correction(float viewMin, float viewMax, float min, float max, bool alignMax)
    {
        if (max - min <= viewMax - viewMin)
        {
            return alignMax ? viewMax - max : viewMin - min;
        }
        if (min > viewMin)
        {
            return viewMin - min;
        }
        return max < viewMax ? viewMax - max : 0;
    }
}
