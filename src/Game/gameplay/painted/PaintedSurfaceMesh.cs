using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Shows the working texture of a <see cref="PaintableTexture"/> on the same object as a grid of vertex colours,
/// one vertex a texel, laid over a pattern of square tiles with darker joints so both the dirt and the cleaned
/// floor read as a tiled surface. The colours follow the texture whenever it changes; after a stroke only the
/// texels under it are recoloured, and only their span of the colour buffer is marked for upload.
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
    private readonly TexelChanges changes = new();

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
        var region = changes.Take(texture, out var exact);
        var width = texture.Width;
        int low = int.MaxValue, high = -1;
        foreach (var i in exact)
        {
            Recolour(pixels, i);
            low = Math.Min(low, i);
            high = Math.Max(high, i);
        }
        for (var y = region.Y; y < region.YEnd; y++)
        {
            for (var i = y * width + region.X; i < y * width + region.XEnd; i++)
            {
                Recolour(pixels, i);
            }
        }
        if (exact.Length > 0)
        {
            // Strokes run row by row, but two strokes in one frame need not follow each other: the span is their lowest to highest index.
            mesh.MarkColorsChanged(low, high - low + 1);
        }
        if (!region.IsEmpty)
        {
            var first = region.Y * width + region.X;
            mesh.MarkColorsChanged(first, (region.YEnd - 1) * width + region.XEnd - first);
        }
    }

    // Called for every texel a stroke changed: the index is checked once, against the colours, which the texture matches.
    private void Recolour(byte[] pixels, int i)
    {
        if ((uint)i >= (uint)colors.Length || pixels.Length < colors.Length * 4)
        {
            return;
        }
        ref var texel = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(pixels), i * 4);
        var s = Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(byteShade), i);
        Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(colors), i) = new Color(texel * s, Unsafe.Add(ref texel, 1) * s, Unsafe.Add(ref texel, 2) * s);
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
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (surface.IsAlive() && changes.IsPending(surface.Texture))
        {
            Refresh();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (surface is not null)
        {
            surface.Painted -= OnPainted;
        }
    }

    private void OnPainted(PaintableTexture source, PixelRect changed) => changes.Stroke(source, changed);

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
        mesh = new Mesh(GameObject.Name + " surface", vertices, indices, normals, colors);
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
