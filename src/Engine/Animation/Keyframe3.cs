using System.Numerics;

namespace Sniper.Engine;

/// <summary>A curve's value at a time in seconds.</summary>
public readonly record struct Keyframe3(float Time, Vector3 Value);
