using Sniper.Engine;

namespace Sniper;

/// <summary>Keeps an interface element over a world object, through the play's main camera and UI canvas.</summary>
public sealed class StickBehaviour : RectTransformBehaviour
{
    /// <summary>The world object to stay over.</summary>
    public Transform? m_target;

    /// <summary>Follows a target; a missing one puts the element to sleep at the next late update.</summary>
    public void Set(Transform? target)
    {
        m_target = target;
        EnabledState.Set(this, true);
    }

    /// <summary>The object's own active flag.</summary>
    public bool IsActive() => _GameObject.ActiveSelf;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!m_target.IsAlive())
        {
            EnabledState.Set(this, false);
            return;
        }
        // Without a camera or a canvas there is nothing to place the element by: it stays where it is.
        var camera = CameraAccess.MainCamera;
        var canvas = UiSpawner.PlayCanvas;
        if (!CameraBehaviour.HasCamera(camera) || !canvas.IsAlive() || !CameraBehaviour.HasCamera(canvas.Camera))
        {
            return;
        }
        GameObject.Transform.Position = GameUtil.WorldToCanvas(camera, canvas, m_target.Position);
    }
}
