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
            texels.AddRange(strokeTexels);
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
    public PixelRect Take(Texture texture, out ReadOnlySpan<int> exact)
    {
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
