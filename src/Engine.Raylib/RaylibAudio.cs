/*
 * Plays audio clips through raylib and hands each playback out as a numeric voice id. Play starts
 * either a pooled sound or a music stream and records it in the voices table, where Stop, Pause,
 * Resume, SetVolume and IsPlaying look it up; an unknown id does nothing. A pooled sound can pass
 * to a later voice, so those calls first check that the id still owns its slot. Update must run
 * regularly, because it feeds the music streams and forgets one-shots that have ended. Dispose
 * stops the voices before it unloads the pools and closes the device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Sound through the window library's audio device. One-shots play from a small pool of sounds per clip (a sound
/// that is already playing restarts when played again); loops play as music streams, which wrap without a gap.
/// </summary>
internal sealed unsafe partial class RaylibAudio : IAudioBackend
{
    /// <summary>
    /// Most copies of one clip that can sound at once; a ninth overlapping play takes over a copy
    /// in use.
    /// </summary>
    private const int PoolLimit = 8;

    /// <summary>
    /// Kept in the clip's BackendData, so later plays of that clip find it. Slot 0 holds the loaded
    /// samples and later slots are aliases of it. Sounds and Owners run in parallel and must grow
    /// together.
    /// </summary>
    private sealed class ClipSounds
    {
        public readonly List<Sound> Sounds = new();
        /// <summary>
        /// Voice id that last started each slot; 0 means none yet, as ids begin at 1.
        /// </summary>
        public readonly List<int> Owners = new();
        /// <summary>
        /// Slot to take over next when all copies are busy; it advances only then.
        /// </summary>
        public int Next;
    }

    /// <summary>
    /// Either a pooled one-shot, using Pool and Slot, or a loop, using Music and MusicData; IsMusic
    /// tells which.
    /// </summary>
    private sealed class Voice
    {
        public ClipSounds? Pool;
        public int Slot;
        public Music Music;
        /// <summary>
        /// Native memory owned by this voice and freed in Stop.
        /// </summary>
        public byte* MusicData;
        public bool IsMusic;
        public bool Paused;

        /// <summary>False once the pooled sound went on to play for a later voice.</summary>
        public bool OwnsSound(int id) => Pool is not null && Pool.Owners[Slot] == id;

        /// <summary>
        /// Only for pooled voices: Pool is null for a loop.
        /// </summary>
        public Sound Sound => Pool!.Sounds[Slot];
    }

    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<ClipSounds> pools = new();
    /// <summary>
    /// Filled and emptied within one Update; kept as a field so the list is reused.
    /// </summary>
    private readonly List<int> finished = new();
    /// <summary>
    /// The last id given out, not the next: Play adds one, so the first voice is 1 and 0 is left to
    /// mean that nothing was started.
    /// </summary>
    private int nextVoice;

    private RaylibAudio()
    {
    }

    /// <summary>Opens the sound device, or gives the silent backend (and says so) when none opens.</summary>
    public static IAudioBackend Open()
    {
        // Must come before InitAudioDevice, since opening the device is what makes ALSA print.
        QuietAlsa();
        // The log level is global to raylib; it is raised only while the device opens, then put
        // back to Warning.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudio();
        }
        Log.Warn("No sound device opened: playing silently");
        return new SilentAudio();
    }

    /// <summary>
    /// ALSA prints a dozen lines of its own when there is no sound card; the one log line above says it all.
    /// </summary>
    private static void QuietAlsa()
    {
        try
        {
            _ = snd_lib_error_set_handler(&IgnoreAlsaError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to quieten.
        }
    }

    /// <summary>
    /// ALSA's handler type is variadic. Only the fixed arguments are declared, and under cdecl the
    /// caller cleans up the rest.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    /// <inheritdoc />
    public bool IsAudible => true;

    /// <inheritdoc />
    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Samples.Length == 0)
        {
            return 0;
        }
        // StartSound needs the id to mark its slot, but nextVoice moves on only after a successful
        // start, so a failure uses up no number.
        var id = nextVoice + 1;
        var voice = loop ? StartMusic(clip) : StartSound(clip, id);
        if (voice is null)
        {
            return 0;
        }
        nextVoice = id;
        voices[id] = voice;
        // SetVolume finds the voice through the table, so the voice is stored first. Setting the
        // volume before playback keeps a reused sound from starting at its previous level.
        SetVolume(id, volume);
        if (voice.IsMusic)
        {
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            Raylib.PlaySound(voice.Sound);
        }
        return id;
    }

    private Voice? StartSound(AudioClip clip, int id)
    {
        if (clip.BackendData is not ClipSounds pool)
        {
            pool = new ClipSounds();
            var sound = LoadSound(clip);
            // The pool is not yet attached to the clip, so a failed load is tried again at the
            // next play.
            if (sound.FrameCount == 0)
            {
                Log.Warn($"Sound \"{clip.Name}\" could not be loaded");
                return null;
            }
            pool.Sounds.Add(sound);
            pool.Owners.Add(0);
            clip.BackendData = pool;
            pools.Add(pool);
        }
        var slot = pool.Sounds.FindIndex(static s => !Raylib.IsSoundPlaying(s));
        if (slot < 0 && pool.Sounds.Count < PoolLimit)
        {
            // An alias shares the sample data of slot 0, so another copy costs no second set of
            // samples.
            pool.Sounds.Add(Raylib.LoadSoundAlias(pool.Sounds[0]));
            pool.Owners.Add(0);
            slot = pool.Sounds.Count - 1;
        }
        if (slot < 0)
        {
            // Every copy is busy: the one started longest ago gives way.
            slot = pool.Next;
            // Reached only with a full pool, so the slots are taken in turn: 0, 1, up to 7, then 0
            // again.
            pool.Next = (pool.Next + 1) % pool.Sounds.Count;
        }
        // This takes the slot from any earlier voice: its OwnsSound turns false, its calls no
        // longer touch the sound, and Update drops it.
        pool.Owners[slot] = id;
        return new Voice { Pool = pool, Slot = slot };
    }

    private static Sound LoadSound(AudioClip clip)
    {
        var pcm = ToPcm16(clip.Samples);
        // Pinning for the call is enough, because raylib copies the samples into its own buffer.
        // With one channel, the sample count equals the frame count.
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private static Voice? StartMusic(AudioClip clip)
    {
        var wav = WaveFile.Encode(ToPcm16(clip.Samples), clip.SampleRate);
        // The stream reads from this memory while it plays, so it lives until the voice stops.
        var data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        var type = ".wav\0"u8;
        Music music;
        fixed (byte* t = type)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)t, data, wav.Length);
        }
        if (!Raylib.IsMusicValid(music))
        {
            // No voice will own the memory after a failed load, so it is freed here.
            NativeMemory.Free(data);
            Log.Warn($"Loop \"{clip.Name}\" could not be loaded");
            return null;
        }
        // Music is a struct, so the flag has to be set before it is copied into the voice.
        music.Looping = true;
        return new Voice { IsMusic = true, Music = music, MusicData = data };
    }

    private static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes first so the cast cannot overflow: 1 gives 32767, -1 gives -32767,
            // and 1.5 also gives 32767.
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        // Removing the entry first means a second Stop with the same id returns here and cannot
        // free the music memory twice.
        if (!voices.Remove(voice, out var v))
        {
            return;
        }
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            // Freed only after the stream is unloaded, as the stream reads from it.
            NativeMemory.Free(v.MusicData);
        }
        else if (v.OwnsSound(voice))
        {
            Raylib.StopSound(v.Sound);
        }
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused)
        {
            return;
        }
        // Update relies on this flag: raylib reports a paused sound as not playing, and without
        // the flag the voice would be dropped as finished.
        v.Paused = true;
        if (v.IsMusic)
        {
            Raylib.PauseMusicStream(v.Music);
        }
        else if (v.OwnsSound(voice))
        {
            Raylib.PauseSound(v.Sound);
        }
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused)
        {
            return;
        }
        v.Paused = false;
        if (v.IsMusic)
        {
            Raylib.ResumeMusicStream(v.Music);
        }
        else if (v.OwnsSound(voice))
        {
            Raylib.ResumeSound(v.Sound);
        }
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }
        volume = Math.Clamp(volume, 0, 1);
        if (v.IsMusic)
        {
            Raylib.SetMusicVolume(v.Music, volume);
        }
        else if (v.OwnsSound(voice))
        {
            Raylib.SetSoundVolume(v.Sound, volume);
        }
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.IsMusic ? (bool)Raylib.IsMusicStreamPlaying(v.Music) : v.OwnsSound(voice) && Raylib.IsSoundPlaying(v.Sound));

    /// <inheritdoc />
    public void Update()
    {
        foreach (var (id, v) in voices)
        {
            if (v.IsMusic)
            {
                // Refills the stream's buffers; a loop falls silent or stutters if this is not
                // called often enough. Loops are never put in finished, so they stay until Stop.
                Raylib.UpdateMusicStream(v.Music);
            }
            else if (!v.OwnsSound(id) || (!v.Paused && !Raylib.IsSoundPlaying(v.Sound)))
            {
                // A one-shot is done when a later voice took its slot, or when it is neither
                // paused nor playing.
                finished.Add(id);
            }
        }
        foreach (var id in finished)
        {
            voices.Remove(id);
        }
        finished.Clear();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Stop removes entries from voices, so the loop runs over a copy of the keys.
        foreach (var id in voices.Keys.ToArray())
        {
            Stop(id);
        }
        foreach (var pool in pools)
        {
            // Counts down so that the aliases go before slot 0, whose samples they share.
            for (var i = pool.Sounds.Count - 1; i >= 0; i--)
            {
                if (i == 0)
                {
                    Raylib.UnloadSound(pool.Sounds[i]);
                }
                else
                {
                    Raylib.UnloadSoundAlias(pool.Sounds[i]);
                }
            }
        }
        pools.Clear();
        // Comes last, after the streams and sounds that live on the device are unloaded.
        Raylib.CloseAudioDevice();
    }
}
