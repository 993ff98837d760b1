using System.Diagnostics.CodeAnalysis;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The shoot button: press to open the scope and zoom in, drag to aim through it, release to fire. Its two
/// prompt images (shoot and explore) show at most one at a time.
/// </summary>
public sealed class ButtonShoot : ButtonBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private static ButtonShoot? instance;

    /// <summary>The shoot prompt; shown while its image is enabled.</summary>
    public Image? m_shoot_image;

    /// <summary>The explore prompt; shown while its image is enabled.</summary>
    public Image? m_explore_image;

    /// <summary>The shoot button, or none.</summary>
    public static ButtonShoot? Get() => instance.IsAlive() ? instance : null;

    /// <summary>Shows or hides the explore prompt; showing it hides the shoot prompt.</summary>
    public void ExploreButton(bool on)
    {
        SetImage(m_explore_image, on);
        if (on)
        {
            ShootButton(false);
        }
    }

    /// <summary>Shows or hides the shoot prompt; showing it hides the explore prompt.</summary>
    public void ShootButton(bool on)
    {
        SetImage(m_shoot_image, on);
        if (on)
        {
            ExploreButton(false);
        }
    }

    /// <summary>Deferred-message form of <see cref="Reset"/>; ignores its arguments.</summary>
    public void funcButtonReset(object? wParam, object? lParam) => Reset();

    /// <summary>Leaves the shoot prompt shown and the explore prompt hidden.</summary>
    public void Reset()
    {
        ExploreButton(true);
        ShootButton(true);
    }

    /// <summary>Shows the button.</summary>
    public void ON() => GameUtil.ShowObject(_GameObject);

    /// <summary>Hides the button.</summary>
    public void OFF() => GameUtil.HideObject(_GameObject);

    /// <summary>Press: the finger goes to the sniper controller, the scope opens, the camera zooms in and neither prompt shows while the scope is held open.</summary>
    public void OnPointerDown(PointerEventData? eventData)
    {
        if (!TryFinger(eventData, out var record, out var controller))
        {
            return;
        }
        record.Capture(controller, eventData!.Position);
        controller.ONTOUCHDOWN(eventData.Position, record);
        var scope = SniperScopeBehaviour.Get();
        scope?.ON();
        var camera = GameCamera.Get();
        if (camera.IsAlive())
        {
            camera.FieldOfView().ON(controller.GetZoomMin(), 1);
        }
        SetImage(m_explore_image, false);
        SetImage(m_shoot_image, false);
    }

    /// <summary>Aim: a drag that began on the button turns the rig through the controller.</summary>
    public void OnDrag(PointerEventData? eventData)
    {
        if (!TryFinger(eventData, out var record, out var controller))
        {
            return;
        }
        controller.ONDRAG(eventData!.Position, record);
        record.Capture(controller, eventData.Position);
    }

    /// <summary>
    /// Release: fires once the scope has been open long enough. A tap too short to aim closes the scope again, so
    /// no open scope is left waiting for the next touch to fire a shot the player never aimed.
    /// </summary>
    public void OnPointerUp(PointerEventData? eventData)
    {
        var controller = SnipeController.Get();
        if (eventData is null || controller is null)
        {
            return;
        }
        if (controller.AllowSnapTime())
        {
            controller.Shoot();
        }
        else
        {
            controller.CloseScope();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        LatestInstance.Take(ref instance, this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
    }

    /// <summary>The finger record of a pointer event and the controller to hand it to; false when either is missing.</summary>
    private static bool TryFinger(PointerEventData? eventData, [NotNullWhen(true)] out PointerStateEx? record, [NotNullWhen(true)] out SnipeController? controller)
    {
        record = eventData is null ? null : FingerTable.Find(eventData);
        controller = SnipeController.Get();
        return record is not null && controller is not null;
    }

    private static void SetImage(Image? image, bool on)
    {
        if (image.IsAlive() && image.Enabled != on)
        {
            image.Enabled = on;
        }
    }
}
