using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The finish screen's multiplier bar: sections with multipliers tile the pin's swing, and the label shows the
/// stage score times the multiplier under the pin. <see cref="Take"/> pays that amount as coins and stops the bar.
/// </summary>
public sealed class FinishRoulette : ButtonBehaviour
{
    private static FinishRoulette? instance;

    private int shownAmount = -1;
    private int? shownScore;

    /// <summary>The active sections found among the bar's children at creation, in hierarchy order.</summary>
    public readonly List<FinishRouletteSection> sections = new();

    /// <summary>The section last found under the pin; none until one is found.</summary>
    public FinishRouletteSection? currentSection;

    /// <summary>The pin, found among the bar's children at creation.</summary>
    public FinishRoulettePin? pin;

    /// <summary>The label showing the amount to claim.</summary>
    public Label? m_value;

    /// <summary>The stage score to multiply.</summary>
    public int score;

    /// <summary>The live bar, or none.</summary>
    public static FinishRoulette? Get() => instance.IsAlive() ? instance : null;

    /// <summary>The whole-gold amount a multiplier makes of a score: the single-precision product truncated, kept within the integers.</summary>
    public static int Payout(float multiplier, int score)
    {
        var product = multiplier * score;
        if (float.IsNaN(product))
        {
            return 0;
        }
        return product >= int.MaxValue ? int.MaxValue : product <= int.MinValue ? int.MinValue : (int)product;
    }

    /// <summary>Sets the score to multiply.</summary>
    public void Score(int n) => score = n;

    /// <summary>
    /// The score the card shows: the label shows the amount for it, so the two always agree. Until it is set (a card
    /// without a score label never sets it), and after a claim, the label shows the amount for the whole score.
    /// </summary>
    public void ShowScore(int shown) => shownScore = shown;

    /// <summary>The width of the bar's rectangle, over which the pin swings.</summary>
    public float Width => Transform?.Size.X ?? 0;

    /// <summary>The first section whose span holds the x position (left edge in, right edge out), or none.</summary>
    public FinishRouletteSection? SectionAt(float x)
    {
        for (var i = 0; i < sections.Count; i++)
        {
            var section = sections[i];
            if (section.IsAlive() && section.Contains(x))
            {
                return section;
            }
        }
        return null;
    }

    /// <summary>
    /// The section a claim pays by: the one under the pin now, else the last one the pin was in, else the first
    /// section; none only for a bar without sections.
    /// </summary>
    public FinishRouletteSection? ClaimSection()
    {
        var under = pin.IsAlive() ? SectionAt(pin.GetPosition().X) : null;
        if (under is not null)
        {
            return under;
        }
        if (currentSection.IsAlive())
        {
            return currentSection;
        }
        for (var i = 0; i < sections.Count; i++)
        {
            if (sections[i].IsAlive())
            {
                return sections[i];
            }
        }
        return null;
    }

    /// <summary>What a claim now would pay; a bar without sections pays the score itself.</summary>
    public int ClaimAmount() => Payout(ClaimSection()?.fValue ?? 1, score);

    /// <summary>The amount the label shows now: the multiplier under the pin times the score the card shows.</summary>
    public int ShownAmount() => Payout(ClaimSection()?.fValue ?? 1, shownScore ?? score);

    /// <summary>Pays the claim as coins flying from a world position, then stops the pin and the bar.</summary>
    public void Take(Vector3 position)
    {
        currentSection = ClaimSection();
        var amount = ClaimAmount();
        shownScore = null;
        ShowAmount(amount);
        GoldBank.AddGoldWithCoins(position, amount);
        if (pin.IsAlive())
        {
            pin.Enabled = false;
        }
        Enabled = false;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var first = cachedObject is null;
        instance = this;
        base.OnCreate();
        if (!first)
        {
            return;
        }
        pin = GetComponentInChildren<FinishRoulettePin>();
        sections.AddRange(GameObject.GetComponentsInChildren<FinishRouletteSection>());
    }

    /// <summary>After every update of the frame, so the section and the amount are those of the pin as this frame draws it.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (pin.IsAlive())
        {
            var under = SectionAt(pin.GetPosition().X);
            if (under is not null)
            {
                currentSection = under;
            }
        }
        ShowAmount(ShownAmount());
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private void ShowAmount(int amount)
    {
        if (amount == shownAmount || !m_value.IsAlive())
        {
            return;
        }
        shownAmount = amount;
        m_value.Text = GameUtil.FormatThousands(amount);
    }
}
