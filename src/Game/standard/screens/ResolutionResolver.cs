using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Places an element per screen class at creation, from one record per class.</summary>
public sealed class ResolutionResolver : Behaviour
{
    /// <summary>The own transform.</summary>
    public Transform? trans;

    /// <summary>The own rectangle, when the object has one.</summary>
    public RectTransform? rectTrans;

    /// <summary>True once applied.</summary>
    public bool initialized;

    /// <summary>Values for standard screens (scene).</summary>
    public ResolutionInfo standard = new();

    /// <summary>Values for tall screens (scene).</summary>
    public ResolutionInfo galaxy = new();

    /// <summary>Values for tablet-like screens (scene).</summary>
    public ResolutionInfo galaxyTab = new();

    /// <summary>Values for squarish screens (scene).</summary>
    public ResolutionInfo ipad = new();

    /// <summary>The record applied last.</summary>
    public ResolutionInfo? CurResolutionInfo { get; private set; }

    /// <summary>Writes the anchored position (x, y) of a rectangle, or the local position of another object.</summary>
    public Vector3 Pos
    {
        set
        {
            if (rectTrans.IsAlive())
            {
                rectTrans.AnchoredPosition = new Vector2(value.X, value.Y);
            }
            else if (trans.IsAlive())
            {
                trans.LocalPosition = value;
            }
        }
    }

    /// <summary>Takes the transforms and applies the device's record.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        trans = Transform;
        rectTrans = Transform as RectTransform;
        Init();
    }

    /// <summary>Applies the device's record once; later calls do nothing.</summary>
    public void Init()
    {
        if (initialized)
        {
            return;
        }
        initialized = true;
        if (ResolutionLayout.Pick(standard, galaxy, galaxyTab, ipad) is { } info)
        {
            ChangePositionAndScale(info);
        }
    }

    /// <summary>Applies one record: the non-zero position coordinates, scale, size coordinates and edges.</summary>
    public void ChangePositionAndScale(ResolutionInfo info)
    {
        CurResolutionInfo = info;
        var current = rectTrans.IsAlive() ? rectTrans.AnchoredPosition : new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (ResolutionLayout.MergePosition(current, info.Pos, out var merged))
        {
            Pos = new Vector3(merged, 0);
        }
        ResolutionLayout.ApplyRest(Transform, rectTrans, info.Scale, info.Size, info.OffsetHorizontal, info.OffsetVertical);
    }
}
