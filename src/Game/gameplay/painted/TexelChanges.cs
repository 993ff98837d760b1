using Sniper.Engine;

namespace Sniper;

/// <summary>
/// What one reader of a painted texture has still to catch up with: the texels the strokes since its last look
/// changed, or the whole texture once it changed in any other way (or before the first look).
/// </summary>
internal sealed class TexelChanges
{
    private int seenVersion;
    private int coveredVersion;
    private PixelRect region;
    private bool whole = true;

    /// <summary>Adds a stroke; a stroke that does not follow the last change seen makes it the whole texture.</summary>
    public void Stroke(Texture texture, PixelRect changed)
    {
        if (whole)
        {
            return;
        }
        if (texture.Version == coveredVersion + 1)
        {
            region = region.Union(changed);
            coveredVersion = texture.Version;
        }
        else
        {
            whole = true;
        }
    }

    /// <summary>True when the texture changed since the last <see cref="Take"/>.</summary>
    public bool IsPending(Texture texture) => whole || texture.Version != seenVersion;

    /// <summary>The texels to read again now (the whole texture when the strokes do not account for every change), and forgets them.</summary>
    public PixelRect Take(Texture texture)
    {
        var all = new PixelRect(0, 0, texture.Width, texture.Height);
        var result = whole || coveredVersion != texture.Version ? all : region.ClampTo(texture.Width, texture.Height);
        whole = false;
        region = default;
        seenVersion = coveredVersion = texture.Version;
        return result;
    }
}
