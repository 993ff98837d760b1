using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Engine meshes uploaded to the GPU once and again after each change; a colour-only change rewrites just its colours in
/// place. A copy not drawn for a while is freed (and uploaded again if the mesh comes back), so meshes of stages left
/// behind do not wait for the garbage collector to let go of them.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private sealed class Uploaded
    {
        public Raylib_cs.Mesh Mesh;
        public int Version;
        public int ColorVersion;
        public int LastUsed;
        public bool Valid;
        public WeakReference<Mesh>? Owner;
        public MeshCache? Cache;
    }

    private readonly List<Uploaded> all = new();
    private int frame;

    /// <summary>GPU copies held now.</summary>
    public int Held { get; private set; }

    /// <summary>Counts frames for <see cref="Sweep"/>; called once a frame.</summary>
    public void NextFrame() => frame++;

    /// <summary>The uploaded form of a mesh, uploading it when new or changed; false when it cannot be drawn.</summary>
    public bool TryGet(Mesh mesh, out Raylib_cs.Mesh uploaded)
    {
        // A mesh shared by every scene (the primitives, the scenery) may still hold the copy of a window closed before this one.
        if (mesh.BackendData is not Uploaded u || u.Cache != this)
        {
            u = new Uploaded { Version = int.MinValue, Owner = new WeakReference<Mesh>(mesh), Cache = this };
            mesh.BackendData = u;
            all.Add(u);
        }
        u.LastUsed = frame;
        if (u.Version != mesh.Version)
        {
            if (u.Valid)
            {
                Raylib.UnloadMesh(u.Mesh);
                u.Valid = false;
            }
            u.Version = mesh.Version;
            u.ColorVersion = mesh.ColorVersion;
            mesh.TakeColorChanges();
            u.Valid = Upload(mesh, out u.Mesh);
        }
        else if (u.ColorVersion != mesh.ColorVersion)
        {
            u.ColorVersion = mesh.ColorVersion;
            UpdateColors(mesh, u);
        }
        uploaded = u.Mesh;
        return u.Valid;
    }

    /// <summary>Frees the GPU copies of meshes the game no longer holds, and of meshes not drawn for <paramref name="idleFrames"/> frames.</summary>
    public void Sweep(int idleFrames)
    {
        Held = 0;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var u = all[i];
            var alive = u.Owner is null || u.Owner.TryGetTarget(out _);
            if (u.Valid && (!alive || frame - u.LastUsed > idleFrames))
            {
                Raylib.UnloadMesh(u.Mesh);
                u.Valid = false;
                u.Version = int.MinValue;
            }
            if (!alive)
            {
                all.RemoveAt(i);
            }
            else if (u.Valid)
            {
                Held++;
            }
        }
    }

    /// <summary>Writes the changed colours into the GPU copy's colour buffer; a copy made without colours is uploaded again.</summary>
    private static void UpdateColors(Mesh source, Uploaded u)
    {
        var (first, count) = source.TakeColorChanges();
        if (!u.Valid || count == 0)
        {
            return;
        }
        var colors = source.Colors;
        if (u.Mesh.Colors == null || colors is null || colors.Length < first + count || u.Mesh.VertexCount != source.VertexCount)
        {
            Raylib.UnloadMesh(u.Mesh);
            u.Valid = Upload(source, out u.Mesh);
            return;
        }
        var gpu = u.Mesh.ColorsAs<Raylib_cs.Color>();
        for (var i = first; i < first + count; i++)
        {
            gpu[i] = colors[i].ToRaylib();
        }
        const int colorBuffer = 3;
        Raylib.UpdateMeshBuffer(u.Mesh, colorBuffer, u.Mesh.Colors + first * 4, count * 4, first * 4);
    }

    private static bool Upload(Mesh source, out Raylib_cs.Mesh mesh)
    {
        mesh = default;
        var v = source.Vertices;
        var idx = source.Indices;
        if (v.Length == 0 || idx.Length < 3)
        {
            return false;
        }
        if (v.Length > ushort.MaxValue)
        {
            Log.Warn($"{source} has more than {ushort.MaxValue} vertices and is not drawn");
            return false;
        }
        var triangles = idx.Length / 3;
        mesh = new Raylib_cs.Mesh(v.Length, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        // Block copies: a stage's first frame uploads all its meshes, mostly before the loops here would be optimised.
        v.AsSpan().CopyTo(mesh.VerticesAs<System.Numerics.Vector3>());
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var n = source.Normals.AsSpan(0, Math.Min(source.Normals.Length, v.Length));
        n.CopyTo(normals);
        normals[n.Length..].Fill(System.Numerics.Vector3.UnitY);
        if (source.Colors is { } colors)
        {
            mesh.AllocColors();
            var c = mesh.ColorsAs<Raylib_cs.Color>();
            for (var i = 0; i < v.Length; i++)
            {
                c[i] = i < colors.Length ? colors[i].ToRaylib() : new Raylib_cs.Color(255, 255, 255, 255);
            }
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var t = 0; t < triangles; t++)
        {
            int a = idx[t * 3], b = idx[t * 3 + 1], c = idx[t * 3 + 2];
            if ((uint)a >= v.Length || (uint)b >= v.Length || (uint)c >= v.Length)
            {
                a = b = c = 0;
            }
            // Clockwise fronts in the engine's left-handed world come out clockwise on screen; GL keeps
            // counter-clockwise fronts, so the winding turns here, once.
            indices[t * 3] = (ushort)a;
            indices[t * 3 + 1] = (ushort)c;
            indices[t * 3 + 2] = (ushort)b;
        }
        Raylib.UploadMesh(ref mesh, false);
        return true;
    }

    public void Dispose()
    {
        foreach (var u in all)
        {
            if (u.Valid)
            {
                Raylib.UnloadMesh(u.Mesh);
                u.Valid = false;
            }
        }
        all.Clear();
    }
}
