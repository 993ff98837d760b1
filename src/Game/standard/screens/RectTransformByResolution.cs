using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Places a rectangle per screen class at creation, from five flat values per class.</summary>
public sealed class RectTransformByResolution : Behaviour
{
    /// <summary>The own rectangle.</summary>
    public RectTransform? rectTrans;

    /// <summary>Standard screens: position, scale, size, horizontal and vertical edges (scene).</summary>
    public Vector2 posStandard, sizeStandard, offsetHorizontalStandard, offsetVerticalStandard;

    /// <summary>Standard screens' scale (scene).</summary>
    public float scaleStandard;

    /// <summary>Tall screens' values (scene).</summary>
    public Vector2 posGalaxy, sizeGalaxy, offsetHorizontalGalaxy, offsetVerticalGalaxy;

    /// <summary>Tall screens' scale (scene).</summary>
    public float scaleGalaxy;

    /// <summary>Tablet-like screens' values (scene).</summary>
    public Vector2 posGalaxyTab, sizeGalaxyTab, offsetHorizontalGalaxyTab, offsetVerticalGalaxyTab;

    /// <summary>Tablet-like screens' scale (scene).</summary>
    public float scaleGalaxyTab;

    /// <summary>Squarish screens' values (scene).</summary>
    public Vector2 posIpad, sizeIpad, offsetHorizontalIpad, offsetVerticalIpad;

    /// <summary>Squarish screens' scale (scene).</summary>
    public float scaleIpad;

    /// <summary>True once applied.</summary>
    public bool initialized;

    /// <summary>The screen's resolution at creation.</summary>
    public Vector2 resolution;

    /// <summary>True unless a position was applied.</summary>
    public bool ignorePos;

    /// <summary>True unless a scale was applied.</summary>
    public bool ignoreScale;

    /// <summary>Takes the rectangle and the resolution and applies the device's values.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        rectTrans = Transform as RectTransform;
        resolution = new Vector2(Screen.Width, Screen.Height);
        Init();
    }

    /// <summary>Applies the device's values once; later calls do nothing.</summary>
    public void Init()
    {
        if (initialized)
        {
            return;
        }
        initialized = true;
        if (DeviceManager.StandardScreen)
        {
            ChangePositionAndScale(posStandard, scaleStandard, sizeStandard, offsetHorizontalStandard, offsetVerticalStandard);
        }
        else if (DeviceManager.GalaxyScreen)
        {
            ChangePositionAndScale(posGalaxy, scaleGalaxy, sizeGalaxy, offsetHorizontalGalaxy, offsetVerticalGalaxy);
        }
        else if (DeviceManager.GalaxyTabScreen)
        {
            ChangePositionAndScale(posGalaxyTab, scaleGalaxyTab, sizeGalaxyTab, offsetHorizontalGalaxyTab, offsetVerticalGalaxyTab);
        }
        else if (DeviceManager.IpadScreen)
        {
            ChangePositionAndScale(posIpad, scaleIpad, sizeIpad, offsetHorizontalIpad, offsetVerticalIpad);
        }
    }

    /// <summary>Applies one set of values to the rectangle; nothing without one.</summary>
    public void ChangePositionAndScale(Vector2 pos, float scale, Vector2 size, Vector2 offsetHorizontal, Vector2 offsetVertical)
    {
        if (!rectTrans.IsAlive())
        {
            return;
        }
        ignorePos = true;
        ignoreScale = true;
        if (ResolutionLayout.MergePosition(rectTrans.AnchoredPosition, pos, out var merged))
        {
            rectTrans.AnchoredPosition = merged;
            ignorePos = false;
        }
        if (scale != 0)
        {
            ignoreScale = false;
        }
        ResolutionLayout.ApplyRest(rectTrans, rectTrans, scale, size, offsetHorizontal, offsetVertical);
    }
}
