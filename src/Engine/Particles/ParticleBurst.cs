namespace Sniper.Engine;

/// <summary>A number of particles emitted at once, at a time in seconds from the start of each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
