using Sniper.Engine;

namespace Sniper;

/// <summary>Wraps an audio source of a scene with play and pause.</summary>
public class SoundBehaviour : Behaviour
{
    private AudioSource? source;

    /// <summary>The wrapped source: on this object, else the first among its children.</summary>
    protected AudioSource? Source => source;

    /// <summary>Goes on with a paused source from where it was held, else starts it unless it already plays.</summary>
    public virtual void Play()
    {
        if (!source.IsAlive())
        {
            return;
        }
        if (source.IsPaused)
        {
            source.Resume();
        }
        else if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    /// <summary>Holds the source where it is, so the next <see cref="Play"/> goes on from there.</summary>
    public virtual void Pause()
    {
        if (source.IsAlive())
        {
            source.Pause();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        source ??= GetComponent<AudioSource>() ?? GetComponentInChildren<AudioSource>();
    }
}
