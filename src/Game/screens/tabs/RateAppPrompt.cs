using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// Asks for a rating when the main menu comes up: never on the first day of play, never once the player has rated,
/// at most once a day, and only after a few stages.
/// </summary>
public sealed class RateAppPrompt : Behaviour
{
    /// <summary>Stages the player has to have cleared before being asked.</summary>
    public const int MinStages = 3;

    private bool pending;

    /// <summary>True when the rules let the question be asked now.</summary>
    public static bool ShouldAsk(int clearedStages) =>
        !AccessManager.FirstAccess && !AccessManager.RateApp && !AccessManager.TodayRateApp && AccessManager.AccessDayNum >= 1 &&
        clearedStages >= MinStages;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!MainMenuBehaviour.IsMenuTime())
        {
            pending = true;
            return;
        }
        // Once per coming of the menu, when the reward popups it brought are gone.
        if (!pending || BackKey.AnyPopupOpen())
        {
            return;
        }
        pending = false;
        if (ShouldAsk(GameBehaviour.stageIndex))
        {
            // Asked once today: the day change clears the mark again.
            AccessManager.TodayRateApp = true;
            CommonUI.ShowRateAppScreen(null);
        }
    }
}
