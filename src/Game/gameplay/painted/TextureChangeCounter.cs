using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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
        var whole = changes.Take(watched, out var runs);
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
            whole = true;
            Array.Clear(differs);
        }
        if (whole)
        {
            Recount(a, b, 0, watched.Width * watched.Height, limit);
        }
        else
        {
            foreach (var run in runs)
            {
                Recount(a, b, run.Y * watched.Width + run.X, run.Width, limit);
            }
        }
        Ratio = (float)changedCount / texels;
        return Ratio;
    }

    // Called for each row's run strokes changed, or once over every texel; a and b are as long as each other and four bytes a texel of differs.
    // Four texels are compared at once: a texel differs when any of its bytes is further than the limit from the
    // reference's, which also leaves every texel equal to its reference unchanged.
    private void Recount(byte[] a, byte[] b, int first, int count, int limit)
    {
        if (first < 0 || count <= 0 || first > differs.Length - count)
        {
            return;
        }
        ref var x0 = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(a), first * 4);
        ref var y0 = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(b), first * 4);
        ref var was0 = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(differs), first);
        var most = Vector128.Create((byte)limit);
        var i = 0;
        for (; i + 4 <= count; i += 4)
        {
            var x = Vector128.LoadUnsafe(ref x0, (nuint)(i * 4));
            var y = Vector128.LoadUnsafe(ref y0, (nuint)(i * 4));
            var far = ~Vector128.Equals(Vector128.GreaterThan(Vector128.Max(x, y) - Vector128.Min(x, y), most).AsUInt32(), Vector128<uint>.Zero);
            // The four texels' flags at once: bit k of the mask becomes byte k, each 0 or 1 as a bool is.
            var now = far.ExtractMostSignificantBits();
            ref var was = ref Unsafe.As<bool, byte>(ref Unsafe.Add(ref was0, i));
            changedCount += BitOperations.PopCount(now) - BitOperations.PopCount(Unsafe.ReadUnaligned<uint>(ref was));
            Unsafe.WriteUnaligned(ref was, (now * 0x00204081u) & 0x01010101u);
        }
        for (; i < count; i++)
        {
            ref var x = ref Unsafe.Add(ref x0, i * 4);
            ref var y = ref Unsafe.Add(ref y0, i * 4);
            var now = Math.Abs(x - y) > limit || Math.Abs(Unsafe.Add(ref x, 1) - Unsafe.Add(ref y, 1)) > limit
                || Math.Abs(Unsafe.Add(ref x, 2) - Unsafe.Add(ref y, 2)) > limit || Math.Abs(Unsafe.Add(ref x, 3) - Unsafe.Add(ref y, 3)) > limit;
            Update(ref Unsafe.Add(ref was0, i), now);
        }
    }

    // Without a branch: on fresh dirt the texels under a brush flip back and forth past the tolerance at random.
    private void Update(ref bool was, bool now)
    {
        changedCount += Unsafe.As<bool, byte>(ref now) - Unsafe.As<bool, byte>(ref was);
        was = now;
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

    private void OnPainted(PaintableTexture source)
    {
        dirty = true;
        changes.Stroke(source);
    }
}
