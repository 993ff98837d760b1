using System.Globalization;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// The finish screen: counts the stage's score up in its label, hands the score to the multiplier bar it carries,
/// and holds the step to the next stage that its buttons start. A disabled finish screen means that step has begun.
/// </summary>
public sealed class ViewFinish : SingleView<ViewFinish>
{
    /// <summary>The screen resource's name.</summary>
    public const string ResourceName = "Finish";

    /// <summary>How long the count-up runs, in seconds of game time.</summary>
    public const float CountDuration = 1;

    /// <summary>Seconds of game time the card takes to fade away before the next stage is asked for.</summary>
    public const float LeaveDuration = 0.25f;

    private int shownValue = int.MinValue;
    private FinishRoulette? bar;

    /// <summary>The score text that counts up.</summary>
    public Label? m_score;

    /// <summary>Seconds left before the count-up begins.</summary>
    public float countDelay = 0.5f;

    /// <summary>Elapsed share of the count-up, 0 to 1.</summary>
    public float countProgress;

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <summary>Opens the screen now when none is up (cancelling queued openings), or queues an opening after a positive delay.</summary>
    public static void ON(float delay)
    {
        if (delay > 0)
        {
            Defer.Post(OpenDeferred, delay, 0);
            return;
        }
        if (Get() is not null)
        {
            return;
        }
        Defer.Cancel(OpenDeferred, null, null);
        UiSpawner.Spawn(ResourceName);
    }

    /// <summary>Closes the live finish screen; queued openings are left alone.</summary>
    public static void OFF() => ReleaseLive();

    /// <summary>Deferred opener.</summary>
    public static void OpenDeferred(object? wParam, object? lParam) => ON(0);

    /// <summary>The count-up's value for a stage score at a share of the count-up: the eased share of the score, the exact score at the end.</summary>
    public static int CountValue(int score, float progress)
    {
        if (progress >= 1)
        {
            return score;
        }
        var t = Maths.Clamp01(MathF.Sin(progress * MathF.PI / 2));
        return (int)(score * t);
    }

    /// <summary>The count-up's text: <see cref="CountValue"/> grouped in thousands.</summary>
    public static string CountText(int score, float progress) => GameUtil.FormatThousands(CountValue(score, progress));

    /// <summary>
    /// Marks the move to the next stage as begun: the screen stops taking input and its buttons turn grey. The
    /// count-up jumps to the exact score first, so the score shown matches what was paid.
    /// </summary>
    public void Lock()
    {
        countDelay = 0;
        countProgress = 1;
        ShowCount(StageScore());
        Enabled = false;
        foreach (var button in GameObject.GetComponentsInChildren<ButtonBehaviour>())
        {
            if (button is FinishRouletteButton or ButtonNextStage)
            {
                button.Grayscale(true);
            }
        }
    }

    /// <summary>
    /// Deferred handler: the move to the next stage. The card and its dimmer fade away and close first, so the
    /// picture that hides the scene change shows the stage alone and the next stage's menu never comes up under the card.
    /// </summary>
    public void funcNextStage(object? wParam, object? lParam)
    {
        var screen = ScreenRoot();
        if (!screen.ActiveInHierarchy)
        {
            NextStageNow();
            return;
        }
        var fade = screen.GetComponent<UIFadeAnimation>() ?? screen.AddComponent<UIFadeAnimation>();
        fade.useRealTime = false;
        fade.animTime = LeaveDuration;
        fade.repeatNum = 1;
        fade.startFromTransparent = false;
        fade.StartAnimation(false, false, () =>
        {
            if (screen.GetComponent<InterfaceBehaviour>() is { } view)
            {
                view.Release();
            }
            NextStageNow();
        });
    }

    /// <summary>Asks the game service to move on (to the next stage, or back to the current one after the challenge); nothing without one.</summary>
    public static void NextStageNow()
    {
        var game = ApplicationBehaviourBase.This?.Game;
        if (game.IsAlive())
        {
            game.NextAfterFinish();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var first = cachedObject is null;
        base.OnCreate();
        if (!first)
        {
            return;
        }
        bar = GetComponentInChildren<FinishRoulette>();
        if (bar.IsAlive())
        {
            bar.Score(StageScore());
            // Until the count starts the label keeps its layout's text, and the amount under the pin goes with it.
            // A card without a score label shows no count, so its bar shows the whole score's amount.
            if (m_score.IsAlive())
            {
                bar.ShowScore(LayoutScore(m_score.Text));
            }
        }
    }

    /// <summary>The number a score text shows ("1,234" is 1234); 0 for a text that is no number.</summary>
    public static int LayoutScore(string? text) =>
        int.TryParse(text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InterfaceEventListener.Play(false);
        // The wallet is where the claim's coins go: it shows before the claim, not only once they fly.
        Wallet.ON();
        var shoot = ButtonShoot.Get();
        if (shoot is not null)
        {
            shoot.OFF();
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (countDelay > 0)
        {
            countDelay -= Time.Delta;
            return;
        }
        if (countProgress >= 1 || !m_score.IsAlive())
        {
            return;
        }
        countProgress += Time.Delta;
        var value = CountValue(StageScore(), countProgress);
        if (value != shownValue)
        {
            ShowCount(value);
        }
    }

    /// <summary>Writes the counted score into the label and hands it to the bar, whose amount follows it; nothing without a label.</summary>
    private void ShowCount(int value)
    {
        shownValue = value;
        if (!m_score.IsAlive())
        {
            return;
        }
        m_score.Text = GameUtil.FormatThousands(value);
        if (bar.IsAlive())
        {
            bar.ShowScore(value);
        }
    }

    // The outermost screen holding this one: the clear screen that carries the card, or the card's own screen.
    private GameObject ScreenRoot()
    {
        var t = Transform;
        while (t.Parent is { } parent && parent.GameObject.GetComponent<InterfaceBehaviour>() is not null)
        {
            t = parent;
        }
        return t.GameObject;
    }

    private static int StageScore()
    {
        var stage = StageBehaviour.Get();
        return stage.IsAlive() ? stage.GetScore() : 0;
    }
}
