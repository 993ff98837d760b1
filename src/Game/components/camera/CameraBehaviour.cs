using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The game's handle on a scene camera: rays through screen points, the depth range, and the companions
/// that move, follow, shake and zoom it, each found or added on first request. Raises
/// <see cref="onChange"/> after the updates of a frame in which the camera's pose or field of view changed.
/// </summary>
public class CameraBehaviour : TransformBehaviour
{
    internal Camera? camera;
    internal Transform? cameraTransform;
    internal GameObject? cameraObject;
    internal TranslateBehaviour? translate;
    internal TrackingBehaviour? tracking;
    internal VibrateBehaviour? vibrate;
    internal FieldOfViewBehaviour? fieldOfView;
    internal ZoomBehaviour? zoom;
    internal CameraSizeBehaviour? size;
    internal readonly CameraPoseSnapshot pose = new();

    /// <summary>Raised with this component when the pose or field of view changed since the previous frame.</summary>
    public event Action<CameraBehaviour>? onChange;

    /// <summary>The wrapped camera, or none.</summary>
    public Camera? Camera => camera;

    /// <summary>True for a live facade whose camera is live: one that points can be converted through.</summary>
    public static bool HasCamera([NotNullWhen(true)] CameraBehaviour? facade) => facade.IsAlive() && facade.camera.IsAlive();

    /// <summary>Finds the camera and the companions already present; a camera tagged "MainCamera" registers with the play root.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!camera.IsAlive())
        {
            camera = GetComponentInChildren<Camera>();
        }
        translate ??= GetComponentInChildren<TranslateBehaviour>();
        vibrate ??= GetComponentInChildren<VibrateBehaviour>();
        fieldOfView ??= GetComponentInChildren<FieldOfViewBehaviour>();
        zoom ??= GetComponentInChildren<ZoomBehaviour>();
        if (!camera.IsAlive())
        {
            return;
        }
        cameraTransform = camera.Transform;
        cameraObject = camera.GameObject;
        var play = PlayBehaviourBase.This;
        if (play.IsAlive() && camera.GameObject.CompareTag("MainCamera"))
        {
            play.mainCamera = this;
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        pose.Store(camera, null);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!pose.Matches(camera, Transform))
        {
            onChange?.Invoke(this);
        }
        pose.Store(camera, Transform);
    }

    /// <summary>The camera's ray through a screen point (pixels, origin lower left), from the near plane into the scene; without a camera, the component's own forward ray.</summary>
    public Ray GetRay(Vector2 screenPoint) =>
        camera.IsAlive() ? camera.ScreenPointToRay(screenPoint) : new Ray(Transform.Position, Transform.Forward);

    /// <summary>Far clip distance minus near clip distance; 0 without a camera.</summary>
    public float Distance() => camera.IsAlive() ? camera.FarClipPlane - camera.NearClipPlane : 0;

    /// <summary>The camera's transform, or none.</summary>
    public Transform? GetRawCameraTransform() => cameraTransform;

    /// <summary>The object that carries the camera, or none.</summary>
    public GameObject? GetRawCameraObject() => cameraObject;

    /// <summary>World position of this component's own transform.</summary>
    public Vector3 GetPosition() => Transform.Position;

    /// <summary>The move companion, found below or added to this object.</summary>
    public TranslateBehaviour Translate() => translate = FindOrAdd(translate, _GameObject);

    /// <summary>The field-of-view companion, found below or added to this object.</summary>
    public FieldOfViewBehaviour FieldOfView() => fieldOfView = FindOrAdd(fieldOfView, _GameObject);

    /// <summary>The zoom-by-distance companion, found below or added to this object.</summary>
    public ZoomBehaviour Zoom() => zoom = FindOrAdd(zoom, _GameObject);

    /// <summary>The shake companion, found below or added to the camera's own object.</summary>
    public VibrateBehaviour Vibrate() => vibrate = FindOrAdd(vibrate, CameraHost);

    /// <summary>The follow companion on this object only; added when missing and <paramref name="create"/> is set, else none.</summary>
    public TrackingBehaviour? Tracking(bool create)
    {
        if (tracking.IsAlive())
        {
            return tracking;
        }
        tracking = GetComponent<TrackingBehaviour>();
        if (tracking is null && create)
        {
            tracking = _GameObject.AddComponent<TrackingBehaviour>();
        }
        return tracking;
    }

    /// <summary>The orthographic-size companion, found below or added to the camera's own object.</summary>
    public CameraSizeBehaviour Size() => size = FindOrAdd(size, CameraHost);

    /// <summary>True while a move of the camera runs (asking adds the move companion when missing).</summary>
    public bool IsAction() => Translate().IsAction();

    private GameObject CameraHost => cameraObject.IsAlive() ? cameraObject : _GameObject;

    private T FindOrAdd<T>(T? cached, GameObject host) where T : Behaviour, new()
    {
        if (cached.IsAlive())
        {
            return cached;
        }
        return GetComponentInChildren<T>() ?? host.AddComponent<T>();
    }
}
