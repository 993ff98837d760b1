namespace Sniper.Engine;

/// <summary>Something that holds live particles for a <see cref="ParticleRenderer"/> to draw.</summary>
public interface IParticleSource
{
    /// <summary>Number of live particles.</summary>
    int ParticleCount { get; }

    /// <summary>The particle at an index below <see cref="ParticleCount"/>.</summary>
    ParticleView GetParticle(int index);
}
