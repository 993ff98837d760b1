/*
 * Checks that the build list after its first three scenes equals the stage kinds' scenes in order,
 * each uniquely named and claimed by one kind.
 */
namespace Sniper.Tests.Cli;

public sealed class StageKindsTests
{
    [Fact]
    public void Every_stage_scene_of_the_build_list_belongs_to_exactly_one_kind_by_its_own_name()
    {
        var stages = GameContent.Scenes().Skip(3).ToList();
        Assert.Equal(StageKinds.Scenes(), stages);
        Assert.Equal(stages.Count, stages.Select(s => s.Name).Distinct().Count());
        Assert.All(stages, s => Assert.Single(StageKinds.All, kind => kind.Builds(s.Name)));
        Assert.Null(StageKinds.Of(null));
    }
}
