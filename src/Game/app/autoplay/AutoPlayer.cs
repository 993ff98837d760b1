using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A scripted player that clears stages through real pointer events only: it claims the offers that stand before
/// play, plays each stage the way its kind's route says (<see cref="StageKinds"/>), and on the screens that follow
/// a clear presses the button that goes on. It quits once the stage after the last one asked for is up.
/// </summary>
public sealed class AutoPlayer
{
    private readonly Application app;
    private readonly int goal;
    private readonly AutoPointer finger;
    private readonly IEnumerator<object?> script;
    private bool finished;

    private AutoPlayer(Application app, int goal)
    {
        this.app = app;
        this.goal = goal;
        finger = new AutoPointer(app.Input);
        script = Run();
    }

    /// <summary>Stages cleared so far.</summary>
    public int Cleared { get; private set; }

    /// <summary>True once the asked number of stages has been cleared.</summary>
    public bool Succeeded => Cleared >= goal;

    /// <summary>Starts a player on the application that clears the given number of stages, then quits.</summary>
    public static AutoPlayer Attach(Application app, int stages)
    {
        var player = new AutoPlayer(app, Math.Max(1, stages));
        app.AddFrameStartHook(player.Tick);
        return player;
    }

    private void Tick()
    {
        if (finished)
        {
            return;
        }
        finger.Hold();
        try
        {
            if (!script.MoveNext())
            {
                finished = true;
                app.Quit();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "autoplay");
            finished = true;
            app.Quit();
        }
    }

    private IEnumerator<object?> Run()
    {
        StageBehaviour? last = null;
        while (Cleared < goal)
        {
            var waited = 0f;
            while (!ReadyStage(last, out _, out _))
            {
                // The rating box a win brings up holds a stage that starts by itself, so it is answered while waiting.
                foreach (var step in AutoScreens.DeclineRating(finger))
                {
                    yield return step;
                }
                waited += Time.UnscaledDelta;
                if (waited > 30)
                {
                    Log.Warn($"Autoplay: no stage to play after {Cleared} cleared");
                    yield break;
                }
                yield return null;
            }
            ReadyStage(last, out var stage, out var kind);
            last = stage;
            // A reward popup in front of any kind of stage is claimed before anything else is tapped, or the tap
            // meant for the stage would land on the popup's button.
            foreach (var step in AutoScreens.DeclineRating(finger))
            {
                yield return step;
            }
            foreach (var step in AutoScreens.CollectRewards(finger))
            {
                yield return step;
            }
            foreach (var step in kind!.Play(finger, stage!))
            {
                yield return step;
            }
            if (!stage!.IsEnded || TargetBehaviour.GetLifes() > 0)
            {
                Log.Warn("Autoplay: the stage ended without being cleared");
                yield break;
            }
            Cleared++;
            Log.Info($"Autoplay: stage cleared ({Cleared} of {goal})");
            // The last stage is claimed too: its payout is credited and the next stage's load is saved before the quit.
            foreach (var step in AutoScreens.GoOn(finger, stage))
            {
                yield return step;
            }
        }
    }

    private static bool ReadyStage(StageBehaviour? last, out StageBehaviour? stage, out StageKind? kind)
    {
        stage = StageBehaviour.Get();
        kind = StageKinds.Of(stage);
        return stage.IsAlive() && !ReferenceEquals(stage, last) && !stage.IsEnded && InputGate.isEnabled && stage.Since() > 0.5f
            && kind is not null && kind.IsReady(stage);
    }
}
