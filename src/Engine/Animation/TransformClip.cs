using System.Numerics;

namespace Sniper.Engine;

/// <summary>Keyframed local position, rotation and scale curves on an object and its children.</summary>
public sealed class TransformClip
{
    /// <summary>Makes an empty clip.</summary>
    public TransformClip(string name = "") => Name = name ?? "";

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>The curves, applied in order.</summary>
    public List<TransformCurve> Curves { get; } = new();

    /// <summary>Time of the latest key of any curve.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var curve in Curves)
            {
                length = MathF.Max(length, curve.Length);
            }
            return length;
        }
    }

    /// <summary>Adds a local position curve and returns the clip.</summary>
    public TransformClip Position(string path, params Keyframe3[] keys) => Add(path, TransformProperty.Position, keys);

    /// <summary>Adds a local rotation curve (Euler degrees) and returns the clip.</summary>
    public TransformClip Rotation(string path, params Keyframe3[] keys) => Add(path, TransformProperty.Rotation, keys);

    /// <summary>Adds a local scale curve and returns the clip.</summary>
    public TransformClip Scale(string path, params Keyframe3[] keys) => Add(path, TransformProperty.Scale, keys);

    private TransformClip Add(string path, TransformProperty property, Keyframe3[] keys)
    {
        Curves.Add(new TransformCurve(path, property, keys));
        return this;
    }

    /// <summary>Writes every curve's value at a time to its transform (null entries are skipped).</summary>
    internal void Apply(float time, List<Transform?> targets)
    {
        for (var i = 0; i < Curves.Count && i < targets.Count; i++)
        {
            var target = targets[i];
            if (!target.IsAlive())
            {
                continue;
            }
            var curve = Curves[i];
            var value = curve.Evaluate(time);
            switch (curve.Property)
            {
                case TransformProperty.Position:
                    target.LocalPosition = value;
                    break;
                case TransformProperty.Rotation:
                    target.LocalRotation = Rotation3.Euler(value);
                    break;
                default:
                    target.LocalScale = value;
                    break;
            }
        }
    }

    /// <summary>A key at a time, for the curve helpers.</summary>
    public static Keyframe3 Key(float time, float x, float y, float z) => new(time, new Vector3(x, y, z));
}
