using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Edits of UI rectangles: edges, one coordinate at a time, anchors and a full-screen stretch. Edge edits return the rectangle.</summary>
public static class RectTransformExtensions
{
    /// <summary>Sets the left edge (the lower-left offset's x).</summary>
    public static RectTransform Left(this RectTransform rt, float x)
    {
        rt.OffsetMin = new Vector2(x, rt.OffsetMin.Y);
        return rt;
    }

    /// <summary>Sets the right edge (the upper-right offset's x, stored negated).</summary>
    public static RectTransform Right(this RectTransform rt, float x)
    {
        rt.OffsetMax = new Vector2(-x, rt.OffsetMax.Y);
        return rt;
    }

    /// <summary>Sets the top edge (the upper-right offset's y, stored negated).</summary>
    public static RectTransform Top(this RectTransform rt, float y)
    {
        rt.OffsetMax = new Vector2(rt.OffsetMax.X, -y);
        return rt;
    }

    /// <summary>Sets the bottom edge (the lower-left offset's y).</summary>
    public static RectTransform Bottom(this RectTransform rt, float y)
    {
        rt.OffsetMin = new Vector2(rt.OffsetMin.X, y);
        return rt;
    }

    /// <summary>Changes the anchored position's x.</summary>
    public static void SetAnchoredPositionX(this RectTransform rt, float x) => rt.AnchoredPosition = new Vector2(x, rt.AnchoredPosition.Y);

    /// <summary>Changes the anchored position's y.</summary>
    public static void SetAnchoredPositionY(this RectTransform rt, float y) => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);

    /// <summary>Changes the depth of the local position.</summary>
    public static void SetPosZ(this RectTransform rt, float z)
    {
        var p = rt.LocalPosition;
        rt.LocalPosition = new Vector3(p.X, p.Y, z);
    }

    /// <summary>Changes the size delta's x.</summary>
    public static void SetWidth(this RectTransform rt, float width) => rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);

    /// <summary>Changes the size delta's y.</summary>
    public static void SetHeight(this RectTransform rt, float height) => rt.SizeDelta = new Vector2(rt.SizeDelta.X, height);

    /// <summary>Stretches over the parent: anchors 0..1, edges 0, no offset, depth 0, unit scale, no rotation.</summary>
    public static void SetFullScreen(this RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = Vector2.Zero;
        rt.OffsetMax = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SetPosZ(0);
        rt.LocalScale = Vector3.One;
        rt.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Sets both anchors from the two anchor kinds, the pivot to their midpoint when asked; a stretched axis gets both edges 0.</summary>
    public static void SetAnchor(this RectTransform rectTransform, HorizontalAnchor horizontal, VerticalAnchor vertical, bool withPivot)
    {
        var min = new Vector2(GetAnchorX(horizontal, true), GetAnchorY(vertical, true));
        var max = new Vector2(GetAnchorX(horizontal, false), GetAnchorY(vertical, false));
        rectTransform.AnchorMin = min;
        rectTransform.AnchorMax = max;
        if (withPivot)
        {
            rectTransform.Pivot = (min + max) * 0.5f;
        }
        if (horizontal == HorizontalAnchor.Stretch)
        {
            rectTransform.Left(0).Right(0);
        }
        if (vertical == VerticalAnchor.Stretch)
        {
            rectTransform.Top(0).Bottom(0);
        }
    }

    /// <summary>The horizontal anchor fraction: left 0, middle 0.5, right 1, stretch 0 (minimum) or 1 (maximum).</summary>
    public static float GetAnchorX(HorizontalAnchor anchor, bool min) => anchor switch
    {
        HorizontalAnchor.Middle => 0.5f,
        HorizontalAnchor.Right => 1,
        HorizontalAnchor.Stretch => min ? 0 : 1,
        _ => 0,
    };

    /// <summary>The vertical anchor fraction: bottom 0, middle 0.5, top 1, stretch 0 (minimum) or 1 (maximum).</summary>
    public static float GetAnchorY(VerticalAnchor anchor, bool min) => anchor switch
    {
        VerticalAnchor.Middle => 0.5f,
        VerticalAnchor.Top => 1,
        VerticalAnchor.Stretch => min ? 0 : 1,
        _ => 0,
    };
}
