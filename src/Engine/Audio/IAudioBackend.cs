namespace Sniper.Engine;

/// <summary>What the engine asks of a sound device.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the silent backend.</summary>
    bool IsAudible { get; }

    /// <summary>Starts a clip and returns a voice number (0 when nothing played).</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice where it is; <see cref="Resume"/> goes on from there.</summary>
    void Pause(int voice);

    /// <summary>Goes on with a paused voice from where it was held.</summary>
    void Resume(int voice);

    /// <summary>Changes a voice's volume.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>True while a voice is playing; game logic never waits on it.</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once a frame to keep streams fed.</summary>
    void Update();
}
