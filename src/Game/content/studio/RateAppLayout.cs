/*
 * Assembles the whole rating screen as objects under a shared dim veil and hands the finished
 * component back switched off. Build makes the veil and the mail question itself, calls StarBox
 * for the star card, and both cards get their buttons from Answer. No tap handler is attached
 * here: the parts are only stored in fields of RateAppScreen, RateAppBox and RateStar, so those
 * fields must be filled before the screen is used.
 */
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>The rate-the-app screen of the common overlay: five stars with not-now and submit, and the feedback question after a low rating.</summary>
internal static class RateAppLayout
{
    private static readonly Color StarOff = new(0.82f, 0.85f, 0.90f);
    private static readonly Color Slate = new(0.36f, 0.42f, 0.55f);

    /// <summary>Builds the hidden screen, its mail going to the given address.</summary>
    public static RateAppScreen Build(GameObject root, string mailAddress)
    {
        var screenObject = CommonUiLayout.Veiled("RateAppScreen", root);
        var screen = screenObject.AddComponent<RateAppScreen>();
        screen.mailAddress = mailAddress;
        screen.rateAppBox = StarBox(screenObject);
        var mail = Panel("SendEmailBox", screenObject, Centre, new Vector2(0, 40), new Vector2(900, 620), Card, 64);
        screen.sendEmailBox = mail;
        Text("Head", mail, Top, new Vector2(0, -120), new Vector2(820, 110), "Sorry to hear that", 66, Ink);
        var body = Text("Body", mail, Centre, new Vector2(0, 30), new Vector2(800, 200), "Would you tell us what went wrong by mail?", 46,
            new Color(0.25f, 0.27f, 0.35f));
        body.Wrap = true;
        screen.yesButton = Answer("Yes", mail, 200, "YES", Green);
        screen.noButton = Answer("No", mail, -200, "NO", Slate);
        // The mail question is switched off on its own as well as with the screen, so switching
        // the screen on brings up only the star card.
        mail.SetActive(false);
        screenObject.SetActive(false);
        return screen;
    }

    private static RateAppBox StarBox(GameObject screen)
    {
        var card = Panel("RateAppBox", screen, Centre, new Vector2(0, 40), new Vector2(940, 700), Card, 64);
        var box = card.AddComponent<RateAppBox>();
        Text("Head", card, Top, new Vector2(0, -110), new Vector2(860, 100), "Enjoying the game?", 66, Ink);
        Text("Body", card, Top, new Vector2(0, -200), new Vector2(860, 70), "Tap a star to rate it", 44, new Color(0.25f, 0.27f, 0.35f));
        box.rateStars = new RateStar[5];
        box.rateStarButtons = new Button[5];
        for (var i = 0; i < 5; i++)
        {
            // Centres run from -320 to 320 in steps of 160, with i = 2 in the middle; stars 140
            // wide leave gaps of 20, and the outer edges at 390 stay inside the card's half width
            // of 470.
            var star = Rect("Star" + i, card, Centre, new Vector2((i - 2) * 160, 20), new Vector2(140, 140));
            Paint(star, IconPicture("Star"), StarOff, catchesPointer: true);
            var border = Rect("Border", star, Centre, Vector2.Zero, new Vector2(150, 150));
            Paint(border, Sprite.FromShape(SpriteShape.Ring, "StarBorder", thickness: 5), new Color(0.70f, 0.74f, 0.82f));
            // Button and RateStar sit on the same object and share the index i in both arrays, so
            // the two arrays must stay in step.
            box.rateStarButtons[i] = star.AddComponent<Button>();
            var rate = star.AddComponent<RateStar>();
            rate.normalColor = StarOff;
            rate.rateColor = Gold;
            rate.border = border;
            box.rateStars[i] = rate;
        }
        box.notNowButton = Answer("NotNow", card, -210, "NOT NOW", Slate);
        box.submitButton = Answer("Submit", card, 210, "SUBMIT", Blue);
        // The caption is found by searching the button's children, which works because Answer has
        // already added it as the only label there.
        box.submitText = box.submitButton.GameObject.GetComponentInChildren<Label>();
        box.submitFace = box.submitButton.GetComponent<Image>();
        return box;
    }

    private static Button Answer(string name, GameObject card, float x, string caption, Color color)
    {
        // The corner value 70 is half the height of 140. At a width of 360, offsets of 200 either
        // way leave a gap of 40 between the two buttons, and offsets of 210 leave 60.
        var size = new Vector2(360, 140);
        var go = Panel(name, card, Bottom, new Vector2(x, 130), size, color, 70, catchesPointer: true);
        Text("Caption", go, Centre, Vector2.Zero, size, caption, 54, Color.White);
        return go.AddComponent<Button>();
    }
}
