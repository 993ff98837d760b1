using System.Runtime.CompilerServices;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The mesh-effect hook as the library sees it: a graphic's vertex mesh as the engine builds it (one quad for an image,
/// one glyph quad per character of a label from the font's real metrics), rewritten by the mesh effects on its object in
/// their order, and the requests to rebuild it. The engine draws the same mesh, so what the effects do shows.
/// </summary>
public static class GraphicMeshes
{
    private static readonly ConditionalWeakTable<Graphic, object> dirty = new();
    private static readonly object Mark = new();
    private static readonly UiMesh scratch = new();

    /// <summary>Asks for a graphic's mesh to be rebuilt.</summary>
    public static void SetVerticesDirty(Graphic? graphic)
    {
        if (graphic is not null)
        {
            dirty.AddOrUpdate(graphic, Mark);
            graphic.SetVerticesDirty();
        }
    }

    /// <summary>True when the graphic's mesh waits for a rebuild.</summary>
    public static bool IsDirty(Graphic graphic) => dirty.TryGetValue(graphic, out _);

    /// <summary>Builds the graphic's mesh into <paramref name="vh"/> and lets every active effect on its object rewrite it.</summary>
    public static void Rebuild(Graphic graphic, VertexHelper vh)
    {
        dirty.Remove(graphic);
        BuildBase(graphic, vh);
        foreach (var effect in graphic.GameObject.GetComponents<BaseMeshEffect>())
        {
            if (effect.IsActive())
            {
                effect.ModifyMesh(vh);
            }
        }
    }

    /// <summary>The graphic's own mesh, before effects; a graphic the engine draws otherwise gets one quad over its rectangle.</summary>
    public static void BuildBase(Graphic graphic, VertexHelper vh)
    {
        graphic.PopulateMesh(scratch);
        if (scratch.VertexCount == 0 && graphic is not Label)
        {
            var rect = graphic.RectTransform?.Rect ?? new Rect(-50, -50, 100, 100);
            scratch.AddQuad(new System.Numerics.Vector2(rect.X, rect.Y + rect.Height), new System.Numerics.Vector2(rect.X + rect.Width, rect.Y), graphic.Color, new Rect(0, 0, 1, 1));
        }
        vh.FillFrom(scratch);
    }

    /// <summary>0 for left-aligned text, 0.5 for centred, 1 for right-aligned.</summary>
    public static float AlignmentFactor(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => 0,
        TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => 1,
        _ => 0.5f,
    };
}
