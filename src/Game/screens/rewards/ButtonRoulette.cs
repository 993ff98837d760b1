using Sniper.Engine;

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

    /// <summary>The countdown text: the first label on the button or below it.</summary>
    public Label? m_text;

    /// <summary>The pulse played while a free spin is ready.</summary>
    public PulseAnimation? m_animation;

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
        if (m_animation.IsAlive())
        {
            m_animation.Stop();
        }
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
        m_animation ??= GetComponentInChildren<PulseAnimation>(true);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_animation.IsAlive())
        {
            m_animation.Stop();
        }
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
        if (m_animation.IsAlive())
        {
            if (remaining <= 0)
            {
                m_animation.Play();
            }
            else
            {
                m_animation.Stop();
            }
        }
    }
}
