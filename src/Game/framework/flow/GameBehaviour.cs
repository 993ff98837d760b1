using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The game object: keeps stage and challenge progress in the preferences store and loads stage scenes behind
/// the screen-capture transition, one at a time, unloading the previous stage scene on the way.
/// </summary>
public abstract partial class GameBehaviour : FrameworkBehaviour
{
    /// <summary>Preference key of the saved stage index.</summary>
    public const string StageIndexKey = "StageIndex";

    /// <summary>Preference key of the saved challenge index.</summary>
    public const string ChallengeIndexKey = "ChallengeIndex";

    /// <summary>Preference key of the moment the player left, from which the offline earnings count.</summary>
    public const string OfflineTimeKey = "OfflineTime";

    private bool loadPending;
    private bool challengePlay;

    /// <summary>True from an accepted load until its stage scene is up.</summary>
    public bool IsLoading => loadPending;

    /// <summary>True from an accepted challenge load until the next accepted stage load: the challenge is what is played.</summary>
    public bool IsChallengePlay => challengePlay;

    /// <summary>True while the running game plays the challenge rather than a stage.</summary>
    public static bool IsChallenge() => ApplicationBehaviourBase.This?.Game is { } game && game.IsAlive() && game.challengePlay;

    /// <summary>True once a stage scene is loaded and no load is under way.</summary>
    public bool IsStageUp => !loadPending && currentStageScene.IsLoaded;

    /// <summary>Creates the reward-popup chooser.</summary>
    public virtual void Startup() => GameUtil.CreateObject("RewardInitialize");

    /// <summary>Does nothing.</summary>
    public virtual void ON()
    {
    }

    /// <summary>Loads the current stage scene through the transition; false when the load is dropped.</summary>
    public bool StageLoad() => BeginLoad(StageBuildIndex(stageIndex), challenge: false);

    /// <summary>
    /// Loads the challenge scene through the transition; false when the load is dropped. The stage index stays as it
    /// was, so after the challenge play goes back to the stage that was current.
    /// </summary>
    public bool ChallengeLoad(int index) => BeginLoad(ChallengeBuildIndex(index), challenge: true);

    /// <summary>Moves on from a finished stage: after the challenge back to the current stage, otherwise to the next one.</summary>
    public void NextAfterFinish()
    {
        if (challengePlay)
        {
            ChallengeNextStage();
        }
        else
        {
            NextStage(false);
        }
    }

    /// <summary>
    /// Moves to the next stage: raises and saves the stage index, switches input off and loads, all only when the
    /// load is accepted. With <paramref name="saveOnlyAfterTwo"/> from stage 3 on it only raises and saves.
    /// </summary>
    public void NextStage(bool saveOnlyAfterTwo)
    {
        var next = NextIndex(stageIndex, StageIndexKey);
        if (saveOnlyAfterTwo && next + 1 > 2)
        {
            SaveStageIndex(next);
            return;
        }
        if (CanLoad(StageBuildIndex(next)))
        {
            SaveStageIndex(next);
            InputGate.isEnabled = false;
            BeginLoad(StageBuildIndex(next), challenge: false);
        }
    }

    /// <summary>Goes back one stage (not below 0, not saved) when the load is accepted.</summary>
    public void PreStage()
    {
        var previous = Math.Max(0, stageIndex - 1);
        if (CanLoad(StageBuildIndex(previous)))
        {
            stageIndex = previous;
            InputGate.isEnabled = false;
            BeginLoad(StageBuildIndex(previous), challenge: false);
        }
    }

    /// <summary>Raises and saves the challenge index, then loads the current stage, when the load is accepted.</summary>
    public void ChallengeNextStage()
    {
        if (CanLoad(StageBuildIndex(stageIndex)))
        {
            challengeIndex = NextIndex(challengeIndex, ChallengeIndexKey);
            Prefs.SetInt(ChallengeIndexKey, challengeIndex);
            BeginLoad(StageBuildIndex(stageIndex), challenge: false);
        }
    }

    /// <summary>Reloads the current stage scene (the challenge while it is played) through the transition; the argument has no effect.</summary>
    public void StageRestart(bool unused = false)
    {
        if (!CanLoad(CurrentBuildIndex()))
        {
            return;
        }
        loadPending = true;
        SceneTransition.BeginTransition(funcRestartUnload, null, null);
    }

    /// <summary>Unloads the current stage scene, with nothing to follow.</summary>
    public void CurrentStageUnload()
    {
        if (currentStageScene.IsLoaded)
        {
            GameUtil.BeginSceneUnload(currentStageScene, null, null, null);
        }
    }

    /// <summary>Message handler: <see cref="NextStage"/> with a boxed bool in wParam, else with false.</summary>
    public void funcNextStage(object? wParam, object? lParam) => NextStage(wParam is bool b && b);

    /// <summary>Message handler: <see cref="ChallengeNextStage"/>.</summary>
    public void funcChallengeNextStage(object? wParam, object? lParam) => ChallengeNextStage();

    /// <summary>Message handler that does nothing.</summary>
    public void funcSuccess(object? wParam, object? lParam)
    {
    }

    /// <summary>Stamps the moment of leaving, which the offline earnings count from.</summary>
    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        StoredTime.Stamp(OfflineTimeKey);
    }

    private static void SaveStageIndex(int index)
    {
        stageIndex = index;
        Prefs.SetInt(StageIndexKey, index);
    }
}
