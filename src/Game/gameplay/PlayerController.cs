using Sniper.Engine;

namespace Sniper;

/// <summary>The player's controller: keeps the score of the play and resets the stage.</summary>
public sealed class PlayerController : TouchBehaviour
{
    /// <summary>The single controller, or none.</summary>
    public static PlayerController? instance;

    private int score;

    /// <summary>The controller's score.</summary>
    public int Score => score;

    /// <summary>Zeroes the score, resets the current stage and shows score 0.</summary>
    public void Reset()
    {
        score = 0;
        var stage = StageBehaviour.Get();
        if (stage.IsAlive())
        {
            stage.Reset();
        }
        InterfaceEventListener.Score(0);
    }

    /// <summary>Becomes the controller and registers for touches.</summary>
    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    /// <summary>Unregisters and stops being the controller.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        SingleInstance.Release(ref instance, this);
    }
}
