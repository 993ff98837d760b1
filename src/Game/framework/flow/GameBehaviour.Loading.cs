using Sniper.Engine;

namespace Sniper;

/// <summary>The load steps: capture the screen, unload the old stage scene, load the new one, then play.</summary>
public abstract partial class GameBehaviour
{
    /// <summary>After the capture: unloads the previous stage scene, then loads the build index boxed in wParam.</summary>
    public virtual void funcStageLoad_Uncurrentstage(object? wParam, object? lParam) =>
        GameUtil.BeginSceneUnload(currentStageScene, funcStageLoad_UncurrentstageEnd, wParam, lParam);

    /// <summary>After the unload: loads the build index boxed in wParam (a scene id or an int) additively.</summary>
    public virtual void funcStageLoad_UncurrentstageEnd(object? wParam, object? lParam)
    {
        int buildIndex;
        switch (wParam)
        {
            case SceneId id:
                buildIndex = (int)id;
                break;
            case int i:
                buildIndex = i;
                break;
            default:
                AbortLoad("no scene to load");
                return;
        }
        GameUtil.BeginSceneLoad((SceneId)buildIndex, funcStageLoadEnd, null, lParam);
    }

    /// <summary>After the load: keeps and activates the scene, switches input on, sets time scale 1, ends the transition and starts the stage.</summary>
    public virtual void funcStageLoadEnd(object? wParam, object? lParam)
    {
        if (wParam is not Scene scene)
        {
            AbortLoad("the load gave no scene");
            return;
        }
        loadPending = false;
        currentStageScene = scene;
        GameUtil.ActivateScene(scene);
        InputGate.isEnabled = true;
        Engine.Time.Scale = 1;
        SceneTransition.EndTransition();
        if (!scene.IsLoaded)
        {
            Log.Warn($"Stage scene {scene} did not load");
            return;
        }
        var stage = StageBehaviour.Get();
        if (stage.IsAlive())
        {
            if (Trace.IsOn)
            {
                Trace.Emit("stage-started", ("index", stageIndex), ("name", scene.Name), ("buildIndex", scene.BuildIndex), ("challenge", challengePlay));
            }
            stage.Startup();
        }
    }

    /// <summary>Restart, after the capture: unloads the current stage scene, then loads it again.</summary>
    public void funcRestartUnload(object? wParam, object? lParam)
    {
        var scene = currentStageScene;
        currentStageScene = Scene.Invalid;
        GameUtil.BeginSceneUnload(scene, funcRestartLoad, wParam, lParam);
    }

    /// <summary>Restart, after the unload: loads the current stage scene.</summary>
    public void funcRestartLoad(object? wParam, object? lParam) =>
        funcStageLoad_UncurrentstageEnd((SceneId)CurrentBuildIndex(), lParam);

    /// <summary>True when no scene change is running and the build has the scene.</summary>
    protected bool CanLoad(int buildIndex)
    {
        if (loadPending || SceneTransition.IsRunning())
        {
            Log.Info($"Scene load to build index {buildIndex} dropped: a scene change is running");
            return false;
        }
        if (buildIndex < 0 || buildIndex >= SceneManager.SceneCountInBuild)
        {
            Log.Warn($"Scene load refused: no scene at build index {buildIndex} (the build has {SceneManager.SceneCountInBuild})");
            return false;
        }
        return true;
    }

    /// <summary>The build index of what is played now: the challenge scene or the current stage's scene.</summary>
    protected int CurrentBuildIndex() => challengePlay ? ChallengeBuildIndex(-1) : StageBuildIndex(stageIndex);

    /// <summary>The build index of the challenge scene for a challenge index; a negative one takes the current challenge.</summary>
    protected int ChallengeBuildIndex(int index) =>
        index < 0 ? (int)SceneId.Challenge + GetChallengeSceneIndex(true) : (int)SceneId.Challenge;

    private bool BeginLoad(int buildIndex, bool challenge)
    {
        if (!CanLoad(buildIndex))
        {
            return false;
        }
        loadPending = true;
        challengePlay = challenge;
        SceneTransition.BeginTransition(funcStageLoad_Uncurrentstage, (SceneId)buildIndex, null);
        return true;
    }

    private void AbortLoad(string why)
    {
        Log.Warn($"Stage load stopped: {why}");
        loadPending = false;
        InputGate.isEnabled = true;
        SceneTransition.EndTransition();
    }
}
