using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A surface whose texture can be painted: it keeps the texture it started with and a working copy that brushes
/// write into. The surface is the object's local x-z plane, <see cref="SurfaceSize"/> wide, centred on the object.
/// </summary>
public sealed class PaintableTexture : TransformBehaviour
{
    private const float EdgeMargin = 1f / 64;
    private const int SpanBlock = 8;

    private PixelRect[] strokeRuns = Array.Empty<PixelRect>();
    private int strokeRunCount;
    private int[] lastFrom = Array.Empty<int>();
    private int[] lastTo = Array.Empty<int>();
    // The ellipse's span on each row of a stroke, with room for a last block of rows past the bottom.
    private float[] spanDy = Array.Empty<float>();
    private int[] spanFrom = Array.Empty<int>();
    private int[] spanTo = Array.Empty<int>();
    private int[] spanSureFrom = Array.Empty<int>();
    private int[] spanSureTo = Array.Empty<int>();
    private (int From, int To) lastRows = (0, -1);
    private uint lastPaint;
    private Color lastColor;
    private uint lastColorWord;
    private int lastVersion = int.MinValue;
    private Texture? texture;
    private Matrix4x4 keptToWorld;
    private Matrix4x4 keptToLocal;
    private bool keptPlacement;
    private Texture? startTexture;

    /// <summary>The texture the surface starts with; a plain dirty texture is made when none is set.</summary>
    public Texture? m_startTexture;

    /// <summary>Width (x) and depth (z) of the surface in the object's units.</summary>
    public Vector2 SurfaceSize = new(10, 10);

    /// <summary>Raised after each stroke that changed at least one pixel; the texels it changed are in <see cref="StrokeRuns"/>.</summary>
    public event Action<PaintableTexture>? Painted;

    /// <summary>
    /// The runs of texels the last stroke changed, in row order and at most two a row (on either side of the stretch the
    /// stroke before left in its colour), each one row high from its first to its last changed texel (texels between
    /// those may have had the colour already); read it while <see cref="Painted"/> is raised.
    /// </summary>
    public ReadOnlySpan<PixelRect> StrokeRuns => strokeRuns.AsSpan(0, strokeRunCount);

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
        FitRows(texture.Height);
    }

    // What a stroke keeps a row is made with the texture, so no stroke allocates.
    private void FitRows(int height)
    {
        if (lastFrom.Length == height)
        {
            return;
        }
        lastFrom = new int[height];
        lastTo = new int[height];
        spanDy = new float[height + SpanBlock];
        spanFrom = new int[height + SpanBlock];
        spanTo = new int[height + SpanBlock];
        spanSureFrom = new int[height + SpanBlock];
        spanSureTo = new int[height + SpanBlock];
        strokeRuns = new PixelRect[2 * height];
        Array.Fill(lastTo, -1);
        lastRows = (0, -1);
        lastVersion = int.MinValue;
    }

    /// <summary>The texture coordinate (0 to 1 on each axis) under a world point, projected onto the surface.</summary>
    public Vector2 WorldToUv(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToLocal());
        return new Vector2(
            GameUtil.SafeDivide(local.X, SurfaceSize.X) + 0.5f,
            GameUtil.SafeDivide(local.Z, SurfaceSize.Y) + 0.5f);
    }

    // A brush asks every physics step, and a floor hardly ever moves: the inverse is worked out again only when the
    // surface's placement has changed, to the same value the transform would give.
    private Matrix4x4 WorldToLocal()
    {
        var toWorld = Transform.LocalToWorld;
        if (!keptPlacement || toWorld != keptToWorld)
        {
            keptToLocal = Matrix4x4.Invert(toWorld, out var inverse) ? inverse : Matrix4x4.Identity;
            keptToWorld = toWorld;
            keptPlacement = true;
        }
        return keptToLocal;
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

    private static bool Outside(int x, float cx, float rx, float dy)
    {
        var dx = (x + 0.5f - cx) / rx;
        return dx * dx + dy * dy > 1;
    }

    // Paints texels from to to (inclusive) of row y and returns how many changed, listing the run from the first to the
    // last of them. Eight texels are compared, counted and written at once: a stroke over fresh dirt changes every
    // texel it covers, a brush moving over its last stroke a texel or two at each end of a row. The last block of a run
    // is read eight wide too, and only the run's own texels in it are written; a run ending within seven texels of the
    // texture's end is done a texel at a time.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Fill(Span<uint> words, int y, int width, int from, int to, uint paint, Span<PixelRect> runs, ref int runCount)
    {
        if (from > to)
        {
            return 0;
        }
        var first = y * width + from;
        var length = to - from + 1;
        if (first > words.Length - ((length + 7) & ~7))
        {
            return FillEach(words.Slice(first, length), y, from, paint, runs, ref runCount);
        }
        ref var start = ref Unsafe.Add(ref MemoryMarshal.GetReference(words), first);
        var wanted = Vector256.Create(paint);
        int head = -1, tail = -1, changed = 0;
        for (var i = 0; i < length; i += 8)
        {
            var held = Vector256.LoadUnsafe(ref start, (nuint)i);
            var left = length - i;
            var differ = ~Vector256.Equals(held, wanted).ExtractMostSignificantBits() & (left >= 8 ? 0xFFu : (1u << left) - 1);
            if (differ != 0)
            {
                head = head < 0 ? i + BitOperations.TrailingZeroCount(differ) : head;
                tail = i + BitOperations.Log2(differ);
                changed += BitOperations.PopCount(differ);
                var own = Vector256.GreaterThan(Vector256.Create(left), Vector256<int>.Indices).AsUInt32();
                Vector256.ConditionalSelect(own, wanted, held).StoreUnsafe(ref start, (nuint)i);
            }
        }
        if (head >= 0)
        {
            runs[runCount++] = new PixelRect(from + head, y, tail - head + 1, 1);
        }
        return changed;
    }

    // The few texels at the very end of the texture, where eight cannot be read at once.
    private static int FillEach(Span<uint> span, int y, int from, uint paint, Span<PixelRect> runs, ref int runCount)
    {
        int head = -1, tail = -1, changed = 0;
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i] != paint)
            {
                span[i] = paint;
                head = head < 0 ? i : head;
                tail = i;
                changed++;
            }
        }
        if (head >= 0)
        {
            runs[runCount++] = new PixelRect(from + head, y, tail - head + 1, 1);
        }
        return changed;
    }

    // The ellipse's span on rows y0 to y1, eight rows at once with the same divisions, roots and roundings a row at a
    // time would make. The ends are off by far less than the margin, so texels a margin inside them are surely in and
    // texels a margin outside them surely out: only a texel that falls within the margin of an end needs the exact
    // test. A row the ellipse misses gets an empty span.
    private void Spans(float cx, float cy, float rx, float ry, int y0, int y1)
    {
        var centre = Vector256.Create(cx - 0.5f);
        var margin = Vector256.Create(EdgeMargin);
        var empty = Vector256.Create(int.MinValue);
        for (var y = y0; y <= y1; y += SpanBlock)
        {
            var dy = (Vector256.ConvertToSingle(Vector256.Create(y) + Vector256<int>.Indices) + Vector256.Create(0.5f) - Vector256.Create(cy)) / Vector256.Create(ry);
            var rest = Vector256<float>.One - dy * dy;
            var missed = Vector256.LessThan(rest, Vector256<float>.Zero).AsInt32();
            var half = Vector256.Create(rx) * Vector256.Sqrt(rest);
            var low = centre - half;
            var high = centre + half;
            dy.StoreUnsafe(ref spanDy[0], (nuint)y);
            Vector256.ConvertToInt32(Vector256.Ceiling(low - margin)).StoreUnsafe(ref spanFrom[0], (nuint)y);
            Vector256.ConditionalSelect(missed, empty, Vector256.ConvertToInt32(Vector256.Floor(high + margin))).StoreUnsafe(ref spanTo[0], (nuint)y);
            Vector256.ConvertToInt32(Vector256.Ceiling(low + margin)).StoreUnsafe(ref spanSureFrom[0], (nuint)y);
            Vector256.ConvertToInt32(Vector256.Floor(high - margin)).StoreUnsafe(ref spanSureTo[0], (nuint)y);
        }
    }

    // Each row is walked only across the ellipse's span, a texel as one 32-bit word. A brush paints every physics
    // step of a drag, mostly over its last stroke: while nothing else has touched the texture since, the run that
    // stroke left in its colour on each row is known to hold it and is stepped over.
    private int PaintEllipse(float cx, float cy, float rx, float ry, Color color)
    {
        var tex = Texture;
        strokeRunCount = 0;
        if (rx <= 0 || ry <= 0)
        {
            return 0;
        }
        if (color != lastColor)
        {
            // The texel's four bytes in memory order, read as one word.
            var (r, g, b, a) = color.ToBytes();
            lastColorWord = BitConverter.IsLittleEndian ? (uint)(r | g << 8 | b << 16 | a << 24) : (uint)(a | b << 8 | g << 16 | r << 24);
            lastColor = color;
        }
        var paint = lastColorWord;
        var words = MemoryMarshal.Cast<byte, uint>(tex.Pixels.AsSpan());
        var width = tex.Width;
        FitRows(tex.Height);
        var skip = lastVersion == tex.Version && lastPaint == paint;
        var x0 = Math.Max(0, (int)MathF.Floor(cx - rx));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling(cx + rx));
        var y0 = Math.Max(0, (int)MathF.Floor(cy - ry));
        var y1 = Math.Min(tex.Height - 1, (int)MathF.Ceiling(cy + ry));
        Spans(cx, cy, rx, ry, y0, y1);
        var changed = 0;
        // Rows the last stroke covered and this one does not keep no run of it.
        for (var y = lastRows.From; y <= lastRows.To; y++)
        {
            if (y < y0 || y > y1)
            {
                lastFrom[y] = 0;
                lastTo[y] = -1;
            }
        }
        lastRows = (y0, y1);
        // The row arrays are read through plain references: every row from y0 to y1 lies inside them.
        ref var keptFroms = ref MemoryMarshal.GetArrayDataReference(lastFrom);
        ref var keptTos = ref MemoryMarshal.GetArrayDataReference(lastTo);
        ref var froms = ref MemoryMarshal.GetArrayDataReference(spanFrom);
        ref var tos = ref MemoryMarshal.GetArrayDataReference(spanTo);
        ref var sureFroms = ref MemoryMarshal.GetArrayDataReference(spanSureFrom);
        ref var sureTos = ref MemoryMarshal.GetArrayDataReference(spanSureTo);
        ref var dys = ref MemoryMarshal.GetArrayDataReference(spanDy);
        var runs = strokeRuns.AsSpan();
        var runCount = 0;
        for (var y = y0; y <= y1; y++)
        {
            ref var keptFromAt = ref Unsafe.Add(ref keptFroms, y);
            ref var keptToAt = ref Unsafe.Add(ref keptTos, y);
            var keptFrom = skip ? keptFromAt : 0;
            var keptTo = skip ? keptToAt : -1;
            // Trimmed to the texels really inside, the row is one run; the last stroke's run on it is skipped.
            var from = Math.Max(x0, Unsafe.Add(ref froms, y));
            var to = Math.Min(x1, Unsafe.Add(ref tos, y));
            while (from <= to && from < Unsafe.Add(ref sureFroms, y) && Outside(from, cx, rx, Unsafe.Add(ref dys, y)))
            {
                from++;
            }
            while (to >= from && to > Unsafe.Add(ref sureTos, y) && Outside(to, cx, rx, Unsafe.Add(ref dys, y)))
            {
                to--;
            }
            changed += Fill(words, y, width, from, Math.Min(to, keptFrom - 1), paint, runs, ref runCount);
            changed += Fill(words, y, width, Math.Max(from, keptTo + 1), to, paint, runs, ref runCount);
            var kept = from <= to;
            keptFromAt = kept ? from : 0;
            keptToAt = kept ? to : -1;
        }
        strokeRunCount = runCount;
        if (changed > 0)
        {
            tex.Apply();
            Painted?.Invoke(this);
        }
        lastPaint = paint;
        lastVersion = tex.Version;
        return changed;
    }
}
