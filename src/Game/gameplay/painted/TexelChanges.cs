using Sniper.Engine;

namespace Sniper;

/// <summary>
/// What one reader of a painted texture has still to catch up with: on each row, at most two runs holding the texels
/// the strokes since its last look changed, or the whole texture once it changed in any other way (or before the
/// first look).
/// </summary>
// A reader that looks after each stroke gets the stroke's runs as they are. A brush moving along a row changes a run at its front and one at its back, with the texels it had already painted
// between: two runs a row keep those out. A reader that lets strokes pile up (the clean counter looks every tenth of
// a second) sees the runs of one stroke meet those of the next, and a run that meets one already kept widens it, so a
// texel is read once a look however many strokes covered it. A third run apart from both widens the nearer one:
// texels inside a run that kept their colour are read again for nothing, which costs less than telling them apart.
// A reader that has not looked for more strokes than its limit (the floor grid of a run nobody draws) stops keeping
// them and reads the whole texture at its next look: once, instead of merging every stroke for nobody.
internal sealed class TexelChanges
{
    private readonly int strokeLimit;
    private int strokesUnseen;
    private int[] rowFrom = Array.Empty<int>();
    private int[] rowTo = Array.Empty<int>();
    private int[] otherFrom = Array.Empty<int>();
    private int[] otherTo = Array.Empty<int>();
    private int rowsLow = int.MaxValue;
    private int rowsHigh = -1;
    private PixelRect[] reading = Array.Empty<PixelRect>();
    private PixelRect[] listed = Array.Empty<PixelRect>();
    private int listedCount;
    private bool merged;
    private int seenVersion;
    private int coveredVersion;
    private bool whole = true;

    /// <summary>Keeps the changes of up to <paramref name="strokeLimit"/> strokes between two looks; more make it the whole texture.</summary>
    public TexelChanges(int strokeLimit = int.MaxValue)
    {
        this.strokeLimit = strokeLimit;
    }

    /// <summary>Adds the stroke just made; a stroke that does not follow the last change seen makes it the whole texture.</summary>
    public void Stroke(PaintableTexture source)
    {
        var texture = source.Texture;
        if (whole)
        {
            return;
        }
        if (texture.Version != coveredVersion + 1 || rowFrom.Length != texture.Height || ++strokesUnseen > strokeLimit)
        {
            whole = true;
            return;
        }
        coveredVersion = texture.Version;
        var stroke = source.StrokeRuns;
        if (!merged && listedCount == 0 && stroke.Length <= listed.Length)
        {
            stroke.CopyTo(listed);
            listedCount = stroke.Length;
            return;
        }
        if (!merged)
        {
            merged = true;
            Merge(listed.AsSpan(0, listedCount));
            listedCount = 0;
        }
        Merge(stroke);
    }

    private void Merge(ReadOnlySpan<PixelRect> stroke)
    {
        foreach (var run in stroke)
        {
            var y = run.Y;
            if ((uint)y >= (uint)rowFrom.Length || run.IsEmpty)
            {
                continue;
            }
            Add(y, run.X, run.XEnd - 1);
            rowsLow = Math.Min(rowsLow, y);
            rowsHigh = Math.Max(rowsHigh, y);
        }
    }

    // An empty run has its end before its start.
    private void Add(int y, int from, int to)
    {
        ref var from0 = ref rowFrom[y];
        ref var to0 = ref rowTo[y];
        ref var from1 = ref otherFrom[y];
        ref var to1 = ref otherTo[y];
        if (to0 < from0 || (from <= to0 + 1 && to >= from0 - 1))
        {
            Widen(ref from0, ref to0, from, to);
        }
        else if (to1 < from1 || (from <= to1 + 1 && to >= from1 - 1))
        {
            Widen(ref from1, ref to1, from, to);
        }
        else if (Gap(from0, to0, from, to) <= Gap(from1, to1, from, to))
        {
            Widen(ref from0, ref to0, from, to);
        }
        else
        {
            Widen(ref from1, ref to1, from, to);
        }
    }

    private static void Widen(ref int keptFrom, ref int keptTo, int from, int to)
    {
        keptFrom = Math.Min(keptFrom, from);
        keptTo = Math.Max(keptTo, to);
    }

    private static int Gap(int keptFrom, int keptTo, int from, int to) => from > keptTo ? from - keptTo : keptFrom - to;

    /// <summary>True when the texture changed since the last <see cref="Take"/>.</summary>
    public bool IsPending(Texture texture) => whole || texture.Version != seenVersion;

    /// <summary>
    /// What to read again now, and forgets it: the changed rows' runs in <paramref name="runs"/>, in row order (the two of a row in either order), when the
    /// strokes account for every change; or else true, with no runs, when the whole texture is to be read again.
    /// </summary>
    public bool Take(Texture texture, out ReadOnlySpan<PixelRect> runs)
    {
        if (rowFrom.Length != texture.Height)
        {
            rowFrom = new int[texture.Height];
            rowTo = new int[texture.Height];
            otherFrom = new int[texture.Height];
            otherTo = new int[texture.Height];
            reading = new PixelRect[2 * texture.Height];
            listed = new PixelRect[2 * texture.Height];
            Array.Fill(rowFrom, int.MaxValue);
            Array.Fill(rowTo, -1);
            Array.Fill(otherFrom, int.MaxValue);
            Array.Fill(otherTo, -1);
            rowsLow = int.MaxValue;
            rowsHigh = -1;
            listedCount = 0;
            merged = false;
            whole = true;
        }
        var known = !whole && coveredVersion == texture.Version;
        if (merged)
        {
            merged = false;
            var count = 0;
            for (var y = Math.Max(rowsLow, 0); y <= rowsHigh; y++)
            {
                Emit(ref rowFrom[y], ref rowTo[y], y, ref count);
                Emit(ref otherFrom[y], ref otherTo[y], y, ref count);
            }
            rowsLow = int.MaxValue;
            rowsHigh = -1;
            runs = known ? reading.AsSpan(0, count) : ReadOnlySpan<PixelRect>.Empty;
        }
        else
        {
            runs = known ? listed.AsSpan(0, listedCount) : ReadOnlySpan<PixelRect>.Empty;
            listedCount = 0;
        }
        whole = false;
        strokesUnseen = 0;
        seenVersion = coveredVersion = texture.Version;
        return !known;
    }

    private void Emit(ref int from, ref int to, int y, ref int count)
    {
        if (to >= from)
        {
            reading[count++] = new PixelRect(from, y, to - from + 1, 1);
            from = int.MaxValue;
            to = -1;
        }
    }
}
