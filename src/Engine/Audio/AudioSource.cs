namespace Sniper.Engine;

/// <summary>Plays clips: overlapping one-shots and one looping or single voice.</summary>
public sealed class AudioSource : Behaviour
{
    private int voice;
    private bool paused;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            if (voice != 0)
            {
                Application.Current?.Audio.SetVolume(voice, volume);
            }
        }
    }

    private float volume = 1f;

    /// <summary>Whether <see cref="Play"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip starts when the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True while the main voice plays (a paused voice does not). Never wait on it in game logic.</summary>
    public bool IsPlaying => voice != 0 && !paused && (Application.Current?.Audio.IsPlaying(voice) ?? false);

    /// <summary>True while the main voice is held by <see cref="Pause"/>.</summary>
    public bool IsPaused => voice != 0 && paused;

    /// <summary>The main voice's number at the sound backend; 0 when none plays.</summary>
    public int Voice => voice;

    /// <summary>Starts the clip on the main voice, stopping what it played.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsActiveAndEnabled)
        {
            voice = Application.Current?.Audio.Play(Clip, volume, Loop) ?? 0;
        }
    }

    /// <summary>Stops the main voice.</summary>
    public void Stop()
    {
        paused = false;
        if (voice != 0)
        {
            Application.Current?.Audio.Stop(voice);
            voice = 0;
        }
    }

    /// <summary>Holds the main voice where it is; <see cref="Resume"/> goes on from there.</summary>
    public void Pause()
    {
        if (voice != 0 && !paused)
        {
            paused = true;
            Application.Current?.Audio.Pause(voice);
        }
    }

    /// <summary>Goes on with a paused main voice from where it was held; nothing when it is not paused.</summary>
    public void Resume()
    {
        if (voice != 0 && paused && IsActiveAndEnabled)
        {
            paused = false;
            Application.Current?.Audio.Resume(voice);
        }
    }

    /// <summary>Plays a clip once, overlapping whatever else plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && IsActiveAndEnabled)
        {
            Application.Current?.Audio.Play(clip, Math.Clamp(volume * volumeScale, 0, 1), false);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
    }
}
