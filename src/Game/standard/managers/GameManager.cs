using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The library's application root: routes the back key to the common screens or to the game, pauses game time,
/// restores the background sound when the logo ends, and runs routines for static code.
/// </summary>
public sealed class GameManager : Behaviour
{
    private static GameManager? current;
    private static bool pause;

    /// <summary>The common UI root among the manager's children, found at creation.</summary>
    public CommonUI? commonUI;

    /// <summary>The live manager, or none.</summary>
    public static GameManager? Instance => current;

    /// <summary>Stops game time (time scale 0) while true; false sets the time scale back to 1.</summary>
    public static bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            Time.Scale = value ? 0 : 1;
        }
    }

    /// <summary>Whether a game has been played today; cleared at creation, for the game to use.</summary>
    public static bool PlayedTodayGame { get; set; }

    /// <summary>Runs after the logo screen has ended.</summary>
    public static Action? EndLogoScreenAction { get; set; }

    /// <summary>True when the last back press was taken by a common screen, so that screens answering the key's release leave it be.</summary>
    public static bool CommonUiTookLastBackPress { get; private set; }

    /// <summary>Runs on a back key that no common screen took.</summary>
    public static Action? BackButtonAction { get; set; }

    /// <summary>Becomes the root and hooks the end of the logo.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        // Scenes here load additively beside this one, so the manager outlives them without further help.
        PlayedTodayGame = false;
        commonUI = GameObject.GetComponentInChildren<CommonUI>(true);
        if (commonUI.IsAlive() && commonUI.logoScreen.IsAlive())
        {
            commonUI.logoScreen.DeactivateAction += EndLogoScreen;
        }
    }

    /// <summary>Answers the back key.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.GetKeyDown(Key.Escape))
        {
            OnClickBackButton();
        }
    }

    /// <summary>Lets the common screens take a back press; otherwise runs <see cref="BackButtonAction"/>.</summary>
    public void OnClickBackButton()
    {
        CommonUiTookLastBackPress = commonUI.IsAlive() && commonUI.OnClickBackButton();
        if (!CommonUiTookLastBackPress)
        {
            BackButtonAction?.Invoke();
        }
    }

    /// <summary>Restores the background sound, then runs <see cref="EndLogoScreenAction"/>.</summary>
    public void EndLogoScreen()
    {
        SoundManager.RestoreSoundState();
        EndLogoScreenAction?.Invoke();
    }

    /// <summary>Runs a routine on the manager's object, so that it outlives the caller's object; none without a manager.</summary>
    public static Routine? StartStaticCoroutine(IEnumerator routine) => current.IsAlive() ? current.StartRoutine(routine) : null;

    /// <summary>Quits the application.</summary>
    public static void QuitApplication() => Application.Current?.Quit();

    /// <summary>True: a request to quit is always allowed.</summary>
    public static bool WantsToQuit() => true;
}
