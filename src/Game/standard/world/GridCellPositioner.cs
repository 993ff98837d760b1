using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Staggers the columns of the grid on the same object vertically, each column raised by its own height.</summary>
public sealed class GridCellPositioner : Behaviour
{
    /// <summary>The grid on the same object.</summary>
    public GridLayoutGroup? gridLayoutGroup;

    /// <summary>Extra height per column (scene).</summary>
    public float[] additionalHeight = Array.Empty<float>();

    /// <summary>Columns a row, in the last pass.</summary>
    public int constraintCount;

    /// <summary>Children, in the last pass.</summary>
    public int childCount;

    /// <summary>The last child's column.</summary>
    public int colNum;

    /// <summary>The last child's row.</summary>
    public int rowNum;

    /// <summary>The last child's row height before the column's extra.</summary>
    public float baseHeight;

    /// <summary>The last child placed.</summary>
    public Transform? child;

    /// <summary>The last child's new position.</summary>
    public Vector2 newPos;

    /// <summary>Raises every child by its column's height.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        gridLayoutGroup = GetComponent<GridLayoutGroup>();
        if (!gridLayoutGroup.IsAlive())
        {
            return;
        }
        constraintCount = gridLayoutGroup.constraintCount;
        if (constraintCount <= 1)
        {
            return;
        }
        childCount = Transform.ChildCount;
        for (var i = 0; i < childCount; i++)
        {
            child = Transform.GetChild(i);
            if (child is not RectTransform rect)
            {
                continue;
            }
            colNum = i % constraintCount;
            rowNum = i / constraintCount;
            baseHeight = gridLayoutGroup.paddingTop - (gridLayoutGroup.cellSize.Y * rowNum + gridLayoutGroup.spacing.Y * (rowNum + 1));
            var extra = colNum < additionalHeight.Length ? additionalHeight[colNum] : 0;
            newPos = new Vector2(rect.AnchoredPosition.X, baseHeight + extra);
            rect.AnchoredPosition = newPos;
        }
    }
}
