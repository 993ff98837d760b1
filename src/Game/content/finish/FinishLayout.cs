using System.Numerics;
using Sniper.Engine;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>The finish screen's card: the counted-up score, the multiplier bar with its pin, the amount to claim and the two buttons.</summary>
public static class FinishLayout
{
    /// <summary>Width of one section of the bar.</summary>
    public const float SectionWidth = 160;

    /// <summary>The multipliers of the bar's sections, left to right.</summary>
    public static readonly float[] Multipliers = { 2, 3, 5, 3, 2 };

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Color SkipFace = new(0.86f, 0.91f, 1f);
    private static readonly Color SkipInk = new(0.10f, 0.28f, 0.62f);
    private static readonly Color[] SectionColours =
    {
        new(0.36f, 0.76f, 0.40f),
        new(1f, 0.70f, 0.18f),
        new(0.93f, 0.32f, 0.30f),
        new(1f, 0.70f, 0.18f),
        new(0.36f, 0.76f, 0.40f),
    };

    /// <summary>Adds the finish screen to an object that covers the picture: its component and its card.</summary>
    public static ViewFinish Build(GameObject host)
    {
        var card = Panel("Card", host, Centre, new Vector2(0, 40), new Vector2(920, 1240), new Color(1, 1, 1, 0.97f), 64);
        UiMotions.PopIn(card);
        ScreenTemplates.Ribbon(card, "LEVEL CLEAR!", Orange);
        Text("ScoreCaption", card, Top, new Vector2(0, -250), new Vector2(600, 70), "SCORE", 52, new Color(0.38f, 0.41f, 0.50f));
        var score = Text("Score", card, Top, new Vector2(0, -350), new Vector2(800, 140), "0", 130, Ink);

        var bar = Bar(card);

        var reward = Rect("Reward", card, Centre, new Vector2(0, -190), new Vector2(640, 130));
        Panel("RewardBack", reward, Centre, Vector2.Zero, new Vector2(640, 130), new Color(1f, 0.94f, 0.72f), 65);
        var icon = Rect("Coin", reward, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(100, 100));
        Paint(icon, ScreenTemplates.CoinPicture(), Color.White);
        bar.m_value = Text("Amount", reward, Centre, new Vector2(50, 0), new Vector2(500, 130), "0", 100, new Color(0.72f, 0.45f, 0.05f));

        Button<FinishRouletteButton>("Claim", card, Bottom, new Vector2(0, 260), new Vector2(640, 170), "CLAIM", Green, 84);
        // A pale secondary face with a deep caption: it reads as the lesser choice, yet only the grey of a locked screen looks switched off.
        Button<ButtonNextStage>("Skip", card, Bottom, new Vector2(0, 95), new Vector2(340, 96), "SKIP", SkipFace, 48, SkipInk);

        var finish = host.AddComponent<ViewFinish>();
        finish.m_score = score;
        return finish;
    }

    private static FinishRoulette Bar(GameObject card)
    {
        var width = SectionWidth * Multipliers.Length;
        Panel("BarBack", card, Centre, new Vector2(0, 20), new Vector2(width + 36, 166), Ink, 40);
        var barObject = Rect("Bar", card, Centre, new Vector2(0, 20), new Vector2(width, 130));
        for (var i = 0; i < Multipliers.Length; i++)
        {
            var go = Rect("Section" + (i + 1), barObject, Centre, new Vector2(-width / 2 + i * SectionWidth, 0), new Vector2(SectionWidth, 130));
            ((RectTransform)go.Transform).Pivot = new Vector2(0, 0.5f);
            var tile = Rect("Tile", go, Centre, Vector2.Zero, new Vector2(SectionWidth - 8, 122));
            Paint(tile, Sprite.RoundedRect(22, "SectionTile"), SectionColours[i % SectionColours.Length]);
            // The section writes its caption before its first frame, but the card is drawn once before that.
            Text("Label", go, Centre, Vector2.Zero, new Vector2(SectionWidth, 130), FinishRouletteSection.Caption(Multipliers[i]), 64, Color.White);
            go.AddComponent<FinishRouletteSection>().fValue = Multipliers[i];
        }
        // The pin points down from above the bar and stops in the tiles' upper margin, clear of the multipliers.
        var pin = Rect("Pin", barObject, Centre, new Vector2(0, 24), new Vector2(56, 220));
        var stick = Rect("Stick", pin, Top, new Vector2(0, -61), new Vector2(24, 66));
        Paint(stick, Sprite.RoundedRect(12, "PinStick"), Ink);
        var core = Rect("Core", stick, Centre, Vector2.Zero, new Vector2(10, 54));
        Paint(core, Sprite.RoundedRect(5, "PinCore"), Color.White);
        var head = Rect("Head", pin, Top, new Vector2(0, -28), new Vector2(56, 56));
        Paint(head, Sprite.Circle("PinHead"), Ink);
        var dot = Rect("Dot", head, Centre, Vector2.Zero, new Vector2(34, 34));
        Paint(dot, Sprite.Circle("PinDot"), Color.White);
        pin.AddComponent<FinishRoulettePin>().fSpeed = 2.2f;
        return barObject.AddComponent<FinishRoulette>();
    }
}
