using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The autoplayer's way through a painted-surface stage: one long press, steered frame by frame so the body runs
/// a serpentine of lanes across the floor, lane after lane, until the stage clears. Only the direction of the
/// drag matters to the body, so the finger stays a fixed distance from where it went down.
/// </summary>
internal static class AutoPaint
{
    /// <summary>Distance in pixels from the press point to the finger while steering.</summary>
    private const float Reach = 90f;

    /// <summary>How near, in world units, the body must come to a turn before it heads for the next one.</summary>
    private const float Arrive = 0.06f;

    /// <summary>Game seconds after which the player gives up on a stage.</summary>
    private const float GiveUp = 90f;

    /// <summary>True when the stage is cleaned rather than shot and its pieces are up: a drag-to-move player and a surface to paint.</summary>
    public static bool Handles(StageBehaviour? stage) =>
        stage is GenericStageBehaviour && PlayerController.Get() is not null && GameObject.FindFirst<PaintableTexture>().IsAlive();

    /// <summary>Drives the body over the floor until the stage ends or time runs out; the finger is up afterwards.</summary>
    public static IEnumerable<object?> Play(AutoPointer finger, StageBehaviour stage)
    {
        var player = PlayerController.Get();
        if (player is null)
        {
            yield break;
        }
        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.4f);
        finger.Down(press);
        yield return null;
        yield return null;
        var start = Time.Total;
        var lanes = Lanes(player);
        var pass = 0;
        while (stage.IsAlive() && !stage.IsEnded && player.IsAlive() && Time.Total - start < GiveUp)
        {
            // A second pass runs between the lanes of the first, in case the brush left thin strips.
            foreach (var turn in Serpentine(lanes, pass++ % 2 == 1))
            {
                while (stage.IsAlive() && !stage.IsEnded && player.IsAlive() && Time.Total - start < GiveUp)
                {
                    var offset = turn - Ground(player.Transform.Position);
                    if (offset.LengthSquared() < Arrive * Arrive)
                    {
                        break;
                    }
                    finger.Move(press + Vector2.Normalize(offset) * Reach);
                    yield return null;
                }
            }
        }
        finger.Up();
        yield return null;
        if (stage.IsAlive() && !stage.IsEnded)
        {
            Log.Warn($"Autoplay: the floor was not clean after {GiveUp} s");
        }
    }

    /// <summary>The rectangle the body may cover and the spacing of its lanes, from the body's fence or the floor.</summary>
    private static (Vector2 Min, Vector2 Max, float Spacing) Lanes(PlayerController player)
    {
        var brush = player.GetComponentInChildren<PaintBrush>();
        var spacing = brush is not null ? Math.Max(brush.fRadius * 1.6f, 0.2f) : 1f;
        var fence = player.GetComponentInChildren<PlayAreaFence>();
        if (fence is not null)
        {
            return (Vector2.Min(fence.vMin, fence.vMax), Vector2.Max(fence.vMin, fence.vMax), spacing);
        }
        var floor = GameObject.FindFirst<PaintableTexture>();
        var centre = floor is not null ? Ground(floor.Transform.Position) : Vector2.Zero;
        var half = floor is not null ? floor.SurfaceSize / 2 : new Vector2(4, 4);
        return (centre - half, centre + half, spacing);
    }

    /// <summary>The turns of a serpentine from the near edge to the far one: along x on each lane, then one lane up.</summary>
    private static IEnumerable<Vector2> Serpentine((Vector2 Min, Vector2 Max, float Spacing) area, bool between)
    {
        var z = area.Min.Y + (between ? area.Spacing / 2 : 0);
        var leftToRight = true;
        while (z <= area.Max.Y + 1e-3f)
        {
            var from = leftToRight ? area.Min.X : area.Max.X;
            var to = leftToRight ? area.Max.X : area.Min.X;
            yield return new Vector2(from, z);
            yield return new Vector2(to, z);
            leftToRight = !leftToRight;
            z += area.Spacing;
        }
        yield return new Vector2(leftToRight ? area.Min.X : area.Max.X, area.Max.Y);
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
