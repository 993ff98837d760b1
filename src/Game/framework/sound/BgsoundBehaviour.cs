namespace Sniper;

/// <summary>The background music: plays while the music switch is on, and starts or stops when the switch changes.</summary>
public sealed class BgsoundBehaviour : SoundBehaviour
{
    private bool playing;

    /// <summary>Starts the music when the music switch is on.</summary>
    public override void Play()
    {
        if (ConfigFlags.IsBgSoundOn)
        {
            base.Play();
            playing = true;
        }
    }

    /// <inheritdoc />
    public override void Pause()
    {
        base.Pause();
        playing = false;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Follow();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (playing != ConfigFlags.IsBgSoundOn)
        {
            Follow();
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Pause();
    }

    private void Follow()
    {
        if (ConfigFlags.IsBgSoundOn)
        {
            Play();
        }
        else
        {
            Pause();
        }
    }
}
