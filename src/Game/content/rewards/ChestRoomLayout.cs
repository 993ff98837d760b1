/*
 * Lays out the chest room card and wires it to its ChestReward component. Build places the key row
 * and the chest tiles first, then adds the component and gives it the row and a key template, and
 * last adds the button whose action calls back into it. BuildKey serves both the three starting
 * keys and the template, so they look alike.
 */
using System.Numerics;
using Sniper.Engine;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>The chest room card: a row of three keys, six chests of 100 gold and the button that adds two keys.</summary>
public static class ChestRoomLayout
{
    /// <summary>The colour of a key that can still be used.</summary>
    public static readonly Color KeyColour = new(1f, 0.74f, 0.16f);

    private static readonly Template KeyTemplate = new("ChestRoom/Key", BuildKey);

    /// <summary>Builds the room into a page and returns it.</summary>
    public static ChestReward Build(GameObject page)
    {
        var card = Panel("ChestRoom", page, Centre, new Vector2(0, 110), new Vector2(840, 820), Card, 64, catchesPointer: true);
        UiMotions.PopIn(card);
        Title(card, "CHEST ROOM", -70);
        var keys = Rect("Keys", card, Top, new Vector2(0, -200), new Vector2(760, 130));
        // This strip is a child of the row later passed as layerKeys, so that transform holds one
        // child that is not a key.
        Panel("KeysBack", keys, Centre, Vector2.Zero, new Vector2(760, 130), Row, 65);
        for (var i = 0; i < 3; i++)
        {
            var key = BuildKey();
            // BuildKey returns a key without a parent; it joins the row first and is then placed
            // relative to it, at x -150, 0 or 150.
            key.Transform.SetParent(keys.Transform, keepWorldPose: false);
            ((RectTransform)key.Transform).AnchoredPosition = new Vector2((i - 1) * 150, 0);
        }
        for (var i = 0; i < 6; i++)
        {
            // Integer division picks the row and the remainder the column: chest 4 gets column 0
            // and row 1, so it lands at (0, -160).
            Chest(card, new Vector2((i % 3 - 1) * 260, 30 - i / 3 * 190));
        }
        var room = card.AddComponent<ChestReward>();
        room.layerKeys = keys.Transform;
        room.keySample = KeyTemplate;
        // Declared before the assignment because the action refers to the button itself, which
        // exists by the time anyone can press it.
        ButtonCall? more = null;
        more = CallButton("MoreKeys", card, Bottom, new Vector2(0, 80), new Vector2(440, 110), "+2 KEYS", Orange, () =>
        {
            room.Expand();
            // Tested after Expand, so the new keys count: an untouched room going from three to
            // five greys the button at once.
            if (room.keys.Count > 4 && more.IsAlive())
            {
                more.Grayscale(true);
            }
        }, 56);
        return room;
    }

    private static GameObject BuildKey()
    {
        var key = Rect("Key", null, Centre, Vector2.Zero, new Vector2(110, 110));
        Paint(key, IconPicture("Key"), KeyColour);
        key.AddComponent<ChestRewardKey>();
        return key;
    }

    private static void Chest(GameObject card, Vector2 position)
    {
        var tile = Rect("Chest", card, Centre, position, new Vector2(230, 170));
        // The tile catches the pointer, while the icon and tick painted over it do not.
        Paint(tile, Sprite.RoundedRect(36, "ChestTile"), new Color(1f, 0.90f, 0.66f), catchesPointer: true);
        var icon = Icon("Icon", tile, Centre, new Vector2(0, 12), 110, "Chest", new Color(0.62f, 0.38f, 0.16f));
        var caption = Text("Gold", tile, Bottom, new Vector2(0, 26), new Vector2(200, 44), "100", 38, GoldInk);
        var tick = Rect("Opened", tile, new Vector2(1, 1), new Vector2(-26, -26), new Vector2(60, 60));
        Paint(tick, Sprite.Circle("OpenedTick"), Green);
        Icon("Tick", tick, Centre, Vector2.Zero, 40, "Check", Color.White);
        // Starts hidden, and takes its check mark along as a child; the item keeps a reference to
        // it in m_opened.
        tick.SetActive(false);
        var item = tile.AddComponent<ChestRewardItem>();
        item.m_caption = caption;
        item.m_icon = icon.GetComponent<Image>();
        item.m_opened = tick;
    }
}
