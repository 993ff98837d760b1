using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// The game's answer to a back key that no common box took: the quit question closes when it is up; else the
/// topmost open popup closes as its own close button would; else, outside play, with no result card up or on its
/// way (the stage has ended), no scene change under way and the start-up logo gone, the quit question opens. The settings screen closes itself on the key's release, so here it only keeps the press
/// from going further.
/// </summary>
public sealed class BackKey : Behaviour
{
    /// <summary>Takes the library's back action.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        GameManager.BackButtonAction = Press;
    }

    /// <summary>Gives the back action up.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (GameManager.BackButtonAction == Press)
        {
            GameManager.BackButtonAction = null;
        }
    }

    /// <summary>Answers one back press.</summary>
    public static void Press()
    {
        if (CommonUI.Instance is { IsExitScreenShowing: true } common)
        {
            common.exitScreen!.OnClickNoButton();
            return;
        }
        if (Popups.KeyTakenByPopup() || Popups.CloseTopmost())
        {
            return;
        }
        if (ChestRoomTab() is { } chests)
        {
            chests.Select(chests.m_default);
            return;
        }
        // Behind the picture of a scene change no menu is up yet; a quit question asked there would open over the next stage.
        // Under the start-up logo none is either, and the question would wait unseen beneath it for a blind tap.
        if (!IsInPlay() && !IsResultUp() && !SceneTransition.IsPictureShown() && !LogoScreen.Active)
        {
            CommonUI.ShowExitScreen();
        }
    }

    // A cleared or failed stage's card is mid-reward: the back key offers no quit over it, and the card's own buttons move on.
    // The stage has ended a second before its card opens; a quit question asked then would sit over the card and hold it.
    private static bool IsResultUp() =>
        ViewFinish.Get() is not null || ViewClear.Get() is not null || ViewFailed.Get() is not null || StageBehaviour.Get() is { IsEnded: true } stage && stage.IsAlive();

    /// <summary>True while a stage is being played: the back key then leaves the sights alone.</summary>
    public static bool IsInPlay() => StageBehaviour.Get() is { } stage && stage.IsAlive() && stage.IsPlay() && !stage.IsEnded;

    private static TabController? ChestRoomTab()
    {
        foreach (var tabs in GameObject.FindAll<TabController>())
        {
            if (tabs.GameObject.ActiveInHierarchy && tabs.Current is { } current && !ReferenceEquals(current, tabs.m_default))
            {
                return tabs;
            }
        }
        return null;
    }
}
