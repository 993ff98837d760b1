using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Grows a card from a little smaller to its full size each time it is shown, so a popup or a page eases in
/// rather than appearing at once. It counts real time, so a card shown over a paused game eases in as well.
/// </summary>
public sealed class PopIn : Behaviour
{
    private float elapsed;

    /// <summary>The scale the card starts from.</summary>
    public float from = 0.82f;

    /// <summary>Seconds the growth takes.</summary>
    public float duration = 0.2f;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        elapsed = 0;
        Apply(0);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (elapsed >= duration)
        {
            return;
        }
        elapsed += Time.UnscaledDelta;
        Apply(duration > 0 ? elapsed / duration : 1);
    }

    private void Apply(float t)
    {
        var scale = from + (1 - from) * Ease.Progress(Math.Min(t, 1), 1);
        GameObject.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
