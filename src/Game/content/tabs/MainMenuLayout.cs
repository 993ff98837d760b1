using System.Numerics;
using Sniper.Engine;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>
/// The main menu, shown while a stage waits for its first tap: the settings button, the roulette button with its
/// countdown, and a tab bar whose "PLAY" tab leaves the stage in view and whose "CHESTS" tab shows the chest room.
/// </summary>
public static class MainMenuLayout
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Color Bar = new(0.05f, 0.07f, 0.14f, 0.6f);

    /// <summary>Builds the menu into the main screen.</summary>
    public static MainMenuBehaviour Build(GameObject mainScreen)
    {
        var menu = Fill("MainMenu", mainScreen);
        var content = Fill("Content", menu);
        content.SetActive(false);
        UiMotions.FadeOnHide(content);
        // The upper corners belong to the target counter (left) and the wallet (right): the menu's buttons sit below them.
        var settings = RoundButton<ButtonCall>("Settings", content, new Vector2(1, 1), new Vector2(-100, -250), 120, "Gear", Night);
        settings.m_action = OpenSettings;
        RouletteButton(content);
        HouseAdCardLayout.Build(content);
        Tabs(content);
        var behaviour = menu.AddComponent<MainMenuBehaviour>();
        behaviour.m_content = content;
        return behaviour;
    }

    private static void OpenSettings() => ViewConfig.ON();

    private static void RouletteButton(GameObject content)
    {
        var button = Rect("Roulette", content, TopLeft, new Vector2(100, -270), new Vector2(150, 150));
        Paint(button, Sprite.Circle("RouletteHit"), Color.Clear, catchesPointer: true);
        var face = Rect("Face", button, Centre, Vector2.Zero, new Vector2(150, 150));
        Paint(face, Sprite.Circle("RouletteRim"), Purple);
        var inner = Rect("Inner", face, Centre, Vector2.Zero, new Vector2(118, 118));
        Paint(inner, Sprite.Circle("RouletteFace"), new Color(1f, 0.70f, 0.18f));
        Icon("Star", inner, Centre, Vector2.Zero, 80, "Star", Color.White);
        UiMotions.Pulse(face);
        var label = Panel("Time", button, Centre, new Vector2(0, -100), new Vector2(190, 64), Night, 32);
        Text("Text", label, Centre, Vector2.Zero, new Vector2(190, 64), ButtonRoulette.ReadyText, 40, Color.White);
        button.AddComponent<ButtonRoulette>();
    }

    private static void Tabs(GameObject content)
    {
        var playPage = Fill("PlayPage", content);
        var chestPage = Fill("ChestPage", content);
        UiMotions.FadeOnHide(chestPage);
        ChestRoomLayout.Build(chestPage);
        var bar = Panel("TabBar", content, Bottom, new Vector2(0, 115), new Vector2(640, 180), Bar, 90);
        var group = bar.AddComponent<TabController>();
        group.m_holdsStart = true;
        group.m_default = Tab(bar, playPage, -160, "Play", "PLAY");
        Tab(bar, chestPage, 160, "Chest", "CHESTS");
        group.m_indicator = PageDots(bar, 2);
    }

    /// <summary>A row of page dots along the tab bar's top edge, the current tab's dot lit.</summary>
    private static Velmora.Standard.ListIndicator PageDots(GameObject bar, int count)
    {
        var row = Rect("PageDots", bar, Top, new Vector2(0, -14), new Vector2(count * 40, 20));
        var images = new Image[count];
        for (var i = 0; i < count; i++)
        {
            var dot = Rect("Dot" + i, row, Centre, new Vector2((i - (count - 1) / 2f) * 40, 0), new Vector2(16, 16));
            images[i] = Paint(dot, Sprite.Circle("PageDot"), Color.White);
        }
        var dots = row.AddComponent<Velmora.Standard.ListIndicator>();
        dots.indicatorImages = images;
        dots.listNum = count;
        dots.selectedColor = Color.White;
        dots.deselectedColor = new Color(1, 1, 1, 0.35f);
        return dots;
    }

    /// <summary>A tab: its page (which carries the tab's highlight) is the selection mark, so the page shows only while the tab is selected.</summary>
    private static MainTabBehaviour Tab(GameObject bar, GameObject page, float x, string icon, string caption)
    {
        var mark = Panel("Mark", page, Bottom, new Vector2(x, 115), new Vector2(300, 150), new Color(1, 1, 1, 0.22f), 75);
        mark.Transform.SetAsFirstSibling();
        page.SetActive(false);
        var tab = Rect(caption, bar, Centre, new Vector2(x, 0), new Vector2(300, 170));
        Paint(tab, null, Color.Clear, catchesPointer: true);
        var image = Icon("Icon", tab, Centre, new Vector2(0, 18), 64, icon, Color.White);
        image.AddComponent<ScaleBehaviour>().fSpeed = 4;
        Text("Caption", tab, Centre, new Vector2(0, -52), new Vector2(280, 44), caption, 36, Color.White);
        var behaviour = tab.AddComponent<MainTabBehaviour>();
        behaviour.m_select = page;
        return behaviour;
    }
}
