using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Paints the surface under it at each physics step in which it has moved: a disc of <see cref="fRadius"/> world
/// units in <see cref="m_color"/>, projected straight down onto the paintable surface. A brush that has not moved
/// since it came up leaves no mark, so nothing is cleaned before the player first moves it. With no surface set it
/// takes the first one in the loaded scenes.
/// </summary>
public sealed class PaintBrush : TransformBehaviour
{
    // Squared distances below this count as standing still (the engine's approximate vector equality).
    private const float StillEpsilon = 1e-10f;

    private Vector3? restPosition;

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
        var position = Transform.Position;
        var moved = restPosition is { } rest && Vector3.DistanceSquared(rest, position) >= StillEpsilon;
        restPosition = position;
        if (moved)
        {
            Stroke();
        }
    }
}
