using System.Numerics;
using Sniper.Engine;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>
/// Builders shared by the reward and settings layouts, on the 1080 × 1920 reference canvas: a dimmed popup with
/// its card and title, round icon buttons, press buttons that bounce and icons from the UI pictures.
/// </summary>
internal static class RewardKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Color Card = Color.White;
    public static readonly Color Row = new(0.93f, 0.95f, 0.99f);
    public static readonly Color Blue = new(0.24f, 0.56f, 0.96f);
    public static readonly Color Purple = new(0.55f, 0.36f, 0.90f);
    public static readonly Color Soft = new(0.38f, 0.41f, 0.50f);

    /// <summary>The gold amounts' deep amber, readable on the pale tiles of the daily reward and the chest room alike.</summary>
    public static readonly Color GoldInk = new(0.55f, 0.33f, 0.02f);
    public static readonly Color Night = new(0.05f, 0.07f, 0.14f, 0.55f);

    /// <summary>A full-screen popup root whose dim veil keeps taps off what lies behind, with its centred card.</summary>
    public static GameObject Popup(string name, Vector2 cardSize, out GameObject card, float cardY = 40)
    {
        var root = Fill(name, null);
        Paint(root, null, Dim, catchesPointer: true);
        card = Panel("Card", root, Centre, new Vector2(0, cardY), cardSize, Card, 64);
        UiMotions.PopIn(card);
        return root;
    }

    /// <summary>The picture of a named icon, or a disc when the icon is not registered.</summary>
    public static Sprite IconPicture(string icon) => UiSprites.Load(UiSprites.Icon(icon)) ?? Sprite.Circle(icon);

    /// <summary>An icon tinted with a colour.</summary>
    public static GameObject Icon(string name, GameObject parent, Vector2 anchor, Vector2 position, float size, string icon, Color color)
    {
        var go = Rect(name, parent, anchor, position, new Vector2(size, size));
        Paint(go, IconPicture(icon), color);
        return go;
    }

    /// <summary>A coin picture.</summary>
    public static GameObject Coin(string name, GameObject parent, Vector2 anchor, Vector2 position, float size)
    {
        var go = Rect(name, parent, anchor, position, new Vector2(size, size));
        Paint(go, ScreenTemplates.CoinPicture(), Color.White);
        return go;
    }

    /// <summary>A round button with a white icon on a coloured disc and a soft shadow; it bounces when pressed.</summary>
    public static T RoundButton<T>(string name, GameObject parent, Vector2 anchor, Vector2 position, float size, string icon, Color color)
        where T : ButtonBehaviour, new()
    {
        var face = Face(name, parent, anchor, position, new Vector2(size, size), Sprite.Circle(name), color, out var holder);
        Icon("Icon", face, Centre, Vector2.Zero, size * 0.6f, icon, Color.White);
        return Bouncy(holder.AddComponent<T>());
    }

    /// <summary>A big rounded button with a caption and a soft shadow; it bounces when pressed.</summary>
    public static T PillButton<T>(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color,
        float fontSize = 72) where T : ButtonBehaviour, new()
    {
        var face = Face(name, parent, anchor, position, size, Sprite.RoundedRect(size.Y / 2, name), color, out var holder);
        Text("Caption", face, Centre, Vector2.Zero, size, caption, fontSize, Color.White);
        return Bouncy(holder.AddComponent<T>());
    }

    /// <summary>A pill button whose press runs an action.</summary>
    public static ButtonCall CallButton(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color,
        Action action, float fontSize = 72)
    {
        var button = PillButton<ButtonCall>(name, parent, anchor, position, size, caption, color, fontSize);
        button.m_action = action;
        return button;
    }

    /// <summary>A title across the top of a card.</summary>
    public static Label Title(GameObject card, string text, float y = -90) =>
        Text("Title", card, Top, new Vector2(0, y), new Vector2(760, 110), text, 84, Ink);

    /// <summary>A ribbon title over the top edge of a card.</summary>
    public static void Ribbon(GameObject card, string title, Color color) => ScreenTemplates.Ribbon(card, title, color);

    /// <summary>A close button at the card's upper right corner that closes the popup.</summary>
    public static ButtonClose CloseButton(GameObject card) =>
        RoundButton<ButtonClose>("Close", card, new Vector2(1, 1), new Vector2(-14, -14), 100, "Close", Red);

    /// <summary>
    /// A button's holder with its shadow and its face, the face catching the pointer for the holder's button, so
    /// hiding or bouncing the holder takes the shadow along.
    /// </summary>
    private static GameObject Face(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite shape, Color color,
        out GameObject holder)
    {
        holder = Rect(name, parent, anchor, position, size);
        var shadow = Rect("Shadow", holder, Centre, new Vector2(0, -10), size);
        Paint(shadow, shape, new Color(0, 0, 0, 0.18f));
        var face = Rect("Face", holder, Centre, Vector2.Zero, size);
        Paint(face, shape, color, catchesPointer: true);
        return face;
    }

    /// <summary>Makes a button squash briefly on each click.</summary>
    private static T Bouncy<T>(T button) where T : ButtonBehaviour
    {
        var go = button.GameObject;
        var bounce = go.AddComponent<ChubbyBehaviour>();
        bounce.AutoStart = false;
        bounce.Power = 0.08f;
        var control = go.GetComponent<Engine.Button>() ?? go.AddComponent<Engine.Button>();
        control.AddListener(bounce.OnClick);
        return button;
    }
}
