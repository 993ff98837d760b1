using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// The studio library's interface animations set up the way the game's screens move: a card grows into place
/// whenever it is shown, a menu piece fades out before it is switched off, and a call to action swells and
/// settles in a loop its owner restarts. All of them count real time, so they also run over a held game.
/// </summary>
internal static class UiMotions
{
    /// <summary>Seconds a card takes to grow into place.</summary>
    public const float PopTime = 0.2f;

    /// <summary>The share of its size a card starts from.</summary>
    public const float PopFrom = 0.82f;

    /// <summary>Seconds a menu piece takes to fade out.</summary>
    public const float FadeTime = 0.2f;

    /// <summary>Seconds of one swell of the pulse.</summary>
    public const float PulseTime = 1 / 1.6f;

    /// <summary>How far the pulse swells, as a share of the size.</summary>
    public const float PulseSwell = 0.08f;

    private const int Keys = 16;

    /// <summary>A card that grows from <see cref="PopFrom"/> to its own size on a sine ease-out each time it is shown.</summary>
    public static UIScaleAnimation PopIn(GameObject card)
    {
        var pop = card.AddComponent<UIScaleAnimation>();
        pop.animateOnEnable = true;
        pop.animTime = PopTime;
        pop.scaleToInitScale = true;
        pop.deltaScale = new Vector3(1 - PopFrom, 1 - PopFrom, 0);
        pop.animCurve = Curve(static t => MathF.Sin(t * MathF.PI / 2));
        return pop;
    }

    /// <summary>A piece that, when hidden, fades from opaque to clear before it is switched off.</summary>
    public static UIFadeAnimation FadeOnHide(GameObject piece)
    {
        var fade = piece.AddComponent<UIFadeAnimation>();
        fade.animTime = FadeTime;
        fade.repeatNum = 1;
        return fade;
    }

    /// <summary>One swell of a pulse: up by <see cref="PulseSwell"/> and back to the resting size, which the run ends on.</summary>
    public static UIScaleAnimation Pulse(GameObject face)
    {
        var pulse = face.AddComponent<UIScaleAnimation>();
        pulse.animTime = PulseTime;
        // The run ends at the resting size: it starts swollen and the curve takes it to rest, up and back again.
        pulse.scaleToInitScale = true;
        pulse.deltaScale = new Vector3(-PulseSwell, -PulseSwell, 0);
        pulse.animCurve = Curve(static t => 0.5f * (1 + MathF.Cos(t * 2 * MathF.PI)));
        return pulse;
    }

    private static KeyframeCurve Curve(Func<float, float> f)
    {
        var keys = new (float Time, float Value)[Keys + 1];
        for (var i = 0; i <= Keys; i++)
        {
            var t = (float)i / Keys;
            keys[i] = (t, f(t));
        }
        return new KeyframeCurve(keys);
    }
}
