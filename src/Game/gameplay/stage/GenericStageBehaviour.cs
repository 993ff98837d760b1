using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The stage component of every stage: hides the clean-ratio bar until play starts and shows it then, keeps the
/// target counter current, and, on a stage that holds a change counter, clears once the painted share reaches
/// <see cref="fClearRating"/>. The drag-to-move player pushes the ratio in each physics step of a drag;
/// nothing polls the counter.
/// </summary>
public class GenericStageBehaviour : StageBehaviour
{
    private static GenericStageBehaviour? generic;

    private TextureChangeCounter? changeCounter;

    /// <summary>The painted share that counts as done (1 = the whole surface).</summary>
    public float fClearRating = 1;

    /// <summary>The live stage, or none.</summary>
    public static GenericStageBehaviour? Generic() => generic.IsAlive() ? generic : null;

    /// <summary>The painted share over the goal; 0 without a change counter or with a goal of 0.</summary>
    public float GetPaintRatio() =>
        changeCounter.IsAlive() ? GameUtil.SafeDivide(changeCounter.Ratio, fClearRating) : 0;

    /// <summary>Raised with each pushed ratio, after the bar and before the clear test: the score that grows with the cleaning follows it.</summary>
    public event Action<float>? RatioPushed;

    /// <summary>Shows the ratio on the bar, then clears the stage once the goal is reached.</summary>
    public void PaintRatioUpdate()
    {
        var ratio = GetPaintRatio();
        CleanRatioBehaviour.Get()?.RatioUpdate(ratio);
        RatioPushed?.Invoke(ratio);
        if (ratio >= 1)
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

    /// <inheritdoc />
    protected override void OnStartPlay()
    {
        base.OnStartPlay();
        CleanRatioBehaviour.Show(true);
        TargetCounterBehaviour.Get()?.Refresh();
    }
}
