using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// Shows the main menu only while a stage waits for its first tap, that is while the tap-to-start overlay is up,
/// so the menu never covers the sights during play.
/// </summary>
public sealed class MainMenuBehaviour : Behaviour
{
    private bool? shown;

    /// <summary>The menu's content, shown and hidden as a whole.</summary>
    public GameObject? m_content;

    /// <summary>True when the menu should be up now.</summary>
    public static bool IsMenuTime()
    {
        var overlay = ViewTabToStart.Get();
        return overlay is not null && overlay.GameObject.ActiveInHierarchy;
    }

    /// <summary>
    /// True when nothing stands between the player and the stage behind the menu: no popup, no common box, no logo,
    /// no scene change (its picture fading out included) and no tab other than play. A stage that starts by itself
    /// waits for this.
    /// </summary>
    public static bool IsMenuClear() =>
        !Popups.AnyOpen() && !CommonUI.AnyBoxShowing() && !LogoScreen.Active && !SceneTransition.IsPictureShown() && !TabController.IsStartHeld();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var show = IsMenuTime();
        if (shown == show)
        {
            return;
        }
        shown = show;
        if (show)
        {
            GameUtil.Show(m_content);
        }
        else
        {
            GameUtil.Hide(m_content);
        }
    }
}
