/*
 * Draws a start offset and unit direction for each particle ParticleSystem.Emit creates; Emit then
 * rotates both into the world and adds the emitter's position.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>Start points and directions of new particles, in the emitter's space, from the shared random generator.</summary>
internal static class EmitterSampler
{
    public static void Sample(EmitterShape shape, float radius, float coneAngle, out Vector3 position, out Vector3 direction)
    {
        switch (shape)
        {
            case EmitterShape.Sphere:
                direction = RandomDirection();
                // Volume grows with the cube of the radius, so the cube root spreads starts
                // evenly: a draw of 0.125 gives half the radius.
                position = direction * (radius * MathF.Cbrt(Rng.Value));
                break;
            case EmitterShape.Cone:
                var azimuth = Rng.Value * MathF.Tau;
                var across = new Vector3(MathF.Cos(azimuth), MathF.Sin(azimuth), 0);
                position = across * (radius * MathF.Sqrt(Rng.Value));
                var tilt = Math.Clamp(coneAngle, 0, 90) * (MathF.PI / 180f) * Rng.Value;
                // Sharing the azimuth makes particles lean away from the axis on their own side.
                direction = Vector3.UnitZ * MathF.Cos(tilt) + across * MathF.Sin(tilt);
                break;
            default:
                position = Vector3.Zero;
                direction = RandomDirection();
                break;
        }
    }

    private static Vector3 RandomDirection()
    {
        // Equal steps of z cover equal areas of a sphere, so directions don't crowd at the poles.
        var z = Rng.Value * 2 - 1;
        var azimuth = Rng.Value * MathF.Tau;
        var ring = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(ring * MathF.Cos(azimuth), ring * MathF.Sin(azimuth), z);
    }
}
