using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>A stored world pose that tells whether a later pose is the same.</summary>
public class TransformSnapshot
{
    /// <summary>World position.</summary>
    public Vector3 position;

    /// <summary>World rotation.</summary>
    public Quaternion rotation = new(0, 0, 0, 0);

    /// <summary>Stores the transform's world pose; none stores nothing.</summary>
    public void Store(Transform? t)
    {
        if (!t.IsAlive())
        {
            return;
        }
        position = t.Position;
        rotation = t.Rotation;
    }

    /// <summary>True when the transform is where the stored pose was, by the engine's vector and rotation equality; false for none.</summary>
    public bool Matches(Transform? t)
    {
        if (!t.IsAlive())
        {
            return false;
        }
        // A sign-flipped rotation (the same orientation) has dot −1 and so counts as changed.
        return Vector3.DistanceSquared(position, t.Position) < 9.9999994e-11f
            && Quaternion.Dot(rotation, t.Rotation) > 0.999999f;
    }
}
