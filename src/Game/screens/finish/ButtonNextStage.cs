using Sniper.Engine;

namespace Sniper;

/// <summary>The finish screen's next-stage button: moves on 0.35 s after the press, once.</summary>
public sealed class ButtonNextStage : ButtonBehaviour
{
    /// <summary>Seconds between the press and the move to the next stage.</summary>
    public const float Delay = 0.35f;

    /// <summary>Starts the move to the next stage unless this button or the finish screen has already started it.</summary>
    public override bool OnPress()
    {
        var finish = ViewFinish.Get();
        if (!Enabled || (finish is not null && !finish.Enabled))
        {
            return false;
        }
        if (finish is not null)
        {
            Defer.Post(finish.funcNextStage, Delay, 0);
            finish.Lock();
        }
        else
        {
            ViewFinish.NextStageNow();
        }
        Enabled = false;
        return true;
    }
}
