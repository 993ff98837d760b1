using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The screens' side of a stage: turns what the stage announces into the screens the player sees. When a stage
/// scene comes up the result screens close, tap-to-start opens, the level labels and the wallet show with the menu
/// and the play screen hides; when play begins tap-to-start, the level label, the wallet and the menu go and the
/// play screen shows; a clear or a failure opens its screen after the stage's delay; the countdown running out
/// closes tap-to-start; the running score is written into the play screen, and cleared when the next stage comes up. It listens while it lives, so the
/// scene that holds the play interface holds one.
/// </summary>
public sealed class StageScreens : Behaviour, IStageListener
{
    /// <inheritdoc />
    public bool IsResultOpen => ViewClear.Is(false) || ViewFailed.Is(false);

    /// <inheritdoc />
    public void OnStageStarted(StageBehaviour stage)
    {
        ViewClear.OFF();
        ViewFailed.OFF();
        ViewFinish.OFF();
        ViewTabToStart.ON();
        InterfaceEventListener.ClearScore();
        InterfaceEventListener.Level(true);
        Wallet.ON();
        var labels = StageLevel.Levels;
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i].IsAlive())
            {
                labels[i].Refresh();
            }
        }
        InterfaceEventListener.Play(false);
        InterfaceEventListener.Main(true);
    }

    /// <inheritdoc />
    public void OnPlayBegan(StageBehaviour stage)
    {
        ViewTabToStart.OFF();
        InterfaceEventListener.Play(true);
        InterfaceEventListener.Level(false);
        Wallet.OFF();
        InterfaceEventListener.Main(false);
    }

    /// <inheritdoc />
    public void OnCountdownEnded()
    {
        if (ViewTabToStart.Is())
        {
            ViewTabToStart.OFF();
        }
    }

    /// <inheritdoc />
    public void OnStageCleared(StageBehaviour stage, float delay) => ViewClear.ON(delay);

    /// <inheritdoc />
    public void OnStageFailed(StageBehaviour stage, float delay) => ViewFailed.ON(delay);

    /// <inheritdoc />
    public void OnScoreChanged(int score) => InterfaceEventListener.Score(score);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        StageEvents.Listen(this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StageEvents.Forget(this);
    }
}
