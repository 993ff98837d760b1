using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The retry button of a failed screen: closes the screen it sits on (for the legacy failed screen that also
/// lets time run again) and restarts the stage, once.
/// </summary>
public sealed class ButtonRetry : ButtonBehaviour
{
    private ViewBehaviour? view;

    /// <summary>The screen this button closes, or none outside any screen.</summary>
    public ViewBehaviour? View => view;

    /// <summary>Closes its screen (the failed screen when it sits on none), restarts the stage and switches itself off.</summary>
    public override bool OnPress()
    {
        if (!Enabled)
        {
            return false;
        }
        if (view.IsAlive())
        {
            view.Release();
        }
        else
        {
            ViewFailed.OFF();
        }
        var game = ApplicationBehaviourBase.This?.Game;
        if (game.IsAlive())
        {
            game.StageRestart(true);
        }
        Enabled = false;
        return true;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive ancestors count too: a button may be made before its screen is shown.
        view ??= GetComponentInParent<ViewBehaviour>();
    }
}
