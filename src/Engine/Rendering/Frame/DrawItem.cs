using System.Numerics;

namespace Sniper.Engine;

/// <summary>One mesh to draw: its mesh, world matrix, material colour and lighting, and the renderer it came from.</summary>
public struct DrawItem
{
    /// <summary>The mesh.</summary>
    public Mesh Mesh;

    /// <summary>From the mesh's space to world space (row vectors).</summary>
    public Matrix4x4 World;

    /// <summary>The material's colour (white without a material).</summary>
    public Color Color;

    /// <summary>True when lighting is ignored.</summary>
    public bool Unlit;

    /// <summary>Squared distance from the camera to the renderer's position (the see-through sort key).</summary>
    public float Distance;

    /// <summary>The renderer (for tools and tests).</summary>
    public MeshRenderer Renderer;
}
