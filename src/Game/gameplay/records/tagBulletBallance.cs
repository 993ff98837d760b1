using System.Globalization;
using Sniper.Engine;

namespace Sniper;

/// <summary>One weapon's entry in a weapon mix.</summary>
public sealed class tagBulletBallance
{
    /// <summary>The entry takes part.</summary>
    public bool enable = true;

    /// <summary>The weapon of the entry.</summary>
    public BulletStaticBehaviour? bulletstaticbehaviour;

    /// <summary>Count of that weapon.</summary>
    public int nCount;

    /// <summary>Rate of that weapon.</summary>
    public float fRate = 1;

    /// <summary>The weapon's statistics, or none without a weapon.</summary>
    public tagBulletStatic? GetBulletStatic() => bulletstaticbehaviour.IsAlive() ? bulletstaticbehaviour!.bulletstatic : null;

    /// <summary>The weapon's text, then the count and rate in brackets.</summary>
    public override string ToString()
    {
        var weapon = bulletstaticbehaviour.IsAlive() ? bulletstaticbehaviour!.ToString() : "";
        return weapon + " (" + nCount.ToString(CultureInfo.InvariantCulture) + ", " + fRate.ToString(CultureInfo.InvariantCulture) + ")";
    }
}
