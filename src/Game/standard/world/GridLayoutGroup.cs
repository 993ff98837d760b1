using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Lays its children out in a grid of fixed cells from the top left, a fixed number of columns a row.</summary>
public sealed class GridLayoutGroup : Behaviour
{
    /// <summary>Cell size in canvas units.</summary>
    public Vector2 cellSize = new(100, 100);

    /// <summary>Space between cells.</summary>
    public Vector2 spacing;

    /// <summary>Inner margin at the left.</summary>
    public float paddingLeft;

    /// <summary>Inner margin at the top.</summary>
    public float paddingTop;

    /// <summary>Columns a row.</summary>
    public int constraintCount = 1;

    /// <summary>Places every child in its cell.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var columns = Math.Max(1, constraintCount);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectTransform child)
            {
                continue;
            }
            var column = i % columns;
            var row = i / columns;
            child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
            child.Pivot = new Vector2(0.5f, 0.5f);
            child.SizeDelta = cellSize;
            child.AnchoredPosition = new Vector2(
                paddingLeft + column * (cellSize.X + spacing.X) + cellSize.X / 2,
                -(paddingTop + row * (cellSize.Y + spacing.Y) + cellSize.Y / 2));
        }
    }
}
