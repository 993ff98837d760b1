using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The autoplayer's eye: where a target can be struck, and how far the centre of the view is from it.</summary>
internal static class AutoAim
{
    /// <summary>The live target nearest to the centre of the view that the centre ray can reach, or none.</summary>
    public static TargetBehaviour? PickTarget(Transform eye, out Vector3 aimPoint)
    {
        aimPoint = default;
        TargetBehaviour? best = null;
        var bestAngle = float.MaxValue;
        foreach (var target in TargetBehaviour.GetTargets())
        {
            if (!target.IsAlive() || !target.IsLife(true) || !TryAimPoint(target, eye.Position, out var point))
            {
                continue;
            }
            var angle = Angle(eye.Forward, point - eye.Position);
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = target;
                aimPoint = point;
            }
        }
        return best;
    }

    /// <summary>A point on one of the target's colliders that a ray from the eye reaches unblocked: the body first, then the head.</summary>
    public static bool TryAimPoint(TargetBehaviour target, Vector3 eye, out Vector3 point)
    {
        foreach (var collider in target.GameObject.GetComponentsInChildren<Collider>())
        {
            if (!collider.IsActiveAndEnabled || collider.Layer != ShotLayers.TargetLayer)
            {
                continue;
            }
            foreach (var lift in new[] { 0.15f, 0f, 0.35f, -0.2f })
            {
                point = Centre(collider) + new Vector3(0, lift * target.Transform.LossyScale.Y, 0);
                if (Reaches(eye, point, target))
                {
                    return true;
                }
            }
        }
        point = default;
        return false;
    }

    /// <summary>True when the shot's ray from the eye toward the point first strikes the given target.</summary>
    public static bool Reaches(Vector3 eye, Vector3 point, TargetBehaviour target)
    {
        var ray = new Ray(eye, Vector3.Normalize(point - eye));
        return Physics.Raycast(ray, out var hit, 2000, ShotLayers.ShotMask) && hit.Collider is not null
            && hit.Collider.Layer == ShotLayers.TargetLayer && ReferenceEquals(hit.Collider.GetComponentInParent<TargetBehaviour>(), target);
    }

    /// <summary>The centre ray of a camera strikes a live target.</summary>
    public static bool OnTarget(CameraBehaviour camera)
    {
        var ray = camera.GetRay(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        if (!Physics.Raycast(ray, out var hit, camera.Distance(), ShotLayers.ShotMask) || hit.Collider is null
            || hit.Collider.Layer != ShotLayers.TargetLayer)
        {
            return false;
        }
        var target = hit.Collider.GetComponentInParent<TargetBehaviour>();
        return target.IsAlive() && target.IsLife(true);
    }

    /// <summary>Turn still needed, in degrees: x the pitch (positive looks further down), y the yaw (positive turns right).</summary>
    public static Vector2 Error(Vector3 forward, Vector3 toward)
    {
        var d = Vector3.Normalize(toward);
        var f = Vector3.Normalize(forward);
        var yaw = (MathF.Atan2(d.X, d.Z) - MathF.Atan2(f.X, f.Z)) * 180f / MathF.PI;
        yaw = yaw > 180 ? yaw - 360 : yaw < -180 ? yaw + 360 : yaw;
        var pitch = (MathF.Asin(Math.Clamp(-d.Y, -1, 1)) - MathF.Asin(Math.Clamp(-f.Y, -1, 1))) * 180f / MathF.PI;
        return new Vector2(pitch, yaw);
    }

    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1));

    private static Vector3 Centre(Collider collider) => collider switch
    {
        SphereCollider s => collider.Transform.TransformPoint(s.Center),
        CapsuleCollider c => collider.Transform.TransformPoint(c.Center),
        BoxCollider b => collider.Transform.TransformPoint(b.Center),
        _ => collider.Transform.Position,
    };
}
