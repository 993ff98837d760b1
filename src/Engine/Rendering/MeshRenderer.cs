namespace Sniper.Engine;

/// <summary>Draws a mesh with a material at its object's transform, for every camera that sees the object's layer.</summary>
public sealed class MeshRenderer : RenderBehaviour
{
    /// <summary>The mesh drawn; nothing is drawn without one.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material; a plain white lit surface when none is set.</summary>
    public Material? Material { get; set; }

    /// <summary>Sets the mesh and the material in one call and returns this renderer.</summary>
    public MeshRenderer Set(Mesh? mesh, Material? material)
    {
        Mesh = mesh;
        Material = material;
        return this;
    }
}
