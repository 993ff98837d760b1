using System.Globalization;
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The reward roulette: a free spin every five minutes and extra spins on demand. A spin turns the wheel for 2 s
/// on an eased curve with a slowing tick; the section under the pin then pays its gold as flying coins, or a
/// section without gold starts the challenge stage and closes the roulette. The component runs only while spinning.
/// </summary>
public sealed class RouletteReward : SingleView<RouletteReward>
{
    /// <summary>The resource name of the screen.</summary>
    public const string ResourceName = "RouletteReward";

    /// <summary>The preference key of the last free spin's time.</summary>
    public const string TimeKey = "Roulette.Time";

    /// <summary>Seconds between free spins.</summary>
    public const int needsTime = 300;

    /// <summary>The extra-spin button's caption before this screen has spun.</summary>
    public const string ExtraSpinText = "EXTRA SPIN";

    /// <summary>The extra-spin button's caption from this screen's first spin on, during the spin as after it.</summary>
    public const string SpinAgainText = "SPIN AGAIN";

    private const float Pi = 3.1415927f;
    private bool spun;
    private bool challengeWon;
    private const float SpinRate = 0.5f;
    private const float SlowestTick = 0.15f;

    /// <summary>Degrees a second the wheel turns about each local axis at full speed.</summary>
    public Vector3 vRotation = new(0, 0, -1200);

    /// <summary>The wheel.</summary>
    public Transform? roulette;

    /// <summary>Spin progress, from 1 down to 0.</summary>
    public float progress = 1;

    /// <summary>Exponent of the eased slow-down.</summary>
    public float power = 2;

    /// <summary>The pin: the section under it wins.</summary>
    public RectTransform? m_pin;

    /// <summary>True once the last spin has ended; no spin starts until it is cleared.</summary>
    public bool completed;

    /// <summary>The free-spin button.</summary>
    public ButtonBehaviour? m_roll;

    /// <summary>The extra-spin button.</summary>
    public ButtonBehaviour? m_ad;

    /// <summary>Shows what the last spin won; may be left empty.</summary>
    public Label? m_result;

    /// <summary>The extra-spin button's caption; may be left empty.</summary>
    public Label? m_adCaption;

    /// <summary>Seconds until the next tick sound.</summary>
    public float tickTimer;

    /// <summary>True while a roulette is up.</summary>
    public static bool Is() => Get() is not null;

    /// <summary>Opens the roulette; none when it could not be made.</summary>
    public static RouletteReward? ON()
    {
        var screen = UiSpawner.Spawn(ResourceName)?.GetComponent<RouletteReward>();
        if (screen is null)
        {
            Log.Warn("The reward roulette could not be opened");
        }
        return screen;
    }

    /// <summary>
    /// Whole seconds since the last free spin. A missing or unreadable time is set as if five minutes had passed,
    /// and a time ahead of the clock (the clock was moved back) is set to now, so the wait never exceeds five minutes.
    /// </summary>
    public static int SecondsSinceFreeSpin()
    {
        var seconds = StoredTime.SecondsSince(TimeKey, "a free spin is ready now");
        if (seconds is null)
        {
            MakeReady();
            return needsTime;
        }
        if (seconds < 0)
        {
            Log.Warn($"\"{TimeKey}\" lies ahead of the clock; the free spin waits from now");
            StoredTime.Stamp(TimeKey);
            return 0;
        }
        return (int)Math.Min(Math.Truncate(seconds.Value), int.MaxValue);
    }

    /// <summary>Sets the free-spin time five minutes back, so a free spin is ready now.</summary>
    public static void MakeReady() => StoredTime.Write(TimeKey, StoredTime.UtcNow.AddSeconds(-needsTime));

    /// <summary>True when five whole minutes have passed since the last free spin.</summary>
    public static bool IsAllowRoulette() => SecondsSinceFreeSpin() >= needsTime;

    /// <summary>True while the wheel turns or waits to be read.</summary>
    public bool IsSpinning => Enabled;

    /// <summary>Starts a spin: free when five minutes have passed (which restarts the timer), else one that leaves the timer alone.</summary>
    public void Roll()
    {
        if (!InputGate.isEnabled || Enabled || completed || challengeWon)
        {
            return;
        }
        if (IsAllowRoulette())
        {
            StoredTime.Stamp(TimeKey);
            var button = GameObject.FindFirst<ButtonRoulette>();
            if (button is not null)
            {
                button.Restart();
            }
        }
        spun = true;
        ShowButtons(free: false);
        GreyAd(true);
        if (roulette.IsAlive())
        {
            var angles = roulette.LocalEulerAngles;
            roulette.LocalEulerAngles = new Vector3(angles.X, angles.Y, GameUtil.RandomRange(0, 360));
        }
        SetText("");
        ClearHighlights();
        progress = 1;
        Enabled = true;
    }

    /// <summary>Lets the next spin start.</summary>
    public void Uncomplete() => completed = false;

    /// <summary>Closes the roulette unless the wheel is turning.</summary>
    public void Close()
    {
        if (!Enabled)
        {
            Release();
        }
    }

    /// <summary>True once the wheel has landed on the challenge: no spin is offered any more.</summary>
    public bool IsChallengeWon => challengeWon;

    /// <summary>
    /// Deferred handler: starts the challenge stage and lets the card fade out as the stage change begins, then
    /// closes the roulette half a second later.
    /// </summary>
    public void LoadChallengePrize(object? wParam, object? lParam)
    {
        var game = ApplicationBehaviourBase.This?.Game;
        if (game.IsAlive())
        {
            game.ChallengeLoad(-1);
        }
        GameUtil.Hide(GameObject);
        Defer.Post(ReleaseCallback, 0.5f, 0);
    }

    /// <summary>Deferred handler: closes this roulette.</summary>
    public void ReleaseCallback(object? wParam, object? lParam) => Release();

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        Popups.Open(this, Close);
        ShowButtons(IsAllowRoulette());
        if (Enabled)
        {
            Enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (progress > 0)
        {
            Turn(Time.Delta);
        }
        else
        {
            Finish();
        }
    }

    private void Turn(float dt)
    {
        var ease = MathF.Sin(MathF.Pow(progress, power) * Pi / 2);
        if (roulette.IsAlive())
        {
            roulette.LocalEulerAngles += vRotation * (dt * ease);
        }
        progress -= dt * SpinRate;
        if (tickTimer <= 0)
        {
            tickTimer = (1 - progress) * SlowestTick;
            var tick = SoundControllerBase.Coin;
            if (tick.IsAlive())
            {
                tick.ON(0);
            }
        }
        else
        {
            tickTimer -= dt;
        }
    }

    private void Finish()
    {
        var section = SectionUnderPin();
        if (section is not null)
        {
            if (section.nGold <= 0)
            {
                Defer.Post(LoadChallengePrize, 1, 0);
                SetText("CHALLENGE!");
                challengeWon = true;
            }
            else
            {
                section.Take();
                SetText("+" + GameUtil.FormatThousands(section.nGold));
            }
            section.Effect();
            ShadeAllBut(section);
        }
        completed = true;
        ShowButtons(free: false);
        // The challenge is about to load: the spin button stays grey and takes no press.
        GreyAd(challengeWon);
        if (m_ad.IsAlive())
        {
            m_ad.Enabled = !challengeWon;
        }
        Enabled = false;
    }

    private RouletteRewardSection? SectionUnderPin()
    {
        if (!m_pin.IsAlive())
        {
            return null;
        }
        var point = GameUtil.WorldToScreen(UiSpawner.Canvas, m_pin.Position);
        var hit = CanvasBehaviour.Pick(point);
        return hit.IsAlive() ? hit.GetComponent<RouletteRewardSection>() : null;
    }

    /// <summary>Every section's win highlight and dimming go out, so only the next winner glows.</summary>
    private void ClearHighlights()
    {
        foreach (var section in Sections())
        {
            section.ClearEffect();
        }
    }

    private void ShadeAllBut(RouletteRewardSection winner)
    {
        foreach (var section in Sections())
        {
            if (!ReferenceEquals(section, winner))
            {
                section.Shade();
            }
        }
    }

    private List<RouletteRewardSection> Sections() =>
        roulette.IsAlive() ? roulette.GameObject.GetComponentsInChildren<RouletteRewardSection>(true) : new List<RouletteRewardSection>();

    private void ShowButtons(bool free)
    {
        if (m_adCaption.IsAlive())
        {
            m_adCaption.Text = spun ? SpinAgainText : ExtraSpinText;
        }
        var roll = m_roll.IsAlive() ? m_roll.GameObject : null;
        var ad = m_ad.IsAlive() ? m_ad.GameObject : null;
        if (free)
        {
            GameUtil.Show(roll);
            GameUtil.Hide(ad);
        }
        else
        {
            GameUtil.Hide(roll);
            GameUtil.Show(ad);
        }
    }

    /// <summary>The extra-spin button looks unavailable while the wheel turns, as a press then does nothing.</summary>
    private void GreyAd(bool on)
    {
        if (m_ad.IsAlive())
        {
            m_ad.Grayscale(on);
        }
    }

    private void SetText(string text)
    {
        if (m_result.IsAlive())
        {
            m_result.Text = text;
        }
    }
}
