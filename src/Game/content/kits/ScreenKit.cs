using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Small builders for the screens' layouts, in units of the 1080 × 1920 reference canvas: rectangles placed by
/// anchor, rounded panels, discs, bold labels and big rounded buttons.
/// </summary>
internal static class ScreenKit
{
    public static readonly Color Ink = new(0.16f, 0.18f, 0.25f);
    public static readonly Color Gold = new(1f, 0.80f, 0.16f);
    public static readonly Color GoldRim = new(0.80f, 0.52f, 0.08f);
    public static readonly Color Green = new(0.30f, 0.78f, 0.36f);
    public static readonly Color Orange = new(1f, 0.58f, 0.16f);
    public static readonly Color Red = new(0.93f, 0.30f, 0.27f);
    public static readonly Color Dim = new(0.05f, 0.07f, 0.14f, 0.55f);

    /// <summary>A UI object under a parent, its pivot placed at an offset from one anchor point.</summary>
    public static GameObject Rect(string name, GameObject? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, ui: true) { Layer = Layers.UI };
        if (parent is not null)
        {
            go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>A UI object stretched over its whole parent.</summary>
    public static GameObject Fill(string name, GameObject? parent)
    {
        var go = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        ((RectTransform)go.Transform).Stretch();
        return go;
    }

    /// <summary>Paints the object with a shape in a colour; <paramref name="catchesPointer"/> decides whether taps stop there.</summary>
    public static Image Paint(GameObject go, Sprite? sprite, Color color, bool catchesPointer = false)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A rounded panel.</summary>
    public static GameObject Panel(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 48, bool catchesPointer = false)
    {
        var go = Rect(name, parent, anchor, position, size);
        Paint(go, Sprite.RoundedRect(radius, name), color, catchesPointer);
        return go;
    }

    /// <summary>A bold label filling its own rectangle.</summary>
    public static Label Text(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize,
        Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = Rect(name, parent, anchor, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A big rounded button with a caption, white unless another ink is given; the returned object carries the press component.</summary>
    public static T Button<T>(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color,
        float fontSize = 72, Color? ink = null) where T : ButtonBehaviour, new()
    {
        Panel(name + "Shadow", parent, anchor, position + new Vector2(0, -10), size, new Color(0, 0, 0, 0.18f), size.Y / 2);
        var go = Panel(name, parent, anchor, position, size, color, size.Y / 2, catchesPointer: true);
        Text("Caption", go, new Vector2(0.5f, 0.5f), Vector2.Zero, size, caption, fontSize, ink ?? Color.White);
        return go.AddComponent<T>();
    }
}
