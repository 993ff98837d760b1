using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The autoplayer's way through a sniper stage: it taps to start, turns the view with drags, holds the shoot button
/// while it aims through the scope and releases on a target, until no target is left or it misses too often.
/// </summary>
internal static class AutoSnipe
{
    /// <summary>Largest pointer step in a frame, in pixels, so the aim moves like a finger.</summary>
    private const float MaxStep = 28f;

    /// <summary>Turn error, in degrees, under which a held scope releases.</summary>
    private const float Tolerance = 0.04f;

    /// <summary>True once the stage's rig is up: the aiming controller, the shoot button and the game camera.</summary>
    public static bool IsReady(StageBehaviour stage) =>
        SnipeController.Get() is not null && ButtonShoot.Get() is not null && GameCamera.Get().IsAlive();

    /// <summary>Taps the stage into play, then shoots every live target it can reach; the finger is up afterwards.</summary>
    public static IEnumerable<object?> Play(AutoPointer finger, StageBehaviour stage)
    {
        var tries = 0;
        while (!stage.IsPlay() && !stage.IsEnded)
        {
            if (++tries > 5)
            {
                Log.Warn("Autoplay: the stage did not start");
                yield break;
            }
            foreach (var step in finger.Tap(PlayPoint()))
            {
                yield return step;
            }
            foreach (var step in Wait(0.3f))
            {
                yield return step;
            }
        }
        var misses = 0;
        while (stage.IsAlive() && !stage.IsEnded && TargetBehaviour.GetLifes() > 0 && misses < 12)
        {
            var camera = GameCamera.Get();
            var eye = camera?.Camera;
            if (!eye.IsAlive())
            {
                yield break;
            }
            var target = AutoAim.PickTarget(eye.Transform, out var point);
            if (target is null)
            {
                Log.Warn("Autoplay: no live target in reach");
                yield break;
            }
            var error = AutoAim.Error(eye.Transform.Forward, point - eye.Transform.Position);
            if (MathF.Abs(error.X) > 12 || MathF.Abs(error.Y) > 12)
            {
                foreach (var step in Explore(finger, eye.Transform, point))
                {
                    yield return step;
                }
                continue;
            }
            var lives = TargetBehaviour.GetLifes();
            foreach (var step in Snipe(finger, camera!, target))
            {
                yield return step;
            }
            misses = TargetBehaviour.GetLifes() < lives ? 0 : misses + 1;
            foreach (var step in Wait(0.7f))
            {
                yield return step;
            }
        }
        foreach (var step in Wait(0.2f))
        {
            yield return step;
        }
    }

    /// <summary>A drag on the play area with the scope closed, turning most of the way toward a point.</summary>
    private static IEnumerable<object?> Explore(AutoPointer finger, Transform eye, Vector3 point)
    {
        finger.Down(PlayPoint());
        yield return null;
        yield return null;
        for (var i = 0; i < 40; i++)
        {
            var error = AutoAim.Error(eye.Forward, point - eye.Position);
            if (MathF.Abs(error.X) < 4 && MathF.Abs(error.Y) < 4)
            {
                break;
            }
            finger.Move(finger.Position + Step(error * 0.9f));
            yield return null;
        }
        finger.Up();
        yield return null;
        yield return null;
    }

    /// <summary>Holds the shoot button, aims the centre at the target through the scope, and releases on it.</summary>
    private static IEnumerable<object?> Snipe(AutoPointer finger, CameraBehaviour camera, TargetBehaviour target)
    {
        var eye = camera.Camera!.Transform;
        finger.Down(ButtonPoint());
        yield return null;
        var held = 0f;
        for (var frame = 0; frame < 400 && target.IsLife(true); frame++)
        {
            held += Time.Delta;
            if (!AutoAim.TryAimPoint(target, eye.Position, out var point))
            {
                break;
            }
            var error = AutoAim.Error(eye.Forward, point - eye.Position);
            var settled = MathF.Abs(error.X) < Tolerance && MathF.Abs(error.Y) < Tolerance;
            var kicking = ScopeShootingAction.Get() is { Enabled: true };
            if (settled && !kicking && held >= 0.2f && !camera.FieldOfView().IsAction() && AutoAim.OnTarget(camera))
            {
                break;
            }
            if (!settled)
            {
                finger.Move(finger.Position + Step(error));
            }
            yield return null;
        }
        finger.Up();
        yield return null;
    }

    /// <summary>The pointer move that turns the rig by an error in degrees, at most one finger step.</summary>
    private static Vector2 Step(Vector2 error)
    {
        var perPixel = ScreenMetrics.Scale * SnipeController.DegreesPerPixel;
        if (perPixel <= 0)
        {
            return Vector2.Zero;
        }
        var move = new Vector2(error.Y / perPixel, -error.X / perPixel);
        var length = move.Length();
        return length > MaxStep ? move * (MaxStep / length) : move;
    }

    private static IEnumerable<object?> Wait(float seconds)
    {
        var end = Time.UnscaledTotal + seconds;
        while (Time.UnscaledTotal < end)
        {
            yield return null;
        }
    }

    /// <summary>An empty spot of the play area: the middle of the upper half.</summary>
    private static Vector2 PlayPoint() => new(Screen.Width * 0.5f, Screen.Height * 0.62f);

    private static Vector2 ButtonPoint()
    {
        var button = ButtonShoot.Get();
        var rect = button?.Transform;
        if (rect is null)
        {
            return new Vector2(Screen.Width * 0.8f, Screen.Height * 0.17f);
        }
        return rect.GetScreenBounds().Center;
    }
}
