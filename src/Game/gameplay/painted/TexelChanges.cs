using System.Runtime.InteropServices;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// What one reader of a painted texture has still to catch up with: the very texels the strokes since its last
/// look changed, or, once they are too many to list, the rectangle holding them, or the whole texture once it
/// changed in any other way (or before the first look).
/// </summary>
internal sealed class TexelChanges
{
    private List<int> texels = new();
    private List<int> reading = new();
    private int seenVersion;
    private int coveredVersion;
    private PixelRect region;
    private bool whole = true;
    private bool listed = true;
    private int[] listedIn = Array.Empty<int>();
    private int look = 1;
    private bool marked;

    /// <summary>Adds the stroke just made; a stroke that does not follow the last change seen makes it the whole texture.</summary>
    public void Stroke(PaintableTexture source, PixelRect changed)
    {
        var texture = source.Texture;
        if (whole)
        {
            return;
        }
        if (texture.Version != coveredVersion + 1)
        {
            whole = true;
            return;
        }
        coveredVersion = texture.Version;
        region = region.Union(changed);
        var strokeTexels = source.StrokeTexels;
        // Past a quarter of the texture, sweeping the rectangle is no dearer than walking the list.
        if (listed && texels.Count + strokeTexels.Length <= texture.Width * texture.Height / 4)
        {
            Add(strokeTexels, texture.Width * texture.Height);
        }
        else
        {
            listed = false;
        }
    }

    /// <summary>True when the texture changed since the last <see cref="Take"/>.</summary>
    public bool IsPending(Texture texture) => whole || texture.Version != seenVersion;

    /// <summary>
    /// What to read again now, and forgets it: the changed texels in <paramref name="exact"/> when they are known one
    /// by one (the rectangle returned is then empty), or else the rectangle to read (the whole texture when the strokes
    /// do not account for every change).
    /// </summary>
    // A reader that looks once a stroke gets each stroke's list as it is. One that lets strokes pile up (a brush going
    // back and forth over the same texels) would see a texel once per stroke: from the second stroke on, each texel is
    // listed only the first time in this look.
    private void Add(ReadOnlySpan<int> stroke, int texelCount)
    {
        if (texels.Count == 0)
        {
            texels.AddRange(stroke);
            marked = false;
            return;
        }
        if (listedIn.Length != texelCount)
        {
            listedIn = new int[texelCount];
            look = 1;
        }
        if (!marked)
        {
            foreach (var t in texels)
            {
                listedIn[t] = look;
            }
            marked = true;
        }
        foreach (var t in stroke)
        {
            if ((uint)t < (uint)listedIn.Length && listedIn[t] != look)
            {
                listedIn[t] = look;
                texels.Add(t);
            }
        }
    }

    public PixelRect Take(Texture texture, out ReadOnlySpan<int> exact)
    {
        if (++look == int.MaxValue)
        {
            Array.Clear(listedIn);
            look = 1;
        }
        marked = false;
        var known = !whole && coveredVersion == texture.Version;
        (texels, reading) = (reading, texels);
        texels.Clear();
        exact = known && listed ? CollectionsMarshal.AsSpan(reading) : ReadOnlySpan<int>.Empty;
        var result = !known ? new PixelRect(0, 0, texture.Width, texture.Height) : listed ? default : region.ClampTo(texture.Width, texture.Height);
        whole = false;
        listed = true;
        region = default;
        seenVersion = coveredVersion = texture.Version;
        return result;
    }
}
