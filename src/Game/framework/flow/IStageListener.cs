namespace Sniper;

/// <summary>
/// What reacts to a stage without the stage knowing it: the screens around play and the players in it. A listener
/// joins through <see cref="StageEvents.Listen"/> and implements only the moments it cares for; each runs inside
/// the stage's own call, so what it opens or closes happens in that frame and in that order.
/// </summary>
public interface IStageListener
{
    /// <summary>The stage scene came up: the first thing of the stage's first frame, before <see cref="OnStageStarted"/>.</summary>
    void OnStageReset(StageBehaviour stage)
    {
    }

    /// <summary>The stage scene came up and waits for the player: after <see cref="OnStageReset"/>, in the stage's first frame.</summary>
    void OnStageStarted(StageBehaviour stage)
    {
    }

    /// <summary>Play begins (each start, a repeated one too); the stage does not count as playing yet.</summary>
    void OnPlayBegan(StageBehaviour stage)
    {
    }

    /// <summary>The stage's countdown ran out; play begins at the end of this frame.</summary>
    void OnCountdownEnded()
    {
    }

    /// <summary>The stage cleared; what follows comes after the delay in game seconds.</summary>
    void OnStageCleared(StageBehaviour stage, float delay)
    {
    }

    /// <summary>The stage failed; what follows comes after the delay in game seconds.</summary>
    void OnStageFailed(StageBehaviour stage, float delay)
    {
    }

    /// <summary>The play's running score changed.</summary>
    void OnScoreChanged(int score)
    {
    }

    /// <summary>True while a screen that ends the stage (cleared or failed) is open in front of it.</summary>
    bool IsResultOpen => false;
}
