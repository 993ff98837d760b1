using System.Numerics;
using Sniper.Engine;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>The offline-earnings popup "OfflineReward": the gold earned while away, a claim button and a double-claim button.</summary>
public static class OfflineLayout
{
    /// <summary>Builds the popup; it has no close control, so earned gold is never dismissed unpaid.</summary>
    public static GameObject Build()
    {
        var root = Popup(OfflineReward.ResourceName, new Vector2(880, 1000), out var card);
        Ribbon(card, "WELCOME BACK!", Orange);
        var reward = root.AddComponent<OfflineReward>();
        Text("Message", card, Top, new Vector2(0, -210), new Vector2(800, 80), "Gold earned while you were away", 46, Soft);
        var amount = Panel("Amount", card, Centre, new Vector2(0, 90), new Vector2(620, 200), new Color(1f, 0.94f, 0.72f), 100);
        Coin("Coin", amount, new Vector2(0, 0.5f), new Vector2(110, 0), 150);
        reward.m_value = Text("Value", amount, Centre, new Vector2(70, 0), new Vector2(440, 180), "0", 130, new Color(0.72f, 0.45f, 0.05f));

        var twice = CallButton("Double", card, Bottom, new Vector2(0, 300), new Vector2(620, 170), "CLAIM X2", Orange, reward.Ad, 80);
        Icon("Play", twice.GameObject, new Vector2(0, 0.5f), new Vector2(80, 0), 70, "Play", Color.White);
        var once = CallButton("Claim", card, Bottom, new Vector2(0, 110), new Vector2(440, 120), "CLAIM", Green, reward.Pick, 60);
        reward.m_buttonAd = twice.Transform;
        reward.m_buttonPick = once.Transform;
        return root;
    }
}
