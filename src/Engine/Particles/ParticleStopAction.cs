namespace Sniper.Engine;

/// <summary>What a particle system does to its object once it has finished and its last particle has died.</summary>
public enum ParticleStopAction
{
    /// <summary>Nothing.</summary>
    None,

    /// <summary>Destroys the object (children included).</summary>
    Destroy,

    /// <summary>Deactivates the object.</summary>
    Disable,
}
