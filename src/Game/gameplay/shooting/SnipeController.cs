using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The sniper rig's touch handler: a drag turns the rig, the first touch starts the stage, and a release with
/// the scope open fires a ray from the centre of the screen. One opening of the scope fires at most one shot.
/// </summary>
public sealed class SnipeController : TouchBehaviour
{
    /// <summary>Degrees the rig turns per reference pixel of drag.</summary>
    public const float DegreesPerPixel = 0.065f;

    /// <summary>Seconds the scope must be open before a release fires.</summary>
    public const float SnapTime = 0.15f;

    /// <summary>Seconds from a shot to the zoom-out and the closing of the scope.</summary>
    public const float AfterShotDelay = 0.35f;

    /// <summary>Resource path of the impact effect.</summary>
    public const string ImpactPath = "Effects/BulletImpact";

    private static SnipeController? instance;

    private int firedOpening = -1;

    /// <summary>Time stamp kept by <see cref="RestTimeUpdate"/>.</summary>
    public float restTime;

    /// <summary>Field of view of the game camera with the scope open (x) and closed (y), in degrees.</summary>
    public Vector2 vZoomRange = new(30, 60);

    /// <summary>The controller, or none.</summary>
    public static SnipeController? Get() => instance.IsAlive() ? instance : null;

    /// <summary>True when the scope overlay exists and has been open at least 0.15 s.</summary>
    public bool AllowSnapTime()
    {
        var scope = SniperScopeBehaviour.Get();
        return scope.IsAlive() && Time.Total - scope.Since() >= SnapTime - 1e-4f;
    }

    /// <summary>The open-scope field of view.</summary>
    public float GetZoomMin() => vZoomRange.X;

    /// <summary>Stamps the current time.</summary>
    public void RestTimeUpdate() => restTime = Time.Total;

    /// <summary>Seconds since the last stamp.</summary>
    public float GetRestTime() => Time.Total - restTime;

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

    /// <inheritdoc />
    public override bool ONDRAG(Vector2 position, PointerStateEx? finger)
    {
        if (finger is null)
        {
            return false;
        }
        var scope = SniperScopeBehaviour.Get();
        if (!(scope.IsAlive() && scope.Is()))
        {
            var stage = StageBehaviour.Get();
            var boundary = BoundaryBehaviour.Get();
            if (!finger.IsCapturedBy(this) || !stage.IsAlive() || !stage.IsPlay()
                || (boundary.IsAlive() && !boundary.Is(position.X, position.Y)))
            {
                return false;
            }
        }
        Turn(finger.position, position);
        return true;
    }

    /// <inheritdoc />
    public override bool ONTOUCHDOWN(Vector2 position, PointerStateEx? finger)
    {
        if (finger is null || (InputGate.IsOverUi() && !finger.IsCapturedBy(this)))
        {
            return false;
        }
        var stage = StageBehaviour.Get();
        if (stage.IsAlive() && !stage.IsPlay())
        {
            stage.OnStart();
        }
        var button = ButtonShoot.Get();
        button?.ExploreButton(true);
        return true;
    }

    /// <inheritdoc />
    public override bool ONTOUCHUP(Vector2 position, PointerStateEx? finger)
    {
        if (finger is null)
        {
            return false;
        }
        if (AllowSnapTime())
        {
            Shoot();
        }
        if (!finger.IsCapturedBy(this))
        {
            return false;
        }
        ButtonShoot.Get()?.ShootButton(true);
        return true;
    }

    /// <summary>Turns the rig by a drag step from one screen point to another.</summary>
    private void Turn(Vector2 from, Vector2 to)
    {
        var s = ScreenMetrics.Scale;
        var e = Transform.LocalEulerAngles;
        e.X += s * ((from.Y - to.Y) * DegreesPerPixel);
        e.Y += s * ((to.X - from.X) * DegreesPerPixel);
        Transform.LocalEulerAngles = e;
    }

    /// <summary>True when a shot may fire now: the scope is shown and this opening has not fired yet.</summary>
    public bool CanShoot()
    {
        var scope = SniperScopeBehaviour.Get();
        return scope.IsAlive() && scope.Is() && scope.Opening != firedOpening;
    }

    /// <summary>Fires one shot when <see cref="CanShoot"/> allows it; false when it did not fire.</summary>
    public bool Shoot()
    {
        if (!CanShoot())
        {
            return false;
        }
        var scope = SniperScopeBehaviour.Get()!;
        firedOpening = scope.Opening;
        var hitName = CastShot();
        if (Trace.IsOn)
        {
            Trace.Emit("shot", ("hit", hitName));
        }
        ScopeShootingAction.Get()?.ON();
        PlatformUtil.VibrateSeconds(0.1f);
        var sound = SoundController.Shoot;
        if (sound.IsAlive())
        {
            sound.ON(0);
        }
        Defer.Post(AfterShot, firedOpening, null, AfterShotDelay, 0);
        return true;
    }

    /// <summary>Zooms back out, closes the scope and shows the shoot prompt again on the next frame.</summary>
    public void CloseScope()
    {
        var camera = GameCamera.Get();
        if (camera.IsAlive())
        {
            camera.FieldOfView().ON(vZoomRange.Y, 1);
        }
        SniperScopeBehaviour.Get()?.OFF();
        var button = ButtonShoot.Get();
        if (button.IsAlive())
        {
            Defer.Post(button.funcButtonReset, 0, 1);
        }
    }

    /// <summary>The ray from the centre of the screen and what it strikes; returns the struck target's name, or none.</summary>
    private static string? CastShot()
    {
        var camera = GameCamera.Get();
        if (!camera.IsAlive() || !camera.Camera.IsAlive())
        {
            Log.Warn("Shot without a game camera: nothing is struck");
            return null;
        }
        var ray = camera.GetRay(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        if (!Physics.Raycast(ray, out var hit, camera.Distance(), ShotLayers.ShotMask) || hit.Collider is null)
        {
            return null;
        }
        string? hitName = null;
        var struck = hit.Rigidbody.IsAlive() ? hit.Rigidbody.GameObject : hit.Collider.GameObject;
        if (struck.Layer == ShotLayers.TargetLayer)
        {
            var target = struck.GetComponentInParent<TargetBehaviour>();
            hitName = target.IsAlive() ? target.GameObject.Name : struck.Name;
            target?.Hit();
            TargetCounterBehaviour.Get()?.Refresh();
            var stage = StageBehaviour.Get();
            if (TargetBehaviour.GetLifes() <= 0 && stage.IsAlive() && !stage.IsEnded)
            {
                stage.Clear(1.0f);
            }
        }
        TemplateSpawner.SpawnTemplateAt(hit.Point, ImpactPath);
        return hitName;
    }

    /// <summary>0.35 s after a shot: zoom out, close the scope and reset the prompts, unless the scope was opened again since.</summary>
    public void AfterShot(object? wParam, object? lParam)
    {
        var scope = SniperScopeBehaviour.Get();
        var reopened = scope.IsAlive() && wParam is int opening && scope.Opening != opening;
        if (!reopened)
        {
            CloseScope();
        }
        var reload = SoundController.Reload;
        if (reload.IsAlive())
        {
            reload.ON(0.5f);
        }
    }
}
