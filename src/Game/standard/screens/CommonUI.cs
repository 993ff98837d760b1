using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The root of the library's shared overlay canvas: the logo, an input blind, the message boxes, the rate-the-app
/// screen, and a hidden reference rectangle through which positions are converted between world, screen and canvas.
/// </summary>
public sealed class CommonUI : Behaviour
{
    /// <summary>Head of the missing-advertisement box.</summary>
    public const string adCautionHead = "Is there no advertising?";

    /// <summary>Body of the missing-advertisement box.</summary>
    public const string adCautionBody = "Sorry, Ad inventory is missing";

    /// <summary>Head of the forced-update box.</summary>
    public const string forceUpdateHead = "New version available";

    /// <summary>Body of the forced-update box.</summary>
    public const string forceUpdateBody = "Please, update app to new version";

    /// <summary>Head of the quit question; {0} is the product name.</summary>
    public const string exitHead = "Quit {0}?";

    /// <summary>Body of the quit question.</summary>
    public const string exitBody = "Would you like to quit the game?";

    private static CommonUI? current;
    private static Camera? mainCamera;

    /// <summary>Reference rectangle under this root, used by every conversion (scene).</summary>
    public RectTransform? canvasPosReference;

    /// <summary>Full-screen input blocker (scene).</summary>
    public GameObject? blind;

    /// <summary>The start-up logo (scene).</summary>
    public LogoScreen? logoScreen;

    /// <summary>Objects live only for their creation steps (scene).</summary>
    public GameObject[] preloadObjects = Array.Empty<GameObject>();

    /// <summary>Builds the general message box the first time it is asked for (scene).</summary>
    public Func<CautionScreen?>? buildCautionScreen;

    /// <summary>Builds the no-internet box the first time it is asked for (scene).</summary>
    public Func<CautionScreen?>? buildInternetCautionScreen;

    /// <summary>Builds the rate-the-app flow the first time it is asked for (scene).</summary>
    public Func<RateAppScreen?>? buildRateAppScreen;

    /// <summary>Builds the quit question the first time it is asked for (scene).</summary>
    public Func<CautionScreen?>? buildExitScreen;

    /// <summary>True when the canvas is drawn by a camera; the engine's canvases all live in picture pixels, so both kinds convert alike.</summary>
    public bool useCameraSpace;

    private Canvas? canvas;
    private RectTransform? rectTrans;

    // The boxes stay hidden until something shows them, so each is built only then: asking whether one is up never
    // builds it.
    private CautionScreen? caution;
    private CautionScreen? internetCaution;
    private RateAppScreen? rateApp;
    private CautionScreen? exit;

    /// <summary>The general message box (scene), built when first asked for.</summary>
    public CautionScreen? cautionScreen { get => caution ??= Build(ref buildCautionScreen); set => caution = value; }

    /// <summary>The no-internet box, whose text lives in the scene, built when first asked for.</summary>
    public CautionScreen? internetCautionScreen { get => internetCaution ??= Build(ref buildInternetCautionScreen); set => internetCaution = value; }

    /// <summary>The rate-the-app flow (scene), built when first asked for.</summary>
    public RateAppScreen? rateAppScreen { get => rateApp ??= Build(ref buildRateAppScreen); set => rateApp = value; }

    /// <summary>The quit question (scene), built when first asked for.</summary>
    public CautionScreen? exitScreen { get => exit ??= Build(ref buildExitScreen); set => exit = value; }

    /// <summary>True while the quit question is up.</summary>
    public bool IsExitScreenShowing => IsShowing(exit);

    /// <summary>The live root, or none.</summary>
    public static CommonUI? Instance => current;

    /// <summary>The canvas's reference width times the screen's height over its width.</summary>
    public static float CanvasHeight => Live?.canvas is { } c ? c.ReferenceResolution.X * Screen.Height / Math.Max(1, Screen.Width) : 0;

    /// <summary>The size delta of the root's rectangle.</summary>
    public static Vector2 Size => Live?.rectTrans?.SizeDelta ?? Vector2.Zero;

    /// <summary>The size of the root's rectangle.</summary>
    public static Vector2 RectSize => Live?.rectTrans?.Size ?? Vector2.Zero;

    /// <summary>The canvas and its scaling settings.</summary>
    public static Canvas? CanvasScaler => Live?.canvas;

    private static CommonUI? Live => current.IsAlive() ? current : null;

    /// <summary>Becomes the root (a second one switches itself off), shows the logo and the preload objects, hides the blind.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        canvas = GetComponent<Canvas>();
        rectTrans = Transform as RectTransform;
        logoScreen?.GameObject.SetActive(true);
        SetAll(preloadObjects, true);
        blind?.SetActive(false);
    }

    /// <summary>Switches the preload objects off again.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ReferenceEquals(current, this))
        {
            SetAll(preloadObjects, false);
        }
    }

    /// <summary>Shows the input blind.</summary>
    public static void ShowBlind() => Live?.blind?.SetActive(true);

    /// <summary>Hides the input blind.</summary>
    public static void HideBlind() => Live?.blind?.SetActive(false);

    /// <summary>Shows the general box with a head and body and only its OK button.</summary>
    public static void ShowCautionScreen(string? head, string? body) => Live?.cautionScreen?.Show(head, body, null, null, false);

    /// <summary>Shows the no-internet box with the scene's own content.</summary>
    public static void ShowInternetCautionScreen() => Live?.internetCautionScreen?.Show(null, null, null, null, false);

    /// <summary>Tells the player that no advertisement is there, only while the internet is reachable.</summary>
    public static void ShowAdCautionScreen()
    {
        if (StudioPlatform.Device.IsInternetReachable)
        {
            Live?.cautionScreen?.Show(adCautionHead, adCautionBody, null, null, false);
        }
    }

    /// <summary>Asks for an update; its OK opens the store page and shows the box again.</summary>
    public static void ShowForceUpdateScreen() => Live?.cautionScreen?.Show(forceUpdateHead, forceUpdateBody, OnClickForceUpdateOkButton, null, false);

    /// <summary>Opens the store page and keeps the forced-update box up.</summary>
    public static void OnClickForceUpdateOkButton()
    {
        PublishManager.OpenProductPage();
        ShowForceUpdateScreen();
    }

    /// <summary>Opens the rate-the-app flow.</summary>
    public static void ShowRateAppScreen(Action? notNowAction) => Live?.rateAppScreen?.Show(notNowAction);

    /// <summary>Asks whether to quit, with both buttons; No only closes the box.</summary>
    public static void ShowExitScreen() =>
        Live?.exitScreen?.Show(string.Format(exitHead, StudioPlatform.ProductName), exitBody, OnClickExitOkButton, null, true);

    /// <summary>Quits the application.</summary>
    public static void OnClickExitOkButton() => Application.Current?.Quit();

    /// <summary>True while one of the common boxes (a caution, the no-internet box, the rate screen, the quit question) is up.</summary>
    public static bool AnyBoxShowing() =>
        Live is { } ui && (IsShowing(ui.caution) || IsShowing(ui.internetCaution) || IsShowing(ui.rateApp) || IsShowing(ui.exit));

    /// <summary>Lets the topmost open overlay take the back key: the no-internet box, the general box, then the rate screen. False when none did.</summary>
    public bool OnClickBackButton()
    {
        if (IsShowing(internetCaution))
        {
            internetCaution!.OnClickOkButton();
            return true;
        }
        if (IsShowing(caution))
        {
            caution!.OnClickOkButton();
            return true;
        }
        if (IsShowing(rateApp))
        {
            rateApp!.OnClickBackButton();
            return true;
        }
        return false;
    }

    /// <summary>The canvas position of a world point seen by the main camera; (0, 0) without one.</summary>
    public static Vector2 WorldToCanvasPos(Vector3 worldPos)
    {
        if (!mainCamera.IsAlive())
        {
            mainCamera = Camera.Main;
        }
        if (!mainCamera.IsAlive() || Reference is not { } reference)
        {
            return Vector2.Zero;
        }
        var screen = mainCamera.WorldToScreenPoint(worldPos);
        reference.Position = new Vector3(screen.X, screen.Y, 0);
        return reference.AnchoredPosition;
    }

    /// <summary>The world (picture) position of a canvas position.</summary>
    public static Vector3 CanvasToWorldPos(Vector2 canvasPos)
    {
        if (Reference is not { } reference)
        {
            return Vector3.Zero;
        }
        reference.AnchoredPosition = canvasPos;
        return reference.Position;
    }

    /// <summary>The screen position of a canvas position (the same as its world position on these canvases).</summary>
    public static Vector3 GetScreenPosByCanvasPos(Vector2 canvasPos) => CanvasToWorldPos(canvasPos);

    /// <summary>The canvas position of a screen point.</summary>
    public static Vector2 GetCanvasPosByScreenPos(Vector2 screenPos)
    {
        if (Reference is not { } reference)
        {
            return Vector2.Zero;
        }
        reference.Position = new Vector3(screenPos, 0);
        return reference.AnchoredPosition;
    }

    /// <summary>The anchored position a rectangle would have directly under the canvas that holds it.</summary>
    public static Vector2 GetStandardCanvasPos(RectTransform target)
    {
        if (Reference is not { } reference || Live?.rectTrans is not { } home)
        {
            return Vector2.Zero;
        }
        var holder = target.GameObject.GetComponentInParent<Canvas>();
        reference.SetParent(holder?.Transform ?? home);
        reference.Position = target.Position;
        var result = reference.AnchoredPosition;
        reference.SetParent(home);
        return result;
    }

    private static RectTransform? Reference => Live?.canvasPosReference is { } r && r.IsAlive() ? r : null;

    private static bool IsShowing(Behaviour? screen) => screen.IsAlive() && screen.GameObject.ActiveInHierarchy;

    private static T? Build<T>(ref Func<T?>? build)
        where T : class
    {
        var make = build;
        build = null;
        return make?.Invoke();
    }

    private static void SetAll(GameObject[] objects, bool value)
    {
        foreach (var o in objects)
        {
            o?.SetActive(value);
        }
    }
}
