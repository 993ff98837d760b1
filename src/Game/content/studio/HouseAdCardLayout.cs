using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>
/// The studio card of the main menu: a small white card with the promoted game's poster and name, under the
/// roulette button. It shows only once a list with something to promote has arrived; a tap opens the store page.
/// </summary>
public static class HouseAdCardLayout
{
    private static readonly Vector2 Size = new(270, 330);

    /// <summary>Builds the card into the menu's content.</summary>
    public static HouseAdNative Build(GameObject content)
    {
        var holder = Rect("HouseAdCard", content, new Vector2(0, 1), new Vector2(40 + Size.X / 2, -660), Size);
        var ad = Panel("Ad", holder, Centre, Vector2.Zero, Size, Card, 36, catchesPointer: true);
        var poster = Rect("Poster", ad, Top, new Vector2(0, -110), new Vector2(240, 180));
        var picture = poster.AddComponent<RawImage>();
        picture.Enabled = false;
        var name = Text("Name", ad, Bottom, new Vector2(0, 92), new Vector2(250, 60), "", 36, Ink);
        name.BestFit = true;
        var tag = Panel("Tag", ad, Bottom, new Vector2(0, 36), new Vector2(150, 44), Blue, 22);
        Text("Caption", tag, Centre, Vector2.Zero, new Vector2(150, 44), "PLAY FREE", 26, Color.White);
        var loading = Text("Loading", holder, Centre, Vector2.Zero, Size, "...", 60, Color.White).GameObject;
        var card = holder.AddComponent<HouseAdNative>();
        card.ad = ad;
        card.poster = picture;
        card.gameName = name;
        card.button = ad.AddComponent<Button>();
        card.loadingImage = loading;
        ad.SetActive(false);
        loading.SetActive(false);
        return card;
    }
}
