using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Hides scene changes behind a frozen picture of the last frame: one transition at a time, from
/// <see cref="BeginTransition(SceneId, MessageHandler?, object?, object?)"/> until <see cref="EndTransition"/>.
/// </summary>
public static class SceneTransition
{
    /// <summary>Resource path of the overlay template.</summary>
    public const string TemplatePath = "CaptureSceneChanger";

    private static SceneChangerBehaviour? current;
    private static SceneChangerBehaviour? leaving;

    /// <summary>Starts a transition whose action runs once the picture is taken; dropped while one is in progress.</summary>
    public static void BeginTransition(MessageHandler? action, object? wParam, object? lParam) =>
        BeginTransition(SceneChangerBehaviour.NoScene, action, wParam, lParam);

    /// <summary>
    /// Starts a transition that loads a scene (with the action as the load's completion) or, with
    /// <see cref="SceneChangerBehaviour.NoScene"/>, runs the action once the picture is taken. Dropped while a
    /// transition is in progress. Without a usable overlay the action runs at once, with no transition.
    /// </summary>
    public static void BeginTransition(SceneId scene, MessageHandler? action, object? wParam, object? lParam)
    {
        if (IsRunning())
        {
            return;
        }
        current = null;
        var spawned = UiSpawner.Spawn(TemplatePath, UiSpawner.PlayCanvas);
        var changer = spawned.IsAlive() ? spawned.GetComponent<SceneChangerBehaviour>() : null;
        if (changer is null || !changer.GetRawImage().IsAlive())
        {
            Log.Warn(spawned.IsAlive()
                ? $"The \"{TemplatePath}\" overlay has no scene changer with a raw image; changing scenes without a transition"
                : $"The \"{TemplatePath}\" overlay could not be made; changing scenes without a transition");
            if (spawned.IsAlive())
            {
                EngineObject.Destroy(spawned.GameObject);
            }
            SceneChangerBehaviour.RunAction(scene, new CompletionCallback(action, wParam, lParam));
            return;
        }
        current = changer;
        changer.Set(scene, action, wParam, lParam);
    }

    /// <summary>Starts the fade-out of the transition in progress; nothing without one.</summary>
    public static void EndTransition()
    {
        var changer = current;
        current = null;
        if (changer.IsAlive() && !changer.IsDestroyPending)
        {
            leaving = changer;
            changer.OFF();
        }
    }

    /// <summary>True while a transition is capturing or holding its picture.</summary>
    public static bool IsRunning() => current.IsAlive() && !current.IsDestroyPending;

    /// <summary>True while a transition's picture is on the screen, also while it fades out after its end.</summary>
    public static bool IsPictureShown() => IsRunning() || (leaving.IsAlive() && !leaving.IsDestroyPending);

    /// <summary>The overlay of the transition in progress, or none.</summary>
    public static SceneChangerBehaviour? CurrentChanger() => IsRunning() ? current : null;

    /// <summary>An overlay that goes away (with its scene, say) no longer counts as a transition in progress.</summary>
    internal static void Forget(SceneChangerBehaviour changer)
    {
        if (ReferenceEquals(current, changer))
        {
            current = null;
        }
    }
}
