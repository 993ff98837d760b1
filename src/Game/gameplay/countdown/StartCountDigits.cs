using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The digits of a stage's pre-play countdown: counts down from <see cref="nFrom"/> to 1, a digit every
/// <see cref="fStep"/> seconds of game time, each one popping in large and fading out, then ends the countdown
/// it sits on. While <see cref="m_hold"/> answers true it shows nothing and counts nothing, and it counts from
/// the frame that answer turns false. Play that began some other way (a tap) ends it at once, without a second start.
/// </summary>
public sealed class StartCountDigits : RectTransformBehaviour
{
    // The share of a digit's time spent shrinking from its pop size to rest, and then fading out at the end.
    private const float PopShare = 0.35f;
    private const float FadeShare = 0.3f;

    /// <summary>The first digit shown.</summary>
    public int nFrom = 3;

    /// <summary>Seconds each digit stays up.</summary>
    public float fStep = 0.8f;

    /// <summary>Scale of a digit as it appears, easing down to 1.</summary>
    public float fPopScale = 1.8f;

    /// <summary>The text the digits are written into; the first label on the object or its children when unset.</summary>
    public Label? m_text;

    /// <summary>What the countdown waits for: while it answers true (something covers the stage) the digits stay hidden and the count starts over.</summary>
    public Func<bool>? m_hold;

    private StartCountBehaviour? countdown;
    private Graphic? backdrop;
    private Color restColor;
    private Color backdropColor;
    private float elapsed;
    private int shown = int.MinValue;
    private bool held;

    /// <summary>The digit on show, or 0 once the countdown has run out.</summary>
    public int Digit => shown == int.MinValue ? nFrom : shown;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        m_text ??= GetComponentInChildren<Label>();
        countdown ??= GetComponentInParent<StartCountBehaviour>();
        if (m_text.IsAlive())
        {
            restColor = m_text.Color;
        }
        backdrop = GetComponent<Graphic>();
        if (ReferenceEquals(backdrop, m_text))
        {
            backdrop = null;
        }
        if (backdrop.IsAlive())
        {
            backdropColor = backdrop.Color;
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsHeld())
        {
            Hide();
            return;
        }
        Show(0);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var stage = StageBehaviour.Get();
        if (stage.IsAlive() && stage.IsPlay())
        {
            End();
            return;
        }
        if (IsHeld())
        {
            Hide();
            return;
        }
        // The frame the stage comes clear shows the first digit whole; the count runs from there.
        if (held)
        {
            held = false;
            Show(0);
            return;
        }
        elapsed += Time.Delta;
        Show(elapsed);
    }

    private bool IsHeld() => m_hold is not null && m_hold();

    private void Hide()
    {
        held = true;
        elapsed = 0;
        shown = int.MinValue;
        if (m_text.IsAlive())
        {
            m_text.Color = new Color(restColor.R, restColor.G, restColor.B, 0);
        }
        if (backdrop.IsAlive())
        {
            backdrop.Color = new Color(backdropColor.R, backdropColor.G, backdropColor.B, 0);
        }
    }

    private void Show(float seconds)
    {
        var step = MathF.Max(fStep, 0.01f);
        var index = (int)(seconds / step);
        var digit = nFrom - index;
        if (digit < 1)
        {
            End();
            return;
        }
        if (digit != shown && m_text.IsAlive())
        {
            m_text.Text = NumberTexts.Of(digit);
        }
        shown = digit;
        var t = (seconds - index * step) / step;
        var pop = Ease.Progress(Maths.Clamp01(t / PopShare), 2);
        var scale = fPopScale + (1 - fPopScale) * pop;
        GameObject.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (m_text.IsAlive())
        {
            var fade = Maths.Clamp01((1 - t) / FadeShare);
            m_text.Color = new Color(restColor.R, restColor.G, restColor.B, restColor.A * fade);
        }
        if (backdrop.IsAlive())
        {
            backdrop.Color = backdropColor;
        }
    }

    private void End()
    {
        shown = 0;
        StageEvents.CountdownEnded();
        if (countdown.IsAlive())
        {
            countdown.Finish();
        }
        else
        {
            EngineObject.Destroy(_GameObject);
        }
        Enabled = false;
    }
}
