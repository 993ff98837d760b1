/*
 * Checks sound effects, delayed effects, sound components, the shared sound controller and
 * background music. Effects pass through the CSound service on the application root, which halves
 * their volume and obeys the NotSound preference, while music obeys NotBgsound and plays at its
 * own volume. The fake audio device logs each started voice in Played as clip name, volume and
 * loop flag, and most checks read that log. Started builds the root and runs one frame, which the
 * service tests need before they play anything.
 */
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class SoundTests
{
    private static GameTestApp Started(double dt = 1.0 / 60)
    {
        var test = new GameTestApp(dt: dt, resources: SoundClips.Register);
        test.CreateRoot(typeof(CMessageQueue), typeof(CSound));
        test.Frames(1);
        return test;
    }

    private static AudioClip Clip(string path) => Resources.Load<AudioClip>(path)!;

    /// <summary>
    /// Looked up through the static root on each use, so it belongs to the app of the running test.
    /// </summary>
    private static CSound Sound => ApplicationBehaviourBase.This!.Sound!;

    [Fact]
    public void Effects_play_at_half_volume_and_are_dropped_while_sound_is_off()
    {
        using var test = Started();
        Sound.ON(Clip(SoundClips.Shoot), 1, 0);
        // A missing clip is skipped without an error, so the log holds a single entry.
        Sound.ON(null, 1, 0);
        Assert.Equal(("Shoot", 0.5f, false), Assert.Single(test.Audio.Played));

        Prefs.SetInt(ConfigKeys.NotSound, 1);
        Sound.ON(Clip(SoundClips.Shoot), 1, 0);
        // The switch is read at the time of the request too: this effect would come due after 0.1
        // s, when sound is back on, yet it never plays.
        Sound.ON(Clip(SoundClips.Reload), 1, 0.1f);
        Prefs.SetInt(ConfigKeys.NotSound, 0);
        test.Frames(20);
        Assert.Single(test.Audio.Played);
    }

    [Fact]
    public void A_delayed_effect_asks_the_switch_again_when_it_comes_due()
    {
        using var test = Started(dt: 0.1);
        Sound.ON(Clip(SoundClips.Reload), 0.8f, 0.5f);
        Sound.ON(Clip(SoundClips.Coin), 1, 0.25f);
        // Four frames of 0.1 s pass the 0.25 s delay of the coin but not the 0.5 s delay of the
        // reload.
        test.Frames(4);
        Assert.Equal(new[] { ("Coin", 0.5f, false) }, test.Audio.Played);
        // A value of 2 mutes just as 1 does. The pending reload finds the switch off when it comes
        // due and is dropped.
        Prefs.SetInt(ConfigKeys.NotSound, 2);
        test.Frames(10);
        Assert.Single(test.Audio.Played);
    }

    [Fact]
    public void PlayDeferred_without_a_float_volume_plays_at_volume_one()
    {
        using var test = Started();
        // The volume arrives as a loose object; text is not a float, so volume 1 is used and then
        // halved to 0.5.
        Sound.PlayDeferred(Clip(SoundClips.Button), "loud");
        Sound.PlayDeferred("not a clip", 1f);
        Assert.Equal(new[] { ("Button", 0.5f, false) }, test.Audio.Played);
    }

    [Fact]
    public void Sound_components_play_through_the_service()
    {
        using var test = Started();
        var go = new GameObject("effects");
        var quiet = go.AddComponent<SoundComponent>();
        quiet.clip = Clip(SoundClips.Coin);
        quiet.volume = 0.4f;
        quiet.ON(0);
        var awake = new GameObject("awake");
        // Inactive while its fields are set, because activation is what triggers the play.
        awake.SetActive(false);
        var onAwake = awake.AddComponent<SoundComponent>();
        onAwake.clip = Clip(SoundClips.Button);
        onAwake.volume = 0.1f;
        onAwake.PlayOnAwake = true;
        awake.SetActive(true);
        SoundShortcut.Play(SoundClips.Shoot, 1, 0);
        SoundShortcut.Play("Sounds/Nothing", 1, 0);
        SoundShortcut.Play("", 1, 0);
        // The coin gives 0.4 * 0.5 = 0.2. The button started by activation is logged at 0.5, so
        // its own volume of 0.1 plays no part there. The unknown and the empty path add nothing.
        Assert.Equal(new[] { ("Coin", 0.2f, false), ("Button", 0.5f, false), ("Shoot", 0.5f, false) }, test.Audio.Played);
    }

    [Fact]
    public void ProgressTick_plays_at_most_once_in_35_milliseconds_of_game_time()
    {
        using var test = Started(dt: 0.02);
        // After one frame the clock stands at 0.02 s, still under 0.035 s, so this tick is silent.
        // At 0.04 s one of the two ticks plays, at 0.06 s only 0.02 s have passed, and at 0.08 s
        // the second sound is due.
        SoundShortcut.ProgressTick();
        Assert.Empty(test.Audio.Played);
        test.Frames(1);
        SoundShortcut.ProgressTick();
        SoundShortcut.ProgressTick();
        test.Frames(1);
        SoundShortcut.ProgressTick();
        test.Frames(1);
        SoundShortcut.ProgressTick();
        Assert.Equal(2, test.Audio.Played.Count);
        Assert.All(test.Audio.Played, p => Assert.Equal("progress_sample", p.Clip));
    }

    [Fact]
    public void Without_a_root_effects_do_nothing()
    {
        using var test = new GameTestApp(resources: SoundClips.Register);
        SoundShortcut.Play(SoundClips.Shoot, 1, 0);
        Assert.Empty(test.Audio.Played);
    }

    [Fact]
    public void The_controller_publishes_its_children_and_a_missing_child_clears_the_static()
    {
        using var test = Started();
        var first = MakeController(test, "Button", "Coin");
        test.Frames(1);
        Assert.Same(first.Transform.Find("Coin")!.GetComponentInChildren<SoundComponent>(), SoundControllerBase.Coin);
        // This controller has no Coin child, so publishing it must overwrite the static left by
        // the first one with null.
        MakeController(test, "Button");
        test.Frames(1);
        Assert.NotNull(SoundControllerBase.Button);
        Assert.Null(SoundControllerBase.Coin);
    }

    /// <summary>
    /// Puts each sound component one level below the named child, so the controller has to search
    /// descendants. The controller is added last, when its children are already in place.
    /// </summary>
    private static SoundControllerBase MakeController(GameTestApp test, params string[] children)
    {
        var go = new GameObject("Sounds");
        foreach (var name in children)
        {
            var child = new GameObject(name);
            child.Transform.SetParent(go.Transform);
            var deeper = new GameObject("clip");
            deeper.Transform.SetParent(child.Transform);
            deeper.AddComponent<SoundComponent>().clip = Clip(SoundClips.Button);
        }
        return go.AddComponent<SoundControllerBase>();
    }

    [Fact]
    public void The_music_follows_its_switch()
    {
        using var test = Started();
        Prefs.SetInt(ConfigKeys.NotBgsound, 1);
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(SoundClips.Music);
        source.Loop = true;
        go.AddComponent<BgsoundBehaviour>();
        test.Frames(2);
        Assert.Empty(test.Audio.Played);

        Prefs.SetInt(ConfigKeys.NotBgsound, 0);
        test.Frames(2);
        Assert.Equal(new[] { ("Music", 1f, true) }, test.Audio.Played);
        Assert.True(source.IsPlaying);

        test.Frames(30);
        var voice = source.Voice;
        // The position is noted just before the pause, to compare with the position after
        // resuming.
        var before = test.Audio.Position(voice)!.Value;
        Prefs.SetInt(ConfigKeys.NotBgsound, 1);
        test.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.True(test.Audio.IsPaused(voice));
        test.Frames(60);
        // A deleted key counts as music on, the same as 0.
        Prefs.DeleteKey(ConfigKeys.NotBgsound);
        test.Frames(1);
        Assert.True(source.IsPlaying);

        // Switched back on, the loop goes on from where it was held instead of starting again.
        Assert.Single(test.Audio.Played);
        Assert.Equal(voice, source.Voice);
        // The 60 paused frames must not advance the position; three frames of slack cover those
        // around the switch.
        Assert.InRange(test.Audio.Position(voice)!.Value, before, before + 3.0 / 60);
    }

    [Fact]
    public void Play_of_a_playing_source_does_not_restart_it()
    {
        using var test = Started();
        var go = new GameObject("Loop");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(SoundClips.Music);
        source.Loop = true;
        var sound = go.AddComponent<PlainSound>();
        sound.Play();
        sound.Play();
        Assert.Single(test.Audio.Played);
        sound.Pause();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Adds nothing, so the test sees the Play and Pause of SoundBehaviour itself.
    /// </summary>
    private sealed class PlainSound : SoundBehaviour
    {
    }

    [Fact]
    public void The_clips_are_soft()
    {
        using var test = new GameTestApp(resources: SoundClips.Register);
        foreach (var path in new[] { SoundClips.Shoot, SoundClips.Reload, SoundClips.Button, SoundClips.Coin, SoundClips.ProgressSample, SoundClips.Music })
        {
            var clip = Clip(path);
            Assert.InRange(clip.Length, 0.02f, 10f);
            var peak = clip.Samples.Max(MathF.Abs);
            // The upper bound keeps clips quiet, and the lower one catches a silent clip.
            Assert.InRange(peak, 0.05f, 0.5f);
        }
    }
}
