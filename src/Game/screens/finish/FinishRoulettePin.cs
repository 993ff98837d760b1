using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The bar's pin: swings across the bar's width on the game clock, sin(t × speed) of half the width either side of the centre.</summary>
public sealed class FinishRoulettePin : RectTransformBehaviour
{
    /// <summary>The bar, found on the pin's object or its parents at creation.</summary>
    public FinishRoulette? roulette;

    /// <summary>Angular speed of the swing in radians per second of game time.</summary>
    public float fSpeed = 1;

    /// <summary>The pin's anchored position in the bar.</summary>
    public Vector2 GetPosition() => Transform?.AnchoredPosition ?? Vector2.Zero;

    /// <summary>The pin's x in the bar at a game time, for a bar of that width.</summary>
    public static float SwingX(float time, float speed, float width) => MathF.Sin(time * speed) * (width * 0.5f);

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        roulette ??= GetComponentInParent<FinishRoulette>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var rect = Transform;
        if (rect is null || !roulette.IsAlive())
        {
            return;
        }
        var position = rect.AnchoredPosition;
        position.X = SwingX(Time.Total, fSpeed, roulette.Width);
        rect.AnchoredPosition = position;
    }
}
