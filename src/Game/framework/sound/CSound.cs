using Sniper.Engine;

namespace Sniper;

/// <summary>The one-shot sound service: every effect passes here, is dropped while sound is switched off, and plays at half volume.</summary>
public sealed class CSound : FrameworkBehaviour
{
    private const float VolumeScale = 0.5f;

    private AudioSource? source;

    /// <summary>Plays the clip once, now or after a delay in game time; the sound switch is asked at play time.</summary>
    public void ON(AudioClip? clip, float volume, float delay)
    {
        if (clip is null || !ConfigFlags.IsSoundOn)
        {
            return;
        }
        if (delay > 0)
        {
            Defer.Post(PlayDeferred, clip, volume, delay, 0);
            return;
        }
        if (source.IsAlive())
        {
            source.PlayOneShot(clip, volume * VolumeScale);
        }
    }

    /// <summary>Message handler of a delayed effect: wParam the clip, lParam the volume (1 when not a float).</summary>
    public void PlayDeferred(object? wParam, object? lParam)
    {
        if (wParam is AudioClip clip)
        {
            ON(clip, lParam is float volume ? volume : 1f, 0);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        source ??= GetComponent<AudioSource>() ?? _GameObject.AddComponent<AudioSource>();
    }
}
