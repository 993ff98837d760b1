using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// A component that rewrites the mesh of the graphic on its object whenever that mesh is rebuilt: the engine hands it
/// the graphic's vertices at each rebuild and draws what it leaves (see also <see cref="GraphicMeshes"/>).
/// </summary>
public abstract class BaseMeshEffect : Behaviour, IUiMeshModifier
{
    private static readonly VertexHelper scratch = new();
    private Graphic? graphic;

    bool IUiMeshModifier.IsModifying => IsActive();

    void IUiMeshModifier.ModifyMesh(UiMesh mesh)
    {
        scratch.FillFrom(mesh);
        ModifyMesh(scratch);
        scratch.FillMesh(mesh);
    }

    /// <summary>The graphic on the same object, or none.</summary>
    public Graphic? Graphic => graphic.IsAlive() ? graphic : graphic = GetComponent<Graphic>();

    /// <summary>True while enabled and its object is active.</summary>
    public bool IsActive() => IsActiveAndEnabled;

    /// <summary>Rewrites the mesh.</summary>
    public abstract void ModifyMesh(VertexHelper vh);

    /// <summary>Asks for the graphic's mesh to be rebuilt when the effect comes or goes.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        GraphicMeshes.SetVerticesDirty(Graphic);
    }

    /// <summary>Asks for the graphic's mesh to be rebuilt without the effect.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        GraphicMeshes.SetVerticesDirty(Graphic);
    }
}
