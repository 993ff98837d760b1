using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Turns the cleaned share of a painted-surface stage into score as the floor gets cleaner: the goal reached is
/// worth <see cref="nFullScore"/>, shared between the stage (which pays it out at the finish) and the player
/// (whose score label counts up). It follows the ratio the stage is pushed, before the stage's clear test, so the
/// push that clears the stage already holds the whole score.
/// </summary>
public sealed class CleanScoreBehaviour : TransformBehaviour
{
    /// <summary>Score for reaching the stage's goal; a partial share earns its part, never more than this.</summary>
    public int nFullScore = 500;

    private int given;

    /// <summary>Score handed out so far.</summary>
    public int Given => given;

    private GenericStageBehaviour? stage;

    /// <summary>Hands out whatever the ratio has earned beyond what was given.</summary>
    public void Refresh(float ratio)
    {
        var live = GenericStageBehaviour.Generic();
        if (live is null || live.IsEnded)
        {
            return;
        }
        var earned = (int)(Maths.Clamp01(ratio) * nFullScore);
        if (earned <= given)
        {
            return;
        }
        var more = earned - given;
        given = earned;
        live.Score(more);
        PlayerController.Get()?.Score(more);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        stage = GetComponent<GenericStageBehaviour>() ?? GenericStageBehaviour.Generic();
        if (stage is not null)
        {
            stage.RatioPushed += Refresh;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (stage is not null)
        {
            stage.RatioPushed -= Refresh;
        }
    }
}
