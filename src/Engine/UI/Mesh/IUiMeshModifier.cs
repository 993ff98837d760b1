namespace Sniper.Engine;

/// <summary>
/// A component that rewrites the vertex mesh of the graphic on its object. It runs each time the engine rebuilds that
/// mesh (when the graphic or its rectangle changed, or <see cref="Graphic.SetVerticesDirty"/> was called), in the order
/// the components were added; while any enabled one is there, the graphic is drawn from its mesh.
/// </summary>
public interface IUiMeshModifier
{
    /// <summary>True while the modifier takes part (enabled, on an active object).</summary>
    bool IsModifying { get; }

    /// <summary>Rewrites the mesh in place.</summary>
    void ModifyMesh(UiMesh mesh);
}
