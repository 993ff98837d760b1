using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The shared steps of the resolution adapters: picking the device's screen class and applying one set of values.</summary>
public static class ResolutionLayout
{
    /// <summary>The value set for the device's screen class (standard, galaxy, galaxy tab, iPad, in that order of tests), or none.</summary>
    public static T? Pick<T>(T standard, T galaxy, T galaxyTab, T ipad) where T : class
    {
        if (DeviceManager.StandardScreen)
        {
            return standard;
        }
        if (DeviceManager.GalaxyScreen)
        {
            return galaxy;
        }
        if (DeviceManager.GalaxyTabScreen)
        {
            return galaxyTab;
        }
        return DeviceManager.IpadScreen ? ipad : null;
    }

    /// <summary>The anchored position with each non-zero coordinate taken over; false when both are 0.</summary>
    public static bool MergePosition(Vector2 current, Vector2 pos, out Vector2 merged)
    {
        merged = new Vector2(pos.X != 0 ? pos.X : current.X, pos.Y != 0 ? pos.Y : current.Y);
        return pos.X != 0 || pos.Y != 0;
    }

    /// <summary>Applies scale, size and the non-zero edges to a rectangle (the position is the caller's).</summary>
    public static void ApplyRest(Transform transform, RectTransform? rect, float scale, Vector2 size, Vector2 horizontal, Vector2 vertical)
    {
        if (scale != 0)
        {
            transform.LocalScale = new Vector3(scale, scale, scale);
        }
        if (rect is null)
        {
            return;
        }
        if (size.X != 0 || size.Y != 0)
        {
            rect.SizeDelta = new Vector2(size.X != 0 ? size.X : rect.SizeDelta.X, size.Y != 0 ? size.Y : rect.SizeDelta.Y);
        }
        if (horizontal.X != 0)
        {
            rect.Left(horizontal.X);
        }
        if (horizontal.Y != 0)
        {
            rect.Right(horizontal.Y);
        }
        if (vertical.X != 0)
        {
            rect.Top(vertical.X);
        }
        if (vertical.Y != 0)
        {
            rect.Bottom(vertical.Y);
        }
    }
}
