namespace Velmora.Standard;

/// <summary>The saved volumes and mute switches of the two channels.</summary>
public sealed partial class SoundManager
{
    /// <summary>The one-shot volume; setting it keeps the old one as <see cref="PreVolumeOneShot"/>.</summary>
    public static float VolumeOneShot
    {
        get => StudioPrefs.GetFloat("VolumeOneShot", 0.5f);
        set
        {
            PreVolumeOneShot = VolumeOneShot;
            StudioPrefs.SetFloat("VolumeOneShot", value);
        }
    }

    /// <summary>The loop volume; setting it keeps the old one as <see cref="PreVolumeLoop"/> and sets every loop source.</summary>
    public static float VolumeLoop
    {
        get => StudioPrefs.GetFloat("VolumeLoop", 0.5f);
        set
        {
            PreVolumeLoop = VolumeLoop;
            SetVolumeLoop(value);
            StudioPrefs.SetFloat("VolumeLoop", value);
        }
    }

    /// <summary>The one-shot volume before its last change.</summary>
    public static float PreVolumeOneShot
    {
        get => StudioPrefs.GetFloat("PreVolumeOneShot", 0.5f);
        set => StudioPrefs.SetFloat("PreVolumeOneShot", value);
    }

    /// <summary>The loop volume before its last change.</summary>
    public static float PreVolumeLoop
    {
        get => StudioPrefs.GetFloat("PreVolumeLoop", 0.5f);
        set => StudioPrefs.SetFloat("PreVolumeLoop", value);
    }

    /// <summary>Mutes the one-shot channel (volume 0) or restores the volume it had before muting.</summary>
    public static bool MuteOneShot
    {
        get => StudioPrefs.GetBool("MuteOneShot", false);
        set
        {
            // Muting what is already muted would record 0 as the volume to come back to.
            if (value != MuteOneShot)
            {
                VolumeOneShot = value ? 0 : PreVolumeOneShot;
            }
            StudioPrefs.SetBool("MuteOneShot", value);
        }
    }

    /// <summary>Mutes the loop channel (volume 0) or restores the volume it had before muting.</summary>
    public static bool MuteLoop
    {
        get => StudioPrefs.GetBool("MuteLoop", false);
        set
        {
            if (value != MuteLoop)
            {
                VolumeLoop = value ? 0 : PreVolumeLoop;
            }
            StudioPrefs.SetBool("MuteLoop", value);
        }
    }
}
