using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The game's sounds, synthesised at half volume and registered under resource paths. Each is synthesised when first
/// played aloud: a headless run, whose audio is silent, never makes one.
/// </summary>
public static class SoundClips
{
    /// <summary>The rifle shot: a short noise burst.</summary>
    public const string Shoot = "Sounds/Shoot";

    /// <summary>The reload: two clicks.</summary>
    public const string Reload = "Sounds/Reload";

    /// <summary>The button blip.</summary>
    public const string Button = "Sounds/Button";

    /// <summary>The coin ding.</summary>
    public const string Coin = "Sounds/Coin";

    /// <summary>The tick of a landing reward coin.</summary>
    public const string ProgressSample = SoundShortcut.ProgressSample;

    /// <summary>The background music loop.</summary>
    public const string Music = "Sounds/Music";

    private const int Rate = 22050;
    private const float Peak = 0.5f;

    // Four bars of two seconds (C, A minor, F, G); every note fades in and out inside its bar, so the loop joins cleanly.
    private const float MusicBar = 2f;

    private static readonly float[][] MusicChords =
    {
        new[] { 261.63f, 329.63f, 392.00f },
        new[] { 220.00f, 261.63f, 329.63f },
        new[] { 174.61f, 220.00f, 261.63f },
        new[] { 196.00f, 246.94f, 293.66f },
    };

    /// <summary>Registers every clip; each is made on its first load.</summary>
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(Shoot, () => Clip("Shoot", 0.35f, MakeShoot));
        registry.Register(Reload, () => Clip("Reload", 0.4f, MakeReload));
        registry.Register(Button, () => Clip("Button", 0.09f, MakeButton));
        registry.Register(Coin, () => Clip("Coin", 0.45f, MakeCoin));
        registry.Register(ProgressSample, () => Clip("progress_sample", 0.04f, MakeTick));
        registry.Register(Music, () => Clip("Music", MusicBar * MusicChords.Length, MakeMusic));
    }

    private static void MakeShoot(float[] samples)
    {
        var noise = new Random(7);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            low += (float)(noise.NextDouble() * 2 - 1 - low) * 0.35f;
            var thump = MathF.Sin(2 * MathF.PI * 70 * t) * MathF.Exp(-t * 18);
            samples[i] = (low * MathF.Exp(-t * 14) + 0.6f * thump) * Peak;
        }
    }

    private static void MakeReload(float[] samples)
    {
        AddClick(samples, 0.02f, 1800, 5);
        AddClick(samples, 0.22f, 1300, 9);
    }

    private static void MakeButton(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            samples[i] = MathF.Sin(2 * MathF.PI * (660 + 900 * t) * t) * Envelope(t, 0.005f, 0.09f) * Peak;
        }
    }

    private static void MakeCoin(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var pitch = t < 0.07f ? 1318.5f : 1975.5f;
            var since = t < 0.07f ? t : t - 0.07f;
            samples[i] = MathF.Sin(2 * MathF.PI * pitch * t) * MathF.Exp(-since * 9) * Math.Min(1, t * 400) * Peak * 0.8f;
        }
    }

    private static void MakeTick(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            samples[i] = MathF.Sin(2 * MathF.PI * 1568 * t) * MathF.Exp(-t * 90) * Math.Min(1, t * 800) * Peak;
        }
    }

    private static void MakeMusic(float[] samples)
    {
        var chords = MusicChords;
        const float bar = MusicBar;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var chord = chords[Math.Min(chords.Length - 1, (int)(t / bar))];
            var inBar = t % bar;
            var pad = 0f;
            foreach (var f in chord)
            {
                pad += MathF.Sin(2 * MathF.PI * f * t);
            }
            var pulse = inBar % 0.5f;
            var bass = MathF.Sin(2 * MathF.PI * chord[0] / 2 * t) * MathF.Exp(-pulse * 6);
            samples[i] = (pad / chord.Length * 0.5f + bass * 0.35f) * Envelope(inBar, 0.08f, bar) * Peak * 0.6f;
        }
    }

    private static void AddClick(float[] samples, float at, float pitch, int seed)
    {
        var noise = new Random(seed);
        var start = (int)(at * Rate);
        var length = (int)(0.03f * Rate);
        for (var i = 0; i < length && start + i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var tone = MathF.Sin(2 * MathF.PI * pitch * t);
            var hiss = (float)(noise.NextDouble() * 2 - 1);
            samples[start + i] += (0.6f * tone + 0.4f * hiss) * MathF.Exp(-t * 160) * Peak;
        }
    }

    // Rises over the attack and falls to zero at the end, so a clip starts and stops without a click.
    private static float Envelope(float t, float attack, float length)
    {
        var rise = Math.Min(1, t / attack);
        var fall = Math.Clamp((length - t) / (length * 0.3f), 0, 1);
        return rise * fall;
    }

    private static AudioClip Clip(string name, float seconds, Action<float[]> make) =>
        AudioClip.Deferred(name, (int)(Rate * seconds), Rate, samples =>
        {
            make(samples);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = Math.Clamp(samples[i], -Peak, Peak);
            }
        });
}
