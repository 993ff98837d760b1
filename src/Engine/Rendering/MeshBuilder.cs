using System.Numerics;

namespace Sniper.Engine;

/// <summary>Collects vertices and triangles, or whole transformed and tinted meshes, into one vertex-coloured mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    /// <summary>The colour given to vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Number of vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(Color);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of vertex indices, clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds a triangle whose front faces along <paramref name="outward"/>, whatever order the indices come in.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, outward) < 0)
        {
            (b, c) = (c, b);
        }
        AddTriangle(a, b, c);
    }

    /// <summary>Adds a flat four-sided face with one normal; the corners go round its edge in either direction.</summary>
    public void AddFace(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        var a = AddVertex(p0, normal);
        var b = AddVertex(p1, normal);
        var c = AddVertex(p2, normal);
        var d = AddVertex(p3, normal);
        AddTriangleFacing(a, b, c, normal);
        AddTriangleFacing(a, c, d, normal);
    }

    /// <summary>Appends a copy of a mesh placed by a matrix (row vectors) and tinted by a colour.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        // A mirroring transform turns clockwise fronts into counter-clockwise ones; swap to keep them clockwise.
        var mirrored = transform.GetDeterminant() < 0;
        var start = positions.Count;
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var c = mesh.Colors;
        for (var i = 0; i < v.Length; i++)
        {
            positions.Add(Vector3.Transform(v[i], transform));
            var normal = i < n.Length ? Vector3.TransformNormal(n[i], normalMatrix) : Vector3.UnitY;
            normals.Add(normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY);
            colors.Add((c is not null && i < c.Length ? c[i] : Color.White) * tint);
        }
        var idx = mesh.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            indices.Add(start + idx[i]);
            indices.Add(start + (mirrored ? idx[i + 2] : idx[i + 1]));
            indices.Add(start + (mirrored ? idx[i + 1] : idx[i + 2]));
        }
    }

    /// <summary>Appends a mesh placed by position, rotation and scale, tinted by a colour.</summary>
    public void Add(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color tint) =>
        Add(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), tint);

    /// <summary>Makes the mesh from everything added so far.</summary>
    public Mesh ToMesh(string name = "") =>
        new(name, positions.ToArray(), indices.ToArray(), normals.ToArray(), colors.ToArray());
}
