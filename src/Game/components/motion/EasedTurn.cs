using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The eased turn of a local rotation that the rotation components share.</summary>
internal static class EasedTurn
{
    /// <summary>One frame of an eased turn of the local rotation; true once it has landed exactly on the target.</summary>
    public static bool Step(Transform transform, Quaternion from, Quaternion to, ref float progress, float speed, float power)
    {
        progress += Time.Delta * speed;
        transform.LocalRotation = Quaternion.Lerp(from, to, Ease.Progress(MathF.Min(progress, 1f), power));
        if (progress < 1f)
        {
            return false;
        }
        transform.LocalRotation = to;
        return true;
    }
}
