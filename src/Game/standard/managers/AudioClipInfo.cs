namespace Velmora.Standard;

/// <summary>A clip the sound manager loads: its name in the clip table and its resource path.</summary>
public sealed class AudioClipInfo
{
    /// <summary>The name the clip is played by.</summary>
    public string Name = "";

    /// <summary>The clip's resource path.</summary>
    public string Path = "";

    /// <summary>The audio file type.</summary>
    public AudioClipType Type;
}
