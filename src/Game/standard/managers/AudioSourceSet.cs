using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The sound manager's sources: one for one-shots, and the loop pool whose first source is the pattern for new ones.</summary>
public sealed class AudioSourceSet
{
    /// <summary>Makes a set.</summary>
    public AudioSourceSet(AudioSource? oneShot, List<AudioSource?> loopList)
    {
        OneShot = oneShot;
        LoopList = loopList;
    }

    /// <summary>The one-shot source.</summary>
    public AudioSource? OneShot { get; }

    /// <summary>The loop sources; the pool only grows.</summary>
    public List<AudioSource?> LoopList { get; }
}
