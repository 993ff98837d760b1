/*
 * Builds each primitive by feeding corners and normals to a MeshBuilder and turning the result
 * into a Mesh, with no state kept between calls. Curved shapes step round the y axis with
 * longitude measured from +x towards +z, and a sphere is simply a capsule whose straight part has
 * zero length. Triangle index order is not worked out by hand: each call passes an outward
 * direction, and the builder swaps two indices when the winding disagrees, so a wrong direction
 * turns the surface inside out.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>Makes primitive meshes centred on the origin: boxes, spheres, cylinders, capsules, planes and quads.</summary>
public static class MeshShapes
{
    /// <summary>A box of the given size with flat faces.</summary>
    public static Mesh CreateBox(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        AddBox(b, Vector3.Zero, size);
        return b.ToMesh(name);
    }

    /// <summary>Adds a flat-faced box centred on a point to a builder, in the builder's current colour.</summary>
    public static void AddBox(MeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size / 2;
        // Maps corner signs to a point: with size (2, 4, 6), h is (1, 2, 3) and P(1, -1, 1) is
        // center + (1, -2, 3).
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        // Each face gets four vertices of its own, 24 in all, because a corner shared by three
        // faces would need three normals. Corners must go round the edge, since AddFace splits
        // along the first-to-third diagonal.
        b.AddFace(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitX);
        b.AddFace(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), -Vector3.UnitX);
        b.AddFace(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitY);
        b.AddFace(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY);
        b.AddFace(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ);
        b.AddFace(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), -Vector3.UnitZ);
    }

    /// <summary>A smooth sphere.</summary>
    public static Mesh CreateSphere(float radius, int segments = 24, int rings = 16, string name = "Sphere") =>
        CreateCapsule(radius, 2 * radius, segments, name, rings);

    /// <summary>A capsule along y: a cylinder of the given radius capped by half spheres, <paramref name="height"/> from end to end.</summary>
    public static Mesh CreateCapsule(float radius, float height, int segments = 24, string name = "Capsule", int rings = 16)
    {
        segments = Math.Max(3, segments);
        // Latitude steps per half sphere: 16 rings give 8, an odd count rounds down, and fewer
        // than 4 still give 2.
        var half = Math.Max(2, rings / 2);
        // Half the straight length: radius 0.5 and height 2 give 0.5, so the poles sit at y = ±1.
        // A height below 2 * radius gives 0, hence a full sphere taller than asked.
        var middle = Math.Max(0, height / 2 - radius);
        var b = new MeshBuilder();
        var rows = new List<(float Lat, float Y)>();
        for (var i = 0; i <= half; i++)
        {
            rows.Add((MathF.PI / 2 - i * MathF.PI / 2 / half, middle));
        }
        // A sphere has no straight middle: its two equator rows would coincide.
        for (var i = middle > 0 ? 0 : 1; i <= half; i++)
        {
            rows.Add((-i * MathF.PI / 2 / half, -middle));
        }
        // The extra column repeats the first one's positions, so s + 1 needs no wrap-around.
        var grid = new int[rows.Count, segments + 1];
        for (var r = 0; r < rows.Count; r++)
        {
            var (lat, offset) = rows[r];
            for (var s = 0; s <= segments; s++)
            {
                var lon = s * 2 * MathF.PI / segments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                grid[r, s] = b.AddVertex(n * radius + new Vector3(0, offset, 0), n);
            }
        }
        for (var r = 0; r + 1 < rows.Count; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                int a = grid[r, s], c = grid[r, s + 1], d = grid[r + 1, s], e = grid[r + 1, s + 1];
                // At a pole the whole row collapses to one point, so one triangle of each quad
                // there would have no area and is skipped.
                var top = r == 0;
                var bottom = r + 1 == rows.Count - 1;
                var mid = (RowPoint(rows[r], s, segments, radius) + RowPoint(rows[r + 1], s, segments, radius)) / 2;
                // Nearest point of the capsule's core segment: on the straight wall outward comes
                // out horizontal, on a cap it points away from that cap's centre.
                var axis = new Vector3(0, Math.Clamp(mid.Y, -middle, middle), 0);
                var outward = mid - axis;
                if (!top)
                {
                    b.AddTriangleFacing(a, c, d, outward);
                }
                if (!bottom)
                {
                    b.AddTriangleFacing(c, e, d, outward);
                }
            }
        }
        return b.ToMesh(name);
    }

    /// <summary>
    /// Surface point at a row's latitude, halfway between columns s and s + 1; averaging two rows
    /// gives a point near the quad's middle.
    /// </summary>
    private static Vector3 RowPoint((float Lat, float Y) row, int s, int segments, float radius)
    {
        var lon = (s + 0.5f) * 2 * MathF.PI / segments;
        return new Vector3(MathF.Cos(row.Lat) * MathF.Cos(lon) * radius, MathF.Sin(row.Lat) * radius + row.Y, MathF.Cos(row.Lat) * MathF.Sin(lon) * radius);
    }

    /// <summary>A cylinder along y with smooth sides and flat caps.</summary>
    public static Mesh CreateCylinder(float radius, float height, int segments = 24, string name = "Cylinder")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var h = height / 2;
        for (var s = 0; s < segments; s++)
        {
            var a0 = s * 2 * MathF.PI / segments;
            var a1 = (s + 1) * 2 * MathF.PI / segments;
            var n0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var i0 = b.AddVertex(n0 * radius + new Vector3(0, h, 0), n0);
            var i1 = b.AddVertex(n1 * radius + new Vector3(0, h, 0), n1);
            var i2 = b.AddVertex(n1 * radius - new Vector3(0, h, 0), n1);
            var i3 = b.AddVertex(n0 * radius - new Vector3(0, h, 0), n0);
            // Points through the middle of the side; with at least 3 segments the two normals are
            // at most 120 degrees apart, so the sum cannot vanish.
            var outward = n0 + n1;
            b.AddTriangleFacing(i0, i1, i2, outward);
            b.AddTriangleFacing(i0, i2, i3, outward);
        }
        AddDisc(b, radius, h, segments, Vector3.UnitY);
        AddDisc(b, radius, -h, segments, -Vector3.UnitY);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Caps use their own vertices because their normals differ from the sides'. The normal also
    /// decides which way the fan faces.
    /// </summary>
    private static void AddDisc(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        var centre = b.AddVertex(new Vector3(0, y, 0), normal);
        var ring = new int[segments];
        for (var s = 0; s < segments; s++)
        {
            var a = s * 2 * MathF.PI / segments;
            ring[s] = b.AddVertex(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), normal);
        }
        for (var s = 0; s < segments; s++)
        {
            // The modulo joins the last ring vertex back to the first, closing the fan.
            b.AddTriangleFacing(centre, ring[s], ring[(s + 1) % segments], normal);
        }
    }

    /// <summary>A flat rectangle in x (width) and z (depth) facing up.</summary>
    public static Mesh CreatePlane(float width, float depth, string name = "Plane")
    {
        var b = new MeshBuilder();
        var w = width / 2;
        var d = depth / 2;
        b.AddFace(new(-w, 0, -d), new(-w, 0, d), new(w, 0, d), new(w, 0, -d), Vector3.UnitY);
        return b.ToMesh(name);
    }

    /// <summary>A flat rectangle in x and y facing −z, towards a camera that looks along +z.</summary>
    public static Mesh CreateQuad(float width, float height, string name = "Quad")
    {
        var b = new MeshBuilder();
        var w = width / 2;
        var h = height / 2;
        b.AddFace(new(-w, -h, 0), new(-w, h, 0), new(w, h, 0), new(w, -h, 0), -Vector3.UnitZ);
        return b.ToMesh(name);
    }
}
