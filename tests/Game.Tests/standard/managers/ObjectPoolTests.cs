/*
 * Tests the object pool that hands out copies of a template and takes them back. Pull returns an
 * inactive copy from the set kept under the template's path, making new ones when none is idle;
 * Push switches an object off and files it under its name. The pool is static, but an
 * ObjectManager component has to exist first, since its transform holds the holders.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class ObjectPoolTests
{
    private static readonly Template Coin = new("Effects/Coin", () => new GameObject("coin"));

    [Fact]
    public void Pulls_make_two_copies_first_then_one_at_a_time_and_hand_each_out_once()
    {
        using var test = new GameTestApp();
        var pool = new GameObject("Pool").AddComponent<ObjectManager>();

        var first = ObjectManager.Pull(Coin)!;
        // The first pull made two copies and handed out one, so one is idle; the second pull takes
        // that one and empties the set.
        Assert.Single(ObjectManager.objectPool["Effects/Coin"].Instaces);
        var second = ObjectManager.Pull(Coin)!;
        Assert.NotSame(first, second);
        Assert.Empty(ObjectManager.objectPool["Effects/Coin"].Instaces);
        var third = ObjectManager.Pull(Coin)!;

        Assert.NotSame(third, first);
        Assert.NotSame(third, second);
        Assert.All(new[] { first, second, third }, o => Assert.False(o.ActiveSelf));
        Assert.Equal("Effects/Coin", third.Name);
        // The copy hangs below the holder of its set, and the holder hangs below the pool.
        Assert.Same(pool.Transform, third.Transform.Parent!.Parent);
    }

    [Fact]
    public void Pushing_twice_keeps_one_entry_and_a_strange_name_gets_its_own_holder()
    {
        using var test = new GameTestApp();
        new GameObject("Pool").AddComponent<ObjectManager>();
        var copy = ObjectManager.Pull(Coin)!;
        copy.SetActive(true);

        ObjectManager.Push(copy);
        ObjectManager.Push(copy);
        // One idle copy was left from the pull, and the pushed one joins it. A second entry for
        // the same object would make 3 and let two users receive it.
        Assert.Equal(2, ObjectManager.objectPool["Effects/Coin"].Instaces.Count);
        Assert.False(copy.ActiveSelf);

        var stray = new GameObject("Stray");
        ObjectManager.Push(stray);
        var set = ObjectManager.objectPool["Stray"];
        Assert.Same(stray, Assert.Single(set.Instaces));
        Assert.Same(set.Parent, stray.Transform.Parent);
    }

    [Fact]
    public void A_reserved_push_returns_the_object_later_and_skips_one_destroyed_meanwhile()
    {
        using var test = new GameTestApp(dt: 0.1);
        new GameObject("Pool").AddComponent<ObjectManager>();
        var kept = ObjectManager.Pull(Coin)!;
        var lost = ObjectManager.Pull(Coin)!;
        ObjectManager.ReservePush(kept, 0.5f, false);
        ObjectManager.ReservePush(lost, 0.5f, false);
        EngineObject.Destroy(lost);

        // Three frames of 0.1 s are short of the 0.5 s delay; the five that follow pass it.
        test.Frames(3);
        Assert.Empty(ObjectManager.objectPool["Effects/Coin"].Instaces);
        test.Frames(5);

        Assert.Same(kept, Assert.Single(ObjectManager.objectPool["Effects/Coin"].Instaces));
    }

    [Fact]
    public void A_pooled_copy_destroyed_by_its_user_is_never_handed_out()
    {
        using var test = new GameTestApp();
        new GameObject("Pool").AddComponent<ObjectManager>();
        var copy = ObjectManager.Pull(Coin)!;
        ObjectManager.Push(copy);
        // Destroys the idle entries behind the pool's back, so the set holds nothing usable and
        // the pull has to come up with a living copy.
        foreach (var idle in ObjectManager.objectPool["Effects/Coin"].Instaces)
        {
            EngineObject.Destroy(idle);
        }
        test.Frames(1);

        var fresh = ObjectManager.Pull(Coin);

        Assert.True(fresh.IsAlive());
    }
}
