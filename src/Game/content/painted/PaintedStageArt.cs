/*
 * Makes the painted stage's floor texture and prop meshes in code. Public getters hand out results
 * held in static caches: floors are kept per size, and each prop has one shared mesh that is built
 * from coloured primitives by its private Make method. The floor is computed texel by texel, with
 * Hash giving random lattice values, Noise blending them smoothly and PaintDirtyFloor turning
 * three noise layers into colours. A change to a getter's result reaches whoever else holds the
 * same object.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The painted-surface stage's art made in code: the muddy floor texture, the cleaning robot and the props.</summary>
internal static class PaintedStageArt
{
    /// <summary>The colour the robot leaves behind: a pale, clean tile.</summary>
    public static readonly Color CleanTile = new(0.86f, 0.93f, 0.97f);

    public static readonly Color Wall = new(0.93f, 0.62f, 0.52f);
    public static readonly Color WallCap = new(0.98f, 0.86f, 0.72f);
    public static readonly Color Lawn = new(0.52f, 0.74f, 0.36f);
    public static readonly Color LawnDark = new(0.44f, 0.66f, 0.31f);
    public static readonly Color Pot = new(0.85f, 0.46f, 0.32f);
    public static readonly Color Leaves = new(0.36f, 0.66f, 0.32f);
    public static readonly Color LeavesLight = new(0.50f, 0.78f, 0.38f);
    public static readonly Color Wood = new(0.80f, 0.55f, 0.30f);
    public static readonly Color Bucket = new(0.30f, 0.62f, 0.86f);

    private static readonly Color RobotShell = new(0.98f, 0.45f, 0.22f);
    private static readonly Color RobotTop = new(0.98f, 0.97f, 0.95f);
    private static readonly Color RobotBumper = new(0.20f, 0.22f, 0.28f);
    private static readonly Color RobotEye = new(0.25f, 0.85f, 1f);

    /// <summary>
    /// Each floor texel is a blend of these three colours, so its blue stays between 0.18 and 0.34
    /// while CleanTile has 0.97. Moving one of them toward CleanTile narrows the gap that tells
    /// dirty from clean.
    /// </summary>
    private static readonly Color MudLight = new(0.62f, 0.50f, 0.34f);
    private static readonly Color MudDark = new(0.36f, 0.27f, 0.18f);
    private static readonly Color Grime = new(0.45f, 0.47f, 0.28f);

    /// <summary>
    /// The key is the size pair, compared by value, so two stages asking for the same width and
    /// height share one texture.
    /// </summary>
    private static readonly MadeOnce<(int Width, int Height), Texture> Floors = new(k => PaintDirtyFloor(k.Width, k.Height));
    private static readonly SharedAsset<Mesh> SharedRobot = new(MakeRobot);
    private static readonly SharedAsset<Mesh> SharedBush = new(MakePottedBush);
    private static readonly SharedAsset<Mesh> SharedBucket = new(MakeBucketAndMop);
    private static readonly SharedAsset<Mesh> SharedBench = new(MakeBench);

    /// <summary>
    /// Mud over the whole floor: soft blotches of light and dark brown with greenish grime, every texel far
    /// from the clean colour so each one counts once it is scrubbed. Painted once per process; brushes paint a copy.
    /// </summary>
    public static Texture DirtyFloor(int width, int height) => Floors.Get((width, height));

    /// <summary>A round cleaning robot about 1.2 units across, facing +z: shell, white lid, dark bumper and a glowing eye.</summary>
    public static Mesh Robot() => SharedRobot.Value;

    /// <summary>A terracotta pot with a round bush, about 1.4 units tall.</summary>
    public static Mesh PottedBush() => SharedBush.Value;

    /// <summary>A blue bucket with a mop leaning in it.</summary>
    public static Mesh BucketAndMop() => SharedBucket.Value;

    /// <summary>A wooden bench two units long.</summary>
    public static Mesh Bench() => SharedBench.Value;

    private static Texture PaintDirtyFloor(int width, int height)
    {
        var tex = new Texture(width, height, MudLight, "Muddy floor");
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The divisors set the blotch size in texels: about 14 for broad patches, 4 for
                // fine detail and 9 for grime. A larger texture therefore shows more blotches, not
                // bigger ones. Separate seeds keep the layers from lining up.
                var broad = Noise(x / 14f, y / 14f, 11);
                var fine = Noise(x / 4f, y / 4f, 23);
                var grime = Noise(x / 9f + 40, y / 9f, 37);
                // Broad noise picks the shade and fine noise shifts it by at most 0.175 either
                // way. The sum runs from -0.275 to 1.275, hence the clamp; both layers at 0.5 give
                // an even 0.5 mix.
                var mud = Color.Lerp(MudLight, MudDark, Maths.Clamp01(broad * 1.2f - 0.1f + (fine - 0.5f) * 0.35f));
                // Grime shows only where its noise passes 0.62: 0.82 gives a half blend, and the
                // top value 1 gives 0.95, so some mud colour remains.
                var c = Color.Lerp(mud, Grime, Maths.Clamp01((grime - 0.62f) * 2.5f));
                tex.SetPixel(x, y, c);
            }
        }
        tex.Apply();
        return tex;
    }

    private static Mesh MakeRobot()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Cylinder, new Vector3(0, 0.08f, 0), Quaternion.Identity, new Vector3(1.22f, 0.05f, 1.22f), RobotBumper);
        b.Add(Mesh.Cylinder, new Vector3(0, 0.2f, 0), Quaternion.Identity, new Vector3(1.15f, 0.1f, 1.15f), RobotShell);
        b.Add(Mesh.Sphere, new Vector3(0, 0.32f, -0.05f), Quaternion.Identity, new Vector3(0.8f, 0.3f, 0.8f), RobotTop);
        // The dark visor and the eye sit on the +z side to mark the front. With spheres one unit
        // across, the visor ends at z 0.51 and the eye at 0.52, so moving either one can bury the
        // eye.
        b.Add(Mesh.Sphere, new Vector3(0, 0.34f, 0.43f), Quaternion.Identity, new Vector3(0.26f, 0.14f, 0.16f), RobotBumper);
        b.Add(Mesh.Sphere, new Vector3(0, 0.36f, 0.47f), Quaternion.Identity, new Vector3(0.16f, 0.08f, 0.1f), RobotEye);
        b.Add(Mesh.Cylinder, new Vector3(0, 0.5f, -0.2f), Quaternion.Identity, new Vector3(0.04f, 0.12f, 0.04f), RobotBumper);
        b.Add(Mesh.Sphere, new Vector3(0, 0.75f, -0.2f), Quaternion.Identity, new Vector3(0.12f, 0.12f, 0.12f), RobotShell);
        return b.ToMesh("Cleaning robot");
    }

    private static Mesh MakePottedBush()
    {
        var b = new MeshBuilder();
        // The heights fit a cylinder primitive two units tall before scaling: centre 0.3 with
        // scale 0.3 spans 0 to 0.6 and meets the rim around 0.62.
        b.Add(Mesh.Cylinder, new Vector3(0, 0.3f, 0), Quaternion.Identity, new Vector3(0.8f, 0.3f, 0.8f), Pot);
        b.Add(Mesh.Cylinder, new Vector3(0, 0.62f, 0), Quaternion.Identity, new Vector3(0.9f, 0.04f, 0.9f), Pot);
        b.Add(Mesh.Sphere, new Vector3(0, 1.05f, 0), Quaternion.Identity, new Vector3(1.0f, 0.9f, 1.0f), Leaves);
        b.Add(Mesh.Sphere, new Vector3(0.2f, 1.3f, 0.15f), Quaternion.Identity, new Vector3(0.55f, 0.5f, 0.55f), LeavesLight);
        return b.ToMesh("Potted bush");
    }

    private static Mesh MakeBucketAndMop()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Cylinder, new Vector3(0, 0.28f, 0), Quaternion.Identity, new Vector3(0.6f, 0.28f, 0.6f), Bucket);
        b.Add(Mesh.Cylinder, new Vector3(0, 0.55f, 0), Quaternion.Identity, new Vector3(0.52f, 0.01f, 0.52f), new Color(0.55f, 0.78f, 0.92f));
        // A positive turn about z tips the handle's top toward -x by about 20 degrees. The -0.25
        // offset below makes up for it, bringing the foot back to the middle of the bucket; change
        // the two together.
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
        b.Add(Mesh.Cylinder, new Vector3(-0.25f, 0.95f, 0), lean, new Vector3(0.06f, 0.75f, 0.06f), Wood);
        return b.ToMesh("Bucket and mop");
    }

    private static Mesh MakeBench()
    {
        var b = new MeshBuilder();
        b.Add(Mesh.Box, new Vector3(0, 0.45f, 0), Quaternion.Identity, new Vector3(2f, 0.1f, 0.55f), Wood);
        // The backrest stands on the +z edge, so a sitter would face -z, opposite to the robot's
        // front.
        b.Add(Mesh.Box, new Vector3(0, 0.8f, 0.24f), Quaternion.Identity, new Vector3(2f, 0.35f, 0.08f), Wood);
        foreach (var x in new[] { -0.85f, 0.85f })
        {
            b.Add(Mesh.Box, new Vector3(x, 0.22f, 0), Quaternion.Identity, new Vector3(0.1f, 0.45f, 0.5f), new Color(0.58f, 0.37f, 0.19f));
        }
        return b.ToMesh("Bench");
    }

    // Smooth value noise in [0, 1] on a lattice hashed from a seed: the same picture every run.
    private static float Noise(float x, float y, int seed)
    {
        // Floor, unlike a plain cast, also rounds negative coordinates down, which keeps the
        // fractions below in 0 to 1.
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        // Blends along x on the two lattice rows, then along y. Corners and weights all lie in 0
        // to 1, so the result does too without clamping.
        var a = Maths.LerpUnclamped(Hash(x0, y0, seed), Hash(x0 + 1, y0, seed), fx);
        var b = Maths.LerpUnclamped(Hash(x0, y0 + 1, seed), Hash(x0 + 1, y0 + 1, seed), fx);
        return Maths.LerpUnclamped(a, b, fy);
    }

    /// <summary>
    /// Eases 0 to 1 with zero slope at both ends, so neighbouring cells join without visible
    /// creases; 0.25 becomes about 0.156.
    /// </summary>
    private static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>
    /// Depends only on its arguments, so a lattice corner gets the same value from each cell that
    /// touches it. The products overflow int by design, and unchecked lets them wrap even in a
    /// build that checks arithmetic.
    /// </summary>
    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // Keeps the low 24 bits, which a float holds exactly, so the result runs from 0 to 1
            // with both ends possible.
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
