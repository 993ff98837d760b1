namespace Sniper.Engine;

/// <summary>Draws the particles of a source (by default the first <see cref="IParticleSource"/> on the same object) as camera-facing squares.</summary>
public sealed class ParticleRenderer : RenderBehaviour
{
    private IParticleSource? source;

    /// <summary>Where the particles come from; found on the same object when not set.</summary>
    public IParticleSource? Source
    {
        get => source ??= IsAttached ? GameObject.GetComponent<IParticleSource>() : null;
        set => source = value;
    }

    /// <summary>Tints every particle; unlit white when none is set.</summary>
    public Material? Material { get; set; }
}
