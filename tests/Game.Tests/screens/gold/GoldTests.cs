/*
 * Checks the gold balance, the coins that fly to the wallet, and the wallet's label. A reward
 * changes the stored balance at once, while the coins only carry the label from the old value to
 * the new one, so tests read the balance, the label and the coins separately. ScreenFixture.Gold
 * reads the raw stored number and can be negative, whereas GoldBank.GetGold reads a negative one
 * as 0. Most tests add a wallet and run a frame before paying, because without a wallet no coins
 * are spawned.
 */
using System.Numerics;
using System.Text.Json;
using Sniper.Engine;
using Sniper.Tests.Flow;

namespace Sniper.Tests.Screens;

public sealed class GoldTests
{
    /// <summary>
    /// The point where the coins of a reward start.
    /// </summary>
    private static readonly Vector3 From = new(270, 300, 0);

    /// <summary>
    /// The amounts sit around the 50 gold that one coin carries in a small reward, and reach up to
    /// sizes where the number of coins is capped.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(49)]
    [InlineData(50)]
    [InlineData(51)]
    [InlineData(2500)]
    [InlineData(2501)]
    [InlineData(100000)]
    public void A_coin_reward_credits_exactly_its_amount(int amount)
    {
        using var s = new ScreenFixture();
        // A starting balance of 7 tells adding the reward apart from overwriting the balance.
        Prefs.SetInt(GoldBank.Key, 7);
        ScreenHud.AddWallet(s.CanvasObject);
        s.App.Frames(1);
        GoldBank.AddGoldWithCoins(From, amount);
        var items = GameObject.FindAll<TakeItem>();
        var golden = items.FindAll(i => i.amount > 0);
        // Small rewards are filled up to MinItems with items that carry nothing, so only items
        // with an amount count as golden. A reward of 0 spawns no items.
        Assert.Equal(amount == 0 ? 0 : Math.Max(GoldBank.MinItems, golden.Count), items.Count);
        Assert.InRange(golden.Count, 0, GoldBank.MaxCoins);
        // The parts must add up to the reward exactly, so neither a remainder nor the cap on coins
        // may lose gold.
        Assert.Equal(amount, golden.Sum(i => i.amount));
        s.Seconds(2);
        Assert.Empty(GameObject.FindAll<TakeItem>());
        Assert.Equal(7 + amount, ScreenFixture.Gold);
        Assert.Equal(GameUtil.FormatThousands(7 + amount), WalletBehaviour.Get()!.label!.Text);
    }

    /// <summary>
    /// The longest case is int.MaxValue, which is written with ten digits and three commas.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(999_999)]
    [InlineData(1_234_567)]
    [InlineData(123_456_789)]
    [InlineData(int.MaxValue)]
    public void Every_balance_fits_the_wallet_right_of_the_coin(int balance)
    {
        using var s = new ScreenFixture();
        Prefs.SetInt(GoldBank.Key, balance);
        var wallet = ScreenHud.AddWallet(s.CanvasObject);
        s.App.Frames(1);
        var label = WalletBehaviour.Get()!.label!;
        Assert.Equal(GameUtil.FormatThousands(balance), label.Text);
        var pill = ScreenBoxes.Of(wallet.GameObject);
        var coin = ScreenBoxes.Of(wallet.GameObject.Transform.Find("Icon")!.GameObject);
        var rect = (RectTransform)label.GameObject.Transform;
        // The label's whole rectangle must lie inside the pill and clear of the coin icon, so text
        // that fits the rectangle cannot run into either.
        var room = ScreenBoxes.Of(rect);
        Assert.False(ScreenBoxes.Overlap(room, coin));
        Assert.True(room.X >= pill.X && room.Max.X <= pill.Max.X);
        // The headless estimate of a glyph is narrower than a bold digit with its comma, hence the margin.
        var smallest = label.BestFit ? label.MinFontSize : label.FontSize;
        Assert.True(TextMetrics.Measure(label.Text, smallest).X * 1.2f <= rect.Size.X, $"{label.Text} does not fit at {smallest}");
    }

    [Fact]
    public void The_wallet_counts_up_coin_by_coin()
    {
        using var s = new ScreenFixture();
        Prefs.SetInt(GoldBank.Key, 1000);
        ScreenHud.AddWallet(s.CanvasObject);
        s.App.Frames(1);
        // The wallet is hidden first to show that a reward outside play brings it back.
        Wallet.OFF();
        GoldBank.AddGoldWithCoins(From, 120);
        Assert.True(Wallet.Get()!.GameObject.ActiveSelf);
        var shown = new List<string> { WalletBehaviour.Get()!.label!.Text };
        for (var i = 0; i < 150; i++)
        {
            s.App.Frames(1);
            var text = WalletBehaviour.Get()!.label!.Text;
            // Only changes are recorded, so the list holds each step of the label no matter how
            // many frames lie between landings.
            if (text != shown[^1])
            {
                shown.Add(text);
            }
        }
        // 120 gold flies as coins of 50, 50 and 20, and each landing moves the label by its own
        // coin.
        Assert.Equal(new[] { "1,000", "1,050", "1,100", "1,120" }, shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_paid_during_play_fly_to_the_hidden_wallet_without_showing_it_over_the_score(bool playing)
    {
        using var s = new ScreenFixture();
        ScreenHud.AddWallet(s.CanvasObject);
        var stage = s.AddStage();
        s.App.Frames(1);
        if (playing)
        {
            // Starting play is what makes the reward leave the wallet hidden.
            stage.OnStart();
        }
        Wallet.OFF();
        s.Seconds(0.5f);
        GoldBank.AddGoldWithCoins(From, 120);
        s.App.Frames(1);
        // Checked while the coins fly and again after they land, since either moment could show
        // the wallet. The gold arrives in both cases.
        Assert.Equal(!playing, Wallet.Get()!.GameObject.ActiveSelf);
        Assert.NotEmpty(GameObject.FindAll<TakeItem>());
        s.Seconds(3);
        Assert.Equal(!playing, Wallet.Get()!.GameObject.ActiveSelf);
        Assert.Equal(120, ScreenFixture.Gold);
    }

    [Fact]
    public void Coins_fly_to_the_wallet_and_a_hop_without_target_credits_nothing()
    {
        using var s = new ScreenFixture();
        var wallet = ScreenHud.AddWallet(s.CanvasObject);
        s.App.Frames(1);
        var coin = UiSpawner.SpawnAt(From, GoldBank.CoinResource)!.GetComponent<TakeItem>()!;
        // A zero target means there is nowhere to fly to, so this coin credits nothing although it
        // has the same kind as the golden one below.
        coin.ON(Vector3.Zero, 40, 0, TakeItemKind.NOTHING);
        var meta = UiSpawner.SpawnAt(From, GoldBank.CoinResource)!.GetComponent<TakeItem>()!;
        // This one does reach the wallet, but its kind is META, so it adds no gold either.
        meta.ON(wallet.GetPosition(), 40, 0, TakeItemKind.META);
        var gold = UiSpawner.SpawnAt(From, GoldBank.CoinResource)!.GetComponent<TakeItem>()!;
        gold.ON(wallet.GetPosition(), 40, 0, TakeItemKind.NOTHING);
        Vector3? lastSeen = null;
        for (var i = 0; i < 120 && gold.IsAlive(); i++)
        {
            // The position is noted before each frame, because the coin is destroyed on arrival
            // and can't be asked afterwards.
            lastSeen = gold.GameObject.Transform.Position;
            s.App.Frames(1);
        }
        Assert.False(coin.IsAlive());
        Assert.False(meta.IsAlive());
        Assert.True(Vector3.Distance(lastSeen!.Value, wallet.GetPosition()) < 40);
        // Three flights of 40 were started, and a balance of 40 shows that only the last one
        // counted.
        Assert.Equal(40, ScreenFixture.Gold);
    }

    [Fact]
    public void Coins_destroyed_in_flight_still_credit_and_nothing_is_credited_twice()
    {
        using var s = new ScreenFixture();
        ScreenHud.AddWallet(s.CanvasObject);
        s.App.Frames(1);
        GoldBank.AddGoldWithCoins(From, 333);
        s.Seconds(0.2f);
        foreach (var item in GameObject.FindAll<TakeItem>())
        {
            // Both the object and its component are destroyed, so an item that settles its amount
            // on destruction gets two chances to do so twice.
            EngineObject.Destroy(item.GameObject);
            EngineObject.Destroy(item);
        }
        s.App.Frames(2);
        Assert.Equal(333, ScreenFixture.Gold);
        GoldBank.AddGoldWithCoins(From, 10);
        s.Seconds(2);
        // The second reward has landed by now. Removing the whole canvas must not credit it again:
        // 333 + 10 = 343.
        EngineObject.Destroy(s.CanvasObject);
        s.App.Frames(1);
        Assert.Equal(343, ScreenFixture.Gold);
    }

    /// <summary>
    /// The cases are a stored balance, the value it reads as, and whether a log line is expected.
    /// </summary>
    [Theory]
    [InlineData(-300, 0, true)]
    [InlineData(int.MinValue, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(250, 250, false)]
    public void A_balance_below_zero_in_the_file_reads_as_0_with_one_line_and_stays_until_the_balance_changes(int stored, int read, bool said)
    {
        // A unique file name keeps parallel or repeated runs from sharing a balance.
        var path = Path.Combine(Path.GetTempPath(), "screens-gold-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, $"{{\"Gold\":{stored},\"StageIndex\":4}}");
        try
        {
            using var s = new ScreenFixture(prefsPath: path);
            ScreenHud.AddWallet(s.CanvasObject);
            s.App.Frames(3);
            Assert.Equal(read, GoldBank.GetGold());
            Assert.Equal(GameUtil.FormatThousands(read), WalletBehaviour.Get()!.label!.Text);
            // Three frames have read the balance by now, and the line must still appear only once.
            Assert.Equal(said ? 1 : 0, s.App.LogLines.Count(l => l.Contains("a balance below zero; read as 0", StringComparison.Ordinal)));
            // Saving an unrelated key rewrites the file, and the negative balance must come
            // through unchanged; reading it as 0 is not a repair.
            s.App.App.Prefs.SetInt("StageIndex", 5);
            Assert.True(s.App.App.Prefs.Save());
            using (var saved = JsonDocument.Parse(File.ReadAllText(path)))
            {
                Assert.Equal(stored, saved.RootElement.GetProperty(GoldBank.Key).GetInt32());
            }
            // Adding starts from the value as read: a stored -300 becomes 100, not -200.
            GoldBank.AddGold(100);
            Assert.Equal(read + 100, GoldBank.GetGold());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_claim_is_credited_and_saved_at_once_and_the_coins_only_move_the_label()
    {
        var path = Path.Combine(Path.GetTempPath(), "screens-gold-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using var s = new ScreenFixture(prefsPath: path);
            ScreenHud.AddWallet(s.CanvasObject);
            s.App.Frames(1);
            // The balance is set after the first frame and before the claim, so the file must hold
            // 500 + 1234 = 1734.
            Prefs.SetInt(GoldBank.Key, 500);
            GoldBank.AddGoldWithCoins(From, 1234);
            // The file is read before another frame runs, so the claim itself must have saved it.
            using (var saved = JsonDocument.Parse(File.ReadAllText(path)))
            {
                Assert.Equal(1734, saved.RootElement.GetProperty(GoldBank.Key).GetInt32());
            }
            Assert.Equal(1734, ScreenFixture.Gold);
            // The label holds back the 1234 still in flight, which is why it reads 500 while the
            // balance is already 1734.
            Assert.Equal("500", WalletBehaviour.Get()!.label!.Text);
            s.Seconds(0.5f);
            Assert.Equal(1734, ScreenFixture.Gold);
            s.Seconds(2);
            Assert.Equal("1,734", WalletBehaviour.Get()!.label!.Text);
            // InFlight must return to 0, or the label would stay behind the balance.
            Assert.Equal(0, GoldBank.InFlight);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_kill_during_the_coin_flight_keeps_the_claimed_gold()
    {
        // The whole game autoplayed on the fixed clock up to its first claim; a kill leaves only the file, so the file
        // is read in the frame of the claim, while the coins are still in the air.
        using var f = new FlowFixture(savedStageIndex: 0, scenes: GameContent.Scenes(), resources: r => GameContent.Register(r));
        AutoPlayer.Attach(f.Test.App, 5);
        // Stops in the first frame with a payout, and gives up after 7200 frames, which is two
        // minutes of play at 60 frames a second.
        f.RunUntil(() => f.Count("payout") > 0, maxFrames: 60 * 120);

        var claimed = f.Events.Where(e => e.GetProperty("ev").GetString() == "payout").Sum(e => e.GetProperty("amount").GetInt32());
        Assert.True(claimed > 0);
        // Coins still in the air prove that the saved gold did not wait for them to land.
        Assert.True(GoldBank.InFlight > 0, "the coins of the claim are still flying");
        using var file = JsonDocument.Parse(File.ReadAllText(f.Test.App.Prefs.Path!));
        Assert.Equal(claimed, file.RootElement.GetProperty(GoldBank.Key).GetInt32());
    }

    [Fact]
    public void The_balance_stops_at_the_ends_of_the_integer_range()
    {
        using var s = new ScreenFixture();
        ScreenHud.AddWallet(s.CanvasObject);
        s.App.Frames(1);
        Prefs.SetInt(GoldBank.Key, int.MaxValue - 10);
        // Ten below the maximum plus 100 would overflow; the balance stops at int.MaxValue.
        GoldBank.AddGold(100);
        Assert.Equal(int.MaxValue, ScreenFixture.Gold);
        // A full balance can't take any of this reward, yet the coins still fly, and their
        // landings must not wrap the label either.
        GoldBank.AddGoldWithCoins(From, int.MaxValue);
        s.Seconds(2);
        Assert.Equal(int.MaxValue, ScreenFixture.Gold);
        Assert.Equal("2,147,483,647", WalletBehaviour.Get()!.label!.Text);
        // The two subtractions together go past the lower end, and the result must stop at
        // int.MinValue without turning positive.
        Prefs.SetInt(GoldBank.Key, int.MinValue + 5);
        GoldBank.SpendGold(100);
        GoldPurse.ChangeGold(int.MinValue);
        Assert.Equal(int.MinValue, ScreenFixture.Gold);
    }

    [Fact]
    public void Spending_and_checking_follow_their_own_bounds()
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        Prefs.SetInt(GoldBank.Key, 200);
        Assert.False(GoldBank.HasGold(500));
        // Asking for 0 gives false even with gold in hand, while an amount equal to the balance
        // gives true.
        Assert.False(GoldBank.HasGold(0));
        Assert.True(GoldBank.HasGold(200));
        // GoldBank ignores a negative credit and a spend of 0, so the balance stays at 200.
        GoldBank.AddGold(-5);
        GoldBank.SpendGold(0);
        Assert.Equal(200, ScreenFixture.Gold);
        // GoldPurse.SpendGold does not check the balance first: 200 - 500 leaves -300.
        GoldPurse.SpendGold(500);
        Assert.Equal(-300, ScreenFixture.Gold);
        GoldPurse.ChangeGold(0);
        GoldPurse.AddGold(-1);
        Assert.Equal(-300, ScreenFixture.Gold);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_a_wallet_or_a_coin_template_the_reward_is_credited_at_once(bool wallet, bool coinTemplate)
    {
        // The standard templates are left out, so a coin template exists only when the callback
        // registers one. Each case is missing exactly one of the two things a flight needs.
        using var s = new ScreenFixture(templates: false, resources: r =>
        {
            if (coinTemplate)
            {
                r.RegisterTemplate(GoldBank.CoinResource, () =>
                {
                    var coin = new GameObject("Coin", ui: true);
                    coin.AddComponent<TakeItem>();
                    return coin;
                });
            }
        });
        if (wallet)
        {
            ScreenHud.AddWallet(s.CanvasObject);
        }
        s.App.Frames(1);
        GoldBank.AddGoldWithCoins(From, 777);
        // No frame runs after the reward, so the credit must happen inside the call and not wait
        // for coins that never spawn.
        Assert.Equal(777, ScreenFixture.Gold);
        Assert.Empty(GameObject.FindAll<TakeItem>());
    }

    [Fact]
    public void Credits_are_traced_with_the_balance_and_the_amount_added()
    {
        var lines = ScreenFixture.TraceOf(() =>
        {
            // The fixture lives inside the traced body, so its start and its disposal are recorded
            // too, and the gold lines have to be picked out by their event name.
            using var s = new ScreenFixture();
            s.App.Frames(1);
            GoldBank.AddGold(30);
            GoldBank.AddGold(12);
        });
        var gold = lines.FindAll(l => l.Contains("\"ev\":\"gold\""));
        Assert.Equal(2, gold.Count);
        // The second line must carry the running balance, 30 + 12 = 42, next to its own 12.
        using var last = JsonDocument.Parse(gold[1]);
        Assert.Equal(42, last.RootElement.GetProperty("balance").GetInt32());
        Assert.Equal(12, last.RootElement.GetProperty("added").GetInt32());
    }
}
