using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The stage component of every stage: switches between the main and play screens around the start of play,
/// keeps the target counter current, and, on a stage that holds a change counter, clears once the painted share
/// reaches <see cref="fClearRating"/>. The clean-ratio bar shows the painted share of the whole surface, what the
/// player sees cleaned, and follows every count of the counter, also one that lands after a drag has ended.
/// </summary>
public class GenericStageBehaviour : StageBehaviour
{
    private static GenericStageBehaviour? generic;

    private TextureChangeCounter? changeCounter;
    private float shownShare = float.NaN;

    /// <summary>The painted share that counts as done (1 = the whole surface).</summary>
    public float fClearRating = 1;

    /// <summary>The live stage, or none.</summary>
    public static GenericStageBehaviour? Generic() => generic.IsAlive() ? generic : null;

    /// <summary>The painted share over the goal; 0 without a change counter or with a goal of 0.</summary>
    public float GetPaintRatio() =>
        changeCounter.IsAlive() ? GameUtil.SafeDivide(changeCounter.Ratio, fClearRating) : 0;

    /// <summary>The share, 0 to 1, of the surface painted so far; 0 without a change counter.</summary>
    public float GetPaintedShare() => changeCounter.IsAlive() ? Maths.Clamp01(changeCounter.Ratio) : 0;

    /// <summary>Shows the painted share on the bar, then clears the stage once the goal is reached.</summary>
    public void PaintRatioUpdate()
    {
        shownShare = GetPaintedShare();
        CleanRatioBehaviour.Get()?.RatioUpdate(shownShare);
        if (GetPaintRatio() >= 1 && !IsEnded)
        {
            Clear(1.0f);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        LatestInstance.Take(ref generic, this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref generic, this);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InterfaceEventListener.Play(false);
        InterfaceEventListener.Main(true);
        // The bar belongs to play: the menu's tab bar holds the same place at the bottom until then.
        CleanRatioBehaviour.Show(false);
        TargetCounterBehaviour.Get()?.Refresh();
        changeCounter = GameObject.GetComponentInChildren<TextureChangeCounter>();
        if (!changeCounter.IsAlive())
        {
            return;
        }
        var paintable = GameObject.GetComponentInChildren<PaintableTexture>();
        changeCounter.Watch(paintable);
        changeCounter.SetReference(paintable.IsAlive() ? paintable.StartTexture : null);
    }

    /// <summary>Catches up with a count that came after the last push, so bar, score and floor agree when a drag stops.</summary>
    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (changeCounter.IsAlive() && GetPaintedShare() != shownShare)
        {
            PaintRatioUpdate();
        }
    }

    /// <inheritdoc />
    protected override void OnStartPlay()
    {
        base.OnStartPlay();
        InterfaceEventListener.Main(false);
        InterfaceEventListener.Play(true);
        CleanRatioBehaviour.Show(true);
        TargetCounterBehaviour.Get()?.Refresh();
    }
}
