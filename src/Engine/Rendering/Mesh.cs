using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Triangles with positions, normals and optional vertex colours. A triangle's front is the side from which
/// its three indices run clockwise. The backend uploads a mesh once and again after every change.
/// </summary>
public sealed class Mesh
{
    private static readonly Lazy<Mesh> SharedBox = new(() => MeshShapes.CreateBox(Vector3.One, "Box"));
    private static readonly Lazy<Mesh> SharedSphere = new(() => MeshShapes.CreateSphere(0.5f, 24, 16, "Sphere"));
    private static readonly Lazy<Mesh> SharedCylinder = new(() => MeshShapes.CreateCylinder(0.5f, 2f, 24, "Cylinder"));
    private static readonly Lazy<Mesh> SharedCapsule = new(() => MeshShapes.CreateCapsule(0.5f, 2f, 24, "Capsule"));
    private static readonly Lazy<Mesh> SharedPlane = new(() => MeshShapes.CreatePlane(10f, 10f, "Plane"));
    private static readonly Lazy<Mesh> SharedQuad = new(() => MeshShapes.CreateQuad(1f, 1f, "Quad"));

    private Vector3[] vertices = Array.Empty<Vector3>();
    private Vector3[] normals = Array.Empty<Vector3>();
    private Color[]? colors;
    private int[] indices = Array.Empty<int>();
    private int boundsVersion = int.MinValue;
    private Vector3 boundsCentre;
    private float boundsRadius;
    private int colorChangeFirst = int.MaxValue;
    private int colorChangeEnd;
    private string name;
    private volatile Func<Mesh>? maker;
    private int colorVersion;
    private bool catchingUp;

    /// <summary>Makes an empty mesh.</summary>
    public Mesh(string name = "")
    {
        this.name = name;
    }

    /// <summary>Makes a mesh from its arrays; missing normals are computed.</summary>
    public Mesh(string name, Vector3[] vertices, int[] indices, Vector3[]? normals = null, Color[]? colors = null)
    {
        this.name = name;
        this.vertices = vertices;
        this.indices = indices;
        this.colors = colors;
        if (normals is null || normals.Length != vertices.Length)
        {
            RecalculateNormals();
        }
        else
        {
            this.normals = normals;
        }
    }

    /// <summary>A unit cube centred on the origin (shared: do not change it).</summary>
    public static Mesh Box => SharedBox.Value;

    /// <summary>A sphere of diameter 1 centred on the origin (shared).</summary>
    public static Mesh Sphere => SharedSphere.Value;

    /// <summary>A cylinder of diameter 1 and height 2 along y, centred on the origin (shared).</summary>
    public static Mesh Cylinder => SharedCylinder.Value;

    /// <summary>A capsule of diameter 1 and height 2 along y, centred on the origin (shared).</summary>
    public static Mesh Capsule => SharedCapsule.Value;

    /// <summary>A 10 by 10 plane in x and z facing up, centred on the origin (shared).</summary>
    public static Mesh Plane => SharedPlane.Value;

    /// <summary>A 1 by 1 square in x and y facing −z (towards a camera looking along +z), centred on the origin (shared).</summary>
    public static Mesh Quad => SharedQuad.Value;

    /// <summary>
    /// Makes a mesh whose triangles <paramref name="make"/> builds the first time anything reads or changes them (its
    /// name included): scenery a headless run never draws is never built. Nothing physical reads a mesh, so a stage
    /// plays the same either way.
    /// </summary>
    public static Mesh Deferred(Func<Mesh> make) => new() { maker = make };

    /// <summary>A name for logs.</summary>
    public string Name
    {
        get
        {
            Make();
            return name;
        }
        set
        {
            Make();
            name = value;
        }
    }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public Vector3[] Vertices
    {
        get
        {
            Make();
            return vertices;
        }
        set
        {
            Make();
            vertices = value ?? Array.Empty<Vector3>();
            MarkChanged();
        }
    }

    /// <summary>Unit normals, one a vertex.</summary>
    public Vector3[] Normals
    {
        get
        {
            Make();
            return normals;
        }
        set
        {
            Make();
            normals = value ?? Array.Empty<Vector3>();
            MarkChanged();
        }
    }

    /// <summary>Vertex colours, one a vertex, or null for white.</summary>
    public Color[]? Colors
    {
        get
        {
            Make();
            CatchUpColors();
            return colors;
        }
        set
        {
            Make();
            colors = value;
            MarkChanged();
        }
    }

    /// <summary>Triangle indices, three a triangle, clockwise seen from the front.</summary>
    public int[] Indices
    {
        get
        {
            Make();
            return indices;
        }
        set
        {
            Make();
            indices = value ?? Array.Empty<int>();
            MarkChanged();
        }
    }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Vertices.Length;

    /// <summary>Raised by every change; the backend uploads again when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Raised by <see cref="MarkColorsChanged"/>: only colours changed, so the backend rewrites its colour buffer in place.</summary>
    public int ColorVersion
    {
        get
        {
            CatchUpColors();
            return colorVersion;
        }
    }

    /// <summary>
    /// Called before the colours are read through <see cref="Colors"/>, <see cref="ColorVersion"/> or
    /// <see cref="TakeColorChanges"/>: a mesh whose colours follow something that changes often brings them up to
    /// date only when someone looks, and marks what it changed as any writer does.
    /// </summary>
    public Action? BeforeColorsRead { get; set; }

    /// <summary>A sphere in the mesh's own space that holds every vertex (the centre of the box around them).</summary>
    public (Vector3 Centre, float Radius) BoundingSphere
    {
        get
        {
            Make();
            if (boundsVersion != Version)
            {
                ComputeBounds();
            }
            return (boundsCentre, boundsRadius);
        }
    }

    /// <summary>True while a deferred mesh waits to be built.</summary>
    internal bool IsDeferred => maker is not null;

    /// <summary>The backend's own data for the mesh (its uploaded buffers); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    /// <summary>Call after changing array contents in place so the backend uploads them again.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Call after changing colours in place, vertices <paramref name="firstVertex"/> onwards (<paramref name="count"/> of
    /// them, all the rest by default): the backend rewrites just those colours instead of uploading the mesh again.
    /// </summary>
    public void MarkColorsChanged(int firstVertex = 0, int count = int.MaxValue)
    {
        Make();
        var first = Math.Clamp(firstVertex, 0, vertices.Length);
        var end = (int)Math.Clamp((long)firstVertex + Math.Max(0, count), first, vertices.Length);
        if (end <= first)
        {
            return;
        }
        colorChangeFirst = Math.Min(colorChangeFirst, first);
        colorChangeEnd = Math.Max(colorChangeEnd, end);
        colorVersion++;
    }

    /// <summary>The vertex range whose colours changed since the last call, and forgets it; empty when none did.</summary>
    public (int First, int Count) TakeColorChanges()
    {
        CatchUpColors();
        var range = colorChangeEnd > colorChangeFirst ? (colorChangeFirst, colorChangeEnd - colorChangeFirst) : (0, 0);
        colorChangeFirst = int.MaxValue;
        colorChangeEnd = 0;
        return range;
    }

    // A hook that reads the colours itself does not call itself again.
    private void CatchUpColors()
    {
        if (BeforeColorsRead is not { } catchUp || catchingUp)
        {
            return;
        }
        catchingUp = true;
        try
        {
            catchUp();
        }
        finally
        {
            catchingUp = false;
        }
    }

    /// <summary>Gives every vertex the same colour.</summary>
    public void SetColor(Color color)
    {
        Make();
        if (colors is { Length: var n } && n == vertices.Length)
        {
            Array.Fill(colors, color);
            MarkColorsChanged();
            return;
        }
        var c = new Color[vertices.Length];
        Array.Fill(c, color);
        Colors = c;
    }

    private void ComputeBounds()
    {
        boundsVersion = Version;
        if (vertices.Length == 0)
        {
            boundsCentre = Vector3.Zero;
            boundsRadius = 0;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        boundsCentre = (min + max) / 2;
        var radius = 0f;
        foreach (var v in vertices)
        {
            radius = MathF.Max(radius, Vector3.DistanceSquared(v, boundsCentre));
        }
        boundsRadius = MathF.Sqrt(radius);
    }

    /// <summary>Recomputes normals from the triangles (area-weighted, shared vertices smoothed).</summary>
    public void RecalculateNormals()
    {
        Make();
        var n = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if ((uint)a >= n.Length || (uint)b >= n.Length || (uint)c >= n.Length)
            {
                continue;
            }
            // Clockwise fronts in a left-handed world: (b − a) × (c − a) points out of the front.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
        {
            n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        }
        Normals = n;
    }

    /// <inheritdoc />
    public override string ToString() => $"Mesh \"{Name}\" ({vertices.Length} vertices, {indices.Length / 3} triangles)";

    private void Make()
    {
        if (maker is null)
        {
            return;
        }
        lock (this)
        {
            if (maker is not { } make)
            {
                return;
            }
            try
            {
                var made = make();
                name = made.name;
                vertices = made.Vertices;
                normals = made.Normals;
                colors = made.Colors;
                indices = made.Indices;
            }
            catch (Exception e)
            {
                Log.Exception(e, "building a mesh");
            }
            // No version step: nothing can have drawn or read the mesh before it existed. The bounds are worked out
            // here, under the lock, so readers of a shared mesh never race their lazy computation.
            maker = null;
            ComputeBounds();
        }
    }
}
