using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>A message box of the common overlay: a white card with a head line, a body, OK and, when it has one, No.</summary>
internal static class CautionBoxLayout
{
    /// <summary>The smallest size the body shrinks to, still readable at the window's default size.</summary>
    public const float MinBodySize = 30;

    private static readonly Vector2 CardSize = new(900, 620);

    /// <summary>
    /// Builds a hidden box. The fixed texts, when given, are the scene's own content, on labels of their own: a box
    /// opened without texts hides its head and body labels, and the fixed content is what shows.
    /// </summary>
    public static CautionScreen Build(string name, GameObject root, string? fixedHead, string okCaption, string? fixedBody, string? noCaption = null)
    {
        var screen = CommonUiLayout.Veiled(name, root);
        var card = Panel("Card", screen, Centre, new Vector2(0, 40), CardSize, Card, 64);
        UiMotions.PopIn(card);
        var box = screen.AddComponent<CautionScreen>();
        if (fixedHead is not null || fixedBody is not null)
        {
            Labels(card, "Fixed", fixedHead ?? "", fixedBody ?? "");
        }
        (box.head, box.body) = Labels(card, "", "", "");
        // With a No button the two answers stand side by side; alone, OK stands in the middle.
        var okX = noCaption is null ? 0f : 200f;
        box.okButton = Answer("Ok", card, okX, okCaption, noCaption is null ? Blue : Red);
        box.noButton = Answer("No", card, -200, noCaption ?? "NO", Blue);
        screen.SetActive(false);
        return box;
    }

    private static (Label Head, Label Body) Labels(GameObject card, string prefix, string head, string body)
    {
        var headLabel = Text(prefix + "Head", card, Top, new Vector2(0, -120), new Vector2(820, 110), head, 70, Ink);
        headLabel.BestFit = true;
        var bodyLabel = Text(prefix + "Body", card, Centre, new Vector2(0, 30), new Vector2(800, 200), body, 46, new Color(0.25f, 0.27f, 0.35f));
        // A body may be an address with no blank to break at: it wraps inside the word and shrinks until it fits the card.
        bodyLabel.Wrap = true;
        bodyLabel.BestFit = true;
        bodyLabel.MinFontSize = MinBodySize;
        return (headLabel, bodyLabel);
    }

    private static Button Answer(string name, GameObject card, float x, string caption, Color color)
    {
        var size = new Vector2(340, 140);
        var go = Panel(name, card, Bottom, new Vector2(x, 130), size, color, 70, catchesPointer: true);
        Text("Caption", go, Centre, Vector2.Zero, size, caption, 58, Color.White);
        return go.AddComponent<Button>();
    }
}
