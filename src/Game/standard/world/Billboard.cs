using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Turns its object to face the same way as the main camera (not toward it).</summary>
public sealed class Billboard : Behaviour
{
    /// <summary>The main camera's transform, taken by the first billboard and shared by all.</summary>
    public static Transform? mainCamera;

    /// <summary>The object's transform.</summary>
    public Transform? trans;

    /// <summary>Unit vector from the camera to the object; zero when they meet.</summary>
    public Vector3 direction;

    /// <summary>Takes the camera when no billboard has yet.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        trans = Transform;
        if (!mainCamera.IsAlive())
        {
            mainCamera = Camera.Main?.Transform;
        }
    }

    /// <summary>Faces the camera's way.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!mainCamera.IsAlive())
        {
            mainCamera = Camera.Main?.Transform;
            if (!mainCamera.IsAlive())
            {
                return;
            }
        }
        var toObject = Transform.Position - mainCamera.Position;
        direction = toObject.LengthSquared() > 1e-10f ? Vector3.Normalize(toObject) : Vector3.Zero;
        Transform.Rotation = Rotation3.LookRotation(mainCamera.Forward, mainCamera.Up);
    }
}
