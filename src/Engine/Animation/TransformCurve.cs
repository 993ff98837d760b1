using System.Numerics;

namespace Sniper.Engine;

/// <summary>Keyframes of one local property of the transform at a path below the animator ("" for its own object).</summary>
public sealed class TransformCurve
{
    // An array, not a list: a list of this key type would be compiled anew at start for the curves alone.
    private readonly Keyframe3[] keys;

    /// <summary>Makes a curve; keys are kept in time order.</summary>
    public TransformCurve(string path, TransformProperty property, IEnumerable<Keyframe3> keyframes)
    {
        Path = path ?? "";
        Property = property;
        keys = keyframes is Keyframe3[] given ? (Keyframe3[])given.Clone() : new List<Keyframe3>(keyframes).ToArray();
        KeyOrder.ByTime<Keyframe3>(keys, static k => k.Time);
    }

    /// <summary>Child path under the animator's object, names separated by '/'; "" is the object itself.</summary>
    public string Path { get; }

    /// <summary>The property it drives.</summary>
    public TransformProperty Property { get; }

    /// <summary>The keyframes in time order.</summary>
    public IReadOnlyList<Keyframe3> Keys => keys;

    /// <summary>Time of the last key.</summary>
    public float Length => keys.Length > 0 ? keys[^1].Time : 0;

    /// <summary>The value at a time: linear between keys, held before the first and after the last.</summary>
    public Vector3 Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return Vector3.Zero;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time < b.Time)
            {
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                return span > 0 ? Vector3.Lerp(a.Value, b.Value, (time - a.Time) / span) : b.Value;
            }
        }
        return keys[^1].Value;
    }
}
