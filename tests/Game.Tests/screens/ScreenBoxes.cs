using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Screens;

/// <summary>Where UI pieces are drawn, in world units, and whether two of them overlap.</summary>
internal static class ScreenBoxes
{
    /// <summary>The rectangle's box as laid out now.</summary>
    public static Rect Of(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return Rect.FromMinMax(new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }

    /// <summary>The box of an object's rectangle.</summary>
    public static Rect Of(GameObject go) => Of((RectTransform)go.Transform);

    /// <summary>Where a label's text is drawn: its measured size centred in its rectangle.</summary>
    public static Rect Text(Label label)
    {
        var rect = (RectTransform)label.GameObject.Transform;
        var box = Of(rect);
        var scale = rect.Size.X > 0 ? box.Width / rect.Size.X : 1;
        var size = TextMetrics.Measure(label.Text, label.FontSize) * scale;
        return new Rect(box.Center.X - size.X / 2, box.Center.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>True when the two boxes share more than an edge.</summary>
    public static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
