using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Reports, on its own schedule, the share of a painted texture's pixels that differ from a reference texture.
/// A pixel counts as changed when any channel differs by more than <see cref="fTolerance"/> (0 to 1). Counts on
/// the schedule look again only at the texels strokes changed since the last count.
/// </summary>
public sealed class TextureChangeCounter : Behaviour
{
    private PaintableTexture? paintable;
    private Texture? reference;
    private readonly TexelChanges changes = new();
    private float untilCount;
    private bool dirty = true;
    private bool[] differs = Array.Empty<bool>();
    private int changedCount;
    private int countedLimit = -1;
    private int countedReferenceVersion;

    /// <summary>How far a channel may differ and still count as unchanged, 0 to 1.</summary>
    public float fTolerance = 0.1f;

    /// <summary>Seconds of game time between counts; 0 counts every frame.</summary>
    public float fUpdateInterval = 0.1f;

    /// <summary>Share of changed pixels at the last count, 0 to 1.</summary>
    public float Ratio { get; private set; }

    /// <summary>Watches a paintable texture.</summary>
    public void Watch(PaintableTexture? target)
    {
        if (paintable is not null)
        {
            paintable.Painted -= OnPainted;
        }
        paintable = target;
        if (paintable is not null)
        {
            paintable.Painted += OnPainted;
        }
        dirty = true;
        Count();
    }

    /// <summary>Sets the texture to compare against.</summary>
    public void SetReference(Texture? texture)
    {
        reference = texture;
        dirty = true;
        Count();
    }

    /// <summary>Counts every pixel at once, whatever the schedule; 0 without a watched texture or reference.</summary>
    public float Count() => Count(everything: true);

    private float Count(bool everything)
    {
        dirty = false;
        untilCount = fUpdateInterval;
        var watched = paintable.IsAlive() ? paintable.Texture : null;
        var a = watched?.Pixels;
        var b = reference?.Pixels;
        if (watched is null || a is null || b is null || a.Length != b.Length || a.Length == 0)
        {
            Ratio = 0;
            countedLimit = -1;
            return Ratio;
        }
        var limit = (int)(Maths.Clamp01(fTolerance) * 255f);
        var region = changes.Take(watched, out var exact);
        var texels = a.Length / 4;
        if (everything || limit != countedLimit || differs.Length != texels || reference!.Version != countedReferenceVersion)
        {
            if (differs.Length != texels)
            {
                differs = new bool[texels];
            }
            countedLimit = limit;
            countedReferenceVersion = reference!.Version;
            changedCount = 0;
            exact = ReadOnlySpan<int>.Empty;
            region = new PixelRect(0, 0, watched.Width, watched.Height);
            Array.Clear(differs);
        }
        foreach (var t in exact)
        {
            Recount(a, b, t, limit);
        }
        for (var y = region.Y; y < region.YEnd; y++)
        {
            for (var t = y * watched.Width + region.X; t < y * watched.Width + region.XEnd; t++)
            {
                Recount(a, b, t, limit);
            }
        }
        Ratio = (float)changedCount / texels;
        return Ratio;
    }

    // Called for every texel strokes changed; a and b are as long as each other and four bytes a texel of differs.
    private void Recount(byte[] a, byte[] b, int t, int limit)
    {
        if ((uint)t >= (uint)differs.Length)
        {
            return;
        }
        ref var x = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(a), t * 4);
        ref var y = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(b), t * 4);
        var now = Unsafe.ReadUnaligned<uint>(ref x) != Unsafe.ReadUnaligned<uint>(ref y)
            && (Math.Abs(x - y) > limit || Math.Abs(Unsafe.Add(ref x, 1) - Unsafe.Add(ref y, 1)) > limit
                || Math.Abs(Unsafe.Add(ref x, 2) - Unsafe.Add(ref y, 2)) > limit || Math.Abs(Unsafe.Add(ref x, 3) - Unsafe.Add(ref y, 3)) > limit);
        ref var was = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(differs), t);
        if (now != was)
        {
            was = now;
            changedCount += now ? 1 : -1;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        untilCount -= Time.Delta;
        if (dirty && untilCount <= 0)
        {
            Count(everything: false);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Watch(null);
    }

    private void OnPainted(PaintableTexture source, PixelRect changed)
    {
        dirty = true;
        changes.Stroke(source, changed);
    }
}
