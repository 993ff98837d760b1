using System.Numerics;
using Sniper.Engine;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>The settings screen "Config": a card with the sound, music and vibration switches and the privacy link.</summary>
public static class SettingsLayout
{
    private const float RowWidth = 760;
    private const float RowHeight = 170;

    /// <summary>Dark enough to read on the switch's pale "off" track.</summary>
    private static readonly Color OffText = new(0.30f, 0.33f, 0.40f);

    /// <summary>A deeper green than the buttons', so the small white "ON" reads on it.</summary>
    private static readonly Color OnFace = new(0.16f, 0.60f, 0.27f);

    /// <summary>Builds the screen.</summary>
    public static GameObject Build()
    {
        var root = Popup(ViewConfig.ResourceName, new Vector2(880, 1060), out var card);
        Ribbon(card, "SETTINGS", Blue);
        CloseButton(card);
        Switch<ConfigOption>(card, 230, "Sound", "SOUND", ConfigKeys.NotSound, Orange);
        Switch<ConfigBgsound>(card, 30, "Music", "MUSIC", ConfigKeys.NotBgsound, Purple);
        Switch<ConfigVibrate>(card, -170, "Vibrate", "VIBRATION", ConfigKeys.NotVibration, Blue);
        // Grey is how a switched-off button looks, so the link takes the card's own blue.
        PillButton<ButtonSetting>("Privacy", card, Bottom, new Vector2(0, 110), new Vector2(520, 110), "PRIVACY POLICY", Blue, 46);
        root.AddComponent<ViewConfig>();
        return root;
    }

    /// <summary>
    /// One row: an icon, its caption and a switch. The switch is the toggle; its green "on" face is the mark,
    /// shown while the feature is on, which is while the saved "Not…" key is 0 (hence <c>inverse</c>).
    /// </summary>
    private static void Switch<T>(GameObject card, float y, string icon, string caption, string key, Color color) where T : ConfigOption, new()
    {
        var row = Panel(icon + "Row", card, Centre, new Vector2(0, y), new Vector2(RowWidth, RowHeight), Row, 48);
        var disc = Rect("IconDisc", row, new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(120, 120));
        Paint(disc, Sprite.Circle("IconDisc"), color);
        Icon("Icon", disc, Centre, Vector2.Zero, 76, icon, Color.White);
        Text("Caption", row, new Vector2(0, 0.5f), new Vector2(330, 0), new Vector2(300, 90), caption, 56, Ink, TextAlignment.MiddleLeft);

        var track = Panel(key, row, new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(190, 96), new Color(0.78f, 0.80f, 0.85f), 48,
            catchesPointer: true);
        Text("Off", track, Centre, new Vector2(30, 0), new Vector2(100, 80), "OFF", 34, OffText);
        Knob(track, -47);
        var on = Panel("On", track, Centre, Vector2.Zero, new Vector2(190, 96), OnFace, 48);
        Text("OnText", on, Centre, new Vector2(-30, 0), new Vector2(100, 80), "ON", 34, Color.White);
        Knob(on, 47);

        var toggle = track.AddComponent<T>();
        toggle.id = key;
        toggle.m_on = on;
        toggle.inverse = true;
    }

    private static void Knob(GameObject parent, float x)
    {
        var knob = Rect("Knob", parent, Centre, new Vector2(x, 0), new Vector2(80, 80));
        Paint(knob, Sprite.Circle("Knob"), Color.White);
    }
}
