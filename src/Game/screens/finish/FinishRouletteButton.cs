using Sniper.Engine;

namespace Sniper;

/// <summary>The bar's claim button: pays the amount under the pin as coins from the button, then moves on 2 s later, once.</summary>
public sealed class FinishRouletteButton : ButtonBehaviour
{
    /// <summary>Seconds between the claim and the move to the next stage.</summary>
    public const float NextStageDelay = 2;

    /// <summary>Claims once while the finish screen takes input; the screen and the button are switched off after.</summary>
    public override bool OnPress()
    {
        var finish = ViewFinish.Get();
        if (!Enabled || finish is null || !finish.Enabled)
        {
            return false;
        }
        var bar = FinishRoulette.Get();
        if (bar is not null)
        {
            bar.Take(Transform?.Position ?? GameObject.Transform.Position);
        }
        Defer.Post(finish.funcNextStage, NextStageDelay, 0);
        finish.Lock();
        Enabled = false;
        return true;
    }
}
