using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Base of the four-corner gradients: the corner colours and the tint at a point of the unit square.</summary>
public abstract class CornerGradientEffect : BaseMeshEffect
{
    /// <summary>Top-left colour.</summary>
    public Color m_topLeftColor = Color.White;

    /// <summary>Top-right colour.</summary>
    public Color m_topRightColor = Color.White;

    /// <summary>Bottom-right colour.</summary>
    public Color m_bottomRightColor = Color.White;

    /// <summary>Bottom-left colour.</summary>
    public Color m_bottomLeftColor = Color.White;

    /// <summary>The blend of the corner colours at a point of the unit square (0, 0 bottom left).</summary>
    protected Color TintAt(Vector2 at) => UIGradientUtils.Bilerp(m_bottomLeftColor, m_bottomRightColor, m_topLeftColor, m_topRightColor, at);
}
