using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A drop shadow: a copy of the graphic's mesh moved by the effect distance and painted in the effect colour, drawn behind it.</summary>
public class Shadow : BaseMeshEffect
{
    private static readonly List<UIVertex> stream = new();

    /// <summary>The shadow's colour.</summary>
    public Color EffectColor = new(0, 0, 0, 0.5f);

    /// <summary>The shadow's offset in canvas units.</summary>
    public Vector2 EffectDistance = new(1, -1);

    /// <summary>True multiplies the shadow's alpha by each vertex's own alpha.</summary>
    public bool UseGraphicAlpha = true;

    /// <inheritdoc />
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!IsActive())
        {
            return;
        }
        vh.GetUIVertexStream(stream);
        ApplyShadow(stream, Color32.From(EffectColor), 0, stream.Count, EffectDistance.X, EffectDistance.Y);
        vh.Clear();
        vh.AddUIVertexTriangleStream(stream);
    }

    /// <summary>Turns entries start..end into moved copies in the shadow colour and appends the unchanged entries after the list's end.</summary>
    protected void ApplyShadow(List<UIVertex> verts, Color32 color, int start, int end, float x, float y)
    {
        if (verts.Capacity < verts.Count + end - start)
        {
            verts.Capacity = verts.Count + end - start;
        }
        for (var i = start; i < end; i++)
        {
            var vertex = verts[i];
            verts.Add(vertex);
            vertex.Position += new Vector3(x, y, 0);
            var tint = color;
            if (UseGraphicAlpha)
            {
                tint = tint with { A = (byte)(color.A * verts[i].Color.A / 255) };
            }
            vertex.Color = tint;
            verts[i] = vertex;
        }
    }
}
