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
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly (string Name, HookMask Bit)[] Hooks =
    {
        (nameof(Behaviour.OnFirstFrame), HookMask.FirstFrame),
        (nameof(Behaviour.OnUpdate), HookMask.Update),
        (nameof(Behaviour.OnLateUpdate), HookMask.LateUpdate),
        (nameof(Behaviour.OnFixedStep), HookMask.FixedStep),
        (nameof(Behaviour.OnGui), HookMask.Gui),
        (nameof(Behaviour.OnAppPause), HookMask.AppPause),
        (nameof(Behaviour.OnAppQuit), HookMask.AppQuit),
    };

    // Masks kept as plain numbers: a table whose values are this enum would be compiled anew at every start, one of
    // numbers is compiled into the framework already. One table holds each type's mask, the other what it hands down
    // to the types derived from it (its private methods are its own).
    private static readonly Dictionary<Type, int> Masks = new();
    private static readonly Dictionary<Type, int> Inherited = new();

    /// <summary>The hooks a type declares itself or takes from a class between it and <see cref="Behaviour"/>.</summary>
    public static HookMask For(Type type)
    {
        lock (Masks)
        {
            if (!Masks.TryGetValue(type, out var mask))
            {
                mask = HandedDown(type.BaseType) | Declares(type, withPrivate: true);
                Masks.Add(type, mask);
            }
            return (HookMask)mask;
        }
    }

    // Each class's own methods are looked at once, not a search of the whole line of classes for every hook by name:
    // a start makes some forty kinds of behaviour.
    private static int HandedDown(Type? type)
    {
        if (type is null || type == typeof(Behaviour) || !type.IsSubclassOf(typeof(Behaviour)))
        {
            return 0;
        }
        if (!Inherited.TryGetValue(type, out var mask))
        {
            mask = HandedDown(type.BaseType) | Declares(type, withPrivate: false);
            Inherited.Add(type, mask);
        }
        return mask;
    }

    private static int Declares(Type type, bool withPrivate)
    {
        if (type == typeof(Behaviour))
        {
            return 0;
        }
        var mask = HookMask.None;
        foreach (var method in type.GetMethods(Declared))
        {
            if (!withPrivate && method.IsPrivate)
            {
                continue;
            }
            foreach (var (name, bit) in Hooks)
            {
                if (method.Name == name)
                {
                    mask |= bit;
                }
            }
        }
        return (int)mask;
    }
}
