using System.Diagnostics.CodeAnalysis;

namespace Sniper.Engine;

/// <summary>The one test for a missing object: null or destroyed.</summary>
public static class Liveness
{
    /// <summary>False for null and for an object the engine has destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is not null && !target.IsDestroyed;
}
