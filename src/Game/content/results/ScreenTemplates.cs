using System.Numerics;
using Sniper.Engine;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>
/// The screen templates opened by name: "Clear" (which carries the finish screen), "Failed", "Finish",
/// "TabToStart", "Wallet" and the flying "Coin", laid out on the 1080 × 1920 reference canvas.
/// </summary>
public static class ScreenTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>Registers the screen templates (the coin picture comes with the UI sprites).</summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(ViewClear.ResourceName, BuildClear);
        resources.RegisterTemplate(ViewFailed.ResourceName, BuildFailed);
        resources.RegisterTemplate(ViewFinish.ResourceName, BuildFinish);
        resources.RegisterTemplate(ViewTabToStart.ResourceName, BuildTabToStart);
        resources.RegisterTemplate(Wallet.ResourceName, BuildWallet);
        resources.RegisterTemplate(GoldBank.CoinResource, BuildCoin);
    }

    /// <summary>A coin picture: the painted coin when registered, else a gold disc.</summary>
    public static Sprite CoinPicture() => UiSprites.Load(UiSprites.Coin) ?? Sprite.Circle("Coin");

    private static GameObject BuildClear()
    {
        var root = Backdrop("Clear");
        root.AddComponent<ViewClear>();
        var finish = Fill("Finish", root);
        FinishLayout.Build(finish);
        return root;
    }

    private static GameObject BuildFinish()
    {
        var root = Backdrop("Finish");
        FinishLayout.Build(root);
        return root;
    }

    private static GameObject BuildFailed()
    {
        var root = Backdrop("Failed");
        root.AddComponent<ViewFailed>();
        var card = Panel("Card", root, Centre, new Vector2(0, 40), new Vector2(900, 760), new Color(1, 1, 1, 0.97f), 64);
        Ribbon(card, "LEVEL FAILED", Red);
        Text("Message", card, Centre, new Vector2(0, 90), new Vector2(820, 110), "The target got away", 60, Ink);
        var retry = Rect("RetryIcon", card, Centre, new Vector2(0, -60), new Vector2(120, 120));
        Paint(retry, UiSprites.Load(UiSprites.Icon("Retry")) ?? Sprite.FromShape(SpriteShape.Ring, "RetryRing", thickness: 16), Orange);
        Button<ButtonRestart>("Restart", card, Bottom, new Vector2(0, 140), new Vector2(600, 160), "TRY AGAIN", Orange);
        return root;
    }

    private static GameObject BuildTabToStart()
    {
        // Nothing here catches the pointer: a tap anywhere must reach the overlay's own test.
        var root = Fill("TabToStart", null);
        root.AddComponent<ViewTabToStart>();
        var prompt = Rect("Prompt", root, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(760, 150));
        Paint(prompt, Sprite.RoundedRect(75, "PromptPill"), new Color(0.05f, 0.07f, 0.14f, 0.45f));
        Text("Caption", prompt, Centre, Vector2.Zero, new Vector2(760, 150), "TAP TO START", 80, Color.White);
        prompt.AddComponent<TabToStartBehaviour>();
        return root;
    }

    /// <summary>The wallet panel: a dark pill with the coin icon and the amount.</summary>
    public static GameObject BuildWallet()
    {
        const float width = 400;
        const float height = 112;
        var root = Rect("Wallet", null, new Vector2(1, 1), new Vector2(-40 - width + height / 2, -60 - height / 2), new Vector2(width, height));
        // The pivot sits on the coin icon, so coins land on it.
        ((RectTransform)root.Transform).Pivot = new Vector2(height / 2 / width, 0.5f);
        Paint(root, Sprite.RoundedRect(height / 2, "WalletPill"), new Color(0.05f, 0.07f, 0.14f, 0.5f), catchesPointer: true);
        var icon = Rect("Icon", root, new Vector2(height / 2 / width, 0.5f), Vector2.Zero, new Vector2(96, 96));
        Paint(icon, CoinPicture(), Color.White);
        var amount = Text("Amount", root, new Vector2(0, 0.5f), new Vector2(height + (width - height) / 2 - 6, 0), new Vector2(width - height - 20, height),
            "0", 64, Color.White, TextAlignment.MiddleRight);
        // A long balance shrinks to stay right of the coin; the smallest size still holds "2,147,483,647".
        amount.BestFit = true;
        amount.MinFontSize = 26;
        root.AddComponent<Wallet>();
        root.AddComponent<WalletBehaviour>();
        UiMotions.FadeOnHide(root);
        return root;
    }

    private static GameObject BuildCoin()
    {
        var coin = Rect("Coin", null, Centre, Vector2.Zero, new Vector2(88, 88));
        Paint(coin, CoinPicture(), Color.White);
        coin.AddComponent<TakeItem>();
        return coin;
    }

    /// <summary>A full-screen root with a dim veil that keeps taps off the stage behind it.</summary>
    private static GameObject Backdrop(string name)
    {
        var root = Fill(name, null);
        Paint(root, null, Dim, catchesPointer: true);
        return root;
    }

    /// <summary>Width of a card's ribbon.</summary>
    internal const float RibbonWidth = 780;

    /// <summary>
    /// A coloured banner across the top edge of a card, with its title lit from above and outlined in the banner's own
    /// deeper shade. A long title shrinks rather than running into the banner's rounded ends.
    /// </summary>
    internal static void Ribbon(GameObject card, string title, Color color)
    {
        var ribbon = Panel("Ribbon", card, Top, new Vector2(0, -10), new Vector2(RibbonWidth, 170), color, 56);
        var label = Text("Title", ribbon, Centre, new Vector2(0, 4), new Vector2(RibbonWidth - 110, 150), title, 92, Color.White);
        label.BestFit = true;
        label.MinFontSize = 60;
        var outline = label.GameObject.AddComponent<Velmora.Standard.CustomOutline>();
        outline.m_size = 4;
        outline.EffectColor = new Color(color.R * 0.55f, color.G * 0.55f, color.B * 0.55f);
        var gradient = label.GameObject.AddComponent<Velmora.Standard.UITextGradient>();
        gradient.m_color1 = Color.White;
        gradient.m_color2 = new Color(1f, 0.93f, 0.62f);
    }
}
