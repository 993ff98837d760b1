using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part looks scenes up and loads and unloads them with a completion call.</summary>
public static partial class GameUtil
{
    /// <summary>The first loaded scene with that build index, or the invalid scene.</summary>
    public static Scene GetScene(int buildIndex)
    {
        for (var i = 0; i < SceneManager.LoadedCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.BuildIndex == buildIndex)
            {
                return scene;
            }
        }
        return Scene.Invalid;
    }

    /// <summary>The first loaded scene with exactly that name, or the invalid scene.</summary>
    public static Scene GetScene(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return Scene.Invalid;
        }
        for (var i = 0; i < SceneManager.LoadedCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.Name == name)
            {
                return scene;
            }
        }
        return Scene.Invalid;
    }

    /// <summary>The first loaded scene of that build index, or the invalid scene.</summary>
    public static Scene GetScene(SceneId id) => GetScene((int)id);

    /// <summary>True when the scene is loaded.</summary>
    public static bool IsSceneLoaded(SceneId id) => GetScene(id).IsLoaded;

    /// <summary>True when a scene of that name is loaded.</summary>
    public static bool IsSceneLoaded(string? name) => !string.IsNullOrEmpty(name) && GetScene(name).IsLoaded;

    /// <summary>The scene's name; empty when it is not loaded.</summary>
    public static string GetSceneName(SceneId id) => GetScene(id).Name;

    /// <summary>Makes a loaded scene the active one; anything else changes nothing.</summary>
    public static void ActivateScene(Scene? scene)
    {
        if (scene is { IsLoaded: true })
        {
            SceneManager.SetActiveScene(scene);
        }
    }

    /// <summary>
    /// Loads the scene additively unless it is loaded, then calls back with the scene in place of a none first
    /// argument: at once when it was already loaded, else once the load is done. False only when already loaded without a callback.
    /// </summary>
    public static bool BeginSceneLoad(SceneId id, MessageHandler? callback, object? wParam, object? lParam)
    {
        var scene = GetScene(id);
        if (scene.IsLoaded)
        {
            if (callback is null)
            {
                return false;
            }
            callback(wParam ?? scene, lParam);
            return true;
        }
        if (Application.Current is null)
        {
            return false;
        }
        var op = SceneManager.LoadAdditiveAsync((int)id);
        if (callback is null)
        {
            return true;
        }
        wParam ??= GetScene(id);
        if (!CallWhenDone(op, callback, wParam, lParam))
        {
            Log.Warn($"No application root: the call after loading scene {id} is dropped");
        }
        return true;
    }

    /// <summary>Unloads a loaded scene and calls back once it is gone; for a scene that is not loaded, calls back at once.</summary>
    public static void BeginSceneUnload(Scene? scene, MessageHandler? callback, object? wParam, object? lParam)
    {
        if (scene is not { IsLoaded: true } || Application.Current is null)
        {
            callback?.Invoke(wParam, lParam);
            return;
        }
        var op = SceneManager.UnloadAsync(scene);
        if (callback is not null)
        {
            if (!CallWhenDone(op, callback, wParam, lParam))
            {
                Log.Warn($"No application root: the call after unloading scene {scene.Name} is dropped");
            }
        }
    }

    /// <summary>Unloads the scene only when it is loaded; otherwise nothing happens and the callback is not called.</summary>
    public static void BeginSceneUnload(SceneId id, MessageHandler? callback, object? wParam, object? lParam)
    {
        var scene = GetScene(id);
        if (scene.IsLoaded)
        {
            BeginSceneUnload(scene, callback, wParam, lParam);
        }
    }

    // False when there is no application root to call back through. The caller names what was dropped then, and only
    // then: naming a scene by its id costs the first enum formatting of the run.
    private static bool CallWhenDone(AsyncOp op, MessageHandler callback, object? wParam, object? lParam)
    {
        if (!ApplicationBehaviourBase.IsStartup)
        {
            return false;
        }
        ApplicationBehaviourBase.This!.Coroutine(op, callback, wParam, lParam);
        return true;
    }
}
