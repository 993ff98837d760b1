using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Grows a popup's card from a little smaller to its full size as the popup opens, so it eases in rather than
/// appearing at once. It counts real time, so a popup opened over a paused game eases in as well.
/// </summary>
public sealed class PopIn : Behaviour
{
    private float elapsed;

    /// <summary>The scale the card starts from.</summary>
    public float from = 0.82f;

    /// <summary>Seconds the growth takes.</summary>
    public float duration = 0.2f;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        elapsed = 0;
        Apply(0);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        elapsed += Time.UnscaledDelta;
        var t = duration > 0 ? elapsed / duration : 1;
        Apply(t);
        if (t >= 1)
        {
            Enabled = false;
        }
    }

    private void Apply(float t)
    {
        var scale = from + (1 - from) * Ease.Progress(Math.Min(t, 1), 1);
        GameObject.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
