namespace Sniper.Engine;

/// <summary>Static access to the current application's scenes.</summary>
public static class SceneManager
{
    private static SceneSystem System => Application.Current?.Scenes ?? throw new InvalidOperationException("No application is running.");

    /// <summary>Number of scenes in the build list.</summary>
    public static int SceneCountInBuild => Application.Current?.Scenes.SceneCountInBuild ?? 0;

    /// <summary>Number of scenes loaded or loading.</summary>
    public static int LoadedCount => Application.Current?.Scenes.Loaded.Count ?? 0;

    /// <summary>The loaded scene at a position of the loaded list.</summary>
    public static Scene GetSceneAt(int index)
    {
        var list = Application.Current?.Scenes.Loaded;
        return list is not null && index >= 0 && index < list.Count ? list[index] : Scene.Invalid;
    }

    /// <summary>The active scene, or the invalid scene.</summary>
    public static Scene ActiveScene => Application.Current?.Scenes.ActiveScene ?? Scene.Invalid;

    /// <summary>Makes a loaded scene the active one.</summary>
    public static bool SetActiveScene(Scene scene) => Application.Current?.Scenes.SetActiveScene(scene) ?? false;

    /// <summary>The first loaded scene with this build index, or the invalid scene.</summary>
    public static Scene GetSceneByBuildIndex(int index) => Application.Current?.Scenes.GetSceneByBuildIndex(index) ?? Scene.Invalid;

    /// <summary>Starts an additive load; completes in a later frame.</summary>
    public static AsyncOp LoadAdditiveAsync(int buildIndex) => System.LoadAdditiveAsync(buildIndex);

    /// <summary>Starts an unload; the scene goes at the end of the frame.</summary>
    public static AsyncOp UnloadAsync(Scene? scene) => System.UnloadAsync(scene);
}
