using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// A transform for UI layout: anchors, pivot, anchored position and size relative to the parent rectangle.
/// The local position is the pivot's place in the parent's rectangle space; the anchored position is the truth and
/// the local position follows it, except that a local or world position written directly is taken over.
/// Under a screen-space canvas, world space is picture pixels (origin lower left).
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector3 laidOutPosition;
    private Vector2 size;
    private bool sizeKnown;

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value, resizes: true);
    }

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value, resizes: true);
    }

    /// <summary>The pivot as a fraction of this rectangle: the point that the position places and rotation and scale keep fixed.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value, resizes: false);
    }

    /// <summary>Position of the pivot relative to the anchor reference point (the anchors blended by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            TakeOverMovedPosition();
            return anchoredPosition;
        }
        set => Change(ref anchoredPosition, value, resizes: false);
    }

    /// <summary>Size added to the distance between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value, resizes: true);
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            TakeOverMovedPosition();
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Resized();
            ApplyLayout();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            TakeOverMovedPosition();
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Resized();
            ApplyLayout();
        }
    }

    /// <summary>This rectangle in its own space: the pivot at the origin, in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Width and height in canvas units: the anchors' span of the parent rectangle plus the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            // Worked out once and kept until this rectangle or one above it is resized or moved to another parent,
            // so a deep tree costs one step a node instead of a walk to the root for each.
            if (!sizeKnown)
            {
                size = (anchorMax - anchorMin) * ParentRect().Size + sizeDelta;
                sizeKnown = true;
            }
            return size;
        }
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) whatever the anchors, keeping the pivot in place.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var span = (anchorMax - anchorMin) * ParentRect().Size;
        var delta = sizeDelta;
        if (axis == 0)
        {
            delta.X = size - span.X;
        }
        else
        {
            delta.Y = size - span.Y;
        }
        SizeDelta = delta;
    }

    /// <summary>Stretches over the whole parent rectangle with the given insets (0 each by default).</summary>
    public void Stretch(Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        TakeOverMovedPosition();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        Resized();
        ApplyLayout();
    }

    /// <summary>The four corners in world space (picture pixels under a screen-space canvas): lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        LayOutFromRoot();
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.Y + r.Height, 0));
        corners[2] = TransformPoint(new Vector3(r.X + r.Width, r.Y + r.Height, 0));
        corners[3] = TransformPoint(new Vector3(r.X + r.Width, r.Y, 0));
    }

    /// <summary>Where this rectangle lies on the picture: the unrotated rectangle, the rotation about the pivot and the pixels per canvas unit.</summary>
    public UiPlacement GetScreenPlacement()
    {
        LayOutFromRoot();
        return ComputePlacement();
    }

    /// <summary>The axis-aligned bounds of the rectangle on the picture (after rotation).</summary>
    public Rect GetScreenBounds() => GetScreenPlacement().Bounds;

    /// <summary>True when a picture point lies inside the (rotated) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 point) => GetScreenPlacement().Contains(point);

    internal UiPlacement ComputePlacement()
    {
        var m = LocalToWorld;
        var r = Rect;
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        var width = axisX.Length() * r.Width;
        var height = axisY.Length() * r.Height;
        var rotation = axisX.LengthSquared() > 0 ? MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI) : 0f;
        var pivotPoint = new Vector2(m.M41, m.M42);
        var rect = new Rect(pivotPoint.X - pivot.X * width, pivotPoint.Y - pivot.Y * height, width, height);
        return new UiPlacement(rect, pivot, rotation, axisY.Length());
    }

    /// <summary>Recomputes the local position from the anchored position and the parent rectangle, after taking over a moved position.</summary>
    internal void SyncLayout()
    {
        TakeOverMovedPosition();
        ApplyLayout();
    }

    /// <summary>Lays out the chain from the topmost rectangle ancestor down to this one, so world values are current.</summary>
    internal void LayOutFromRoot()
    {
        if (Parent is RectTransform parent)
        {
            parent.LayOutFromRoot();
        }
        GameObject.GetComponent<Canvas>()?.FitToScreen();
        SyncLayout();
    }

    private Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);

    private void Change(ref Vector2 field, Vector2 value, bool resizes)
    {
        TakeOverMovedPosition();
        if (field != value)
        {
            field = value;
            if (resizes)
            {
                Resized();
            }
            else
            {
                UiTree.Changed();
            }
        }
        ApplyLayout();
    }

    /// <inheritdoc />
    internal override void ParentChanged()
    {
        base.ParentChanged();
        Resized();
    }

    // A known size stands for the sizes above it too (working one out works out its parent's first), so a size
    // already unknown has nothing known below it.
    private void Resized()
    {
        UiTree.Changed();
        if (!sizeKnown)
        {
            return;
        }
        sizeKnown = false;
        foreach (var child in Children)
        {
            if (child is RectTransform rect)
            {
                rect.Resized();
            }
        }
    }

    private void TakeOverMovedPosition()
    {
        var local = LocalPosition;
        if (local == laidOutPosition)
        {
            return;
        }
        anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference(ParentRect());
        laidOutPosition = local;
    }

    private void ApplyLayout()
    {
        var place = AnchorReference(ParentRect()) + anchoredPosition;
        var local = new Vector3(place.X, place.Y, LocalPosition.Z);
        if (local != LocalPosition)
        {
            LocalPosition = local;
        }
        laidOutPosition = local;
    }
}
