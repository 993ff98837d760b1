using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// One frame as plain data, built by the engine and carried out by the backend: passes in drawing order (render-target
/// cameras first, then the picture's cameras by depth with canvases between them), the draw items, tinted particles,
/// sky colours and UI commands they index, and the scene's light. Its buffers are kept, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderFrame
{
    /// <summary>Horizontal bands the sky is painted in; a sky pass holds one colour more than this.</summary>
    public const int SkyBands = 24;

    internal readonly FrameBuffer<FramePass> PassBuffer = new();
    internal readonly FrameBuffer<DrawItem> ItemBuffer = new(64);
    internal readonly FrameBuffer<ParticleView> ParticleBuffer = new(64);
    internal readonly FrameBuffer<Color> SkyBuffer = new(SkyBands + 1);
    internal readonly FrameBuffer<UiPictureVertex> UiVertexBuffer = new(256);

    /// <summary>The passes in drawing order.</summary>
    public ReadOnlySpan<FramePass> Passes => PassBuffer.AsSpan();

    /// <summary>Every camera's draw items: per pass its opaque ones, then its see-through ones back to front.</summary>
    public ReadOnlySpan<DrawItem> Items => ItemBuffer.AsSpan();

    /// <summary>Particles with their renderer's tint applied, per pass.</summary>
    public ReadOnlySpan<ParticleView> Particles => ParticleBuffer.AsSpan();

    /// <summary>Sky colours of the sky passes, <see cref="SkyBands"/> + 1 each, top down.</summary>
    public ReadOnlySpan<Color> SkyColors => SkyBuffer.AsSpan();

    /// <summary>The corners of this frame's UI quads in picture pixels; each UI command indexes its own.</summary>
    public ReadOnlySpan<UiPictureVertex> UiVertices => UiVertexBuffer.AsSpan();

    /// <summary>This frame's UI drawing, canvases in order, back to front; canvas passes index it.</summary>
    public UiDrawList Ui { get; } = new();

    /// <summary>Width of the picture in pixels.</summary>
    public int PictureWidth { get; internal set; }

    /// <summary>Height of the picture in pixels.</summary>
    public int PictureHeight { get; internal set; }

    /// <summary>The frame rate the game asks for (0 or less: as fast as possible).</summary>
    public int TargetFrameRate { get; internal set; }

    /// <summary>True when the scene has a light; without one surfaces are drawn unlit.</summary>
    public bool HasSun { get; internal set; }

    /// <summary>The direction the light travels, normalised.</summary>
    public Vector3 SunDirection { get; internal set; }

    /// <summary>The light's colour times its intensity.</summary>
    public Vector3 SunColor { get; internal set; }

    /// <summary>Light that every lit surface gets.</summary>
    public Vector3 Ambient { get; internal set; }

    /// <summary>The see-through items of a pass, in drawing order.</summary>
    public ReadOnlySpan<DrawItem> SeeThrough(in FramePass pass) => Items.Slice(pass.SeeThroughFirst, pass.SeeThroughCount);

    /// <summary>The opaque items of a pass.</summary>
    public ReadOnlySpan<DrawItem> Opaque(in FramePass pass) => Items.Slice(pass.OpaqueFirst, pass.OpaqueCount);

    /// <summary>Empties every buffer, keeping the storage.</summary>
    public void Clear()
    {
        PassBuffer.Clear();
        ItemBuffer.Clear();
        ParticleBuffer.Clear();
        SkyBuffer.Clear();
        UiVertexBuffer.Clear();
        Ui.Clear();
        HasSun = false;
    }
}
