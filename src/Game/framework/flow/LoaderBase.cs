using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// The start-up loader of the start-up scene: reads the saved progress, and at the end of its first frame
/// creates the application root and loads the UI scene; when that is up it loads the main scene and starts
/// the game. It lives for one frame.
/// </summary>
public abstract class LoaderBase : Behaviour
{
    /// <summary>Preference key of the number of stage scenes, written for the publisher's dashboards.</summary>
    public const string EndStageKey = "EndStage";

    /// <summary>Preference key of the last challenge index.</summary>
    public const string EndChallengeKey = "EndChallenge";

    /// <summary>Preference key of the field index.</summary>
    public const string FieldIndexKey = "FieldIndex";

    /// <summary>Creates a template found by resource path under a parent; none for a missing path or template.</summary>
    public static Transform? Instantiate(Transform? parent, string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var template = Resources.Load<Template>(path);
        if (template is null)
        {
            Log.Warn($"Loader: no template at \"{path}\"");
            return null;
        }
        return Instantiate(parent, template);
    }

    /// <summary>Creates a copy of a template under a parent, keeping the template's local pose; none without a template.</summary>
    public static Transform? Instantiate(Transform? parent, Template? template) =>
        template is null ? null : EngineObject.Instantiate(template, parent)?.Transform;

    /// <summary>Reads the progress; stays only when it is the first loader of the run in the start-up scene.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (GameBehaviour.stageIndex < 0 || GameBehaviour.challengeIndex < 0)
        {
            if (GameBehaviour.stageIndex < 0)
            {
                GameBehaviour.stageIndex = GameBehaviour.ReadIndex(GameBehaviour.StageIndexKey);
            }
            if (GameBehaviour.challengeIndex < 0)
            {
                GameBehaviour.challengeIndex = GameBehaviour.ReadIndex(GameBehaviour.ChallengeIndexKey);
            }
            Prefs.SetInt(EndStageKey, SceneManager.SceneCountInBuild - 3);
            Prefs.SetInt(EndChallengeKey, 1);
        }
        CGame.fieldIndex = Prefs.GetInt(FieldIndexKey);
        if (ApplicationBehaviourBase.IsStartup)
        {
            EngineObject.Destroy(GameObject);
            Enabled = false;
            return;
        }
        var active = SceneManager.ActiveScene;
        if (active.BuildIndex != (int)SceneId.Startup && active.BuildIndex != -1 && active.Name != "Startup")
        {
            SwitchToStartup();
            Enabled = false;
            return;
        }
        var logo = GameObject.FindFirst<LogoScreen>();
        if (logo.IsAlive())
        {
            logo.showTime = 9999;
        }
    }

    /// <summary>At the end of the first frame: creates the roots, then removes the loader.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        CreateRoots();
        EngineObject.Destroy(GameObject);
        Enabled = false;
    }

    /// <summary>Creates "Application" and "Scene" at the root and starts loading the UI scene.</summary>
    protected virtual void CreateRoots()
    {
        Instantiate(null, "Application");
        var layer = Instantiate(null, "Scene");
        var play = PlayBehaviourBase.This;
        if (play.IsAlive())
        {
            play.layerScene = layer;
        }
        GameUtil.BeginSceneLoad(SceneId.MainUI, funcMainUILoaded, null, null);
    }

    /// <summary>When the UI scene is up: takes its canvas, creates "Thirdparts", loads the main scene, applies the vibration switch and starts the game.</summary>
    public virtual void funcMainUILoaded(object? wParam, object? lParam)
    {
        if (wParam is not Scene scene)
        {
            return;
        }
        var play = PlayBehaviourBase.This;
        if (scene.IsLoaded && play.IsAlive())
        {
            foreach (var root in scene.GetRootObjects())
            {
                var canvas = root.GetComponentInChildren<CanvasBehaviour>();
                if (canvas is not null)
                {
                    play.uiCanvas = canvas;
                    break;
                }
            }
        }
        Instantiate(null, "Thirdparts");
        GameUtil.BeginSceneLoad(SceneId.Main, null, null, null);
        DeviceManager.UseVibrate = ConfigFlags.IsVibrationOn;
        if (ApplicationBehaviourBase.IsStartup)
        {
            ApplicationBehaviourBase.This!.funcStartup(null, null);
        }
        OnLoaded();
    }

    /// <summary>Runs after the start-up has been handed to the application root.</summary>
    protected virtual void OnLoaded()
    {
    }

    private static void SwitchToStartup()
    {
        for (var i = SceneManager.LoadedCount - 1; i >= 0; i--)
        {
            SceneManager.UnloadAsync(SceneManager.GetSceneAt(i));
        }
        SceneManager.LoadAdditiveAsync((int)SceneId.Startup);
    }
}
