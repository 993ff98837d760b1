using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Turns each UI command's mesh into picture-space quads: vertices placed by the mesh's space (a shape's unit square
/// in its rectangle, a text's lines by its alignment and on whole pixels while it is upright, a mesh effect's canvas
/// units by the command's scale), turned about the pivot, coloured by the command (grey for a grey material without a
/// texture), two triangles that share an edge joined into one quad.
/// </summary>
internal sealed class UiVertexWriter
{
    private Vector2[] positions = new Vector2[64];
    private UiPictureVertex[] corners = new UiPictureVertex[64];

    public void Write(UiDrawList list, FrameBuffer<UiPictureVertex> into, int pictureHeight)
    {
        var commands = list.Items;
        for (var i = 0; i < commands.Length; i++)
        {
            ref var c = ref commands[i];
            c.VertexFirst = into.Count;
            c.VertexCount = 0;
            if (c.Mesh is not { } mesh || c.Rect.Width <= 0 || c.Rect.Height <= 0 || c.Color.A <= 0)
            {
                continue;
            }
            c.TextureKind = mesh.TextureKind;
            if (mesh.TextureKind == UiMeshTexture.Texture)
            {
                c.Texture = mesh.Texture;
            }
            Place(c, mesh, pictureHeight);
            Emit(mesh, into);
            c.VertexCount = into.Count - c.VertexFirst;
        }
    }

    private void Place(in UiDrawCommand c, UiMesh mesh, int pictureHeight)
    {
        var vertices = mesh.Vertices;
        if (positions.Length < vertices.Length)
        {
            positions = new Vector2[Math.Max(vertices.Length, positions.Length * 2)];
            corners = new UiPictureVertex[positions.Length];
        }
        var tint = c.Color;
        var grey = c.Grayscale && mesh.TextureKind != UiMeshTexture.Texture;
        for (var v = 0; v < vertices.Length; v++)
        {
            var color = vertices[v].Color * tint;
            var (r, g, b, a) = (grey ? Grey(color) : color).ToBytes();
            corners[v] = new UiPictureVertex { Uv = vertices[v].Uv, R = r, G = g, B = b, A = a };
        }
        switch (mesh.Space)
        {
            case UiMeshSpace.Unit:
                PlaceUnit(c, vertices);
                break;
            case UiMeshSpace.TextLines:
                PlaceLines(c, mesh, pictureHeight);
                break;
            default:
                PlaceLocal(c, vertices);
                break;
        }
    }

    private void PlaceUnit(in UiDrawCommand c, ReadOnlySpan<UiVertex> vertices)
    {
        var rect = c.Rect;
        var pivot = c.PivotPoint;
        var turned = c.Rotation != 0;
        var (sin, cos) = MathF.SinCos(c.Rotation * MathF.PI / 180f);
        for (var v = 0; v < vertices.Length; v++)
        {
            var unit = vertices[v].Position;
            var p = new Vector2(rect.X + unit.X * rect.Width, rect.Y + unit.Y * rect.Height);
            positions[v] = turned ? Turn(p, pivot, sin, cos) : p;
        }
    }

    private void PlaceLocal(in UiDrawCommand c, ReadOnlySpan<UiVertex> vertices)
    {
        var pivot = c.PivotPoint;
        var (sin, cos) = MathF.SinCos(c.Rotation * MathF.PI / 180f);
        for (var v = 0; v < vertices.Length; v++)
        {
            var o = vertices[v].Position * c.Scale;
            positions[v] = pivot + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
        }
    }

    /// <summary>
    /// Lines are placed from the top of the picture down, as the window counts its rows, so that an upright text starts
    /// each line on a whole pixel there: glyphs keep their shape wherever the label moves.
    /// </summary>
    private void PlaceLines(in UiDrawCommand c, UiMesh mesh, int pictureHeight)
    {
        var rect = c.Rect;
        var size = c.FontSize * mesh.TextScale;
        var (alignX, alignY) = TextMesher.Align(c.Alignment);
        var lines = mesh.Lines;
        var rectTop = pictureHeight - (rect.Y + rect.Height);
        var top = rectTop + (rect.Height - TextMesher.BlockHeight(lines.Length, 1) * size) * alignY;
        var turned = c.Rotation != 0;
        var pivot = c.PivotPoint;
        var (sin, cos) = MathF.SinCos(c.Rotation * MathF.PI / 180f);
        var vertices = mesh.Vertices;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            var x = rect.X + (rect.Width - line.Width * size) * alignX;
            var y = top + l * size * TextMesher.LineAdvance;
            if (!turned)
            {
                x = MathF.Round(x);
                y = MathF.Round(y);
            }
            var end = line.FirstVertex + line.VertexCount;
            for (var v = line.FirstVertex; v < end; v++)
            {
                var o = vertices[v].Position;
                var p = new Vector2(x + o.X * size, pictureHeight - (y - o.Y * size));
                positions[v] = turned ? Turn(p, pivot, sin, cos) : p;
            }
        }
    }

    /// <summary>Writes the triangles as quads: one that shares the edge from its first corner with the next makes one quad with it.</summary>
    private void Emit(UiMesh mesh, FrameBuffer<UiPictureVertex> into)
    {
        var indices = mesh.Indices;
        var count = mesh.VertexCount;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], d = indices[t + 2];
            if ((uint)a >= count || (uint)b >= count || (uint)d >= count)
            {
                continue;
            }
            var fourth = d;
            if (t + 5 < indices.Length)
            {
                int p = indices[t + 3], q = indices[t + 4], r = indices[t + 5];
                if (p == a && q == d && (uint)r < count)
                {
                    fourth = r;
                    t += 3;
                }
                else if (p == d && r == a && (uint)q < count)
                {
                    fourth = q;
                    t += 3;
                }
            }
            Corner(into, a);
            Corner(into, b);
            Corner(into, d);
            Corner(into, fourth);
        }
    }

    private void Corner(FrameBuffer<UiPictureVertex> into, int vertex)
    {
        ref var corner = ref into.Add();
        corner = corners[vertex];
        corner.Position = positions[vertex];
    }

    private static Vector2 Turn(Vector2 p, Vector2 pivot, float sin, float cos)
    {
        var o = p - pivot;
        return pivot + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
    }

    private static Color Grey(Color c)
    {
        var g = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        return new Color(g, g, g, c.A);
    }
}
