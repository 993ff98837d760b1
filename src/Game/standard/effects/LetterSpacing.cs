using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Widens or narrows the spacing of a text's letters, keeping each line where its alignment puts it.</summary>
public sealed class LetterSpacing : BaseMeshEffect
{
    private static readonly List<UIVertex> stream = new();

    /// <summary>Extra space per letter, in hundredths of the font size.</summary>
    public float m_spacing;

    /// <summary>The extra space; a new value asks for the mesh to be rebuilt.</summary>
    public float spacing
    {
        get => m_spacing;
        set
        {
            if (m_spacing == value)
            {
                return;
            }
            m_spacing = value;
            GraphicMeshes.SetVerticesDirty(Graphic);
        }
    }

    /// <inheritdoc />
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!IsActive())
        {
            return;
        }
        vh.GetUIVertexStream(stream);
        ModifyVertices(stream);
        vh.Clear();
        vh.AddUIVertexTriangleStream(stream);
    }

    /// <summary>Moves each character's six stream entries by its share of the extra spacing.</summary>
    public void ModifyVertices(List<UIVertex> verts)
    {
        if (!IsActive())
        {
            return;
        }
        if (GetComponent<Label>() is not { } text)
        {
            Log.Warn("LetterSpacing: Missing Text component");
            return;
        }
        var letterOffset = m_spacing * text.FontSize / 100f;
        var factor = GraphicMeshes.AlignmentFactor(text.Alignment);
        var glyph = 0;
        foreach (var line in text.Text.Split('\n'))
        {
            var lineOffset = (line.Length - 1) * letterOffset * factor;
            for (var j = 0; j < line.Length; j++)
            {
                var first = glyph * 6;
                if (first + 5 > verts.Count - 1)
                {
                    return;
                }
                var shift = new Vector3(letterOffset * j - lineOffset, 0, 0);
                for (var k = first; k <= first + 5; k++)
                {
                    var vertex = verts[k];
                    vertex.Position += shift;
                    verts[k] = vertex;
                }
                glyph++;
            }
            glyph++;
        }
    }
}
