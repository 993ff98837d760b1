using Sniper.Engine;

namespace Sniper;

/// <summary>
/// What one reader of a painted texture has still to catch up with: the runs of the one stroke since its last look, or
/// on each row one run from the first to the last texel the strokes since then changed, or the whole texture once it
/// changed in any other way (or before the first look).
/// </summary>
// A reader that looks after each stroke gets the stroke's runs as they are. A reader that lets strokes pile up (the
// clean counter looks every tenth of a second) gets each row's runs widened into one: a brush creeping along a row
// changes a texel or two at its front each stroke, and those meet, so a texel is read once a look however many strokes
// covered it. Texels between two runs of a row that kept their colour are read again for nothing, which costs less
// than keeping the runs apart at every stroke.
// A reader that has not looked for more strokes than its limit (the floor grid of a run nobody draws) stops keeping
// them and reads the whole texture at its next look: once, instead of merging every stroke for nobody.
internal sealed class TexelChanges
{
    private readonly int strokeLimit;
    private int strokesUnseen;
    private int[] rowFrom = Array.Empty<int>();
    private int[] rowTo = Array.Empty<int>();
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

    // The arrays and the row bounds are held in locals through the loop, so each run costs its own reads and writes only.
    private void Merge(ReadOnlySpan<PixelRect> stroke)
    {
        var froms = rowFrom.AsSpan();
        var tos = rowTo.AsSpan(0, froms.Length);
        int low = rowsLow, high = rowsHigh;
        foreach (var run in stroke)
        {
            var y = run.Y;
            if ((uint)y >= (uint)froms.Length || run.IsEmpty)
            {
                continue;
            }
            froms[y] = Math.Min(froms[y], run.X);
            tos[y] = Math.Max(tos[y], run.XEnd - 1);
            low = Math.Min(low, y);
            high = Math.Max(high, y);
        }
        rowsLow = low;
        rowsHigh = high;
    }

    /// <summary>True when the texture changed since the last <see cref="Take"/>.</summary>
    public bool IsPending(Texture texture) => whole || texture.Version != seenVersion;

    /// <summary>
    /// What to read again now, and forgets it: the changed rows' runs in <paramref name="runs"/>, in row order, when the
    /// strokes account for every change; or else true, with no runs, when the whole texture is to be read again.
    /// </summary>
    public bool Take(Texture texture, out ReadOnlySpan<PixelRect> runs)
    {
        if (rowFrom.Length != texture.Height)
        {
            rowFrom = new int[texture.Height];
            rowTo = new int[texture.Height];
            reading = new PixelRect[texture.Height];
            listed = new PixelRect[2 * texture.Height];
            Array.Fill(rowFrom, int.MaxValue);
            Array.Fill(rowTo, -1);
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
