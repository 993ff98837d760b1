using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The scope overlay on the play canvas: shown means the scope is open. Each opening is numbered, so a shot can
/// tell its own opening from a later one.
/// </summary>
public sealed class SniperScopeBehaviour : RectTransformBehaviour
{
    private static SniperScopeBehaviour? instance;

    /// <summary>Game time of the last opening.</summary>
    public float openTime;

    /// <summary>Number of openings so far; each <see cref="ON"/> adds one.</summary>
    public int Opening { get; private set; }

    /// <summary>The overlay, searched for among all loaded objects (hidden ones too) while none is known.</summary>
    public static SniperScopeBehaviour? Get()
    {
        if (!instance.IsAlive())
        {
            instance = GameObject.FindFirst<SniperScopeBehaviour>(includeInactive: true);
        }
        return instance;
    }

    /// <summary>Opens the scope and restarts its clock, also when it was open already.</summary>
    public void ON()
    {
        GameUtil.Show(_GameObject);
        openTime = Time.Total;
        Opening++;
    }

    /// <summary>Closes the scope.</summary>
    public void OFF() => GameUtil.Hide(_GameObject);

    /// <summary>True while the overlay's own object is active.</summary>
    public bool Is() => this.IsAlive() && GameUtil.IsActive(_GameObject, true);

    /// <summary>Game time of the last opening (a time stamp, not a duration).</summary>
    public float Since() => openTime;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        LatestInstance.Take(ref instance, this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
    }
}
