using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>One template's pool: the holder the idle copies wait under, and the idle copies.</summary>
public readonly record struct InstanceSet(Transform Parent, List<GameObject> Instaces);
