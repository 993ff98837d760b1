using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// A video player fed a local file. The desktop has no video decoder: a player whose source file exists counts as
/// prepared and playing, and shows nothing.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private string url = "";

    /// <summary>The local file played.</summary>
    public string Url
    {
        get => url;
        set
        {
            url = value ?? "";
            IsPrepared = false;
            IsPlaying = false;
        }
    }

    /// <summary>Playback speed; 1 is normal.</summary>
    public float PlaybackSpeed { get; set; } = 1;

    /// <summary>True once the source is ready to show.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>True while playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts playing the source; a missing file leaves the player unprepared.</summary>
    public void Play()
    {
        IsPrepared = url.Length > 0 && File.Exists(url);
        IsPlaying = IsPrepared;
    }

    /// <summary>Stops playing.</summary>
    public void Stop() => IsPlaying = false;
}
