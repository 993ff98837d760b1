using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The stage's single instance: announces through <see cref="StageEvents"/> that the stage scene came up, that
/// play begins and that the stage cleared or failed, counts play time, and keeps the score. What the player sees
/// at those moments (the result screens, tap-to-start, the menu and the play screen) is the listeners' part.
/// Once the stage has cleared or failed it cannot be started again.
/// </summary>
public class StageBehaviour : FrameworkBehaviour
{
    /// <summary>The current stage component.</summary>
    protected static StageBehaviour? instance;

    /// <summary>The stage is being played.</summary>
    protected bool playing;

    private bool ready;
    private bool ended;
    private float createdTime;
    private float playTime;
    private int score;

    /// <summary>The current stage component, or none.</summary>
    public static StageBehaviour? Get() => instance;

    /// <summary>True once <see cref="Clear"/> or <see cref="Failed"/> has run.</summary>
    public bool IsEnded => ended;

    /// <summary>Game seconds since this component was created.</summary>
    public float Since() => Engine.Time.Total - createdTime;

    /// <summary>Game seconds spent playing.</summary>
    public float GetTime() => playTime;

    /// <summary>Game seconds spent playing.</summary>
    public float GetPlayTime() => playTime;

    /// <summary>Becomes the current stage and notes the creation time, once.</summary>
    protected override void OnCreate()
    {
        if (cachedTransform is not null)
        {
            return;
        }
        LatestInstance.Take(ref instance, this);
        base.OnCreate();
        createdTime = Engine.Time.Total;
    }

    /// <summary>Called once the stage scene is loaded and active.</summary>
    public virtual void Startup()
    {
    }

    /// <summary>Called by the player controller's reset.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Adds an amount to the score.</summary>
    public virtual void Score(int amount) => score += amount;

    /// <summary>True once <see cref="Ready"/> ran.</summary>
    public virtual bool IsReady() => ready;

    /// <summary>False in the base stage.</summary>
    public virtual bool IsClear() => false;

    /// <summary>The stage's default time limit in seconds.</summary>
    public virtual float GetDefaultTime() => 30;

    /// <summary>Nothing in the base stage.</summary>
    public virtual void NoteComplete()
    {
    }

    /// <summary>The sum of the scored amounts.</summary>
    public virtual int GetScore() => score;

    /// <summary>Starts play: shows the play screen, hides the level label and the wallet. Does nothing once the stage has ended.</summary>
    public void OnStart()
    {
        if (ended)
        {
            return;
        }
        OnStartPlay();
    }

    /// <summary>Marks the stage ready.</summary>
    public virtual void Ready() => ready = true;

    /// <summary>True while the stage is being played.</summary>
    public virtual bool IsPlay() => playing;

    /// <summary>Ends play and announces the clear, for the clear screen to open after a delay in game seconds.</summary>
    public virtual void Clear(float delay)
    {
        if (!ended)
        {
            ended = true;
            if (Trace.IsOn)
            {
                Trace.Emit("stage-cleared", ("index", GameBehaviour.stageIndex), ("score", score), ("playTime", playTime));
            }
        }
        StageEvents.Cleared(this, delay);
        playing = false;
        OnClear();
    }

    /// <summary>The weapon statistics of this stage; none in the base.</summary>
    public virtual tagBulletStatic? GetBulletBallance() => null;

    /// <summary>Announces the failure, for the failed screen to open after a delay in game seconds; play time keeps counting.</summary>
    public virtual void Failed(float delay)
    {
        if (!ended)
        {
            ended = true;
            if (Trace.IsOn)
            {
                Trace.Emit("stage-failed", ("index", GameBehaviour.stageIndex), ("score", score), ("playTime", playTime));
            }
        }
        StageEvents.Failed(this, delay);
    }

    /// <summary>Starts play, as <see cref="OnStart"/>.</summary>
    public virtual void Play() => OnStart();

    /// <summary>Runs when the stage clears.</summary>
    public virtual void OnClear()
    {
    }

    /// <summary>
    /// The start of play; overrides call the base first. Not reached once the stage has ended. Every way into play
    /// (a tap, the aiming touch, the shoot button, the countdown) comes here, so the announcement that closes the
    /// tap-to-start overlay is made here, before the stage counts as playing.
    /// </summary>
    protected virtual void OnStartPlay()
    {
        StageEvents.PlayBegan(this);
        playing = true;
    }

    /// <summary>Announces that the stage scene came up: the player resets, then the screens turn to the waiting stage.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StageEvents.Started(this);
    }

    /// <summary>Counts play time.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsPlay())
        {
            playTime += Engine.Time.Delta;
        }
    }

    /// <summary>Stops being the current stage.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
    }
}
