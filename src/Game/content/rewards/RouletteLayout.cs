using System.Numerics;
using Sniper.Engine;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>
/// The roulette screen "RouletteReward": a wheel of eight sections under a pin, the free-spin and extra-spin
/// buttons and the won amount. Each section is an invisible spoke, as wide at the pin's radius as its arc, that
/// catches the pin's ray cast; its coloured wedge and its caption turn with it and catch nothing.
/// </summary>
public static class RouletteLayout
{
    /// <summary>The sections' gold, clockwise from the top at rest; 0 is the challenge section.</summary>
    public static readonly int[] Prizes = { 100, 50, 300, 0, 150, 50, 500, 200 };

    /// <summary>Radius of the wheel.</summary>
    public const float Radius = 380;

    /// <summary>Distance of the pin's point from the wheel's centre.</summary>
    public const float PinRadius = 320;

    private static readonly Color[] Colours =
    {
        new(1f, 0.70f, 0.18f),
        new(0.24f, 0.56f, 0.96f),
        new(0.36f, 0.76f, 0.40f),
        new(0.93f, 0.32f, 0.30f),
    };

    /// <summary>Builds the screen.</summary>
    public static GameObject Build()
    {
        // The card's top, with its ribbon, stays below the wallet in the upper right corner.
        var root = Popup(RouletteReward.ResourceName, new Vector2(960, 1440), out var card, cardY: -20);
        Ribbon(card, "LUCKY SPIN", Purple);
        var screen = root.AddComponent<RouletteReward>();
        UiMotions.FadeOnHide(root);

        var rim = Rect("Rim", card, Centre, new Vector2(0, 150), new Vector2(Radius * 2 + 44, Radius * 2 + 44));
        Paint(rim, Sprite.Circle("Rim"), Ink);
        var wheel = Rect("Wheel", card, Centre, new Vector2(0, 150), new Vector2(Radius * 2, Radius * 2));
        Paint(wheel, Sprite.Circle("WheelBack"), Color.White);
        var step = 360f / Prizes.Length;
        for (var i = 0; i < Prizes.Length; i++)
        {
            Section(wheel, i, -i * step, Prizes[i], Colours[i % Colours.Length]);
        }
        var cap = Rect("Cap", wheel, Centre, Vector2.Zero, new Vector2(150, 150));
        Paint(cap, Sprite.Circle("Cap"), Color.White);
        Icon("Star", cap, Centre, Vector2.Zero, 96, "Star", new Color(1f, 0.70f, 0.18f));

        var pin = Icon("Pin", card, Centre, new Vector2(0, 150 + Radius + 10), 130, "Pin", Red);
        var point = Rect("PinPoint", card, Centre, new Vector2(0, 150 + PinRadius), Vector2.One);

        screen.m_result = Text("Result", card, Bottom, new Vector2(0, 360), new Vector2(800, 110), "", 84, new Color(0.72f, 0.45f, 0.05f));
        screen.m_roll = CallButton("FreeSpin", card, Bottom, new Vector2(0, 170), new Vector2(600, 170), "FREE SPIN", Green, screen.Roll, 80);
        var again = PillButton<ButtonRouletteRewardAd>("SpinAgain", card, Bottom, new Vector2(0, 170), new Vector2(600, 170),
            RouletteReward.ExtraSpinText, Orange, 74);
        screen.m_ad = again;
        screen.m_adCaption = again.GetComponentInChildren<Label>();
        var close = RoundButton<ButtonCall>("Close", card, new Vector2(1, 1), new Vector2(-14, -14), 100, "Close", Red);
        close.m_action = screen.Close;

        screen.roulette = wheel.Transform;
        screen.m_pin = (RectTransform)point.Transform;
        return root;
    }

    /// <summary>A winner's highlight: a bright arc along its stretch of the rim, hidden until it wins.</summary>
    private static GameObject Highlight(GameObject spoke, float half)
    {
        var arc = Rect("Highlight", spoke, Bottom, Vector2.Zero, new Vector2(Radius * 2 - 8, Radius * 2 - 8));
        Slice(Paint(arc, Sprite.FromShape(SpriteShape.Ring, "WinArc", thickness: 44), new Color(1f, 0.93f, 0.35f)), arc, half);
        arc.SetActive(false);
        return arc;
    }

    /// <summary>The veil that dims a section that did not win, so the winner stands out; hidden until a spin ends.</summary>
    private static GameObject Shade(GameObject spoke, float half)
    {
        var veil = Rect("Shade", spoke, Bottom, Vector2.Zero, new Vector2(Radius * 2 - 16, Radius * 2 - 16));
        Slice(Paint(veil, Sprite.Circle("LoserShade"), new Color(0.05f, 0.07f, 0.14f, 0.5f)), veil, half);
        veil.SetActive(false);
        return veil;
    }

    /// <summary>Fills one section's slice of a round image, turned back by half a section so it is centred on the spoke.</summary>
    private static void Slice(Image image, GameObject go, float half)
    {
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillClockwise = true;
        image.FillAmount = 1f / Prizes.Length;
        ((RectTransform)go.Transform).LocalEulerAngles = new Vector3(0, 0, half);
    }

    /// <summary>One section: the spoke that the pin reads, with its wedge and caption turning on it.</summary>
    private static void Section(GameObject wheel, int index, float angle, int gold, Color colour)
    {
        var half = 180f / Prizes.Length;
        var width = 2 * PinRadius * MathF.Sin(half * MathF.PI / 180);
        var spoke = Rect("Section" + (index + 1), wheel, Centre, Vector2.Zero, new Vector2(width, Radius));
        var rect = (RectTransform)spoke.Transform;
        rect.Pivot = new Vector2(0.5f, 0);
        rect.LocalEulerAngles = new Vector3(0, 0, angle);
        Paint(spoke, null, Color.Clear, catchesPointer: true);

        // The radial fill runs clockwise from the top; turned back by half a section it is centred on the spoke.
        var wedge = Rect("Wedge", spoke, Bottom, Vector2.Zero, new Vector2(Radius * 2 - 16, Radius * 2 - 16));
        Slice(Paint(wedge, Sprite.Circle("Wedge"), colour), wedge, half);

        var section = spoke.AddComponent<RouletteRewardSection>();
        section.nGold = gold;
        section.m_shade = Shade(spoke, half);
        section.m_highlight = Highlight(spoke, half);
        if (gold <= 0)
        {
            Icon("Challenge", spoke, Bottom, new Vector2(0, Radius * 0.66f), 110, "Crosshair", Color.White);
        }
        else
        {
            Text("Gold", spoke, Bottom, new Vector2(0, Radius * 0.66f), new Vector2(200, 90), GameUtil.FormatThousands(gold), 62, Color.White);
        }
    }
}
