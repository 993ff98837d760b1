using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// The roulette button of the main screen: counts the five minutes to the next free spin as "mm:ss", then shows
/// "SPIN!" and pulses. A press opens the roulette, also while it shows "SPIN!".
/// </summary>
public sealed class ButtonRoulette : ButtonBehaviour
{
    /// <summary>The caption shown when a free spin is ready.</summary>
    public const string ReadyText = "SPIN!";

    private int shown = int.MinValue;
    private bool pulsing;
    private Action? swell;

    /// <summary>The countdown text: the first label on the button or below it.</summary>
    public Label? m_text;

    /// <summary>One swell of the pulse, played over and over while a free spin is ready.</summary>
    public UIScaleAnimation? m_animation;

    /// <summary>True while the pulse plays.</summary>
    public bool IsPulsing => pulsing;

    /// <summary>Seconds left to the next free spin (0 when ready).</summary>
    public static int Remaining() => Math.Max(0, RouletteReward.needsTime - RouletteReward.SecondsSinceFreeSpin());

    /// <summary>The countdown text for the seconds left: minutes and seconds, two digits each at least.</summary>
    public static string Countdown(int remaining) =>
        remaining <= 0 ? ReadyText : GameUtil.PadNumber(remaining / 60, 2) + ":" + GameUtil.PadNumber(remaining % 60, 2);

    /// <summary>Opens the roulette.</summary>
    public override bool OnPress()
    {
        if (!RouletteReward.Is())
        {
            RouletteReward.ON();
        }
        return true;
    }

    /// <summary>A free spin was taken: the countdown starts again from 05:00 and the pulse stops.</summary>
    public void Restart()
    {
        StopPulse();
        shown = int.MinValue;
        if (!Enabled)
        {
            Enabled = true;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        m_text ??= GetComponentInChildren<Label>(true);
        m_animation ??= GetComponentInChildren<UIScaleAnimation>(true);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        StopPulse();
    }

    /// <summary>Sets the first free spin ready at once on a first run.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!StoredTime.Has(RouletteReward.TimeKey) || PlatformUtil.IsEditor)
        {
            RouletteReward.MakeReady();
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var remaining = Remaining();
        if (remaining == shown)
        {
            return;
        }
        shown = remaining;
        if (m_text.IsAlive())
        {
            m_text.Text = Countdown(remaining);
        }
        if (remaining <= 0)
        {
            StartPulse();
        }
        else
        {
            StopPulse();
        }
    }

    private void StartPulse()
    {
        if (pulsing || !m_animation.IsAlive())
        {
            return;
        }
        pulsing = true;
        Swell();
    }

    // Each swell ends on the resting size, so the next one follows without a jump.
    private void Swell()
    {
        if (pulsing && m_animation.IsAlive())
        {
            m_animation.StartAnimation(false, false, swell ??= Swell);
        }
    }

    private void StopPulse()
    {
        if (!pulsing)
        {
            return;
        }
        pulsing = false;
        if (m_animation.IsAlive())
        {
            m_animation.StopAnimation();
            m_animation.Transform.LocalScale = m_animation.initScale;
        }
    }
}
