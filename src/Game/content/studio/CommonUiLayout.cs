using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>
/// The library's root as the start-up scene holds it: "GameManager" with the back-key and rate-prompt glue, and
/// under it the common overlay canvas, drawn over everything, with the logo, the blind, the three message boxes and
/// the rate-the-app screen. It is in the start-up scene so that the logo is there in the first frame drawn.
/// </summary>
public static class CommonUiLayout
{
    /// <summary>The sorting order of the overlay: above the game's canvases and the scene transition.</summary>
    public const int SortingOrder = 1000;

    private static readonly Color Veil = new(0.03f, 0.04f, 0.09f, 0.72f);

    /// <summary>Builds the manager object and its overlay; returns the manager.</summary>
    public static GameManager Build()
    {
        var managerObject = new GameObject("GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        managerObject.AddComponent<BackKey>();
        managerObject.AddComponent<RateAppPrompt>();
        var root = new GameObject("CommonUI", ui: true) { Layer = Layers.UI };
        root.Transform.SetParent(managerObject.Transform, keepWorldPose: false);
        var canvas = root.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<GraphicRaycaster>();
        var common = root.AddComponent<CommonUI>();
        common.canvasPosReference = (RectTransform)Rect("CanvasPosReference", root, Centre, Vector2.Zero, Vector2.Zero).Transform;
        common.blind = Fill("Blind", root);
        Paint(common.blind, null, Color.Clear, catchesPointer: true);
        // The boxes are hidden until something shows one: each is built then, in its place between the blind and the logo.
        var children = new DeferredChildren();
        children.Add(common.canvasPosReference.GameObject);
        children.Add(common.blind);
        common.buildCautionScreen = Box(children, "CautionScreen", () => CautionBoxLayout.Build("CautionScreen", root, null, "OK", null));
        common.buildInternetCautionScreen = Box(children, "InternetCautionScreen", () => CautionBoxLayout.Build("InternetCautionScreen", root,
            "No internet", "OK", "Please check your internet connection and try again."));
        common.buildExitScreen = Box(children, "ExitScreen", () => CautionBoxLayout.Build("ExitScreen", root, null, "YES", null, noCaption: "NO"));
        var feedback = StudioSettings.Current.FeedbackAddress;
        common.buildRateAppScreen = Box(children, "RateAppScreen", () => RateAppLayout.Build(root, feedback));
        common.logoScreen = Logo(root);
        children.Add(common.logoScreen.GameObject);
        return manager;
    }

    private static Func<T?> Box<T>(DeferredChildren children, string name, Func<T> build)
        where T : Behaviour
    {
        var place = children.Defer(name, () => build().GameObject);
        return () => children.Get(place)?.GetComponent<T>();
    }

    /// <summary>A full-screen dim veil that keeps taps off what lies behind.</summary>
    internal static GameObject Veiled(string name, GameObject parent)
    {
        var screen = Fill(name, parent);
        Paint(screen, null, Veil, catchesPointer: true);
        screen.AddComponent<VisibilityTrace>();
        return screen;
    }

    private static LogoScreen Logo(GameObject root)
    {
        var logo = Fill("LogoScreen", root);
        Paint(logo, null, new Color(0.97f, 0.97f, 0.99f), catchesPointer: true);
        var mark = Rect("Mark", logo, Centre, new Vector2(0, 170), new Vector2(300, 300));
        Paint(mark, Sprite.Circle("LogoMark"), new Color(0.24f, 0.56f, 0.96f));
        Icon("Crosshair", mark, Centre, Vector2.Zero, 190, "Crosshair", Color.White);
        Text("Studio", logo, Centre, new Vector2(0, -80), new Vector2(900, 130), "VELMORA", 118, Ink);
        Text("Games", logo, Centre, new Vector2(0, -180), new Vector2(900, 70), "G A M E S", 50, new Color(0.35f, 0.38f, 0.48f));
        logo.SetActive(false);
        return logo.AddComponent<LogoScreen>();
    }
}
