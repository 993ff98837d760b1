using System.Numerics;

namespace Velmora.Standard;

/// <summary>The six settings of a scale animation, to copy between components.</summary>
public readonly record struct UIScaleAnimationInfo(bool useRealTime, float delayTime, float animTime, bool scaleToInitScale, Vector3 deltaScale, KeyframeCurve? animCurve);
