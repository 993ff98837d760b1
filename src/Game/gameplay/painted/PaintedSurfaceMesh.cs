using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Shows the working texture of a <see cref="PaintableTexture"/> on the same object as a grid of vertex colours,
/// one vertex a texel, laid over a pattern of square tiles with darker joints so both the dirt and the cleaned
/// floor read as a tiled surface. The colours catch up with the texture when they are read (the renderer drawing
/// the grid, or anyone looking at the mesh's colours), so strokes nobody has looked at yet cost no recolouring;
/// after strokes only the rows' runs under them are recoloured, and only their span of the colour buffer is marked
/// for upload.
/// </summary>
public sealed class PaintedSurfaceMesh : Behaviour
{
    /// <summary>Side of a floor tile in surface units; 0 or less draws no tiles.</summary>
    public float fTileSize = 1f;

    /// <summary>Brightness of the joints between tiles (1 hides them).</summary>
    public float fJointShade = 0.8f;

    /// <summary>Brightness of every other tile, for a soft checker (1 hides it).</summary>
    public float fCheckerShade = 0.93f;

    private PaintableTexture? surface;
    private Mesh? mesh;
    private Color[] colors = Array.Empty<Color>();
    // A texel's tile brightness over 255, turning its bytes straight into shaded colour channels.
    private float[] byteShade = Array.Empty<float>();
    // A window looks every frame, after a stroke or two; a run nobody draws never does.
    private const int StrokesKept = 8;

    private readonly TexelChanges changes = new(StrokesKept);

    /// <summary>The grid mesh, once built.</summary>
    public Mesh? Mesh => mesh;

    /// <summary>Brings the grid up to date with the texture now, whatever the schedule: the texels strokes changed, or all of them after any other change.</summary>
    public void Refresh()
    {
        if (!surface.IsAlive() || mesh is null)
        {
            return;
        }
        var texture = surface.Texture;
        var pixels = texture.Pixels;
        if (pixels is null || colors.Length != texture.Width * texture.Height)
        {
            return;
        }
        if (changes.Take(texture, out var runs))
        {
            Recolour(pixels, 0, colors.Length);
            mesh.MarkColorsChanged(0, colors.Length);
            return;
        }
        var width = texture.Width;
        int low = int.MaxValue, high = -1;
        foreach (var run in runs)
        {
            var first = run.Y * width + run.X;
            Recolour(pixels, first, run.Width);
            low = Math.Min(low, first);
            high = Math.Max(high, first + run.Width - 1);
        }
        if (high >= low)
        {
            mesh.MarkColorsChanged(low, high - low + 1);
        }
    }

    // Recolours count texels from first on, one row's run or all of them: the span is checked once, against the colours, which the texture
    // matches. A texel's bytes are shaded as one vector, the same products as one channel at a time, and written whole.
    private void Recolour(byte[] pixels, int first, int count)
    {
        if (first < 0 || count <= 0 || first > colors.Length - count || pixels.Length < colors.Length * 4)
        {
            return;
        }
        ref var texel = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(pixels), first * 4);
        ref var shade = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(byteShade), first);
        ref var shown = ref Unsafe.As<Color, Vector128<float>>(ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(colors), first));
        for (var i = 0; i < count; i++)
        {
            var bytes = Vector128.CreateScalarUnsafe(Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref texel, i * 4))).AsByte();
            var channels = Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(bytes)).AsInt32());
            Unsafe.Add(ref shown, i) = (channels * Vector128.Create(Unsafe.Add(ref shade, i))).WithElement(3, 1f);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        surface = GetComponent<PaintableTexture>();
        if (!surface.IsAlive())
        {
            Log.Warn($"{GameObject.Name}: a painted surface mesh needs a paintable texture on its object");
            return;
        }
        surface.Painted += OnPainted;
        Build(surface);
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material ??= new Material("Painted surface");
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (surface is not null)
        {
            surface.Painted -= OnPainted;
        }
        if (mesh is not null)
        {
            mesh.BeforeColorsRead = null;
        }
    }

    private void CatchUp()
    {
        if (surface.IsAlive() && changes.IsPending(surface.Texture))
        {
            Refresh();
        }
    }

    private void OnPainted(PaintableTexture source) => changes.Stroke(source);

    private void Build(PaintableTexture source)
    {
        var texture = source.Texture;
        int w = Math.Max(texture.Width, 2), h = Math.Max(texture.Height, 2);
        var size = source.SurfaceSize;
        var vertices = new Vector3[w * h];
        var normals = new Vector3[w * h];
        colors = new Color[w * h];
        byteShade = new float[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                var local = new Vector2((float)x / (w - 1) * size.X - size.X / 2, (float)y / (h - 1) * size.Y - size.Y / 2);
                vertices[i] = new Vector3(local.X, 0, local.Y);
                normals[i] = Vector3.UnitY;
                byteShade[i] = TileShade(local + size / 2, size.X / w) / 255f;
            }
        }
        var indices = new int[(w - 1) * (h - 1) * 6];
        var k = 0;
        for (var y = 0; y + 1 < h; y++)
        {
            for (var x = 0; x + 1 < w; x++)
            {
                int a = y * w + x, b = (y + 1) * w + x, c = (y + 1) * w + x + 1, d = y * w + x + 1;
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = c;
                indices[k++] = a;
                indices[k++] = c;
                indices[k++] = d;
            }
        }
        mesh = new Mesh(GameObject.Name + " surface", vertices, indices, normals, colors) { BeforeColorsRead = CatchUp };
    }

    // Joints are a texel wide so they stay visible at any texture size.
    private float TileShade(Vector2 p, float texel)
    {
        if (fTileSize <= 0)
        {
            return 1;
        }
        var tx = p.X / fTileSize;
        var ty = p.Y / fTileSize;
        var fx = (tx - MathF.Floor(tx)) * fTileSize;
        var fy = (ty - MathF.Floor(ty)) * fTileSize;
        var half = texel * 0.5f;
        if (fx < half || fx > fTileSize - half || fy < half || fy > fTileSize - half)
        {
            return fJointShade;
        }
        var odd = ((int)MathF.Floor(tx) + (int)MathF.Floor(ty)) % 2 != 0;
        return odd ? fCheckerShade : 1;
    }
}
