namespace Sniper.Engine;

/// <summary>A sound backend that plays nothing and records what would have played.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly Dictionary<int, (AudioClip Clip, bool Loop, double Ends)> voices = new();
    private int next;

    /// <summary>Every play request, in order: clip name, volume, loop.</summary>
    public List<(string Clip, float Volume, bool Loop)> Played { get; } = new();

    /// <inheritdoc />
    public bool IsAudible => false;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        var now = Application.Current?.Time.UnscaledTotal ?? 0;
        voices[++next] = (clip, loop, now + clip.Length);
        return next;
    }

    /// <inheritdoc />
    public void Stop(int voice) => voices.Remove(voice);

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return false;
        }
        return v.Loop || (Application.Current?.Time.UnscaledTotal ?? 0) < v.Ends;
    }

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void Dispose() => voices.Clear();
}
