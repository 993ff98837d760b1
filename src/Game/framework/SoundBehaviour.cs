using Sniper.Engine;

namespace Sniper;

/// <summary>Wraps an audio source of a scene with play and pause.</summary>
public class SoundBehaviour : Behaviour
{
    private AudioSource? source;

    /// <summary>The wrapped source: on this object, else the first among its children.</summary>
    protected AudioSource? Source => source;

    /// <summary>Starts the source unless it already plays.</summary>
    public virtual void Play()
    {
        if (source.IsAlive() && !source.IsPlaying)
        {
            source.Play();
        }
    }

    /// <summary>Stops the source (the engine has no pause, so play starts the clip again).</summary>
    public virtual void Pause()
    {
        if (source.IsAlive())
        {
            source.Stop();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        source ??= GetComponent<AudioSource>() ?? GetComponentInChildren<AudioSource>();
    }
}
