using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// One step of a frame, worked out by the engine: either a camera's view with everything the backend needs to draw
/// it (viewport, clear, sky colours, matrices, ranges of draw items and particles), or a range of UI draw commands.
/// Ranges index the spans of the <see cref="RenderFrame"/> that holds the pass.
/// </summary>
public struct FramePass
{
    /// <summary>What the pass draws.</summary>
    public FramePassKind Kind;

    /// <summary>The camera of a camera pass (for tools and tests; the backend needs nothing else from it).</summary>
    public Camera? Camera;

    /// <summary>The render target a camera pass draws into, or null for the picture.</summary>
    public Texture? Target;

    /// <summary>Width of the target (or picture) in pixels.</summary>
    public int TargetWidth;

    /// <summary>Height of the target (or picture) in pixels.</summary>
    public int TargetHeight;

    /// <summary>Left edge of the viewport in target pixels.</summary>
    public int ViewX;

    /// <summary>Bottom edge of the viewport in target pixels (origin lower left).</summary>
    public int ViewY;

    /// <summary>Viewport width in pixels, above zero.</summary>
    public int ViewWidth;

    /// <summary>Viewport height in pixels, above zero.</summary>
    public int ViewHeight;

    /// <summary>The camera's clear mode.</summary>
    public CameraClearMode Clear;

    /// <summary>The fill of a solid-colour clear.</summary>
    public Color ClearColor;

    /// <summary>First of <see cref="RenderFrame.SkyBands"/> + 1 sky colours, top of the view down, for a sky clear.</summary>
    public int SkyFirst;

    /// <summary>From world space to camera space (row vectors).</summary>
    public Matrix4x4 View;

    /// <summary>From camera space to clip space (row vectors).</summary>
    public Matrix4x4 Projection;

    /// <summary>The camera's right axis in world space (particles face the camera).</summary>
    public Vector3 Right;

    /// <summary>The camera's up axis in world space.</summary>
    public Vector3 Up;

    /// <summary>First opaque draw item.</summary>
    public int OpaqueFirst;

    /// <summary>Number of opaque draw items.</summary>
    public int OpaqueCount;

    /// <summary>First see-through draw item (they follow, back to front).</summary>
    public int SeeThroughFirst;

    /// <summary>Number of see-through draw items.</summary>
    public int SeeThroughCount;

    /// <summary>First particle, colour already tinted.</summary>
    public int ParticleFirst;

    /// <summary>Number of particles.</summary>
    public int ParticleCount;

    /// <summary>
    /// True for a camera pass that would change nothing: no items or particles, and a clear that leaves the colours (a
    /// depth clear no later pass on its target depends on). The backend skips it: no viewport, clear or flush.
    /// </summary>
    public bool DrawsNothing;

    /// <summary>First UI draw command of a canvas pass.</summary>
    public int UiFirst;

    /// <summary>Number of UI draw commands of a canvas pass.</summary>
    public int UiCount;
}
