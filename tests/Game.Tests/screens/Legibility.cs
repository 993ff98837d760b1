using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Screens;

/// <summary>How well a label reads against what it is drawn on, and whether a button looks switched off.</summary>
internal static class Legibility
{
    /// <summary>The contrast ratio of two colours' relative luminance, 1 (none) to 21 (black on white).</summary>
    public static double Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>HSV saturation: 0 for a grey, 1 for a pure hue.</summary>
    public static double Saturation(Color c)
    {
        var max = Math.Max(c.R, Math.Max(c.G, c.B));
        var min = Math.Min(c.R, Math.Min(c.G, c.B));
        return max <= 0 ? 0 : (max - min) / max;
    }

    /// <summary>
    /// The colour under a label: the nearest opaque image drawn before it, on an earlier sibling (a tile under its
    /// caption) or on a parent, going up; none when the label sits on something see-through.
    /// </summary>
    public static Color? Backing(Label label)
    {
        var centre = Centre(label.GameObject.Transform);
        for (var t = label.GameObject.Transform; t.Parent is { } parent; t = parent)
        {
            for (var i = IndexOf(parent, t) - 1; i >= 0; i--)
            {
                var sibling = parent.GetChild(i);
                if (Covers(sibling, centre) && Opaque(sibling.GameObject) is { } under)
                {
                    return under;
                }
            }
            if (Opaque(parent.GameObject) is { } back)
            {
                return back;
            }
        }
        return null;
    }

    private static Vector3 Centre(Transform t)
    {
        if (t is not RectTransform rect)
        {
            return t.Position;
        }
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (c[0] + c[2]) / 2;
    }

    private static bool Covers(Transform t, Vector3 point)
    {
        if (t is not RectTransform rect)
        {
            return false;
        }
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return point.X >= c[0].X && point.X <= c[2].X && point.Y >= c[0].Y && point.Y <= c[2].Y;
    }

    private static int IndexOf(Transform parent, Transform child)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (ReferenceEquals(parent.GetChild(i), child))
            {
                return i;
            }
        }
        return -1;
    }

    private static Color? Opaque(GameObject go)
    {
        var image = go.GetComponent<Image>();
        return go.ActiveInHierarchy && image is { Enabled: true } && image.Color.A >= 0.9f ? image.Color : null;
    }

    /// <summary>The labels under a root that show now and sit on an opaque backing, with their contrast.</summary>
    public static IEnumerable<(string Text, double Contrast)> Shown(GameObject root)
    {
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            if (!label.GameObject.ActiveInHierarchy || string.IsNullOrEmpty(label.Text) || Backing(label) is not { } back)
            {
                continue;
            }
            yield return (label.Text, Contrast(label.Color, back));
        }
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
