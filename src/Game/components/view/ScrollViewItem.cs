namespace Sniper;

/// <summary>Marks the root of an item of a scroll list.</summary>
public sealed class ScrollViewItem : RectTransformBehaviour
{
}
