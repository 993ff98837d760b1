/*
 * Checks the geometry of ready-made and built meshes, and the counters that tell a reader what has
 * changed. Version covers the shape, while ColorVersion and a pending vertex range cover colours,
 * so that a recolouring need not count as a new shape. AssertOutward serves both the primitives
 * and the mesh builder. The tests of the colour hook and of deferred meshes count calls, since
 * both must run on the first read and only once.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string> Shapes => new() { "Box", "Sphere", "Cylinder", "Capsule" };

    /// <summary>
    /// Any name not listed gives the capsule, so a misspelt row would test that shape without an
    /// error.
    /// </summary>
    private static Mesh Shape(string name) => name switch
    {
        "Box" => Mesh.Box,
        "Sphere" => Mesh.Sphere,
        "Cylinder" => Mesh.Cylinder,
        _ => Mesh.Capsule,
    };

    /// <summary>Checks every triangle's clockwise front faces away from the closest point of the shape's axis.</summary>
    private static void AssertOutward(Mesh mesh, float halfAxis)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        // 36 indices make 12 triangles, as many as a box needs with two for each of its six faces.
        Assert.True(idx.Length >= 36 && idx.Length % 3 == 0);
        for (var i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (v[idx[i]], v[idx[i + 1]], v[idx[i + 2]]);
            // In this left-handed space the cross product points towards the side from which a, b,
            // c run clockwise.
            var face = Vector3.Cross(b - a, c - a);
            // The cross product's length is twice the triangle's area, so a value near zero means
            // a triangle with no facing to test.
            Assert.True(face.LengthSquared() > 1e-12f, $"degenerate triangle {i / 3} of {mesh.Name}");
            var centroid = (a + b + c) / 3;
            // With a half axis of 0 this is the origin, which suits the box, sphere and cylinder.
            // For the capsule's 0.5, a centroid at y 0.8 is measured from y 0.5, the centre of its
            // round cap.
            var axis = new Vector3(0, Math.Clamp(centroid.Y, -halfAxis, halfAxis), 0);
            Assert.True(Vector3.Dot(face, centroid - axis) > 0, $"triangle {i / 3} of {mesh.Name} faces inward");
        }
        foreach (var n in mesh.Normals)
        {
            Assert.Equal(1, n.Length(), 1e-4f);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Primitive_triangles_face_outward_with_unit_normals(string name)
    {
        var mesh = Shape(name);
        // The capsule is 1 high from its middle and has a radius of 0.5, which leaves 0.5 for the
        // half axis.
        AssertOutward(mesh, name is "Capsule" ? 0.5f : 0);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
    }

    [Theory]
    [InlineData("Box", 0.5f, 0.5f)]
    [InlineData("Sphere", 0.5f, 0.5f)]
    [InlineData("Cylinder", 0.5f, 1f)]
    [InlineData("Capsule", 0.5f, 1f)]
    public void Primitives_have_unit_sizes(string name, float halfWidth, float halfHeight)
    {
        var v = Shape(name).Vertices;
        Assert.Equal(halfWidth, v.Max(p => p.X), 1e-4f);
        Assert.Equal(-halfHeight, v.Min(p => p.Y), 1e-4f);
        Assert.Equal(halfHeight, v.Max(p => p.Y), 1e-4f);
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_a_camera_looking_along_z()
    {
        // The second argument is an offset into the index list and not a triangle number, so 3
        // means the second triangle.
        static Vector3 FaceOf(Mesh m, int t)
        {
            var (a, b, c) = (m.Vertices[m.Indices[t]], m.Vertices[m.Indices[t + 1]], m.Vertices[m.Indices[t + 2]]);
            return Vector3.Normalize(Vector3.Cross(b - a, c - a));
        }
        Assert.True(Vector3.Distance(Vector3.UnitY, FaceOf(Mesh.Plane, 0)) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitY, FaceOf(Mesh.Plane, 3)) < 1e-5f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, FaceOf(Mesh.Quad, 0)) < 1e-5f);
        // The plane is centred, so its largest X of 5 is doubled to give the full width of 10.
        Assert.Equal(10, Mesh.Plane.Vertices.Max(p => p.X) * 2, 1e-5f);
    }

    [Fact]
    public void Builder_keeps_fronts_outward_under_mirroring_and_tints_vertex_colours()
    {
        var b = new MeshBuilder();
        // A negative scale on one axis mirrors the box, which turns clockwise triangles
        // anticlockwise. The builder has to reverse the winding or each face would point inward.
        b.Add(Mesh.Box, Vector3.Zero, Quaternion.Identity, new Vector3(-2, 1, 1), new Color(1, 0, 0));
        var mesh = b.ToMesh("Mirrored");
        AssertOutward(mesh, 0);
        Assert.All(mesh.Colors!, c => Assert.Equal(new Color(1, 0, 0), c));
    }

    [Fact]
    public void Changes_raise_the_version_and_recomputed_normals_follow_clockwise_fronts()
    {
        // Top, right, left runs clockwise for a viewer looking along +Z, so the normal computed
        // for the mesh points back at -Z.
        var mesh = new Mesh("Tri", new[] { new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(-1, 0, 0) }, new[] { 0, 1, 2 });
        Assert.True(Vector3.Distance(-Vector3.UnitZ, mesh.Normals[0]) < 1e-5f);
        var before = mesh.Version;
        mesh.SetColor(Color.Gray);
        // The mesh had no colours, so the first SetColor adds an array and counts as a change of
        // shape. The second only rewrites it and raises ColorVersion alone.
        Assert.True(mesh.Version > before);
        Assert.Equal(3, mesh.Colors!.Length);
        var shape = mesh.Version;
        var colours = mesh.ColorVersion;
        mesh.SetColor(Color.White);
        Assert.Equal(shape, mesh.Version);
        Assert.True(mesh.ColorVersion > colours);
    }

    /// <summary>
    /// Marks at 2 to 4 and at 7 give one range from 2 to 7, six vertices including the untouched 5
    /// and 6. A mark of 8 + 50 is cut at 10 and leaves 2, and -4 + 6 ends at 2, leaving vertices 0
    /// and 1. Empty marks and marks past the end add nothing.
    /// </summary>
    [Theory]
    // Each mark is (first vertex, count); the range taken is the union of them, cut to the mesh's 10 vertices.
    [InlineData(new[] { 2, 3 }, 2, 3)]
    [InlineData(new[] { 2, 3, 7, 1 }, 2, 6)]
    [InlineData(new[] { 8, 50 }, 8, 2)]
    [InlineData(new[] { -4, 6 }, 0, 2)]
    [InlineData(new[] { 3, 0 }, 0, 0)]
    [InlineData(new[] { 12, 4 }, 0, 0)]
    public void A_colour_change_marks_a_vertex_range_and_leaves_the_shape_alone(int[] marks, int first, int count)
    {
        var mesh = new Mesh("Strip", new Vector3[10], new int[] { 0, 1, 2 }, colors: new Color[10]);
        var shape = mesh.Version;
        for (var i = 0; i < marks.Length; i += 2)
        {
            mesh.MarkColorsChanged(marks[i], marks[i + 1]);
        }
        Assert.Equal(shape, mesh.Version);
        Assert.Equal((first, count), mesh.TakeColorChanges());
        // Taking the range also clears it, so a second take finds nothing pending.
        Assert.Equal((0, 0), mesh.TakeColorChanges());
    }

    // A mesh that colours itself lazily: whichever way the colours are read, the hook has run first and what it
    // marked is seen; a hook that reads the colours itself does not run again.
    [Theory]
    [InlineData("colors")]
    [InlineData("version")]
    [InlineData("take")]
    public void Colours_catch_up_before_any_read(string read)
    {
        var mesh = new Mesh("Strip", new Vector3[10], new int[] { 0, 1, 2 }, colors: new Color[10]);
        var versionBefore = mesh.ColorVersion;
        var calls = 0;
        mesh.BeforeColorsRead = () =>
        {
            calls++;
            mesh.Colors![4] = Color.White;
            mesh.MarkColorsChanged(4, 1);
        };

        switch (read)
        {
            case "colors":
                Assert.Equal(Color.White, mesh.Colors![4]);
                break;
            case "version":
                // A reader that compares only version numbers would miss the new colours if this
                // read did not run the hook.
                Assert.True(mesh.ColorVersion > versionBefore);
                break;
            default:
                Assert.Equal((4, 1), mesh.TakeColorChanges());
                break;
        }
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_bounding_sphere_holds_every_vertex_and_follows_a_change()
    {
        var mesh = MeshShapes.CreateBox(new Vector3(2, 4, 6), "Box");
        var (centre, radius) = mesh.BoundingSphere;
        Assert.True(centre.Length() < 1e-5f);
        // A corner lies at (1, 2, 3), half of each side from the centre.
        Assert.Equal(MathF.Sqrt(1 + 4 + 9), radius, 4);
        // Assigning new vertices must discard the old sphere: the midpoint of x 10 and 12 is 11,
        // and the radius is 1.
        mesh.Vertices = new[] { new Vector3(10, 0, 0), new Vector3(12, 0, 0) };
        Assert.Equal((new Vector3(11, 0, 0), 1f), mesh.BoundingSphere);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deferred_mesh_is_built_once_on_first_read_keeping_its_version_and_a_failing_maker_leaves_it_empty(bool builds)
    {
        var makes = 0;
        var mesh = Mesh.Deferred(() =>
        {
            makes++;
            return builds ? MeshShapes.CreateBox(new Vector3(2, 4, 6), "Crate") : throw new InvalidOperationException("no mesh");
        });
        var version = mesh.Version;
        // Reading the version does not trigger the maker.
        Assert.Equal(0, makes);
        // A box has 24 vertices, because each of its six faces has four corners of its own.
        Assert.Equal(builds ? 24 : 0, mesh.VertexCount);
        Assert.Equal(builds ? "Crate" : "", mesh.Name);
        Assert.Equal(builds ? MathF.Sqrt(1 + 4 + 9) : 0, mesh.BoundingSphere.Radius, 4);
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        // The several reads above share one attempt, and a maker that threw is not tried again.
        Assert.Equal(1, makes);
        // Filling in the mesh late does not count as a change.
        Assert.Equal(version, mesh.Version);
    }
}
