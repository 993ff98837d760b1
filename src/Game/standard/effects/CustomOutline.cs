using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>An outline of eight shadow copies around a graphic, and optionally some vertices of each glyph painted in a glint colour.</summary>
public sealed class CustomOutline : Shadow
{
    private static readonly List<UIVertex> stream = new();

    /// <summary>Outline distance in canvas units.</summary>
    public float m_size = 3;

    /// <summary>Paints chosen glyph vertices.</summary>
    public bool glintEffect;

    /// <summary>Centre of the painted run, as an index within a glyph's six entries.</summary>
    public int glintVertex;

    /// <summary>Neighbouring indices painted on each side.</summary>
    public int glintWidth;

    /// <summary>The glint colour.</summary>
    public Color glintColor = new(0, 0, 0, 0);

    /// <inheritdoc />
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!IsActive())
        {
            return;
        }
        vh.GetUIVertexStream(stream);
        if (stream.Capacity < stream.Count * 9)
        {
            stream.Capacity = stream.Count * 9;
        }
        if (glintEffect)
        {
            Glint(stream);
        }
        var s = m_size;
        var color = Color32.From(EffectColor);
        Span<(float X, float Y)> offsets = stackalloc (float, float)[]
        {
            (s, s), (s, -s), (-s, s), (-s, -s), (0, 1.5f * s), (1.5f * s, 0), (-1.5f * s, 0), (0, -1.5f * s),
        };
        var start = 0;
        var end = stream.Count;
        foreach (var (x, y) in offsets)
        {
            ApplyShadow(stream, color, start, end, x, y);
            start = end;
            end = stream.Count;
        }
        vh.Clear();
        vh.AddUIVertexTriangleStream(stream);
    }

    private void Glint(List<UIVertex> verts)
    {
        var color = Color32.From(glintColor);
        for (var i = 0; i < verts.Count; i++)
        {
            for (var k = -glintWidth; k <= glintWidth; k++)
            {
                var x = glintVertex + k;
                if (x - (int)MathF.Floor(x / 6f) * 6 == i % 6)
                {
                    var vertex = verts[i];
                    vertex.Color = color;
                    verts[i] = vertex;
                    break;
                }
            }
        }
    }
}
