using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Paints the surface under it at every physics step: a disc of <see cref="fRadius"/> world units in
/// <see cref="m_color"/>, projected straight down onto the paintable surface. With no surface set it takes the
/// first one in the loaded scenes.
/// </summary>
public sealed class PaintBrush : TransformBehaviour
{
    /// <summary>Radius of the painted disc in world units.</summary>
    public float fRadius = 0.5f;

    /// <summary>The colour painted.</summary>
    public Color m_color = Color.White;

    /// <summary>The surface painted; found at the first frame when unset.</summary>
    public PaintableTexture? m_surface;

    /// <summary>Pixels changed by the last stroke.</summary>
    public int LastChanged { get; private set; }

    /// <summary>Paints once where the brush is now; returns the number of pixels changed.</summary>
    public int Stroke()
    {
        LastChanged = m_surface.IsAlive() ? m_surface.PaintAt(Transform.Position, fRadius, m_color) : 0;
        return LastChanged;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!m_surface.IsAlive())
        {
            m_surface = GameObject.FindFirst<PaintableTexture>();
        }
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        Stroke();
    }
}
