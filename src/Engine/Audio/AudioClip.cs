namespace Sniper.Engine;

/// <summary>A sound as mono PCM samples in [-1, 1], made in code.</summary>
public sealed class AudioClip
{
    private readonly int sampleCount;
    private float[]? samples;
    private volatile Action<float[]>? filler;

    /// <summary>Makes a clip from samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        Name = name;
        this.samples = samples;
        sampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Action<float[]> fill)
    {
        Name = name;
        this.sampleCount = Math.Max(0, sampleCount);
        SampleRate = sampleRate;
        filler = fill;
    }

    /// <summary>
    /// Makes a clip of a known length whose samples <paramref name="fill"/> writes the first time they are read: a sound
    /// nobody plays aloud (a headless run, silent audio) is never synthesised.
    /// </summary>
    public static AudioClip Deferred(string name, int sampleCount, int sampleRate, Action<float[]> fill) => new(name, sampleCount, sampleRate, fill);

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Mono samples in [-1, 1].</summary>
    public float[] Samples
    {
        get
        {
            if (filler is not null)
            {
                Fill();
            }
            return samples!;
        }
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate > 0 ? sampleCount / (float)SampleRate : 0;

    /// <summary>The backend's own data, attached on first play (a loaded sound pool, for example); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    private void Fill()
    {
        lock (this)
        {
            if (filler is not { } fill)
            {
                return;
            }
            var made = new float[sampleCount];
            try
            {
                fill(made);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"making sound \"{Name}\"");
                Array.Clear(made);
            }
            samples = made;
            filler = null;
        }
    }
}
