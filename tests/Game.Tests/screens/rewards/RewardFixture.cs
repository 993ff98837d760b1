using Sniper.Engine;
using Sniper.Tests.Screens;

namespace Sniper.Tests.Rewards;

/// <summary>
/// The screen fixture with the reward and settings templates, a local clock the test sets, a stage number, and
/// keys and mouse buttons fed at the start of a frame. Everything static it touches is put back at disposal.
/// </summary>
internal sealed class RewardFixture : IDisposable
{
    private readonly Queue<Action<InputState>> inputs = new();
    private readonly int savedStage = GameBehaviour.stageIndex;

    public RewardFixture(int stageNumber = 1, string? prefsPath = null)
    {
        Now = new DateTime(2025, 6, 15, 12, 0, 0);
        StoredTime.Clock = () => Now;
        StoredTime.Zone = TimeZoneInfo.Utc;
        GameBehaviour.stageIndex = stageNumber - 1;
        Screens = new ScreenFixture(RewardTemplates.Register, prefsPath);
        App.App.AddFrameStartHook(() =>
        {
            if (inputs.TryDequeue(out var input))
            {
                input(App.App.Input);
            }
        });
    }

    /// <summary>The local time the rewards see.</summary>
    public DateTime Now { get; set; }

    public ScreenFixture Screens { get; }

    public GameTestApp App => Screens.App;

    public static int Gold => Prefs.GetInt(GoldBank.Key);

    /// <summary>Saves a time the given seconds before now under a key.</summary>
    public void StampAgo(string key, double seconds) => StoredTime.Write(key, Now.AddSeconds(-seconds));

    /// <summary>Runs frames for the given seconds of game time.</summary>
    public void Seconds(float seconds) => Screens.Seconds(seconds);

    /// <summary>Runs frames until the coins in flight have landed.</summary>
    public void LetCoinsLand() => Seconds(4);

    /// <summary>Holds a key for a frame and releases it in the next.</summary>
    public void TapKey(Key key)
    {
        inputs.Enqueue(input => input.SetKey(key, true));
        App.Frames(1);
        inputs.Enqueue(input => input.SetKey(key, false));
        App.Frames(1);
    }

    /// <summary>Presses a mouse button for a frame and releases it in the next.</summary>
    public void Click(int button)
    {
        inputs.Enqueue(input => input.SetButton(button, true));
        App.Frames(1);
        inputs.Enqueue(input => input.SetButton(button, false));
        App.Frames(1);
    }

    public void Dispose()
    {
        Screens.Dispose();
        StoredTime.Clock = null;
        StoredTime.Zone = null;
        GameBehaviour.stageIndex = savedStage;
        InputGate.isEnabled = true;
    }
}
