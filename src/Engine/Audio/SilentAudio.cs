namespace Sniper.Engine;

/// <summary>A sound backend that plays nothing and records what would have played, and how far each voice got.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private sealed class Voice(AudioClip clip, bool loop, double now)
    {
        public readonly AudioClip Clip = clip;
        public readonly bool Loop = loop;

        /// <summary>The clock time at which the voice's position was 0, moved on by every pause.</summary>
        public double Started = now;

        /// <summary>The clock time of the pause, or null while it plays.</summary>
        public double? PausedAt;

        public double Position(double now) => (PausedAt ?? now) - Started;
    }

    private readonly Dictionary<int, Voice> voices = new();
    private int next;

    /// <summary>Every play request, in order: clip name, volume, loop.</summary>
    public List<(string Clip, float Volume, bool Loop)> Played { get; } = new();

    /// <inheritdoc />
    public bool IsAudible => false;

    private static double Now => Application.Current?.Time.UnscaledTotal ?? 0;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        voices[++next] = new Voice(clip, loop, Now);
        return next;
    }

    /// <inheritdoc />
    public void Stop(int voice) => voices.Remove(voice);

    /// <inheritdoc />
    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.PausedAt is null)
        {
            v.PausedAt = Now;
        }
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.PausedAt is { } at)
        {
            v.Started += Now - at;
            v.PausedAt = null;
        }
    }

    /// <summary>
    /// Seconds the voice has played since it started, pauses left out (a loop counts on past its clip's length),
    /// or null for a voice that is not there.
    /// </summary>
    public double? Position(int voice) => voices.TryGetValue(voice, out var v) ? v.Position(Now) : null;

    /// <summary>True while the voice is held by <see cref="Pause"/>.</summary>
    public bool IsPaused(int voice) => voices.TryGetValue(voice, out var v) && v.PausedAt is not null;

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && v.PausedAt is null && (v.Loop || v.Position(Now) < v.Clip.Length);

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <inheritdoc />
    public void Dispose() => voices.Clear();
}
