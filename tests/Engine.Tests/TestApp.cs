using Sniper.Engine;
using Sniper.Testing;

namespace Sniper.Engine.Tests;

/// <summary>A headless engine application for one test, started on an empty or given "Startup" scene.</summary>
public sealed class TestApp(Action<Scene>? startScene = null, IEnumerable<SceneBuilder>? moreScenes = null, double dt = 1.0 / 60,
    Action<ResourceRegistry>? resources = null, string? prefsPath = null, int width = 540, int height = 960)
    : HeadlessTestApp(BuildList(startScene, moreScenes), dt, resources, prefsPath, width, height)
{
    private static List<SceneBuilder> BuildList(Action<Scene>? startScene, IEnumerable<SceneBuilder>? moreScenes)
    {
        var scenes = new List<SceneBuilder> { new("Startup", startScene ?? (_ => { })) };
        scenes.AddRange(moreScenes ?? []);
        return scenes;
    }
}
