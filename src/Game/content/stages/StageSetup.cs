using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>What sets one sniper stage apart: where the player lies, how far the scope zooms, the sky and the sun.</summary>
internal sealed class StageSetup
{
    /// <summary>The scene's name.</summary>
    public required string Name { get; init; }

    /// <summary>The sniper rig's position (the eye).</summary>
    public Vector3 RigPosition { get; init; } = new(0, 8, 0);

    /// <summary>The rig's starting heading and tilt in degrees (a positive pitch looks down).</summary>
    public Vector2 RigPitchYaw { get; init; } = new(6, 0);

    /// <summary>Field of view with the scope open, in degrees.</summary>
    public float ZoomFov { get; init; } = 30;

    /// <summary>Sky colours: straight up, at the horizon, below it.</summary>
    public Color SkyTop { get; init; } = new(0.13f, 0.36f, 0.80f);

    /// <summary>Sky at the horizon.</summary>
    public Color SkyHorizon { get; init; } = new(0.84f, 0.92f, 0.98f);

    /// <summary>Below the horizon, seen where no ground is.</summary>
    public Color SkyBelow { get; init; } = new(0.70f, 0.76f, 0.70f);

    /// <summary>The sun's rotation (Euler degrees).</summary>
    public Vector3 SunEuler { get; init; } = new(48, 35, 0);

    /// <summary>Score of each target.</summary>
    public int TargetScore { get; init; } = 100;
}
