using Sniper.Engine;

namespace Sniper;

/// <summary>Stage and challenge progress turned into scene build indices and level numbers.</summary>
public abstract partial class GameBehaviour
{
    /// <summary>0-based index of the current stage; -1 until the loader has read it.</summary>
    public static int stageIndex = -1;

    /// <summary>0-based index of the current challenge; -1 until the loader has read it.</summary>
    public static int challengeIndex = -1;

    /// <summary>Kept for saved data written by older builds; nothing reads it.</summary>
    public static int preBuildIndex = -1;

    /// <summary>The mode recorded by <see cref="SetMode"/>.</summary>
    public static PlayMode nPreMode = PlayMode.NOTHING;

    /// <summary>The mode the start-up step looks at.</summary>
    public static PlayMode nMode = PlayMode.NOTHING;

    private static Scene currentStageScene = Scene.Invalid;

    /// <summary>The number of stage scenes: the scenes in the build after the start-up, UI and main scenes.</summary>
    public static int GetEndStageIndex() => Math.Max(0, SceneManager.SceneCountInBuild - 3);

    /// <summary>Same as <see cref="GetEndStageIndex"/>.</summary>
    public static int GetEndLevelIndex() => GetEndStageIndex();

    /// <summary>The number of stage scenes plus 1.</summary>
    public static int GetEndStageNumber() => GetEndStageIndex() + 1;

    /// <summary>Same as <see cref="GetEndStageNumber"/>.</summary>
    public static int GetEndLevelNumber() => GetEndStageNumber();

    /// <summary>The last challenge index.</summary>
    public static int GetEndChallengeIndex() => 1;

    /// <summary>The stage index; with wrap, its remainder by the number of stage scenes (unwrapped when there are none).</summary>
    public static int GetStageIndex(bool wrap) => Wrap(stageIndex, wrap);

    /// <summary>Same as <see cref="GetStageIndex"/>.</summary>
    public static int GetLevelIndex(bool wrap) => GetStageIndex(wrap);

    /// <summary>Same as <see cref="GetStageIndex"/>.</summary>
    public static int GetCombineLevelIndex(bool wrap) => GetStageIndex(wrap);

    /// <summary>The 1-based stage number.</summary>
    public static int GetStageNumber(bool wrap) => NumberOf(GetStageIndex(wrap));

    /// <summary>Same as <see cref="GetStageNumber"/>.</summary>
    public static int GetLevelNumber(bool wrap) => GetStageNumber(wrap);

    /// <summary>The number the level label shows.</summary>
    public static int GetCombineLevelNumber(bool wrap) => GetStageNumber(wrap);

    /// <summary>The level number sent with the publisher's level events.</summary>
    public static int GetAnalyLevelNumber(bool wrap) => GetStageNumber(wrap);

    /// <summary>The challenge index; with wrap, its remainder by the number of stage scenes.</summary>
    public static int GetChallengeIndex(bool wrap) => Wrap(challengeIndex, wrap);

    /// <summary>The 1-based challenge number.</summary>
    public static int GetChallengeNumber(bool wrap) => NumberOf(GetChallengeIndex(wrap));

    /// <summary>The stage scene's offset from the first stage scene, never below 0.</summary>
    public int GetStageSceneIndex(bool wrap) => Math.Max(0, Wrap(stageIndex, wrap));

    /// <summary>The challenge scene's offset from the challenge scene: 0 with wrap, else the challenge index (never below 0).</summary>
    public int GetChallengeSceneIndex(bool wrap) => wrap ? 0 : Math.Max(0, challengeIndex);

    /// <summary>False: the game has no tutorial stage.</summary>
    public static bool IsTutorial() => false;

    /// <summary>False: the game has no tutorial stage.</summary>
    public static bool IsTutorial(Scene? scene) => false;

    /// <summary>True: there is no tutorial to clear.</summary>
    public static bool IsClearTutorial() => true;

    /// <summary>Cheats exist only inside an editor, which the desktop build never is.</summary>
    public static bool IsCheat() => false;

    /// <summary>The stage scene loaded last.</summary>
    public static Scene GetCurrentStageScene() => currentStageScene;

    /// <summary>Sets the stage scene the next load unloads.</summary>
    public static void SetCurrentScene(Scene? scene) => currentStageScene = scene ?? Scene.Invalid;

    /// <summary>Records the play mode.</summary>
    public static void SetMode(PlayMode mode)
    {
        nPreMode = mode;
        nMode = mode;
    }

    /// <summary>The build index of the stage scene for a stage index.</summary>
    protected static int StageBuildIndex(int index) => (int)SceneId.Stage + Math.Max(0, Wrap(index, true));

    /// <summary>The highest index progress reaches: its number, one more, still fits.</summary>
    public const int MaxIndex = int.MaxValue - 1;

    /// <summary>A saved progress index: one below 0 reads as 0 and one above the top as the top, each with a log line.</summary>
    public static int ReadIndex(string key)
    {
        var saved = Prefs.GetInt(key);
        var index = Math.Clamp(saved, 0, MaxIndex);
        if (index != saved)
        {
            Log.Warn($"\"{key}\" holds {saved}, outside 0 to {MaxIndex}; read as {index}");
        }
        return index;
    }

    /// <summary>The index after one step on: never past the top, where the same stage is played again (with a log line).</summary>
    public static int NextIndex(int index, string key)
    {
        if (index >= MaxIndex)
        {
            Log.Warn($"\"{key}\" is at its top ({MaxIndex}); it stays there");
            return MaxIndex;
        }
        return Math.Max(0, index + 1);
    }

    private static int NumberOf(int index) => index >= int.MaxValue ? int.MaxValue : index + 1;

    private static int Wrap(int index, bool wrap)
    {
        var n = GetEndStageIndex();
        return wrap && n != 0 ? index % n : index;
    }
}
