using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Asks for its graphic's mesh to be rebuilt every frame.</summary>
public sealed class SetDirty : Behaviour
{
    /// <summary>The graphic to rebuild (scene; the graphic on the same object when unset).</summary>
    public Graphic? m_graphic;

    /// <summary>Takes the graphic on the same object when the scene set none.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_graphic ??= GetComponent<Graphic>();
        if (m_graphic is null)
        {
            Log.Error($"SetDirty on \"{Name}\" has no graphic");
        }
    }

    /// <summary>Marks the graphic's mesh for a rebuild.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        GraphicMeshes.SetVerticesDirty(m_graphic);
    }
}
