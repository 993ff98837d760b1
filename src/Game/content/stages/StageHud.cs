/*
 * Builds the object tree of a stage's play screen in code. Build makes the canvas root, then
 * passes its transform to the scope, counter and button builders, which hang their parts on it.
 * Small helpers create the UI children and set their anchors. RaycastTarget is switched off on
 * each image except the shoot button's disc, so the decoration does not catch the pointer. The
 * behaviours added on the way run the screen afterwards, as no reference to it is kept here.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The play screen of a sniper stage: the scope overlay (hidden until the shoot button is held), the live-target
/// counter at the top and the round shoot button at the lower right with its two prompts.
/// </summary>
internal static class StageHud
{
    private static readonly Color Ink = new(0.11f, 0.12f, 0.15f);

    public static GameObject Build()
    {
        var root = new GameObject("PlayHud", ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        // Zero matches the width alone: the screen stays 1080 units wide at any aspect ratio and
        // only its height in units varies. The lens relies on this to reach both side edges.
        canvas.MatchWidthOrHeight = 0;
        canvas.SortingOrder = -10;
        // Bound to a camera of the stage-content depth, so the game's screens (UI depth) draw over the play screen.
        root.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.CONTENT_UI;
        Stretch((RectTransform)root.Transform);

        Scope(root.Transform);
        Counter(root.Transform);
        Button(root.Transform);
        return root;
    }

    private static void Scope(Transform parent)
    {
        var scope = Child("Scope", parent);
        Stretch(scope);
        scope.GameObject.AddComponent<SniperScopeBehaviour>();
        var lens = Child("Lens", scope);
        lens.AnchorMin = lens.AnchorMax = new Vector2(0.5f, 0.5f);
        lens.SizeDelta = new Vector2(1080, 1080);
        var glass = lens.GameObject.AddComponent<RawImage>();
        glass.Texture = ScopeArt.Lens();
        glass.RaycastTarget = false;
        // The lens ends 540 units from the centre and each shade starts at 539, so they overlap by
        // one unit and leave no gap at the seam. On a screen 1920 units high each shade is 960 -
        // 539 = 421 units tall.
        Shade(scope, "Top", new Vector2(0, 0.5f), new Vector2(1, 1), new Vector2(0, 539), Vector2.Zero);
        Shade(scope, "Bottom", new Vector2(0, 0), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, -539));
        // Switching off the parent hides the lens and both shades together.
        scope.GameObject.SetActive(false);
    }

    /// <summary>
    /// The anchors are fractions of the parent and the offsets are units from them, so a shade
    /// keeps its distance from the centre and takes up whatever height is left.
    /// </summary>
    private static void Shade(Transform parent, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        var rect = Child(name, parent);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Color.Black;
        image.RaycastTarget = false;
    }

    private static void Counter(Transform parent)
    {
        var panel = Child("TargetCounter", parent);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0, 1);
        // With anchor and pivot both at the top left, the position places the panel's own corner:
        // 40 units in and 56 down.
        panel.Pivot = new Vector2(0, 1);
        panel.AnchoredPosition = new Vector2(40, -56);
        panel.SizeDelta = new Vector2(300, 120);
        var back = panel.GameObject.AddComponent<Image>();
        // A radius of 60 is half the panel's height, which makes the ends half circles.
        back.Sprite = Sprite.RoundedRect(60);
        back.Color = new Color(0.08f, 0.09f, 0.12f, 0.55f);
        back.RaycastTarget = false;

        var head = Child("Head", panel);
        // Measured from the panel's centre, the head's lower edge is at 5 and the body's upper
        // edge at 1, a gap of 4 units.
        Place(head, new Vector2(-78, 22), new Vector2(34, 34));
        Icon(head, SpriteShape.Ellipse, StagePalette.Shirts[0]);
        var body = Child("Body", panel);
        Place(body, new Vector2(-78, -22), new Vector2(56, 46));
        var torso = Icon(body, SpriteShape.RoundedRect, StagePalette.Shirts[0]);
        // Replaces the sprite Icon has just set, to choose the corner radius.
        torso.Sprite = Sprite.RoundedRect(20);

        var text = Child("Count", panel);
        // The text box starts at -45, just right of the body icon, which ends at -50.
        Place(text, new Vector2(40, 0), new Vector2(170, 110));
        var label = text.GameObject.AddComponent<Label>();
        label.Text = "X0";
        label.FontSize = 72;
        label.Bold = true;
        label.Color = Color.White;
        label.Alignment = TextAlignment.MiddleCenter;
        panel.GameObject.AddComponent<TargetCounterBehaviour>();
    }

    private static void Button(Transform parent)
    {
        var button = Child("ButtonShoot", parent);
        button.AnchorMin = button.AnchorMax = new Vector2(1, 0);
        // Clear of the menu's tab bar below it.
        button.AnchoredPosition = new Vector2(-200, 350);
        button.SizeDelta = new Vector2(280, 280);
        var disc = button.GameObject.AddComponent<Image>();
        disc.Sprite = Sprite.Circle();
        disc.Color = new Color(1, 1, 1, 0.9f);

        var rim = Child("Rim", button);
        Stretch(rim);
        var ring = rim.GameObject.AddComponent<Image>();
        ring.Sprite = Sprite.FromShape(SpriteShape.Ring, thickness: 14);
        ring.Color = Ink;
        ring.RaycastTarget = false;

        var shoot = Child("ShootPrompt", button);
        Place(shoot, Vector2.Zero, new Vector2(170, 170));
        var cross = Icon(shoot, SpriteShape.Crosshair, new Color(0.90f, 0.18f, 0.14f));
        cross.Sprite = Sprite.FromShape(SpriteShape.Crosshair, thickness: 12);

        var explore = Child("ExplorePrompt", button);
        Place(explore, Vector2.Zero, new Vector2(180, 180));
        var eye = explore.GameObject.AddComponent<Image>();
        eye.Sprite = Sprite.FromTexture(HudArt.EyeIcon());
        eye.Color = Ink;
        eye.RaycastTarget = false;
        // Both prompts lie on the button's centre, so one has to start hidden. Only the image is
        // disabled; its object stays active.
        eye.Enabled = false;

        var component = button.GameObject.AddComponent<ButtonShoot>();
        // These are set once AddComponent has returned, so ButtonShoot code that ran inside that
        // call would find them unset.
        component.m_shoot_image = cross;
        component.m_explore_image = eye;
    }

    private static Image Icon(RectTransform rect, SpriteShape shape, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.FromShape(shape);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The cast depends on ui: true, which gives the object a RectTransform.
    /// </summary>
    private static RectTransform Child(string name, Transform parent)
    {
        var go = new GameObject(name, ui: true);
        go.Transform.SetParent(parent, keepWorldPose: false);
        return (RectTransform)go.Transform;
    }

    /// <summary>
    /// Anchors to the parent's centre, so positions count from there, with y upwards.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>
    /// Pins the edges to the parent's with no margin, so the rect follows any change of the
    /// parent's size.
    /// </summary>
    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
    }

    private static void Stretch(Transform t) => Stretch((RectTransform)t);
}
