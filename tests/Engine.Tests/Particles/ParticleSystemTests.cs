/*
 * Drives ParticleSystem through whole lifetimes in steps of 0.01 s, so a frame count divided by
 * 100 is the elapsed time in seconds. Make builds a configured system and activates it, the test
 * subscribes to Ended, and Frames advances the simulation between assertions. The cases cover when
 * emission, playing and the object itself end, how a particle changes with age, and what pausing
 * or emitting by hand does.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly TestApp test = new(dt: 0.01);

    public void Dispose() => test.Dispose();

    // Set up while inactive, as a template would be, so the settings are in place when it starts playing.
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var go = new GameObject("Effect");
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        setup(system);
        go.SetActive(true);
        return system;
    }

    [Fact]
    public void A_one_shot_system_ends_after_its_duration_and_the_last_lifetime_then_destroys_its_object()
    {
        var ends = 0;
        var system = Make(s =>
        {
            s.Looping = false;
            s.Duration = 1f;
            s.StartLifetime = 0.5f;
            s.RateOverTime = 20;
            s.StopAction = ParticleStopAction.Destroy;
        });
        system.Ended += _ => ends++;

        // At 1.01 s the duration is over, but particles born in the last half second still live,
        // so the system is playing without emitting.
        test.Frames(101);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.InRange(system.ParticleCount, 1, 20);

        // Now at 1.39 s. A particle born shortly before 1.0 lives until nearly 1.5, so the end
        // must not have been announced yet.
        test.Frames(38);
        Assert.True(system.IsAlive);
        Assert.Equal(0, ends);

        // At 1.53 s even a particle born at 1.0 has passed its 0.5 s, so Ended fires and the stop
        // action destroys the object.
        test.Frames(14);
        Assert.Equal(1, ends);
        Assert.False(system.IsPlaying);
        Assert.False(system.GameObject.IsAlive());
    }

    [Fact]
    public void Burst_particles_fall_fade_and_shrink_over_their_life()
    {
        var system = Make(s =>
        {
            s.Looping = false;
            s.Duration = 2f;
            s.RateOverTime = 0;
            s.Bursts.Add(new ParticleBurst(0, 5));
            s.Shape = EmitterShape.Point;
            s.StartSpeed = 0f;
            s.StartLifetime = 1f;
            s.StartColor = new Color(1, 0.5f, 0);
            s.EndColor = new Color(1, 0.5f, 0, 0);
            s.EndSizeScale = 0;
            s.GravityModifier = 1;
        });
        system.Transform.Position = new Vector3(0, 10, 0);

        // The particles are half way through their 1 s life here, so alpha and size have gone from
        // 1 to 0.5 and gravity has given a speed of 9.81 * 0.5. A point shape with no start speed
        // keeps x at exactly 0.
        test.Frames(51);

        Assert.Equal(5, system.ParticleCount);
        foreach (var p in system.Particles)
        {
            Assert.Equal(0.5f, p.Color.A, 2);
            Assert.Equal(0.5f, p.Size, 2);
            Assert.Equal(-9.81f * 0.5f, p.Velocity.Y, 1);
            Assert.True(p.Position.Y < 10 && p.Position.X == 0);
        }
        Assert.Equal(system.Particles[0].Position, system.GetParticle(0).Position);
    }

    [Fact]
    public void A_looping_system_runs_until_stopped_and_freezes_at_time_scale_zero()
    {
        var ends = 0;
        var system = Make(s =>
        {
            s.Duration = 0.2f;
            s.StartLifetime = 0.3f;
            s.RateOverTime = 50;
        });
        system.Ended += _ => ends++;

        // Two seconds are ten durations of 0.2 s, so the end of a loop must not count as an end of
        // the system.
        test.Frames(200);
        Assert.True(system.IsEmitting);
        Assert.Equal(0, ends);

        Time.Scale = 0;
        // An equal count after 100 frames means that neither births nor deaths went on while time
        // stood still.
        var frozen = system.ParticleCount;
        test.Frames(100);
        Assert.Equal(frozen, system.ParticleCount);

        Time.Scale = 1;
        system.Stop();
        // 0.32 s outlasts the 0.3 s lifetime of the youngest particle. No stop action was set, so
        // the object survives the end.
        test.Frames(32);
        Assert.Equal(1, ends);
        Assert.True(system.GameObject.IsAlive());
    }

    [Fact]
    public void Particles_emitted_by_hand_die_without_ending_a_system_that_never_played()
    {
        var ends = 0;
        var system = Make(s =>
        {
            s.PlayOnAwake = false;
            s.StartLifetime = 0.1f;
        });
        system.Ended += _ => ends++;

        // Emit adds the particle at once, without waiting for a frame. The 20 frames below are
        // twice its lifetime.
        system.Emit(1);
        Assert.Equal(1, system.ParticleCount);
        test.Frames(20);

        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0, ends);
    }
}
