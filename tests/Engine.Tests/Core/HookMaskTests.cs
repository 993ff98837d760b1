/*
 * Checks the hook mask that HookMasks.For gives for a behaviour type against a plain reflection
 * search. The nested types cover hooks overridden in the type itself, hooks inherited through
 * several levels, and private methods that only share a hook's name. The theory compares each
 * result with a mask written by hand, where there is one, and with the mask that ByName works out.
 */
using System.Reflection;

namespace Sniper.Engine.Tests;

public sealed class HookMaskTests
{
    private class Plain : Behaviour
    {
    }

    private class Updates : Behaviour
    {
        protected internal override void OnUpdate()
        {
        }
    }

    private class Middle : Updates
    {
        protected internal override void OnAppPause(bool paused)
        {
        }

        // A private method of a base class is no hook of the classes below it.
        private new void OnGui()
        {
        }
    }

    private sealed class Leaf : Middle
    {
        protected internal override void OnLateUpdate()
        {
        }
    }

    private sealed class OwnPrivate : Plain
    {
        private new void OnFixedStep()
        {
        }
    }

    /// <summary>
    /// Null means that no mask is written by hand: for the engine's own components ByName alone
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(typeof(Behaviour), HookMask.None)]
    [InlineData(typeof(Plain), HookMask.None)]
    [InlineData(typeof(Updates), HookMask.Update)]
    [InlineData(typeof(Middle), HookMask.Update | HookMask.AppPause | HookMask.Gui)]
    [InlineData(typeof(Leaf), HookMask.Update | HookMask.AppPause | HookMask.LateUpdate)]
    [InlineData(typeof(OwnPrivate), HookMask.FixedStep)]
    [InlineData(typeof(Animator), null)]
    [InlineData(typeof(Camera), null)]
    [InlineData(typeof(AudioSource), null)]
    internal void A_type_has_the_hooks_a_search_of_its_methods_by_name_finds(Type type, HookMask? expected)
    {
        Assert.Equal(expected ?? ByName(type), HookMasks.For(type));
        Assert.Equal(ByName(type), HookMasks.For(type));
    }

    private static HookMask ByName(Type type)
    {
        var mask = HookMask.None;
        foreach (var (name, bit) in new[]
        {
            ("OnFirstFrame", HookMask.FirstFrame), ("OnUpdate", HookMask.Update), ("OnLateUpdate", HookMask.LateUpdate),
            ("OnFixedStep", HookMask.FixedStep), ("OnGui", HookMask.Gui), ("OnAppPause", HookMask.AppPause), ("OnAppQuit", HookMask.AppQuit),
        })
        {
            // GetMethod finds inherited methods but not the private ones of a base class, so Leaf
            // gets no Gui bit from Middle. A hook that is not overridden is still found on
            // Behaviour, hence the check of the declaring type.
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            if (method is not null && method.DeclaringType != typeof(Behaviour))
            {
                mask |= bit;
            }
        }
        return mask;
    }
}
