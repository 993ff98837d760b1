using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A UI mesh being built or rewritten: vertices and triangles, readable as a stream of three vertices per triangle.</summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> vertices = new();
    private readonly List<int> indices = new();

    /// <summary>The number of vertices.</summary>
    public int CurrentVertCount => vertices.Count;

    /// <summary>The number of triangle corners (three per triangle).</summary>
    public int CurrentIndexCount => indices.Count;

    /// <summary>Empties the mesh, keeping its storage.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Takes over an engine mesh's vertices and triangles (emptied first).</summary>
    public void FillFrom(UiMesh mesh)
    {
        Clear();
        foreach (var v in mesh.Vertices)
        {
            var vertex = UIVertex.Default;
            vertex.Position = new Vector3(v.Position, 0);
            vertex.Color = Color32.From(v.Color);
            vertex.Uv0 = new Vector4(v.Uv, 0, 0);
            vertices.Add(vertex);
        }
        foreach (var index in mesh.Indices)
        {
            indices.Add(index);
        }
    }

    /// <summary>Writes the vertices and triangles into an engine mesh (emptied first; its texture stays).</summary>
    public void FillMesh(UiMesh mesh)
    {
        mesh.Clear();
        foreach (var v in vertices)
        {
            mesh.AddVertex(new UiVertex(new Vector2(v.Position.X, v.Position.Y), v.Color.ToColor(), new Vector2(v.Uv0.X, v.Uv0.Y)));
        }
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            mesh.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
        }
    }

    /// <summary>Reads vertex i.</summary>
    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = vertices[i];

    /// <summary>Writes vertex i.</summary>
    public void SetUIVertex(UIVertex vertex, int i) => vertices[i] = vertex;

    /// <summary>Appends a vertex.</summary>
    public void AddVert(UIVertex vertex) => vertices.Add(vertex);

    /// <summary>Appends a triangle of three vertex indices.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Appends a quad of four vertices (top-left, top-right, bottom-right, bottom-left) as two triangles.</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        var start = vertices.Count;
        for (var i = 0; i < 4; i++)
        {
            vertices.Add(quad[i]);
        }
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Appends a stream of triangles, three vertices each.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        var start = vertices.Count;
        vertices.AddRange(stream);
        for (var i = 0; i + 2 < stream.Count; i += 3)
        {
            AddTriangle(start + i, start + i + 1, start + i + 2);
        }
    }

    /// <summary>Fills the list (emptied first) with three vertices per triangle, in triangle order.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (var index in indices)
        {
            stream.Add(vertices[index]);
        }
    }
}
