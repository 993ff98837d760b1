using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Every kind of stage the game has, one line each, in build order after the fixed scenes: the build list takes its
/// stage scenes from here and the autoplayer its route through the stage that is up.
/// </summary>
internal static class StageKinds
{
    /// <summary>The kinds, in build order.</summary>
    public static readonly IReadOnlyList<StageKind> All = new StageKind[]
    {
        new(SniperStageScenes.All().ToList(), AutoSnipe.IsReady, AutoSnipe.Play),
        new(new[] { PaintedStage.Scene }, AutoPaint.Handles, AutoPaint.Play),
    };

    /// <summary>The stage scenes of every kind, in build order.</summary>
    public static IEnumerable<SceneBuilder> Scenes() => All.SelectMany(kind => kind.Scenes);

    /// <summary>The kind whose scenes hold the stage, or none for a missing stage or a scene no kind builds.</summary>
    public static StageKind? Of(StageBehaviour? stage)
    {
        if (!stage.IsAlive() || stage.GameObject.Scene is not { } scene)
        {
            return null;
        }
        foreach (var kind in All)
        {
            if (kind.Builds(scene.Name))
            {
                return kind;
            }
        }
        return null;
    }
}
