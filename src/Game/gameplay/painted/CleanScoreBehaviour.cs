using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Turns the cleaned share of a painted-surface stage into score as the floor gets cleaner: the goal reached is
/// worth <see cref="nFullScore"/>, shared between the stage (which pays it out at the finish) and the player
/// (whose score label counts up). It runs in the physics step, ahead of the player and of the stage component
/// placed after it, so the step that clears the stage already holds the whole score.
/// </summary>
public sealed class CleanScoreBehaviour : TransformBehaviour
{
    /// <summary>Score for reaching the stage's goal; a partial share earns its part, never more than this.</summary>
    public int nFullScore = 500;

    private int given;

    /// <summary>Score handed out so far.</summary>
    public int Given => given;

    /// <summary>Hands out whatever the current share has earned beyond what was given.</summary>
    public void Refresh()
    {
        var stage = GenericStageBehaviour.Generic();
        if (stage is null || stage.IsEnded)
        {
            return;
        }
        var earned = (int)(Maths.Clamp01(stage.GetPaintRatio()) * nFullScore);
        if (earned <= given)
        {
            return;
        }
        var more = earned - given;
        given = earned;
        stage.Score(more);
        PlayerController.Get()?.Score(more);
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        Refresh();
    }
}
