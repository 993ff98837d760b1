using System.Numerics;

namespace Sniper.Engine;

/// <summary>The triangles a UI graphic draws, in its rectangle's space; built by the engine when the graphic changes, kept otherwise.</summary>
public sealed class UiMesh
{
    private UiVertex[] vertices = new UiVertex[16];
    private int[] indices = new int[24];
    private UiTextLine[] lines = new UiTextLine[2];

    /// <summary>Number of vertices.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Number of triangle corners (three a triangle).</summary>
    public int IndexCount { get; private set; }

    /// <summary>What the mesh samples.</summary>
    public UiMeshTexture TextureKind { get; set; }

    /// <summary>The texture of <see cref="UiMeshTexture.Texture"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Raised by every rebuild.</summary>
    public int Version { get; internal set; }

    /// <summary>The vertices.</summary>
    public Span<UiVertex> Vertices => new(vertices, 0, VertexCount);

    /// <summary>The triangle corners, clockwise or not (the UI draws both sides).</summary>
    public ReadOnlySpan<int> Indices => new(indices, 0, IndexCount);

    /// <summary>Where the vertices are placed; a mesh effect only ever sees <see cref="UiMeshSpace.Local"/>.</summary>
    internal UiMeshSpace Space { get; set; }

    /// <summary>The size a laid-out text is drawn at, as a share of the size asked for (below 1 when shrunk to fit).</summary>
    internal float TextScale { get; set; } = 1;

    /// <summary>The lines of a text laid out in <see cref="UiMeshSpace.TextLines"/>.</summary>
    internal ReadOnlySpan<UiTextLine> Lines => new(lines, 0, LineCount);

    internal int LineCount { get; private set; }

    /// <summary>Empties the mesh, keeping its storage and texture.</summary>
    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        LineCount = 0;
        TextScale = 1;
        Space = UiMeshSpace.Local;
    }

    internal void AddLine(in UiTextLine line)
    {
        if (LineCount == lines.Length)
        {
            Array.Resize(ref lines, lines.Length * 2);
        }
        lines[LineCount++] = line;
    }

    /// <summary>Appends a vertex and returns its index.</summary>
    public int AddVertex(in UiVertex vertex)
    {
        if (VertexCount == vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }
        vertices[VertexCount] = vertex;
        return VertexCount++;
    }

    /// <summary>Appends a triangle of three vertex indices; indices outside the mesh are ignored when drawn.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + 3));
        }
        indices[IndexCount++] = a;
        indices[IndexCount++] = b;
        indices[IndexCount++] = c;
    }

    /// <summary>Appends a quad (top-left, top-right, bottom-right, bottom-left) as two triangles.</summary>
    public void AddQuad(Vector2 topLeft, Vector2 bottomRight, Color color, Rect uv)
    {
        var start = VertexCount;
        AddVertex(new UiVertex(topLeft, color, new Vector2(uv.X, uv.Y + uv.Height)));
        AddVertex(new UiVertex(new Vector2(bottomRight.X, topLeft.Y), color, new Vector2(uv.X + uv.Width, uv.Y + uv.Height)));
        AddVertex(new UiVertex(bottomRight, color, new Vector2(uv.X + uv.Width, uv.Y)));
        AddVertex(new UiVertex(new Vector2(topLeft.X, bottomRight.Y), color, new Vector2(uv.X, uv.Y)));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }
}
