namespace Velmora.Standard;

/// <summary>The file type a clip was made from.</summary>
public enum AudioClipType
{
    /// <summary>Not known.</summary>
    Unknown,

    /// <summary>A WAV file.</summary>
    Wav,

    /// <summary>An Ogg Vorbis file.</summary>
    Ogg,

    /// <summary>An MP3 file.</summary>
    Mp3,
}
