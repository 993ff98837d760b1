/*
 * Checks how SoundController fills its static sound fields from the objects below it. The
 * hierarchy is built first, then the controller is added and one frame runs, since binding happens
 * by that frame.
 */
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class SoundControllerTests
{
    private static GameObject Child(string name, Transform parent, bool withSound)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, keepWorldPose: false);
        if (withSound)
        {
            go.AddComponent<SoundComponent>();
        }
        return go;
    }

    [Fact]
    public void The_rifle_sounds_are_bound_from_direct_children_by_name_at_the_first_frame()
    {
        using var test = new GameTestApp();
        var root = new GameObject("Sounds");
        // "Shoot" carries no sound itself, so the one on its child must be found.
        var shoot = Child("Shoot", root.Transform, withSound: false);
        var shot = Child("Clip", shoot.Transform, withSound: true).GetComponent<SoundComponent>();
        var other = Child("Other", root.Transform, withSound: false);
        // This "Reload" is a grandchild of the root, so it must not be bound.
        Child("Reload", other.Transform, withSound: true);
        var button = Child("Button", root.Transform, withSound: true).GetComponent<SoundComponent>();
        root.AddComponent<SoundController>();
        test.Frames(1);
        Assert.Same(shot, SoundController.Shoot);
        Assert.Null(SoundController.Reload);
        Assert.Same(button, SoundControllerBase.Button);

        // The second controller overwrites the shared fields: its inactive "Reload" is not bound,
        // and the first one's Shoot sound must not linger.
        var second = new GameObject("Sounds2");
        Child("Reload", second.Transform, withSound: true).SetActive(false);
        second.AddComponent<SoundController>();
        test.Frames(1);
        Assert.Null(SoundController.Reload);
        Assert.Null(SoundController.Shoot);
    }
}
