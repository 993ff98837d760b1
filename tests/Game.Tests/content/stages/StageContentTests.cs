/*
 * Checks that each sniper stage can be played as built: people in range that can be hit, a closed
 * scope, a shoot button, sounds and a correct target counter. Stages supplies the positions in
 * SniperStageScenes.All, and the theory loads one scene for each and inspects it after two frames.
 * A separate test compares the zoom of the stage setups.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class StageContentTests
{
    /// <summary>
    /// Gives positions instead of scenes, so a stage added to the list is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Stages()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < SniperStageScenes.All().Count(); i++)
        {
            data.Add(i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_stage_has_three_to_six_people_in_reach_of_the_rifle_at_30_to_150_m(int index)
    {
        var scene = SniperStageScenes.All().ElementAt(index);
        using var test = new GameTestApp(new[] { scene }, resources: SoundClips.Register);
        test.Frames(2);
        var eye = GameCamera.Get()!.Camera!.Transform.Position;
        var targets = TargetBehaviour.GetTargets();
        Assert.InRange(targets.Count, 3, 6);
        foreach (var target in targets)
        {
            Assert.True(AutoAim.TryAimPoint(target, eye, out var point), $"{scene.Name}: {target.GameObject.Name} cannot be struck");
            Assert.InRange(Vector3.Distance(eye, point), 30, 150);
            Assert.False(target.IsKnockdown());
            Assert.True(target.GetAnimator() is not null);
        }
        Assert.NotNull(SniperScopeBehaviour.Get());
        Assert.False(SniperScopeBehaviour.Get()!.Is());
        Assert.NotNull(ButtonShoot.Get());
        Assert.NotNull(SoundController.Shoot);
        Assert.NotNull(SoundController.Reload);
        Assert.NotNull(GenericStageBehaviour.Generic());
        Assert.Equal("X" + targets.Count, TargetCounterBehaviour.Get()!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_challenge_at_build_index_five_is_the_hardest_stage()
    {
        var stages = SniperStageScenes.All().ToList();
        // The sniper stages begin at build index 3, so build index 5 is position 2 in this list,
        // the third stage.
        var challenge = stages[5 - 3];
        Assert.Equal(RooftopStage.Setup.Name, challenge.Name);
        foreach (var setup in new[] { HarbourStage.Setup, MarketStage.Setup, OutpostStage.Setup, FarmStage.Setup })
        {
            // Zoom stands for difficulty here: a smaller field of view magnifies more. The
            // comparison is strict, so a tie with another stage fails.
            Assert.True(RooftopStage.Setup.ZoomFov < setup.ZoomFov);
        }
    }
}
