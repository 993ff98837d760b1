using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Marks the pre-play countdown placed in a stage scene. The scene's own countdown shows the digits and, when it
/// runs out, calls <see cref="Finish"/>; the removal that follows starts play. Any other removal (the scene
/// unloading, the stage restarting, the application closing) starts nothing, and neither does a countdown that
/// ends after play has already begun some other way.
/// </summary>
public sealed class StartCountBehaviour : TransformBehaviour
{
    private static StartCountBehaviour? instance;

    private bool finished;

    /// <summary>The live countdown, or none.</summary>
    public static StartCountBehaviour? Get() => instance.IsAlive() ? instance : null;

    /// <summary>True once the countdown has run out by itself.</summary>
    public bool IsFinished => finished;

    /// <summary>Ends the countdown: its object is removed at the end of the frame, and that starts play.</summary>
    public void Finish()
    {
        if (finished || !this.IsAlive())
        {
            return;
        }
        finished = true;
        EngineObject.Destroy(_GameObject);
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        LatestInstance.Take(ref instance, this);
        base.OnCreate();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
        if (finished && !IsBeingTornDown())
        {
            StartStage();
        }
    }

    // A finish asked for in the same frame as an unload or a quit still counts as torn down: the stage is going away.
    private bool IsBeingTornDown()
    {
        var app = Application.Current;
        if (app is null || app.IsQuitting)
        {
            return true;
        }
        var scene = GameObject.Scene;
        return scene is not null && (scene.IsUnloading || !scene.IsLoaded);
    }

    private static void StartStage()
    {
        var stage = StageBehaviour.Get();
        if (!stage.IsAlive() || stage.IsDestroyPending || stage.IsEnded || stage.IsPlay())
        {
            return;
        }
        stage.OnStart();
    }
}
