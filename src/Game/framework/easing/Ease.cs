using Sniper.Engine;

namespace Sniper;

/// <summary>The eased progress curve every timed component of the game shares.</summary>
public static class Ease
{
    /// <summary>
    /// clamp01(sin(t^power × π/2)): with power above 1 the curve leaves 0 and reaches 1 with zero slope.
    /// A power of exactly 1 skips the power step, which keeps the plain sine ease-out bit for bit.
    /// </summary>
    public static float Progress(float t, float power)
    {
        var shaped = power == 1f ? t : MathF.Pow(t, power);
        return Maths.Clamp01(MathF.Sin(shaped * MathF.PI / 2f));
    }
}
