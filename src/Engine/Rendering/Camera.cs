using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// A view of the world. Camera space is the transform's own frame: x right, y up, +z forward (left-handed).
/// Screen points are pixels with the origin at the lower left; viewport points run from 0 to 1 across the camera's rectangle.
/// </summary>
public sealed class Camera : RenderBehaviour
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private const float Deg = MathF.PI / 180f;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => Application.Current?.Rendering.MainCamera;

    /// <summary>Every enabled camera in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => Application.Current?.Rendering.Cameras ?? Array.Empty<Camera>();

    /// <summary>Orthographic (true) or perspective (false) projection.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Distance of the near clip plane.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance of the far clip plane.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Layers drawn: bit n set draws objects on layer n.</summary>
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Draw order: lower depths draw first.</summary>
    public float Depth { get; set; }

    /// <summary>What happens to the picture before this camera draws.</summary>
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Skybox;

    /// <summary>The fill colour of <see cref="CameraClearMode.SolidColor"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>The part of the picture drawn into, as fractions of the screen (lower-left origin).</summary>
    public Rect Rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>When set (a texture from <see cref="Texture.CreateGpu"/>), the camera draws into it instead of the screen.</summary>
    public Texture? TargetTexture { get; set; }

    /// <summary>True when the camera's layer mask includes a layer.</summary>
    public bool Sees(int layer) => (uint)layer < 32 && (CullingMask & (1 << layer)) != 0;

    /// <summary>The rectangle drawn into, in pixels of the screen (or of the target texture).</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            var r = Rect;
            var x0 = Math.Clamp(r.X, 0, 1);
            var y0 = Math.Clamp(r.Y, 0, 1);
            var x1 = Math.Clamp(r.X + r.Width, 0, 1);
            var y1 = Math.Clamp(r.Y + r.Height, 0, 1);
            return new Rect(x0 * w, y0 * h, Math.Max(0, x1 - x0) * w, Math.Max(0, y1 - y0) * h);
        }
    }

    /// <summary>Width of <see cref="PixelRect"/> in whole pixels.</summary>
    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    /// <summary>Height of <see cref="PixelRect"/> in whole pixels.</summary>
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the view.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    private (float W, float H) TargetSize
    {
        get
        {
            if (TargetTexture is { } t)
            {
                return (t.Width, t.Height);
            }
            var s = Application.Current?.Screen;
            return s is null ? (540, 960) : (s.Width, s.Height);
        }
    }

    /// <summary>From camera space to world space (position and rotation; scale is ignored).</summary>
    public Matrix4x4 CameraToWorldMatrix => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>From world space to camera space (the view matrix; row vectors: p_camera = p_world × M).</summary>
    public Matrix4x4 WorldToCameraMatrix => Matrix4x4.Invert(CameraToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>From camera space to clip space (row vectors); normalised depth runs from −1 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var n = NearClipPlane;
            var f = FarClipPlane;
            var depth = f - n == 0 ? 1e-6f : f - n;
            var aspect = Aspect;
            if (Orthographic)
            {
                var size = OrthographicSize == 0 ? 1e-6f : OrthographicSize;
                return new Matrix4x4(
                    1f / (size * aspect), 0, 0, 0,
                    0, 1f / size, 0, 0,
                    0, 0, 2f / depth, 0,
                    0, 0, -(f + n) / depth, 1);
            }
            var scale = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179.9f) * Deg / 2);
            return new Matrix4x4(
                scale / aspect, 0, 0, 0,
                0, scale, 0, 0,
                0, 0, (f + n) / depth, 1,
                0, 0, -2f * f * n / depth, 0);
        }
    }

    /// <summary>A world point in viewport space: x and y from 0 to 1 across the view, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(local, 1), ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1) / 2, (clip.Y / w + 1) / 2, local.Z);
    }

    /// <summary>A viewport point (z the distance in front of the camera) in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var nx = viewport.X * 2 - 1;
        var ny = viewport.Y * 2 - 1;
        var z = viewport.Z;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, z);
        }
        else
        {
            var halfHeight = MathF.Tan(FieldOfView * Deg / 2);
            local = new Vector3(nx * halfHeight * Aspect * z, ny * halfHeight * z, z);
        }
        return Vector3.Transform(local, CameraToWorldMatrix);
    }

    /// <summary>A world point in screen pixels (origin lower left), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>A screen point (pixels, origin lower left; z the distance in front of the camera) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Screen pixels to viewport fractions; z passes through.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width > 0 ? (screen.X - r.X) / r.Width : 0,
            r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0,
            screen.Z);
    }

    /// <summary>Viewport fractions to screen pixels; z passes through.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>The ray from the near clip plane through a viewport point, into the scene.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport, NearClipPlane));
        if (Orthographic)
        {
            return new Ray(origin, Transform.Forward);
        }
        var far = ViewportToWorldPoint(new Vector3(viewport, 1f + NearClipPlane));
        return new Ray(origin, far - origin);
    }

    /// <summary>The ray from the near clip plane through a screen point (pixels, origin lower left), into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var v = ScreenToViewportPoint(new Vector3(pixel, 0));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }
}
