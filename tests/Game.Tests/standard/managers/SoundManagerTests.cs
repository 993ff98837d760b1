/*
 * Tests the sound settings and the pool of looping audio sources. Volume and mute are static
 * settings that work without a manager, while playing needs one that has run its first frames and
 * filled AudioSourceSet. MakeApp therefore registers the clip, MakeManager builds the manager, and
 * two frames pass before a test plays anything. Loop sources begin at zero volume and get the
 * saved volume when the sound state is restored or the app resumes.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class SoundManagerTests
{
    private static SoundManager MakeManager()
    {
        var root = new GameObject("Sound");
        var loop = new GameObject("Loop");
        loop.Transform.SetParent(root.Transform);
        var loopSource = loop.AddComponent<AudioSource>();
        var oneShot = root.AddComponent<AudioSource>();
        // The root stays inactive until the sources and the clip list are set, so the manager is
        // never active without them.
        root.SetActive(false);
        var manager = root.AddComponent<SoundManager>();
        manager.loopAudioSource = loopSource;
        manager.oneShotAudioSource = oneShot;
        // No resource is registered for the second path, which gives the tests a clip that is
        // listed but cannot be loaded.
        manager.clipInfos = new[] { new AudioClipInfo { Name = "music", Path = "Sounds/music" }, new AudioClipInfo { Name = "gone", Path = "Sounds/gone" } };
        root.SetActive(true);
        return manager;
    }

    private static GameTestApp MakeApp(double dt = 1.0 / 60) =>
        new(dt: dt, resources: r => r.Register("Sounds/music", () => new AudioClip("music", new float[44100])));

    [Fact]
    public void Fresh_settings_are_half_volume_and_unmuted()
    {
        using var test = new GameTestApp();
        Assert.Equal(0.5f, SoundManager.VolumeOneShot);
        Assert.Equal(0.5f, SoundManager.VolumeLoop);
        Assert.Equal(0.5f, SoundManager.PreVolumeOneShot);
        Assert.Equal(0.5f, SoundManager.PreVolumeLoop);
        Assert.False(SoundManager.MuteOneShot);
        Assert.False(SoundManager.MuteLoop);
    }

    [Fact]
    public void Unmuting_restores_the_volume_from_before_muting_even_after_muting_twice()
    {
        using var test = new GameTestApp();
        SoundManager.VolumeLoop = 0.8f;
        SoundManager.MuteLoop = true;
        Assert.Equal(0f, SoundManager.VolumeLoop);
        // Muting again must not save the current volume of 0 over the stored 0.8, or unmuting
        // would bring back silence.
        SoundManager.MuteLoop = true;
        SoundManager.MuteLoop = false;

        Assert.Equal(0.8f, SoundManager.VolumeLoop);
        // Unmuting exchanges the two values: 0.8 returns to the volume, and the 0 from the muted
        // state becomes the previous one.
        Assert.Equal(0f, SoundManager.PreVolumeLoop);
        Assert.False(SoundManager.MuteLoop);

        SoundManager.VolumeOneShot = 0.3f;
        SoundManager.MuteOneShot = true;
        SoundManager.MuteOneShot = false;
        Assert.Equal(0.3f, SoundManager.VolumeOneShot);
    }

    [Fact]
    public void Loops_start_silent_and_a_busy_pool_grows_while_an_idle_source_is_reused()
    {
        using var test = MakeApp();
        var manager = MakeManager();
        test.Frames(2);
        var list = SoundManager.AudioSourceSet!.LoopList;
        Assert.Equal(0f, list[0]!.Volume);

        SoundManager.PlayLoop("music", 0);
        // The first source is still playing, so a second is added below the manager. Once the
        // first has been stopped, the next play takes it again and the count stays at 2.
        SoundManager.PlayLoop(0, 0);
        Assert.Equal(2, list.Count);
        Assert.Same(manager.Transform, list[1]!.Transform.Parent);

        list[0]!.Stop();
        SoundManager.PlayLoop(0, 0);
        Assert.Equal(2, list.Count);
        Assert.True(list[0]!.IsPlaying);

        SoundManager.RestoreSoundState();
        Assert.All(list, s => Assert.Equal(0.5f, s!.Volume));
    }

    [Fact]
    public void A_timed_loop_stops_every_loop_after_that_many_real_seconds()
    {
        using var test = MakeApp(0.25);
        MakeManager();
        test.Frames(2);
        // Game time stands still from here on, so the loops can only end if the timer follows real
        // time.
        Time.Scale = 0;
        SoundManager.PlayLoop(0, 0);
        SoundManager.PlayLoop(0, 3);
        var list = SoundManager.AudioSourceSet!.LoopList;

        // Eleven frames of 0.25 s make 2.75 s, just short of the 3 s; two more make 3.25 s. The
        // loop started with 0 has no limit of its own but is stopped along with the timed one.
        test.Frames(11);
        Assert.All(list, s => Assert.True(s!.IsPlaying));
        test.Frames(2);

        Assert.All(list, s => Assert.False(s!.IsPlaying));
        Time.Scale = 1;
    }

    [Fact]
    public void Pausing_silences_the_loops_and_resuming_sets_the_saved_volume()
    {
        using var test = MakeApp();
        MakeManager();
        test.Frames(2);
        SoundManager.VolumeLoop = 0.7f;
        test.App.SetPaused(true);
        // Pausing turns down only the source. The saved setting stays at 0.7 and is what resuming
        // reads.
        Assert.Equal(0f, SoundManager.AudioSourceSet!.LoopList[0]!.Volume);
        test.App.SetPaused(false);
        Assert.Equal(0.7f, SoundManager.AudioSourceSet.LoopList[0]!.Volume);
    }

    [Fact]
    public void A_disabled_manager_and_unknown_clips_do_nothing()
    {
        using var test = MakeApp();
        var manager = MakeManager();
        // The switch is set before the first frame runs, and the manager then never becomes the
        // Instance.
        manager.disabled = true;
        test.Frames(2);
        SoundManager.PlayLoop(0, 0);
        Assert.Empty(test.Audio.Played);
        Assert.Null(SoundManager.Instance);

        using var again = MakeApp();
        MakeManager();
        again.Frames(2);
        Assert.True(again.Logged("clip \"gone\" not found"));
        SoundManager.PlayLoop("missing", 0);
        // The list has two clips, so index 5 is out of range and must be ignored just like the
        // unknown name.
        SoundManager.PlayLoop(5, 0);
        Assert.Empty(again.Audio.Played);
        Assert.True(again.Logged("no clip named \"missing\""));
    }
}
