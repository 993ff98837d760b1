using System.Numerics;

namespace Sniper.Engine.Tests.UI;

/// <summary>Builds small UI trees in a headless app: a canvas over a 540x960 picture and elements under it.</summary>
internal static class UiFixture
{
    public static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0, float scale = 1)
    {
        var go = new GameObject(name, ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.ScaleFactor = scale;
        return canvas;
    }

    public static RectTransform MakeRect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null)
    {
        var go = new GameObject(name, ui: true);
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>A point-anchored image of a given size centred at a position in canvas units from the lower left.</summary>
    public static Image MakeImage(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var rect = MakeRect(parent, name, Vector2.Zero, Vector2.Zero, center, size);
        return rect.GameObject.AddComponent<Image>();
    }
}
