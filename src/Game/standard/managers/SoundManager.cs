using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The studio library's sound service: a growing pool of loop sources, one one-shot source, and delayed or timed
/// play by clip name or index. Every operation does nothing while no manager is live (or it is disabled).
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    /// <summary>True switches the manager off before its first frame.</summary>
    public bool disabled;

    /// <summary>The one-shot source (scene).</summary>
    public AudioSource? oneShotAudioSource;

    /// <summary>The first loop source, the pattern for the ones made later (scene).</summary>
    public AudioSource? loopAudioSource;

    /// <summary>The clips to load into the clip table (scene).</summary>
    public AudioClipInfo[] clipInfos = Array.Empty<AudioClipInfo>();

    /// <summary>Index of the button sound in the clip table; -1 for none.</summary>
    public int buttonClipIndex = -1;

    private static Routine? stopLoopRoutine;
    private static Routine? delayPlayOneShotCoroutine;
    private static Routine? delayPlayLoopCoroutine;

    /// <summary>The live manager, or none.</summary>
    public static SoundManager? Instance => current;

    private static SoundManager? current;

    /// <summary>The clip table.</summary>
    public static AudioClip[] clips = Array.Empty<AudioClip>();

    /// <summary>Clip name to index in <see cref="clips"/>.</summary>
    public static Dictionary<string, int> clipNameIndexPairs = new();

    /// <summary>The manager's sources.</summary>
    public static AudioSourceSet? AudioSourceSet { get; private set; }

    private static SoundManager? Live => Instance.IsAlive() ? Instance : null;

    /// <summary>Becomes the manager, or switches a second one off.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        AudioSourceSet = new AudioSourceSet(oneShotAudioSource, new List<AudioSource?> { loopAudioSource });
    }

    /// <summary>Starts with silent loops until the saved volume is restored, and loads the clip table.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }
        if (disabled)
        {
            current = null;
            return;
        }
        SetVolumeLoop(0);
        StartRoutine(LoadClips());
    }

    /// <summary>Silences the loops while paused and restores the saved volume on resume.</summary>
    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (ReferenceEquals(Instance, this))
        {
            SetVolumeLoop(paused ? 0 : VolumeLoop);
        }
    }

    /// <summary>Sets every loop source's volume; nothing before the sources exist.</summary>
    public static void SetVolumeLoop(float volumeScale)
    {
        if (AudioSourceSet is null)
        {
            return;
        }
        foreach (var source in AudioSourceSet.LoopList)
        {
            if (source.IsAlive())
            {
                source.Volume = volumeScale;
            }
        }
    }

    /// <summary>Sets the loop sources to the saved loop volume.</summary>
    public static void RestoreSoundState() => SetVolumeLoop(VolumeLoop);

    /// <summary>Plays a clip of the table looping on a free loop source (a new one when all play); a time above 0 stops every loop after that many real seconds.</summary>
    public static void PlayLoop(int clipIndex, float time)
    {
        if (Live is not { } manager || AudioSourceSet is null || !TryGetClip(clipIndex, out var clip))
        {
            return;
        }
        var source = manager.FreeLoopSource();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        if (time != 0)
        {
            manager.SafeDelayExecute(ref stopLoopRoutine, time, StopLoop, true);
        }
    }

    /// <summary>Plays the named clip looping.</summary>
    public static void PlayLoop(string clipName, float time)
    {
        if (Live is not null && TryGetIndex(clipName, out var index))
        {
            PlayLoop(index, time);
        }
    }

    /// <summary>Plays the named clip looping after a delay of real seconds; a newer delayed start replaces a pending one.</summary>
    public static void PlayLoop(float delayTime, float loopTime, string clipName)
    {
        if (Live is { } manager)
        {
            manager.SafeDelayExecute(ref delayPlayLoopCoroutine, delayTime, () => PlayLoop(clipName, loopTime), true);
        }
    }

    /// <summary>Plays the named clip once after a delay of real seconds; a newer delayed play replaces a pending one.</summary>
    public static void DelayPlayOneShot(float delayTime, string clipName, float volumeScale)
    {
        if (Live is { } manager)
        {
            manager.SafeDelayExecute(ref delayPlayOneShotCoroutine, delayTime, () => PlayOneShot(clipName, volumeScale), true);
        }
    }

    /// <summary>Cancels a pending delayed loop start and stops every loop source.</summary>
    public static void StopLoop()
    {
        if (Live is not { } manager || AudioSourceSet is null)
        {
            return;
        }
        manager.SafeStopCoroutine(ref delayPlayLoopCoroutine);
        foreach (var source in AudioSourceSet.LoopList)
        {
            if (source.IsAlive())
            {
                source.Loop = false;
                source.Stop();
            }
        }
    }

    /// <summary>Same as <see cref="StopLoop"/>.</summary>
    public static void Stop() => StopLoop();

    /// <summary>The named clip of the table, or none.</summary>
    public static AudioClip? GetClip(string name) => TryGetIndex(name, out var index) && TryGetClip(index, out var clip) ? clip : null;

    /// <summary>Plays a clip of the table once on the one-shot source, at the one-shot volume times the scale.</summary>
    public static void PlayOneShot(int clipIndex, float volumeScale)
    {
        if (Live is not null && AudioSourceSet?.OneShot is { } source && source.IsAlive() && TryGetClip(clipIndex, out var clip))
        {
            source.PlayOneShot(clip, VolumeOneShot * volumeScale);
        }
    }

    /// <summary>Plays the named clip once.</summary>
    public static void PlayOneShot(string clipName, float volumeScale)
    {
        if (Live is not null && TryGetIndex(clipName, out var index))
        {
            PlayOneShot(index, volumeScale);
        }
    }

    /// <summary>Sets the one-shot source's volume.</summary>
    public static void SetVolumeOneShot(float volumeScale)
    {
        if (Live is not null && AudioSourceSet?.OneShot is { } source && source.IsAlive())
        {
            source.Volume = volumeScale;
        }
    }

    /// <summary>Stops the one-shot source.</summary>
    public static void StopOneShot()
    {
        if (Live is not null && AudioSourceSet?.OneShot is { } source && source.IsAlive())
        {
            source.Stop();
        }
    }

    /// <summary>Plays the button sound of the clip table, when one is set.</summary>
    public static void PlayButtonSound()
    {
        if (Live is { } manager && manager.buttonClipIndex >= 0)
        {
            PlayOneShot(manager.buttonClipIndex, 1);
        }
    }

    private AudioSource FreeLoopSource()
    {
        var list = AudioSourceSet!.LoopList;
        foreach (var source in list)
        {
            if (source.IsAlive() && !source.IsPlaying)
            {
                return source;
            }
        }
        var pattern = list.Find(static s => s.IsAlive());
        var copy = new GameObject("LoopAudioSource");
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        var made = copy.AddComponent<AudioSource>();
        made.Volume = pattern?.Volume ?? VolumeLoop;
        list.Add(made);
        return made;
    }

    private static bool TryGetIndex(string name, out int index)
    {
        if (clipNameIndexPairs.TryGetValue(name, out index))
        {
            return true;
        }
        Log.Warn($"SoundManager: no clip named \"{name}\"");
        return false;
    }

    private static bool TryGetClip(int index, out AudioClip clip)
    {
        if ((uint)index < (uint)clips.Length)
        {
            clip = clips[index];
            return true;
        }
        Log.Warn($"SoundManager: no clip at index {index}");
        clip = null!;
        return false;
    }

    private IEnumerator LoadClips()
    {
        yield return null;
        var loaded = new List<AudioClip>();
        var names = new Dictionary<string, int>();
        foreach (var info in clipInfos)
        {
            var clip = Resources.Load<AudioClip>(info.Path);
            if (clip is null)
            {
                Log.Warn($"SoundManager: clip \"{info.Name}\" not found at \"{info.Path}\"");
                continue;
            }
            names[info.Name] = loaded.Count;
            loaded.Add(clip);
        }
        clips = loaded.ToArray();
        clipNameIndexPairs = names;
    }
}
