namespace Sniper.Engine;

/// <summary>Something a <see cref="Registry{T}"/> holds, which keeps its own place for removal in constant time.</summary>
internal interface IRegistryEntry
{
    int RegistryIndex { get; set; }
}
