namespace Sniper.Engine;

/// <summary>A sound as mono PCM samples in [-1, 1], made in code.</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip from samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0;

    /// <summary>The backend's own data, attached on first play (a loaded sound pool, for example); the engine never reads it.</summary>
    public object? BackendData { get; set; }
}
