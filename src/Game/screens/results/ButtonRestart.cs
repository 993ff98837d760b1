using Sniper.Engine;

namespace Sniper;

/// <summary>The failed screen's restart button: closes the screen and reloads the stage, once.</summary>
public sealed class ButtonRestart : ButtonBehaviour
{
    /// <summary>Closes the failed screen, restarts the stage and switches itself off against a second press.</summary>
    public override bool OnPress()
    {
        if (!Enabled)
        {
            return false;
        }
        ViewFailed.OFF();
        var game = ApplicationBehaviourBase.This?.Game;
        if (game.IsAlive())
        {
            game.StageRestart(true);
        }
        Enabled = false;
        return true;
    }
}
