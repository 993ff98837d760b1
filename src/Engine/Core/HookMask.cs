using System.Reflection;

namespace Sniper.Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, so passes skip the rest.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    FirstFrame = 1,
    Update = 2,
    LateUpdate = 4,
    FixedStep = 8,
    Gui = 16,
    AppPause = 32,
    AppQuit = 64,
}

internal static class HookMasks
{
    // Masks kept as plain numbers: a table whose values are this enum would be compiled anew at every start, one of
    // numbers is compiled into the framework already.
    private static readonly Dictionary<Type, int> Cache = new();

    public static HookMask For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var mask))
            {
                mask = (int)Compute(type);
                Cache.Add(type, mask);
            }
            return (HookMask)mask;
        }
    }

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        Check(type, nameof(Behaviour.OnFirstFrame), HookMask.FirstFrame, ref mask);
        Check(type, nameof(Behaviour.OnUpdate), HookMask.Update, ref mask);
        Check(type, nameof(Behaviour.OnLateUpdate), HookMask.LateUpdate, ref mask);
        Check(type, nameof(Behaviour.OnFixedStep), HookMask.FixedStep, ref mask);
        Check(type, nameof(Behaviour.OnGui), HookMask.Gui, ref mask);
        Check(type, nameof(Behaviour.OnAppPause), HookMask.AppPause, ref mask);
        Check(type, nameof(Behaviour.OnAppQuit), HookMask.AppQuit, ref mask);
        return mask;
    }

    private static void Check(Type type, string name, HookMask bit, ref HookMask mask)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (method is not null && method.DeclaringType != typeof(Behaviour))
        {
            mask |= bit;
        }
    }
}
