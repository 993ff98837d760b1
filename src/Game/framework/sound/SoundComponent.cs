using Sniper.Engine;

namespace Sniper;

/// <summary>An effect carried by a scene object: a clip and its volume, played through the sound service.</summary>
public sealed class SoundComponent : Behaviour
{
    /// <summary>The effect's clip.</summary>
    public AudioClip? clip;

    /// <summary>The effect's volume.</summary>
    public float volume = 1;

    /// <summary>Play once, at volume 1, when enabled.</summary>
    public bool PlayOnAwake;

    /// <summary>Plays the effect after the delay.</summary>
    public void ON(float delay) => SoundShortcut.Play(clip, volume, delay);

    /// <summary>Does nothing; kept for buttons bound to it.</summary>
    public void OnClick()
    {
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnAwake && clip is not null)
        {
            SoundShortcut.Play(clip, 1, 0);
        }
    }
}
