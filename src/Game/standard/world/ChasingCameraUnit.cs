using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// A follow-camera rig: the root follows a target along chosen axes, its first child (the pivot) is raised and
/// turned, and the pivot's first child (the camera) is pulled back and shifted. Presets switch at once or blend,
/// the rig can glide to a new target, and the camera can shake.
/// </summary>
public sealed class ChasingCameraUnit : Behaviour
{
    private float height = 2;
    private float length = 10;
    private Vector3 angles = new(15, -40, 0);
    private Vector3 offset;
    private Routine? changeValueRoutine;
    private Routine? chaseTargetRoutine;
    private Routine? shakeRoutine;

    /// <summary>Blend time used when a caller passes 0.</summary>
    public float animTime = 1;

    /// <summary>Blend curve used when a caller passes none (scene).</summary>
    public KeyframeCurve? animCurve;

    /// <summary>The presets (scene).</summary>
    public ChasingCameraUnitValueInfo[] valueInfos = { new() { Name = "Start" } };

    /// <summary>The rig root.</summary>
    public Transform? trans;

    /// <summary>The turning pivot.</summary>
    public Transform? pivot;

    /// <summary>The camera.</summary>
    public Transform? camTrans;

    /// <summary>Preset name to index.</summary>
    public Dictionary<string, ushort> valueInfoDictionary = new();

    /// <summary>The last computed rig position.</summary>
    public Vector3 newPos;

    /// <summary>Extra displacement from the target while gliding to it.</summary>
    public Vector3 offsetFromTarget;

    /// <summary>The camera's current shake displacement.</summary>
    public Vector3 shakeValue;

    /// <summary>Pivot height.</summary>
    public float Height { get => height; set => height = value; }

    /// <summary>Camera distance.</summary>
    public float Length { get => length; set => length = value; }

    /// <summary>Pivot angles.</summary>
    public Vector3 Angles { get => angles; set => angles = value; }

    /// <summary>Camera shift.</summary>
    public Vector3 Offset { get => offset; set => offset = value; }

    /// <summary>The followed object.</summary>
    public Transform? Target { get; set; }

    /// <summary>The axes followed.</summary>
    public ChaseAxis ChaseAxis { get; set; } = ChaseAxis.X | ChaseAxis.Y | ChaseAxis.Z;

    /// <summary>Takes the rig's parts, indexes the presets and starts at the current position with preset 0.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        trans = Transform;
        pivot = trans.ChildCount > 0 ? trans.GetChild(0) : null;
        camTrans = pivot is { ChildCount: > 0 } ? pivot.GetChild(0) : null;
        valueInfoDictionary = new Dictionary<string, ushort>();
        for (var i = 0; i < valueInfos.Length; i++)
        {
            valueInfoDictionary[valueInfos[i].Name] = (ushort)i;
        }
        Init(trans.Position);
    }

    /// <summary>Places the pivot and camera, then follows the target.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (pivot.IsAlive())
        {
            pivot.LocalPosition = new Vector3(0, height, 0);
            pivot.LocalRotation = Rotation3.Euler(angles);
        }
        if (camTrans.IsAlive())
        {
            camTrans.LocalPosition = offset + new Vector3(0, 0, -length) + shakeValue;
        }
        if (Target.IsAlive())
        {
            ChangePosition(Target.Position + offsetFromTarget);
        }
    }

    /// <summary>Places the rig, clears the glide offset and applies preset 0.</summary>
    public void Init(Vector3 pos)
    {
        Transform.Position = pos;
        offsetFromTarget = Vector3.Zero;
        ChangeValue(0);
    }

    /// <summary>Moves the rig to the position along the followed axes only.</summary>
    public void ChangePosition(Vector3 position)
    {
        newPos = Transform.Position;
        if (ChaseAxis.HasFlag(ChaseAxis.X))
        {
            newPos.X = position.X;
        }
        if (ChaseAxis.HasFlag(ChaseAxis.Y))
        {
            newPos.Y = position.Y;
        }
        if (ChaseAxis.HasFlag(ChaseAxis.Z))
        {
            newPos.Z = position.Z;
        }
        Transform.Position = newPos;
    }

    /// <summary>Applies a preset by index at once.</summary>
    public void ChangeValue(ushort index)
    {
        if (Preset(index) is { } info)
        {
            ChangeValue(info);
        }
    }

    /// <summary>Applies a preset by name at once.</summary>
    public void ChangeValue(string name)
    {
        if (Preset(name, "ChasingCameraUnit") is { } info)
        {
            ChangeValue(info);
        }
    }

    /// <summary>Stops a running blend and takes the preset's values.</summary>
    public void ChangeValue(ChasingCameraUnitValueInfo valueInfo)
    {
        this.SafeStopCoroutine(ref changeValueRoutine);
        height = valueInfo.Height;
        length = valueInfo.Length;
        angles = valueInfo.Angles;
        offset = valueInfo.Offset;
    }

    /// <summary>The preset of that name, or none (with a log line).</summary>
    public ChasingCameraUnitValueInfo? GetValueInfo(string name) => Preset(name, "GetValueInfo");

    /// <summary>Blends to a preset by index.</summary>
    public void ChangeValueWithAnim(ushort index, float time, KeyframeCurve? curve)
    {
        if (Preset(index) is { } info)
        {
            ChangeValueWithAnim(info, time, curve);
        }
    }

    /// <summary>Blends to a preset by name.</summary>
    public void ChangeValueWithAnim(string name, float time, KeyframeCurve? curve)
    {
        if (Preset(name, "ChasingCameraUnit") is { } info)
        {
            ChangeValueWithAnim(info, time, curve);
        }
    }

    /// <summary>Blends to a preset over the time (the component's when 0) along the curve (the component's when none), replacing a running blend.</summary>
    public void ChangeValueWithAnim(ChasingCameraUnitValueInfo valueInfo, float time, KeyframeCurve? curve) =>
        this.SafeStartCoroutine(ref changeValueRoutine, BlendRoutine(valueInfo, time, curve));

    /// <summary>Follows a new target at once and glides the rig over to it, replacing a running glide.</summary>
    public void ChaseTargetWithAnim(Transform target, float time, KeyframeCurve? curve)
    {
        Target = target;
        this.SafeStartCoroutine(ref chaseTargetRoutine, GlideRoutine(target, time, curve));
    }

    /// <summary>Shakes the camera by a decaying random offset, replacing a running shake.</summary>
    public void StartShake(float maxTime, float radius, bool useRealtime) =>
        this.SafeStartCoroutine(ref shakeRoutine, ShakeRoutine(maxTime, radius, useRealtime));

    private ChasingCameraUnitValueInfo? Preset(ushort index)
    {
        if (index < valueInfos.Length)
        {
            return valueInfos[index];
        }
        Log.Warn("ChasingCameraUnit: index was out of range. (" + index + ")");
        return null;
    }

    private ChasingCameraUnitValueInfo? Preset(string name, string who)
    {
        if (valueInfoDictionary.TryGetValue(name, out var index) && index < valueInfos.Length)
        {
            return valueInfos[index];
        }
        Log.Warn(who + ": key was not found. (" + name + ")");
        return null;
    }

    private float Eased(KeyframeCurve? curve, float elapsed, float duration)
    {
        var t = duration > 0 ? elapsed / duration : 1;
        var shape = curve ?? animCurve;
        return Maths.Clamp01(KeyframeCurve.HasKeys(shape) ? shape!.Evaluate(t) : t);
    }

    private IEnumerator BlendRoutine(ChasingCameraUnitValueInfo to, float time, KeyframeCurve? curve)
    {
        var duration = time == 0 ? animTime : time;
        var (h0, l0, o0, a0) = (height, length, offset, angles);
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            var a = Eased(curve, elapsed, duration);
            height = h0 + (to.Height - h0) * a;
            length = l0 + (to.Length - l0) * a;
            offset = o0 + (to.Offset - o0) * a;
            angles = a0 + (to.Angles - a0) * a;
            yield return null;
        }
        height = to.Height;
        length = to.Length;
        offset = to.Offset;
        angles = to.Angles;
    }

    private IEnumerator GlideRoutine(Transform target, float time, KeyframeCurve? curve)
    {
        var duration = time == 0 ? animTime : time;
        var start = Transform.Position;
        for (var elapsed = 0f; elapsed < duration && target.IsAlive(); elapsed += Time.Delta)
        {
            var a = Eased(curve, elapsed, duration);
            offsetFromTarget = start + (target.Position - start) * a - target.Position;
            yield return null;
        }
        offsetFromTarget = Vector3.Zero;
    }

    private IEnumerator ShakeRoutine(float maxTime, float radius, bool useRealtime)
    {
        for (var elapsed = 0f; elapsed < maxTime; elapsed += useRealtime ? Time.UnscaledDelta : Time.Delta)
        {
            shakeValue = InsideUnitSphere() * radius * (1 - Maths.Clamp01(elapsed / maxTime));
            yield return null;
        }
        shakeValue = Vector3.Zero;
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Rng.Value * 2 - 1, Rng.Value * 2 - 1, Rng.Value * 2 - 1);
            if (p.LengthSquared() <= 1)
            {
                return p;
            }
        }
    }
}
