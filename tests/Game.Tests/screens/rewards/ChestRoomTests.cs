/*
 * Checks the chest room, where opening a chest uses up a key and sends its gold to the wallet as
 * coins. Build lays the room out on a page under the fixture's canvas and runs a frame; the tests
 * then click chests, or call Consume and Expand on the room, and read the keys in list order
 * through Available. Gold is credited as coins land, so balances are read only after LetCoinsLand.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Tests.Screens;

namespace Sniper.Tests.Rewards;

public sealed class ChestRoomTests
{
    [Fact]
    public void Three_keys_open_three_chests_once_each_from_the_end_of_the_row_and_credit_exactly_their_gold()
    {
        using var f = new RewardFixture();
        var room = Build(f);
        var items = room.GameObject.GetComponentsInChildren<ChestRewardItem>();
        Assert.Equal(3, room.keys.Count);

        items[0].OnClick();
        Assert.Equal(new[] { true, true, false }, Available(room));
        // A second click on an opened chest must not cost a key, so the availability stays as it
        // was.
        items[0].OnClick();
        Assert.Equal(new[] { true, true, false }, Available(room));
        items[1].OnClick();
        items[2].OnClick();
        Assert.False(room.Is());
        // No key is left, so the fourth chest stays shut and keeps its 100, while an opened one
        // drops to 0.
        items[3].OnClick();
        Assert.Equal(100, items[3].amount);
        Assert.Equal(0, items[2].amount);
        AssertOpened(items[2]);
        Assert.Equal(ChestRewardKey.Used, room.keys[0].GetComponent<Image>()!.Color);

        f.LetCoinsLand();
        Assert.Equal(300, RewardFixture.Gold);
    }

    [Fact]
    public void Expanding_adds_two_keys_sorted_first_and_lays_out_five_only_while_there_are_at_most_four()
    {
        using var f = new RewardFixture();
        var room = Build(f);
        // Uses up the last of the three keys first, so the result shows order as well as number:
        // two new keys and two unused ones stand ahead of the used one.
        room.keys[2].Consume();
        room.Expand();
        Assert.Equal(new[] { true, true, true, true, false }, Available(room));
        for (var i = 0; i < 5; i++)
        {
            // Five keys stand 150 apart around the middle: -300, -150, 0, 150 and 300.
            Assert.Equal((i - 2) * 150f, room.keys[i].Transform.LocalPosition.X, 3);
        }
        // With five keys in the list expanding does nothing, so the count stays at five.
        room.Expand();
        Assert.Equal(5, room.keys.Count);

        // Keys are used from the end of the available run: the fourth goes next.
        var fourth = room.keys[3];
        room.Consume();
        Assert.False(fourth.Is());
    }

    [Fact]
    public void Four_keys_expand_to_six_with_the_sixth_left_where_it_was_made()
    {
        using var f = new RewardFixture();
        var room = Build(f);
        var extra = EngineObject.Instantiate(room.keySample, room.layerKeys)!.GetComponent<ChestRewardKey>()!;
        // Moved off the row as a marker: if this key ended up sixth and was left alone, its height
        // would read -77 and not zero.
        extra.Transform.LocalPosition = new Vector3(0, -77, 0);
        room.keys.Add(extra);
        room.Expand();
        Assert.Equal(6, room.keys.Count);
        Assert.Equal(Vector3.Zero, room.keys[5].Transform.LocalPosition);
        Assert.Equal(new Vector3(300, 0, 0), room.keys[4].Transform.LocalPosition);
    }

    /// <summary>
    /// Whole tens plus one, capped at twenty: 189 gives 18 + 1 = 19, 190 gives 19 + 1 = 20, and
    /// 5000 would give 501 but stops at 20.
    /// </summary>
    [Theory]
    [InlineData(100, 11)]
    [InlineData(0, 1)]
    [InlineData(189, 19)]
    [InlineData(190, 20)]
    [InlineData(5000, 20)]
    public void A_chest_sends_one_coin_per_ten_gold_and_one_more_at_most_twenty(int amount, int coins) =>
        Assert.Equal(coins, ChestRewardItem.CoinCount(amount));

    [Fact]
    public void A_chest_of_more_than_the_coins_can_carry_in_tens_credits_the_rest_on_its_last_coin()
    {
        using var f = new RewardFixture();
        var room = Build(f);
        var item = room.GameObject.GetComponentInChildren<ChestRewardItem>()!;
        // 1234 gold would need 124 coins but gets 20. At ten gold each, nineteen of them carry
        // 190, which leaves 1044 for the last; the test checks the total.
        item.amount = 1234;
        item.OnClick();
        f.LetCoinsLand();
        Assert.Equal(1234, RewardFixture.Gold);
    }

    [Fact]
    public void An_opened_chest_turns_red_and_shows_it_is_open_and_no_longer_its_gold_and_a_used_key_turns_red()
    {
        using var f = new RewardFixture();
        var room = Build(f);
        var items = room.GameObject.GetComponentsInChildren<ChestRewardItem>();
        items[0].OnClick();
        f.App.Frames(1);
        AssertOpened(items[0]);
        Assert.Equal("100", items[1].m_caption!.Text);
        Assert.False(items[1].m_opened!.ActiveSelf);
        var gold = Assert.Single(Legibility.Shown(items[1].GameObject), l => l.Text == "100");
        Assert.True(gold.Contrast >= 4.5, $"a closed chest's gold has a contrast of {gold.Contrast:0.0}");

        // Keys go from the end of the row, so the single click has used key 2 and left key 0
        // alone.
        Assert.Equal(new Color(1, 0, 0, 1), room.keys[2].GetComponent<Image>()!.Color);
        Assert.NotEqual(ChestRewardKey.Used, room.keys[0].GetComponent<Image>()!.Color);
    }

    private static void AssertOpened(ChestRewardItem item)
    {
        Assert.Equal(new Color(1, 0, 0, 1), item.GetComponent<Image>()!.Color);
        Assert.Equal(ChestRewardItem.OpenedText, item.m_caption!.Text);
        Assert.True(item.m_opened!.ActiveInHierarchy);
        var caption = Assert.Single(Legibility.Shown(item.GameObject), l => l.Text == ChestRewardItem.OpenedText);
        // The opened caption has to reach a contrast of only 3, against 4.5 for the gold on a
        // closed chest.
        Assert.True(caption.Contrast >= 3, $"the opened caption has a contrast of {caption.Contrast:0.0}");
    }

    private static ChestReward Build(RewardFixture f)
    {
        var page = new GameObject("Page", ui: true);
        page.Transform.SetParent(f.Screens.CanvasObject.Transform, keepWorldPose: false);
        var room = ChestRoomLayout.Build(page);
        f.App.Frames(1);
        return room;
    }

    private static bool[] Available(ChestReward room) => room.keys.Select(k => k.Is()).ToArray();
}
