using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// Asks for a rating after a win: when the menu comes back after a stage cleared in this run, once nothing covers
/// it. Never at launch, never over another popup, never on the first day of play (no day change counted yet),
/// never once the player has rated, at most once a day, and only after a few stages.
/// </summary>
public sealed class RateAppPrompt : Behaviour
{
    /// <summary>Stages the player has to have cleared before being asked.</summary>
    public const int MinStages = 3;

    private bool afterClear;

    /// <summary>True when the rules let the question be asked now.</summary>
    public static bool ShouldAsk(int clearedStages) =>
        !AccessManager.RateApp && !AccessManager.TodayRateApp && AccessManager.AccessDayNum >= 1 && clearedStages >= MinStages;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (ViewClear.IsOpen)
        {
            afterClear = true;
            return;
        }
        // The menu a cleared stage leads back to, once its popups, boxes and the picture of the scene change are out of the way.
        if (!afterClear || !MainMenuBehaviour.IsMenuTime() || !MainMenuBehaviour.IsMenuClear() || ViewFinish.Get() is not null)
        {
            return;
        }
        afterClear = false;
        if (ShouldAsk(GameBehaviour.stageIndex))
        {
            // Asked once today: the day change clears the mark again.
            AccessManager.TodayRateApp = true;
            CommonUI.ShowRateAppScreen(null);
        }
    }
}
