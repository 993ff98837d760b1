using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Binds a UI canvas to an orthographic UI camera placed in the camera order by a depth class plus an offset,
/// gives it a safe-area panel, and enters it in the registry that <see cref="Pick"/> searches.
/// </summary>
public sealed class CanvasBehaviour : RectTransformBehaviour
{
    private static readonly List<CanvasBehaviour> Canvases = new();
    private static readonly List<RaycastResult> PickHits = new();

    private Canvas? m_canvas;
    private CameraBehaviour? m_cameraBehaviour;
    private GraphicRaycaster? m_raycaster;
    private SafeAreaBehaviour? m_safeArea;
    private bool setUp;

    /// <summary>Depth class of the canvas camera.</summary>
    public CanvasDepth nDepth = CanvasDepth.NOTHING;

    /// <summary>Added to the depth class.</summary>
    public int nDepthOffset;

    /// <summary>The engine canvas.</summary>
    public Canvas? Canvas => m_canvas;

    /// <summary>The camera facade whose camera draws this canvas.</summary>
    public CameraBehaviour? Camera => m_cameraBehaviour;

    /// <summary>The canvas's ray caster, which <see cref="Pick"/> uses.</summary>
    public GraphicRaycaster? GraphicRaycaster => m_raycaster;

    /// <summary>The panel sized to the safe area.</summary>
    public SafeAreaBehaviour? SafeArea => m_safeArea;

    /// <summary>Width of the canvas in canvas units.</summary>
    public float Width => Size.X;

    /// <summary>Height of the canvas in canvas units.</summary>
    public float Height => Size.Y;

    /// <summary>Every live canvas component, in the order they were set up (the list itself).</summary>
    public static List<CanvasBehaviour> GetList() => Canvases;

    /// <summary>
    /// The front-most UI object under a screen point (pixels, origin lower left) among the registered canvases
    /// that have a ray caster: a canvas drawn over another is searched first, then the later element in the hierarchy.
    /// </summary>
    public static GameObject? Pick(Vector2 screenPoint)
    {
        var ui = Application.Current?.Ui;
        if (ui is null || Canvases.Count == 0)
        {
            return null;
        }
        ui.RaycastAll(screenPoint, PickHits);
        GameObject? picked = null;
        foreach (var hit in PickHits)
        {
            if (IsPickable(hit.Canvas))
            {
                picked = hit.GameObject;
                break;
            }
        }
        PickHits.Clear();
        return picked;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        // A canvas touched while it is still inactive would find none of its parts; the engine's own creation call
        // at its first activation sets it up instead.
        if (setUp || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        setUp = true;
        m_canvas = GetComponentInChildren<Canvas>();
        m_cameraBehaviour = GetComponentInChildren<CameraBehaviour>();
        m_raycaster = GetComponentInChildren<GraphicRaycaster>();
        if (!m_cameraBehaviour.IsAlive())
        {
            m_cameraBehaviour = AddCamera();
        }
        var camera = m_cameraBehaviour.Camera;
        if (m_canvas.IsAlive() && (!m_canvas.WorldCamera.IsAlive() || m_canvas.RenderMode != CanvasRenderMode.ScreenSpaceCamera) && camera.IsAlive())
        {
            m_canvas.WorldCamera = camera;
            m_canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        }
        if (camera.IsAlive())
        {
            camera.CullingMask = GameUtil.LayerBit(Layers.UI);
            camera.Depth = (int)nDepth + nDepthOffset;
            camera.Orthographic = true;
            camera.NearClipPlane = -10;
            camera.FarClipPlane = 10;
        }
        m_safeArea = GetComponentInChildren<SafeAreaBehaviour>() ?? AddSafeArea();
        LayOutSafeArea(m_safeArea.Transform);
        Canvases.Add(this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Canvases.Remove(this);
    }

    private Vector2 Size => m_canvas.IsAlive() ? m_canvas.Size : Transform?.SizeDelta ?? Vector2.Zero;

    private static bool IsPickable(Canvas canvas)
    {
        foreach (var c in Canvases)
        {
            if (ReferenceEquals(c.m_canvas, canvas) && c.m_raycaster.IsAlive() && c.m_raycaster.IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    private CameraBehaviour AddCamera()
    {
        var existing = GetComponentInChildren<Camera>();
        if (existing is not null)
        {
            return existing.GameObject.AddComponent<CameraBehaviour>();
        }
        var go = new GameObject("Camera");
        var t = go.Transform;
        t.SetParent(GameObject.Transform, keepWorldPose: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        go.AddComponent<Camera>().ClearMode = CameraClearMode.DepthOnly;
        return go.AddComponent<CameraBehaviour>();
    }

    private SafeAreaBehaviour AddSafeArea()
    {
        var go = new GameObject("SafeArea", ui: true);
        go.Layer = Layers.UI;
        go.Transform.SetParent(GameObject.Transform, keepWorldPose: false);
        return go.AddComponent<SafeAreaBehaviour>();
    }

    private void LayOutSafeArea(RectTransform? panel)
    {
        if (panel is null)
        {
            return;
        }
        panel.LocalPosition = Vector3.Zero;
        panel.LocalScale = Vector3.One;
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        var margins = SafeAreaMargins.Current.InCanvasUnits(m_canvas);
        var upright = SafeAreaMargins.IsUpright;
        panel.OffsetMin = margins.OffsetMin(upright);
        panel.OffsetMax = margins.OffsetMax(upright);
    }
}
