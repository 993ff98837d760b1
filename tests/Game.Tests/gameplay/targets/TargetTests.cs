/*
 * Checks the life rules of TargetBehaviour without a rifle, by calling Hit directly. The local
 * Target helper builds a target with a collider on a child and, if asked, an animator with a death
 * state. GetLifes is shared by all targets, so the tests compare its total before and after a hit
 * or a change of visibility.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class TargetTests
{
    private static TargetBehaviour Target(string name, bool active = true, bool withAnimator = false)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        var part = new GameObject("Body") { Layer = Layers.Target };
        part.Transform.SetParent(go.Transform, keepWorldPose: false);
        var collider = part.AddComponent<SphereCollider>();
        if (withAnimator)
        {
            var controller = new AnimatorController("T");
            controller.AddState("Idle", 1, loop: true);
            controller.AddState(TargetBehaviour.DeathTrigger, 0.5f);
            // Death can be entered from any state, so the trigger works whatever the animator is
            // playing.
            controller.AddAnyStateTransition(TargetBehaviour.DeathTrigger, AnimatorCondition.Trigger(TargetBehaviour.DeathTrigger));
            go.AddComponent<Animator>().Controller = controller;
            go.AddComponent<AnimatorBehaviour>();
        }
        var target = go.AddComponent<TargetBehaviour>();
        // Makes sure the collider starts enabled, so finding it disabled after a hit proves the
        // hit did it.
        Assert.True(collider.Enabled);
        return target;
    }

    [Fact]
    public void A_hit_takes_the_single_life_at_once_and_a_second_hit_changes_nothing()
    {
        using var test = new GameTestApp();
        test.CreateRoot();
        var a = Target("A", withAnimator: true);
        Target("B");
        Target("C");
        Assert.Equal(3, TargetBehaviour.GetLifes());
        a.Hit();
        Assert.Equal(2, TargetBehaviour.GetLifes());
        Assert.False(a.GetComponentInChildren<Collider>()!.Enabled);
        a.Hit();
        Assert.Equal(2, TargetBehaviour.GetLifes());
        // The life is gone at once, but the animator needs frames to act on its trigger.
        test.Frames(2);
        Assert.True(a.GetComponent<Animator>()!.IsInState(TargetBehaviour.DeathTrigger));
        Assert.Equal(a.IsLife(true), a.IsLife(false));
    }

    [Fact]
    public void A_hidden_target_does_not_count_and_ignores_hits()
    {
        using var test = new GameTestApp();
        test.CreateRoot();
        var shown = Target("Shown");
        var hidden = Target("Hidden");
        hidden.GameObject.SetActive(false);
        Assert.Equal(1, TargetBehaviour.GetLifes());
        hidden.Hit();
        // Showing the target again brings the total back to 2, which proves the hit on the hidden
        // one was ignored and not just postponed.
        hidden.GameObject.SetActive(true);
        Assert.Equal(2, TargetBehaviour.GetLifes());
        Assert.True(shown.IsLife(true));
    }

    /// <summary>
    /// Hiding the parent leaves the target's own flag on, so it still counts and the total is 2.
    /// Hiding the target itself takes it out, leaving 1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 1)]
    public void A_target_counts_by_its_own_flag_so_one_under_a_hidden_parent_stays_live(bool hideParent, bool hideSelf, int lives)
    {
        using var test = new GameTestApp();
        test.CreateRoot();
        Target("Shown");
        var group = new GameObject("Group");
        var target = Target("Grouped");
        target.Transform.SetParent(group.Transform);
        group.SetActive(!hideParent);
        target.GameObject.SetActive(!hideSelf);
        Assert.Equal(lives, TargetBehaviour.GetLifes());
        Assert.Equal(lives == 2, target.IsLife(true));
        Assert.Equal(target.IsLife(true), target.IsLife(false));
        target.Hit();
        // Both cases end at 1 for different reasons: the target under the hidden parent dies,
        // while the one hidden itself was not counted and ignores the hit.
        Assert.Equal(1, TargetBehaviour.GetLifes());
    }

    [Fact]
    public void Without_a_message_queue_the_dead_target_stays_and_without_an_animator_it_dies_all_the_same()
    {
        // CreateRoot is left out on purpose, so nothing is there to carry out the delayed removal.
        using var test = new GameTestApp();
        var target = Target("A");
        Assert.Null(target.GetAnimator());
        target.Hit();
        Assert.Equal(0, TargetBehaviour.GetLifes());
        test.Frames(400);
        // IsAlive tells whether the object still exists, not whether the target has a life left,
        // so it is true here with zero lives.
        Assert.True(target.IsAlive());
        Assert.Equal(target.Transform.Position, target.GetPosition());
        Assert.False(target.IsKnockdown());
    }
}
