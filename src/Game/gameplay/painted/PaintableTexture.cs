using System.Numerics;
using System.Runtime.InteropServices;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A surface whose texture can be painted: it keeps the texture it started with and a working copy that brushes
/// write into. The surface is the object's local x-z plane, <see cref="SurfaceSize"/> wide, centred on the object.
/// </summary>
public sealed class PaintableTexture : TransformBehaviour
{
    private readonly List<int> strokeTexels = new();
    private Texture? texture;
    private Texture? startTexture;

    /// <summary>The texture the surface starts with; a plain dirty texture is made when none is set.</summary>
    public Texture? m_startTexture;

    /// <summary>Width (x) and depth (z) of the surface in the object's units.</summary>
    public Vector2 SurfaceSize = new(10, 10);

    /// <summary>Raised after each stroke that changed at least one pixel, with the rectangle holding the changed texels.</summary>
    public event Action<PaintableTexture, PixelRect>? Painted;

    /// <summary>The texels (row by row, as indices y × width + x) the last stroke changed; read it while <see cref="Painted"/> is raised.</summary>
    public ReadOnlySpan<int> StrokeTexels => CollectionsMarshal.AsSpan(strokeTexels);

    /// <summary>The working copy that brushes paint into.</summary>
    public Texture Texture
    {
        get
        {
            Prepare();
            return texture!;
        }
    }

    /// <summary>The texture the surface started with (never painted).</summary>
    public Texture StartTexture
    {
        get
        {
            Prepare();
            return startTexture!;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        Prepare();
    }

    private void Prepare()
    {
        if (texture is not null)
        {
            return;
        }
        startTexture = m_startTexture is { HasPixels: true } ? m_startTexture : new Texture(64, 64, new Color(0.45f, 0.36f, 0.25f), "Dirt");
        texture = new Texture(startTexture.Width, startTexture.Height, Color.Clear, startTexture.Name + " (painted)");
        Array.Copy(startTexture.Pixels!, texture.Pixels!, texture.Pixels!.Length);
        texture.Apply();
    }

    /// <summary>The texture coordinate (0 to 1 on each axis) under a world point, projected onto the surface.</summary>
    public Vector2 WorldToUv(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(
            GameUtil.SafeDivide(local.X, SurfaceSize.X) + 0.5f,
            GameUtil.SafeDivide(local.Z, SurfaceSize.Y) + 0.5f);
    }

    /// <summary>Paints a disc of a radius in surface units around a world point; returns the number of pixels that changed.</summary>
    public int PaintAt(Vector3 world, float radius, Color color)
    {
        var uv = WorldToUv(world);
        var tex = Texture;
        var rx = GameUtil.SafeDivide(radius, SurfaceSize.X) * tex.Width;
        var ry = GameUtil.SafeDivide(radius, SurfaceSize.Y) * tex.Height;
        return PaintEllipse(uv.X * tex.Width, uv.Y * tex.Height, rx, ry, color);
    }

    /// <summary>Paints a disc in texture coordinates (0 to 1) with a radius in the same units across the width.</summary>
    public int PaintUv(Vector2 uv, float radius, Color color)
    {
        var tex = Texture;
        return PaintEllipse(uv.X * tex.Width, uv.Y * tex.Height, radius * tex.Width, radius * tex.Width, color);
    }

    // Each row is walked only across the ellipse's span, a texel at a time as one 32-bit word; only the texel or so
    // at each end of a row, where rounding could tip the answer, needs the exact test. A brush paints every physics
    // step of a drag, so this and the list of what changed are all a stroke costs.
    private int PaintEllipse(float cx, float cy, float rx, float ry, Color color)
    {
        var tex = Texture;
        strokeTexels.Clear();
        if (rx <= 0 || ry <= 0)
        {
            return 0;
        }
        var (r, g, b, a) = color.ToBytes();
        var paint = MemoryMarshal.Read<uint>(stackalloc byte[] { r, g, b, a });
        var words = MemoryMarshal.Cast<byte, uint>(tex.Pixels.AsSpan());
        var width = tex.Width;
        var x0 = Math.Max(0, (int)MathF.Floor(cx - rx));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(cx + rx));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - ry));
        var y1 = Math.Min(tex.Height - 1, (int)MathF.Ceiling(cy + ry));
        int cx0 = int.MaxValue, cy0 = int.MaxValue, cx1 = -1, cy1 = -1;
        for (var y = y0; y <= y1; y++)
        {
            var dy = (y + 0.5f - cy) / ry;
            var rest = 1 - dy * dy;
            if (rest < 0)
            {
                continue;
            }
            var half = rx * MathF.Sqrt(rest);
            var from = Math.Max(x0, (int)MathF.Floor(cx - 0.5f - half) - 1);
            var to = Math.Min(x1, (int)MathF.Ceiling(cx - 0.5f + half) + 1);
            var innerFrom = (int)MathF.Ceiling(cx - 0.5f - half) + 1;
            var innerTo = (int)MathF.Floor(cx - 0.5f + half) - 1;
            var row = y * width;
            var before = strokeTexels.Count;
            for (var x = from; x <= to; x++)
            {
                if (words[row + x] == paint)
                {
                    continue;
                }
                if (x < innerFrom || x > innerTo)
                {
                    var dx = (x + 0.5f - cx) / rx;
                    if (dx * dx + dy * dy > 1)
                    {
                        continue;
                    }
                }
                words[row + x] = paint;
                strokeTexels.Add(row + x);
            }
            if (strokeTexels.Count > before)
            {
                cx0 = Math.Min(cx0, strokeTexels[before] - row);
                cx1 = Math.Max(cx1, strokeTexels[^1] - row);
                cy0 = Math.Min(cy0, y);
                cy1 = y;
            }
        }
        var changed = strokeTexels.Count;
        if (changed > 0)
        {
            tex.Apply();
            Painted?.Invoke(this, PixelRect.FromCorners(cx0, cy0, cx1, cy1));
        }
        return changed;
    }
}
