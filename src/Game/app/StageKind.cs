using Sniper.Engine;

namespace Sniper;

/// <summary>
/// One kind of stage: the scenes built for it, in build order, and the autoplayer's route through it (when a stage
/// of the kind is ready to be played, and how to play it).
/// </summary>
internal sealed record StageKind(
    IReadOnlyList<SceneBuilder> Scenes,
    Func<StageBehaviour, bool> IsReady,
    Func<AutoPointer, StageBehaviour, IEnumerable<object?>> Play)
{
    /// <summary>True when the named scene is one of this kind's.</summary>
    public bool Builds(string sceneName)
    {
        foreach (var scene in Scenes)
        {
            if (scene.Name == sceneName)
            {
                return true;
            }
        }
        return false;
    }
}
