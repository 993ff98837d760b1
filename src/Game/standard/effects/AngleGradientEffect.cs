using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Base of the two-colour gradients: the colours at both ends and the direction.</summary>
public abstract class AngleGradientEffect : BaseMeshEffect
{
    /// <summary>Colour at the far end (gradient coordinate 1).</summary>
    public Color m_color1 = Color.White;

    /// <summary>Colour at the near end (gradient coordinate 0).</summary>
    public Color m_color2 = Color.White;

    /// <summary>Direction in degrees: 0 bottom to top, 90 left to right.</summary>
    public float m_angle;

    /// <summary>The tint at a gradient coordinate, clamped to 0..1.</summary>
    protected Color TintAt(float t) => Color.Lerp(m_color2, m_color1, Maths.Clamp01(t));
}
