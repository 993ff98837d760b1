/*
 * Supplies the scenery meshes from procedural builders behind a set of caches. A public method
 * packs its arguments into a key and asks its cache, which wraps the matching private builder in
 * Mesh.Deferred, so the geometry is computed later than the request. The builders fill a
 * MeshBuilder, either with boxes and faces that take the builder's current Color, which must
 * therefore be set beforehand, or with ready shapes added with their own scale and tint. In
 * buildings the front is the -z side. As results are shared, a mesh must depend on nothing but its
 * key.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Low-poly, vertex-coloured meshes of the stage scenery; every mesh stands on its origin (y = 0 at the ground). Each
/// is made once per process for its arguments and shared by every stage that asks again: a stage load only places them.
/// </summary>
internal static class SceneryMeshes
{
    /// <summary>
    /// With these values a window is centred 1.76 above its floor and spans 1.11 to 2.41, so it
    /// fits inside a storey of 3.2; changing one value alone can break that fit.
    /// </summary>
    private const float WindowWidth = 1.0f;
    private const float WindowHeight = 1.3f;
    private const float FloorHeight = 3.2f;

    // Each mesh is built when a window first draws it: a headless run places the scenery and never builds it.
    private static readonly MadeOnce<(Vector3 Size, Color Wall, bool Pitched, bool Awning, Color? AwningColor), Mesh> Buildings =
        new(k => Mesh.Deferred(() => MakeBuilding(k.Size, k.Wall, k.Pitched, k.Awning, k.AwningColor)));

    /// <summary>
    /// The key has to hold every argument the builder reads. One left out would make two different
    /// requests share the mesh made for the first.
    /// </summary>
    private static readonly MadeOnce<Vector3, Mesh> Crates = new(k => Mesh.Deferred(() => MakeCrate(k)));
    private static readonly MadeOnce<(Vector3 Size, Color Color), Mesh> Walls = new(k => Mesh.Deferred(() => MakeWall(k.Size, k.Color)));
    private static readonly MadeOnce<(float Length, int Rows), Mesh> Bags = new(k => Mesh.Deferred(() => MakeSandbags(k.Length, k.Rows)));
    private static readonly MadeOnce<(float Height, Color Leaves), Mesh> Trees = new(k => Mesh.Deferred(() => MakeTree(k.Height, k.Leaves)));
    private static readonly MadeOnce<int, Mesh> Clouds = new(k => Mesh.Deferred(() => MakeCloud(k)));
    private static readonly MadeOnce<(float Size, Color Color), Mesh> Rocks = new(k => Mesh.Deferred(() => MakeRock(k.Size, k.Color)));
    /// <summary>
    /// The sphere is centred on the origin, not raised onto it, so only half of Size.Y stands
    /// above: a hill of height 60 rises 30 over the point where it is placed.
    /// </summary>
    private static readonly MadeOnce<(Vector3 Size, Color Color), Mesh> Hills =
        new(k => Mesh.Deferred(() => Tinted(MeshShapes.CreateSphere(0.5f, 10, 5), Vector3.Zero, k.Size, k.Color, "Hill")));

    private static readonly MadeOnce<Color, Mesh> Containers = new(k => Mesh.Deferred(() => MakeContainer(k)));
    /// <summary>
    /// The size goes into the plane itself, so the scale stays at one and only the colour is baked
    /// in.
    /// </summary>
    private static readonly MadeOnce<(Vector2 Size, Color Color), Mesh> Patches =
        new(k => Mesh.Deferred(() => Tinted(MeshShapes.CreatePlane(k.Size.X, k.Size.Y), Vector3.Zero, Vector3.One, k.Color, "Patch")));

    private static readonly MadeOnce<float, Mesh> Towers = new(k => Mesh.Deferred(() => MakeWatchtower(k)));

    /// <summary>A block of flats or a shop: walls with rows of windows, a door on the front (−z), a parapet or a tiled roof.</summary>
    public static Mesh Building(Vector3 size, Color wall, bool pitchedRoof, bool awning = false, Color? awningColor = null) =>
        Buildings.Get((size, wall, pitchedRoof, awning, awningColor));

    /// <summary>A wooden crate with darker edge boards.</summary>
    public static Mesh Crate(Vector3 size) => Crates.Get(size);

    /// <summary>A wall with a lighter cap.</summary>
    public static Mesh Wall(Vector3 size, Color color) => Walls.Get((size, color));

    /// <summary>A sandbag barrier: rows of rounded bags.</summary>
    public static Mesh Sandbags(float length, int rows) => Bags.Get((length, rows));

    /// <summary>A round-topped tree: a trunk and two blobs of leaves.</summary>
    public static Mesh Tree(float height, Color leaves) => Trees.Get((height, leaves));

    /// <summary>A cloud: a cluster of flattened white puffs, flat-bottomed.</summary>
    public static Mesh Cloud(int seed) => Clouds.Get(seed);

    /// <summary>A boulder: a few squashed, faceted lumps.</summary>
    public static Mesh Rock(float size, Color color) => Rocks.Get((size, color));

    /// <summary>A far hill: a flattened, faceted dome.</summary>
    public static Mesh Hill(Vector3 size, Color color) => Hills.Get((size, color));

    /// <summary>A shipping container with ribbed doors.</summary>
    public static Mesh Container(Color color) => Containers.Get(color);

    /// <summary>A flat patch of ground, water or road.</summary>
    public static Mesh Patch(Vector2 size, Color color) => Patches.Get((size, color));

    /// <summary>A watchtower: four legs, a platform and a roof.</summary>
    public static Mesh Watchtower(float height) => Towers.Get(height);

    private static Mesh MakeBuilding(Vector3 size, Color wall, bool pitchedRoof, bool awning, Color? awningColor)
    {
        var b = new MeshBuilder { Color = wall };
        MeshShapes.AddBox(b, new Vector3(0, size.Y / 2, 0), size);
        // Truncates to whole storeys: height 10 gives 3.125, so 3 floors. Anything below 3.2 would
        // give 0 and is lifted to 1.
        var floors = Math.Max(1, (int)(size.Y / FloorHeight));
        AddWindows(b, size, floors);
        b.Color = PaletteShade(wall, 0.82f);
        // The plinth stands 0.05 proud of the walls on each side, so its faces don't coincide with
        // theirs.
        MeshShapes.AddBox(b, new Vector3(0, 0.25f, 0), new Vector3(size.X + 0.1f, 0.5f, size.Z + 0.1f));
        b.Color = StagePalette.Door;
        // The door reaches 0.07 out from the wall, which puts it 0.02 in front of the plinth that
        // would otherwise cover its foot.
        MeshShapes.AddBox(b, new Vector3(size.X * 0.18f, 1.1f, -size.Z / 2 - 0.03f), new Vector3(1.3f, 2.2f, 0.08f));
        if (awning)
        {
            b.Color = awningColor ?? StagePalette.Shirts[0];
            // The awning's back edge meets the wall. For a width of 10 it runs from x = -4 to 1,
            // beside the door, which spans 1.15 to 2.45.
            MeshShapes.AddBox(b, new Vector3(-size.X * 0.15f, 2.8f, -size.Z / 2 - 0.6f), new Vector3(size.X * 0.5f, 0.15f, 1.2f));
        }
        if (pitchedRoof)
        {
            AddPitchedRoof(b, size, StagePalette.RoofTile);
        }
        else
        {
            b.Color = StagePalette.Trim;
            MeshShapes.AddBox(b, new Vector3(0, size.Y + 0.2f, 0), new Vector3(size.X + 0.3f, 0.4f, size.Z + 0.3f));
            b.Color = StagePalette.Concrete;
            // The rooftop box begins at size.Y + 0.3, sunk 0.1 into the trim, whose top is at
            // size.Y + 0.4.
            MeshShapes.AddBox(b, new Vector3(size.X * 0.25f, size.Y + 0.9f, size.Z * 0.2f), new Vector3(1.6f, 1.2f, 1.6f));
        }
        return b.ToMesh("Building");
    }

    private static void AddWindows(MeshBuilder b, Vector3 size, int floors)
    {
        // Goes round the walls as -z, +x, +z, -x. Even faces run along x and odd ones along z,
        // which decides which side of the size is the width and which gives the distance to the
        // wall.
        for (var face = 0; face < 4; face++)
        {
            var alongX = face % 2 == 0;
            var width = alongX ? size.X : size.Z;
            // Aims at one window per 2.6 and spreads the remainder evenly: a width of 16 gives 6
            // columns spaced 2.67 apart, the first centred 1.33 from the corner. Narrow walls
            // still get one.
            var columns = Math.Max(1, (int)(width / 2.6f));
            var spacing = width / columns;
            var outward = face switch { 0 => -Vector3.UnitZ, 1 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => -Vector3.UnitX };
            var half = (alongX ? size.Z : size.X) / 2;
            for (var f = 0; f < floors; f++)
            {
                // The front's ground floor is left free for the door and awning. It must be a
                // continue, since the floors above still get their windows.
                if (face == 0 && f == 0)
                {
                    continue;
                }
                var y = f * FloorHeight + FloorHeight * 0.55f;
                // Keeps 0.3 clear below the wall's top. Since y only grows, the floors above can
                // be dropped too. With floors counted as in MakeBuilding this takes effect only
                // for buildings lower than 2.71, which then have no windows.
                if (y + WindowHeight / 2 > size.Y - 0.3f)
                {
                    break;
                }
                for (var c = 0; c < columns; c++)
                {
                    var u = -width / 2 + spacing * (c + 0.5f);
                    var centre = alongX ? new Vector3(u, y, 0) : new Vector3(0, y, u);
                    // The frame lies from the wall to 0.04 out and the pane from the wall to 0.06,
                    // so the glass shows in front of the frame, which remains visible as a rim 0.1
                    // wide.
                    centre += outward * (half + 0.02f);
                    var extent = alongX ? new Vector3(WindowWidth + 0.2f, WindowHeight + 0.2f, 0.04f) : new Vector3(0.04f, WindowHeight + 0.2f, WindowWidth + 0.2f);
                    b.Color = StagePalette.WindowFrame;
                    MeshShapes.AddBox(b, centre, extent);
                    b.Color = StagePalette.Window;
                    var pane = alongX ? new Vector3(WindowWidth, WindowHeight, 0.06f) : new Vector3(0.06f, WindowHeight, WindowWidth);
                    MeshShapes.AddBox(b, centre + outward * 0.01f, pane);
                }
            }
        }
    }

    /// <summary>
    /// The ridge runs along x above the middle, and the eaves overhang the walls by 0.4. For a size
    /// of (14, 10, 12) the roof climbs 0.35 × 12 = 4.2, from y = 10 to 14.2.
    /// </summary>
    private static void AddPitchedRoof(MeshBuilder b, Vector3 size, Color tile)
    {
        var hx = size.X / 2 + 0.4f;
        var hz = size.Z / 2 + 0.4f;
        var y0 = size.Y;
        var y1 = size.Y + size.Z * 0.35f;
        b.Color = tile;
        // Here left means the -z side. The slope climbs along (rise, hz) in y and z, so (hz,
        // -rise) is perpendicular to it and points up and outward.
        var leftSlope = Vector3.Normalize(new Vector3(0, hz, -(y1 - y0)));
        var rightSlope = Vector3.Normalize(new Vector3(0, hz, y1 - y0));
        b.AddFace(new(-hx, y0, -hz), new(hx, y0, -hz), new(hx, y1, 0), new(-hx, y1, 0), leftSlope);
        b.AddFace(new(-hx, y0, hz), new(hx, y0, hz), new(hx, y1, 0), new(-hx, y1, 0), rightSlope);
        b.Color = PaletteShade(tile, 1.1f);
        // Taking the 0.4 overhang off again puts the gable triangles in the plane of the end
        // walls, and the apex stays 0.1 under the ridge so it doesn't poke through the tiles.
        var e0 = b.AddVertex(new(-hx + 0.4f, y0, -hz + 0.4f), -Vector3.UnitX);
        var e1 = b.AddVertex(new(-hx + 0.4f, y0, hz - 0.4f), -Vector3.UnitX);
        var e2 = b.AddVertex(new(-hx + 0.4f, y1 - 0.1f, 0), -Vector3.UnitX);
        b.AddTriangleFacing(e0, e1, e2, -Vector3.UnitX);
        var w0 = b.AddVertex(new(hx - 0.4f, y0, -hz + 0.4f), Vector3.UnitX);
        var w1 = b.AddVertex(new(hx - 0.4f, y0, hz - 0.4f), Vector3.UnitX);
        var w2 = b.AddVertex(new(hx - 0.4f, y1 - 0.1f, 0), Vector3.UnitX);
        b.AddTriangleFacing(w0, w1, w2, Vector3.UnitX);
    }

    private static Mesh MakeCrate(Vector3 size)
    {
        var b = new MeshBuilder { Color = StagePalette.Wood };
        MeshShapes.AddBox(b, new Vector3(0, size.Y / 2, 0), size);
        b.Color = StagePalette.WoodDark;
        var t = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.1f;
        // The boards' outer faces lie at h, 0.3 t beyond the crate's own sides. A cube of 1.2 has
        // t = 0.12, so they stand out by 0.036.
        var h = size / 2 + new Vector3(t * 0.3f);
        for (var i = -1; i <= 1; i += 2)
        {
            // The four sign pairs times three boxes give the twelve edges: uprights, boards along
            // x, then boards along z. In the third box j picks top or bottom instead of front or
            // back.
            for (var j = -1; j <= 1; j += 2)
            {
                MeshShapes.AddBox(b, new Vector3(i * (h.X - t / 2), size.Y / 2, j * (h.Z - t / 2)), new Vector3(t, size.Y + t * 0.6f, t));
                MeshShapes.AddBox(b, new Vector3(0, size.Y / 2 + i * (h.Y - t / 2), j * (h.Z - t / 2)), new Vector3(size.X + t * 0.6f, t, t));
                MeshShapes.AddBox(b, new Vector3(i * (h.X - t / 2), size.Y / 2 + j * (h.Y - t / 2), 0), new Vector3(t, t, size.Z + t * 0.6f));
            }
        }
        // The board across the front stands out from the planks but stays slightly behind the edge
        // boards, so their faces don't coincide.
        MeshShapes.AddBox(b, new Vector3(0, size.Y / 2, -h.Z + t / 3), new Vector3(size.X * 0.9f, t, t * 0.5f));
        return b.ToMesh("Crate");
    }

    private static Mesh MakeWall(Vector3 size, Color color)
    {
        var b = new MeshBuilder { Color = color };
        MeshShapes.AddBox(b, new Vector3(0, size.Y / 2, 0), size);
        b.Color = PaletteShade(color, 1.12f);
        // The cap sits on top of the given size, so a wall of height 2.4 ends at 2.56.
        MeshShapes.AddBox(b, new Vector3(0, size.Y + 0.08f, 0), new Vector3(size.X + 0.12f, 0.16f, size.Z + 0.12f));
        return b.ToMesh("Wall");
    }

    private static Mesh MakeSandbags(float length, int rows)
    {
        var b = new MeshBuilder();
        var bag = MeshShapes.CreateSphere(0.5f, 8, 5);
        // Whole bags only: length 5 gives 7, which cover 4.9 from the left end. A very short
        // length still gets one.
        var count = Math.Max(1, (int)(length / 0.7f));
        for (var r = 0; r < rows; r++)
        {
            var offset = r % 2 == 0 ? 0 : 0.35f;
            // Odd rows shift by half a bag and hold one fewer, so they rest over the joints
            // without sticking out: 3 rows of length 5 hold 7, 6 and 7. The bags are a little
            // larger than their 0.7 and 0.28 steps, so neighbours overlap.
            for (var i = 0; i < count - (r % 2); i++)
            {
                var x = -length / 2 + 0.35f + i * 0.7f + offset;
                var tint = (i + r) % 3 == 0 ? StagePalette.SandDark : StagePalette.Sand;
                b.Add(bag, new Vector3(x, 0.16f + r * 0.28f, 0), Quaternion.Identity, new Vector3(0.72f, 0.32f, 0.45f), tint);
            }
        }
        return b.ToMesh("Sandbags");
    }

    private static Mesh MakeTree(float height, Color leaves)
    {
        var b = new MeshBuilder();
        // The trunk ends at half the height, inside the lower blob, which starts at 0.37 of it;
        // the upper blob brings the top to about the full height.
        b.Add(MeshShapes.CreateCylinder(0.18f, height * 0.5f, 7), new Vector3(0, height * 0.25f, 0), Quaternion.Identity, Vector3.One, StagePalette.Trunk);
        var blob = MeshShapes.CreateSphere(0.5f, 9, 6);
        b.Add(blob, new Vector3(0, height * 0.62f, 0), Quaternion.Identity, new Vector3(height * 0.55f, height * 0.5f, height * 0.55f), leaves);
        b.Add(blob, new Vector3(height * 0.12f, height * 0.82f, -height * 0.05f), Quaternion.Identity, new Vector3(height * 0.38f), PaletteShade(leaves, 1.15f));
        return b.ToMesh("Tree");
    }

    private static Mesh MakeCloud(int seed)
    {
        var b = new MeshBuilder();
        var puff = MeshShapes.CreateSphere(0.5f, 10, 6);
        var rng = new Random(seed);
        // Next(3) yields 0 to 2, so a cloud has 4 to 6 puffs. The seed fixes the shape only while
        // the draws keep their order: count first, then x, size and z for each puff.
        var puffs = 4 + rng.Next(3);
        for (var i = 0; i < puffs; i++)
        {
            var x = (i - (puffs - 1) / 2f) * 13f + (float)rng.NextDouble() * 5f;
            // Puffs shrink by 4 per step from the middle. The outermost of six loses 10, leaving
            // at least 8, so the size stays positive.
            var size = 18f + (float)rng.NextDouble() * 14f - MathF.Abs(i - (puffs - 1) / 2f) * 4f;
            b.Add(puff, new Vector3(x, size * 0.2f, (float)rng.NextDouble() * 6f), Quaternion.Identity, new Vector3(size, size * 0.55f, size * 0.8f),
                i % 2 == 0 ? new Color(1f, 1f, 1f) : new Color(0.95f, 0.96f, 0.98f));
        }
        return b.ToMesh("Cloud");
    }

    private static Mesh MakeRock(float size, Color color)
    {
        var b = new MeshBuilder();
        var lump = MeshShapes.CreateSphere(0.5f, 6, 4);
        // The centre is lower than half the lump's height, so its underside sinks below the ground
        // and the rock looks embedded. The coarse sphere gives the facets.
        b.Add(lump, new Vector3(0, size * 0.3f, 0), Rotation3.Euler(0, 20, 8), new Vector3(size, size * 0.75f, size * 0.85f), color);
        b.Add(lump, new Vector3(size * 0.45f, size * 0.18f, -size * 0.15f), Rotation3.Euler(0, 50, -10), new Vector3(size * 0.6f, size * 0.45f, size * 0.55f), PaletteShade(color, 0.88f));
        return b.ToMesh("Rock");
    }

    private static Mesh MakeContainer(Color color)
    {
        var size = new Vector3(2.5f, 2.6f, 6f);
        var b = new MeshBuilder { Color = color };
        MeshShapes.AddBox(b, new Vector3(0, size.Y / 2, 0), size);
        b.Color = PaletteShade(color, 0.8f);
        for (var i = 0; i < 9; i++)
        {
            // Nine ribs run from z = -2.5 to 2.46 within the 6 long side and stand out 0.06; the
            // next line mirrors them on the other side.
            MeshShapes.AddBox(b, new Vector3(-size.X / 2 - 0.03f, size.Y / 2, -size.Z / 2 + 0.5f + i * 0.62f), new Vector3(0.06f, size.Y - 0.2f, 0.14f));
            MeshShapes.AddBox(b, new Vector3(size.X / 2 + 0.03f, size.Y / 2, -size.Z / 2 + 0.5f + i * 0.62f), new Vector3(0.06f, size.Y - 0.2f, 0.14f));
        }
        MeshShapes.AddBox(b, new Vector3(0, size.Y / 2, -size.Z / 2 - 0.03f), new Vector3(0.08f, size.Y - 0.2f, 0.06f));
        return b.ToMesh("Container");
    }

    private static Mesh MakeWatchtower(float height)
    {
        var b = new MeshBuilder { Color = StagePalette.WoodDark };
        for (var i = -1; i <= 1; i += 2)
        {
            for (var j = -1; j <= 1; j += 2)
            {
                MeshShapes.AddBox(b, new Vector3(i * 1.3f, height / 2, j * 1.3f), new Vector3(0.25f, height, 0.25f));
            }
        }
        b.Color = StagePalette.Wood;
        // The deck is centred on the given height, so its top is 0.125 above it. Anything standing
        // on it depends on that offset.
        MeshShapes.AddBox(b, new Vector3(0, height, 0), new Vector3(3.4f, 0.25f, 3.4f));
        // Rails close the -z side and both x sides, and +z stays open. They span 0.1 to 1.0 above
        // the height.
        MeshShapes.AddBox(b, new Vector3(0, height + 0.55f, -1.6f), new Vector3(3.4f, 0.9f, 0.15f));
        MeshShapes.AddBox(b, new Vector3(-1.6f, height + 0.55f, 0), new Vector3(0.15f, 0.9f, 3.4f));
        MeshShapes.AddBox(b, new Vector3(1.6f, height + 0.55f, 0), new Vector3(0.15f, 0.9f, 3.4f));
        b.Color = StagePalette.RoofTile;
        MeshShapes.AddBox(b, new Vector3(0, height + 2.6f, 0), new Vector3(4f, 0.25f, 4f));
        b.Color = StagePalette.WoodDark;
        for (var i = -1; i <= 1; i += 2)
        {
            // The posts start inside the rails, at 0.6 above the height, and end inside the roof
            // slab, so no joint shows.
            MeshShapes.AddBox(b, new Vector3(i * 1.6f, height + 1.6f, 1.6f), new Vector3(0.15f, 2f, 0.15f));
            MeshShapes.AddBox(b, new Vector3(i * 1.6f, height + 1.6f, -1.6f), new Vector3(0.15f, 2f, 0.15f));
        }
        return b.ToMesh("Watchtower");
    }

    /// <summary>
    /// Copies a ready shape through a builder so that scale and colour become part of its vertices.
    /// </summary>
    private static Mesh Tinted(Mesh mesh, Vector3 position, Vector3 scale, Color color, string name)
    {
        var b = new MeshBuilder();
        b.Add(mesh, position, Quaternion.Identity, scale, color);
        return b.ToMesh(name);
    }

    /// <summary>A colour made lighter (factor above 1) or darker.</summary>
    public static Color PaletteShade(Color c, float factor) =>
        new(MathF.Min(1, c.R * factor), MathF.Min(1, c.G * factor), MathF.Min(1, c.B * factor), c.A);
}
