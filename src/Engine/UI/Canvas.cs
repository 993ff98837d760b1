using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// The root of a UI tree drawn in screen space. Its rectangle covers the picture, in canvas units of
/// <see cref="ScaleFactor"/> pixels each; graphics below it draw in hierarchy order, canvases by
/// <see cref="SortingDepth"/> then <see cref="SortingOrder"/>. A canvas below another canvas is part of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float scaleFactor = 1;
    private CanvasScaleMode scaleMode = CanvasScaleMode.ConstantPixelSize;
    private Vector2 referenceResolution = new(1080, 1920);
    private float match;
    private bool warnedNoRect;

    internal long RegistrationOrder;

    /// <summary>Overlay or bound to a camera; both draw over the cameras' picture.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera the canvas is bound to in <see cref="CanvasRenderMode.ScreenSpaceCamera"/> mode, or null.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Among canvases of equal <see cref="SortingDepth"/>, ascending order draws later over earlier; ties keep the order they were enabled in.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The first drawing key: the bound camera's depth in camera mode, positive infinity (over every camera) for overlays.</summary>
    public float SortingDepth =>
        RenderMode == CanvasRenderMode.ScreenSpaceCamera && WorldCamera.IsAlive() ? WorldCamera.Depth : float.PositiveInfinity;

    /// <summary>How the scale factor is chosen.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set
        {
            scaleMode = value;
            Refit();
        }
    }

    /// <summary>The resolution the layout was made for, used by <see cref="CanvasScaleMode.ScaleWithScreenSize"/>.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value;
            Refit();
        }
    }

    /// <summary>0 scales by width, 1 by height, between blends the two (geometrically).</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set
        {
            match = Maths.Clamp01(value);
            Refit();
        }
    }

    /// <summary>Picture pixels per canvas unit; settable in constant pixel size mode.</summary>
    public float ScaleFactor
    {
        get
        {
            if (scaleMode == CanvasScaleMode.ConstantPixelSize)
            {
                return scaleFactor;
            }
            var screen = Application.Current?.Screen;
            var w = screen?.Width ?? 540;
            var h = screen?.Height ?? 960;
            var refW = MathF.Max(1, referenceResolution.X);
            var refH = MathF.Max(1, referenceResolution.Y);
            var logW = MathF.Log2(w / refW);
            var logH = MathF.Log2(h / refH);
            return MathF.Pow(2, logW + (logH - logW) * match);
        }
        set
        {
            scaleFactor = value > 0 ? value : 1;
            Refit();
        }
    }

    /// <summary>The picture area the canvas covers, in pixels (origin lower left).</summary>
    private static Rect PixelRect
    {
        get
        {
            var screen = Application.Current?.Screen;
            return new Rect(0, 0, screen?.Width ?? 540, screen?.Height ?? 960);
        }
    }

    /// <summary>The canvas's size in canvas units (the picture size divided by the scale factor).</summary>
    public Vector2 Size => PixelRect.Size / ScaleFactor;

    /// <summary>The canvas's rectangle transform, or null when its object is not a UI object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True when no enabled canvas sits above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var outer = t.GameObject.GetComponent<Canvas>();
                if (outer is not null && outer.Enabled)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>A picture point in canvas units from the canvas's lower-left corner.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    /// <summary>A point in canvas units from the lower-left corner on the picture.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Application.Current?.Ui.Register(this);
        FitToScreen();
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Application.Current?.Ui.Unregister(this);
    }

    /// <summary>Sizes and places a root canvas over the picture so that its world space is picture pixels.</summary>
    internal bool FitToScreen()
    {
        if (Transform is not RectTransform rect)
        {
            if (!warnedNoRect)
            {
                warnedNoRect = true;
                Log.Warn($"Canvas \"{Name}\" is not on a UI object; it draws nothing.");
            }
            return false;
        }
        if (!IsRootCanvas)
        {
            return true;
        }
        var scale = ScaleFactor;
        var picture = PixelRect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = picture.Size / scale;
        var parentScale = rect.Parent?.LossyScale ?? Vector3.One;
        var wanted = new Vector3(SafeDivide(scale, parentScale.X), SafeDivide(scale, parentScale.Y), SafeDivide(1, parentScale.Z));
        if (rect.LocalScale != wanted)
        {
            rect.LocalScale = wanted;
        }
        if (rect.Rotation != Quaternion.Identity)
        {
            rect.Rotation = Quaternion.Identity;
        }
        var pivot = rect.Pivot;
        var position = new Vector3(picture.X + picture.Width * pivot.X, picture.Y + picture.Height * pivot.Y, 0);
        if (Vector3.DistanceSquared(rect.Position, position) > 1e-6f)
        {
            rect.Position = position;
        }
        return true;
    }

    private void Refit()
    {
        if (IsAttached && IsActiveAndEnabled)
        {
            FitToScreen();
        }
    }

    private static float SafeDivide(float a, float b) => b == 0 ? a : a / b;
}
