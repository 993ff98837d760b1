using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>A looping pulse of the local scale for a call to action; stopping puts the scale back where it was.</summary>
public sealed class PulseAnimation : Behaviour
{
    private Vector3 rest = Vector3.One;
    private float phase;
    private bool playing;

    /// <summary>How far the scale swells, as a fraction.</summary>
    public float amplitude = 0.08f;

    /// <summary>Pulses a second.</summary>
    public float rate = 1.6f;

    /// <summary>True while pulsing.</summary>
    public bool IsPlaying => playing;

    /// <summary>Starts pulsing from the current scale; nothing when already pulsing.</summary>
    public void Play()
    {
        if (playing)
        {
            return;
        }
        rest = Transform.LocalScale;
        phase = 0;
        playing = true;
    }

    /// <summary>Stops and restores the scale the pulse started from.</summary>
    public void Stop()
    {
        if (!playing)
        {
            return;
        }
        playing = false;
        Transform.LocalScale = rest;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!playing)
        {
            return;
        }
        phase += Time.UnscaledDelta * rate;
        phase -= MathF.Floor(phase);
        var swell = 1 + amplitude * 0.5f * (1 - MathF.Cos(phase * 2 * MathF.PI));
        Transform.LocalScale = new Vector3(rest.X * swell, rest.Y * swell, rest.Z);
    }
}
