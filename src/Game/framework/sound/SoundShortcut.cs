using Sniper.Engine;

namespace Sniper;

/// <summary>Plays effects through the application root's sound service, by clip or by resource path.</summary>
public static class SoundShortcut
{
    /// <summary>The resource path of the reward-coin tick.</summary>
    public const string ProgressSample = "Sounds/progress_sample";

    private static float lastTickTime;
    private static Application? tickApp;

    /// <summary>Plays the clip stored under the resource path; nothing for an empty path, a missing clip or no root.</summary>
    public static void Play(string? path, float volume, float delay)
    {
        if (!string.IsNullOrEmpty(path))
        {
            Play(Resources.Load<AudioClip>(path), volume, delay);
        }
    }

    /// <summary>Plays the clip through the sound service; nothing for a missing clip or no root.</summary>
    public static void Play(AudioClip? clip, float volume, float delay)
    {
        if (clip is not null && ApplicationBehaviourBase.IsStartup && ApplicationBehaviourBase.This!.Sound.IsAlive())
        {
            ApplicationBehaviourBase.This.Sound.ON(clip, volume, delay);
        }
    }

    /// <summary>The tick of a landing reward coin: at most one every 0.035 s of game time.</summary>
    public static void ProgressTick()
    {
        var app = Application.Current;
        if (!ReferenceEquals(app, tickApp))
        {
            tickApp = app;
            lastTickTime = 0;
        }
        var now = Time.Total;
        if (now - lastTickTime > 0.035f)
        {
            Play(ProgressSample, 1, 0);
            lastTickTime = now;
        }
    }
}
