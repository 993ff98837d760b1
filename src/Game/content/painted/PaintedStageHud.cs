using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The painted-surface stage's own canvas: the clean-ratio bar with its percent label, and the 3-2-1 countdown.</summary>
internal static class PaintedStageHud
{
    private static readonly Color Track = new(0.86f, 0.88f, 0.92f);
    private static readonly Color Fill = new(0.25f, 0.78f, 0.62f);

    /// <summary>Builds the canvas with its bar and countdown.</summary>
    public static void Build()
    {
        var canvasObject = new GameObject("Painted HUD", ui: true) { Layer = Layers.UI };
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.SortingOrder = -10;
        // Bound to a camera of the stage-content depth, as the sniper stages' play screen is, so the result screens
        // (UI depth) and their dimmer draw over the bar and the countdown.
        canvasObject.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.CONTENT_UI;
        Bar(canvasObject);
        Countdown(canvasObject);
    }

    private static void Bar(GameObject canvas)
    {
        // Below the floor: the top of the screen holds the level label, the wallet and the score.
        var panel = ScreenKit.Panel("Clean Ratio", canvas, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(820, 150),
            new Color(1, 1, 1, 0.9f), radius: 75);
        // The bar writes its percent into the first label it finds, so that one comes first.
        ScreenKit.Text("Percent", panel, new Vector2(1, 0.5f), new Vector2(-115, -10), new Vector2(200, 90), "0%", 64, ScreenKit.Ink);
        // The bar counts toward the stage's goal, not the floor's whole surface: 100% is the goal reached.
        ScreenKit.Text("Caption", panel, new Vector2(0, 1), new Vector2(160, -44), new Vector2(280, 56), "PROGRESS", 40,
            new Color(0.45f, 0.48f, 0.56f));
        var track = ScreenKit.Panel("Track", panel, new Vector2(0.5f, 0.5f), new Vector2(-95, -18), new Vector2(560, 54), Track, radius: 27);
        var fill = ScreenKit.Panel("Fill", track, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 54), Fill, radius: 27)
            .GetComponent<Image>()!;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        panel.AddComponent<CleanRatioBehaviour>();
    }

    private static void Countdown(GameObject canvas)
    {
        var root = ScreenKit.Rect("Countdown", canvas, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(300, 300));
        root.AddComponent<StartCountBehaviour>();
        ScreenKit.Paint(root, Sprite.Circle(), new Color(0.1f, 0.12f, 0.18f, 0.55f));
        var digit = ScreenKit.Text("Digit", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300), "3", 200, Color.White);
        var digits = root.AddComponent<StartCountDigits>();
        digits.m_text = digit;
        // The count belongs to the player: it waits under a reward popup, the settings or the chest room, and starts when the menu is clear.
        digits.m_hold = static () => !MainMenuBehaviour.IsMenuClear();
    }
}
