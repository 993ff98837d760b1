using System.Numerics;
using System.Runtime.CompilerServices;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The mesh-effect hook: a graphic's vertex mesh (one quad for an image, one quad per character of a label, laid
/// out with the font's estimated advance), rewritten by the mesh effects on its object in their order, and the
/// requests to rebuild it. The engine draws graphics from their own fields, so these meshes serve the effects' own
/// measures and whoever reads them.
/// </summary>
public static class GraphicMeshes
{
    private static readonly ConditionalWeakTable<Graphic, object> dirty = new();
    private static readonly object Mark = new();

    /// <summary>Asks for a graphic's mesh to be rebuilt.</summary>
    public static void SetVerticesDirty(Graphic? graphic)
    {
        if (graphic is not null)
        {
            dirty.AddOrUpdate(graphic, Mark);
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

    /// <summary>The graphic's own mesh, before effects.</summary>
    public static void BuildBase(Graphic graphic, VertexHelper vh)
    {
        vh.Clear();
        var rect = graphic.RectTransform?.Rect ?? new Rect(-50, -50, 100, 100);
        var color = Color32.From(graphic.Color);
        if (graphic is Label label)
        {
            BuildText(label, rect, color, vh);
            return;
        }
        AddQuad(vh, rect.X, rect.Y + rect.Height, rect.X + rect.Width, rect.Y, color, 0, 0, 1, 1);
    }

    // Every character, blanks and line feeds included, gets a quad (an empty one when it draws nothing), so
    // that effects can find character n at stream entries 6n to 6n + 5.
    private static void BuildText(Label label, Rect rect, Color32 color, VertexHelper vh)
    {
        var size = label.FontSize;
        var advance = size * TextMetrics.EstimatedAdvance;
        var lines = label.Text.Split('\n');
        var top = rect.Y + rect.Height / 2 + lines.Length * size / 2;
        var factor = AlignmentFactor(label.Alignment);
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            var left = rect.X + (rect.Width - line.Length * advance) * factor;
            var lineTop = top - l * size;
            for (var c = 0; c <= line.Length; c++)
            {
                if (c == line.Length && l == lines.Length - 1)
                {
                    break;
                }
                var x = left + c * advance;
                var blank = c == line.Length || char.IsWhiteSpace(line[c]);
                AddQuad(vh, x, lineTop, blank ? x : x + advance, blank ? lineTop : lineTop - size, color, 0, 0, 1, 1);
            }
        }
    }

    /// <summary>0 for left-aligned text, 0.5 for centred, 1 for right-aligned.</summary>
    public static float AlignmentFactor(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => 0,
        TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => 1,
        _ => 0.5f,
    };

    private static void AddQuad(VertexHelper vh, float left, float top, float right, float bottom, Color32 color, float u0, float v0, float u1, float v1)
    {
        Span<UIVertex> quad = stackalloc UIVertex[4];
        quad[0] = Corner(left, top, color, u0, v1);
        quad[1] = Corner(right, top, color, u1, v1);
        quad[2] = Corner(right, bottom, color, u1, v0);
        quad[3] = Corner(left, bottom, color, u0, v0);
        vh.AddUIVertexQuad(quad);
    }

    private static UIVertex Corner(float x, float y, Color32 color, float u, float v)
    {
        var vertex = UIVertex.Default;
        vertex.Position = new Vector3(x, y, 0);
        vertex.Color = color;
        vertex.Uv0 = new Vector4(u, v, 0, 0);
        return vertex;
    }
}
