using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Emits and moves particles in world space for a <see cref="ParticleRenderer"/> to draw. A cycle lasts
/// <see cref="Duration"/>; a system that does not loop stops emitting after one cycle and ends when its last
/// particle dies: it raises <see cref="Ended"/>, then carries out its <see cref="StopAction"/>.
/// </summary>
public sealed class ParticleSystem : Behaviour, IParticleSource
{
    private Particle[] particles = new Particle[16];
    private int count;
    private float cycleTime;
    private float rateCarry;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Whether cycles repeat until stopped.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Whether the system plays each time it is enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds each new particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;

    /// <summary>Speed of each new particle along its start direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;

    /// <summary>Width of each new particle.</summary>
    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Colour of each new particle.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour a particle blends to by the end of its life (for example the start colour with alpha 0); none keeps the start colour.</summary>
    public Color? EndColor { get; set; }

    /// <summary>Width at the end of life as a share of the start width.</summary>
    public float EndSizeScale { get; set; } = 1f;

    /// <summary>Share of the world's gravity that pulls on particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles emitted at set times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Where particles start and which way they fly.</summary>
    public EmitterShape Shape { get; set; } = EmitterShape.Cone;

    /// <summary>Radius of the sphere or of the cone's base.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Most particles alive at once; more are not emitted.</summary>
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Runs on unscaled time, so it keeps moving while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>What happens to the object when the system has ended.</summary>
    public ParticleStopAction StopAction { get; set; }

    /// <summary>Raised once each time the system ends: it finished or was stopped, and its last particle died.</summary>
    public event Action<ParticleSystem>? Ended;

    /// <summary>True from <see cref="Play"/> until the system ends.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles come out.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => cycleTime;

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <inheritdoc />
    public int ParticleCount => count;

    /// <inheritdoc />
    public ParticleView GetParticle(int index)
    {
        ref readonly var p = ref particles[index];
        return new ParticleView(p.Position, p.Size, p.Color);
    }

    /// <summary>Starts a cycle from its beginning; does nothing while already emitting.</summary>
    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }
        cycleTime = 0;
        rateCarry = 0;
        IsEmitting = true;
        IsPlaying = true;
    }

    /// <summary>Stops emitting; live particles run out their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        if (!IsAttached)
        {
            return;
        }
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < amount && count < MaxParticles; i++)
        {
            EmitterSampler.Sample(Shape, ShapeRadius, ConeAngle, out var offset, out var direction);
            if (count == particles.Length)
            {
                Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(MaxParticles, 1)));
            }
            var size = StartSize.Sample();
            particles[count++] = new Particle
            {
                Position = origin + Vector3.Transform(offset, rotation),
                Velocity = Vector3.Transform(direction, rotation) * StartSpeed.Sample(),
                Size = size,
                StartSize = size,
                Color = StartColor,
                Lifetime = StartLifetime.Sample(),
            };
        }
    }

    /// <summary>Advances the system by some seconds, as a frame would.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
        {
            return;
        }
        Age(dt);
        if (IsEmitting)
        {
            EmitOverTime(dt);
        }
        if (IsPlaying && !IsEmitting && count == 0)
        {
            End();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnAwake)
        {
            Stop(clear: true);
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        Simulate(UnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    // The settings are read once, not once a particle, and each particle is worked on where it lies.
    private void Age(float dt)
    {
        var gravity = (GameObject.App?.Physics.Gravity ?? Vector3.Zero) * (GravityModifier * dt);
        var endSizeScale = EndSizeScale;
        var startColor = StartColor;
        var endColor = EndColor;
        var fades = endColor.HasValue;
        var end = endColor.GetValueOrDefault();
        var live = particles.AsSpan(0, count);
        var kept = 0;
        for (var i = 0; i < live.Length; i++)
        {
            ref var p = ref live[i];
            var age = p.Age + dt;
            if (age >= p.Lifetime)
            {
                continue;
            }
            p.Age = age;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            var t = p.Progress;
            p.Size = p.StartSize * Maths.LerpUnclamped(1, endSizeScale, t);
            p.Color = fades ? Color.Lerp(startColor, end, t) : startColor;
            if (kept != i)
            {
                live[kept] = p;
            }
            kept++;
        }
        count = kept;
    }

    private void EmitOverTime(float dt)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        var from = cycleTime;
        var to = cycleTime + dt;
        while (true)
        {
            var end = MathF.Min(to, duration);
            EmitSpan(from, end);
            if (to < duration)
            {
                cycleTime = to;
                return;
            }
            if (!Looping)
            {
                cycleTime = duration;
                IsEmitting = false;
                return;
            }
            from = 0;
            to -= duration;
        }
    }

    // Emits what falls in [from, to) of the cycle: the rate's share (fractions carry over) and the bursts due.
    private void EmitSpan(float from, float to)
    {
        rateCarry += MathF.Max(RateOverTime, 0) * (to - from);
        var due = (int)rateCarry;
        rateCarry -= due;
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < to)
            {
                due += burst.Count;
            }
        }
        if (due > 0)
        {
            Emit(due);
        }
    }

    private void End()
    {
        IsPlaying = false;
        try
        {
            Ended?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"particle system end on \"{Name}\"");
        }
        if (StopAction == ParticleStopAction.Destroy)
        {
            EngineObject.Destroy(GameObject);
        }
        else if (StopAction == ParticleStopAction.Disable)
        {
            GameObject.SetActive(false);
        }
    }
}
