/*
 * Stands in as a receiver whose answers a test chooses by letters: d accepts downs, m drags and u
 * ups. Each call is logged before it is answered, into a list shared by the probes.
 */
using System.Numerics;

namespace Sniper.Tests.Flow;

/// <summary>A touch receiver that records what it is offered and accepts the kinds it is told to.</summary>
public sealed class TouchProbe : TouchBehaviour
{
    /// <summary>
    /// Static, so tests must clear it before they start.
    /// </summary>
    public static readonly List<string> Seen = new();

    public string Accepts { get; set; } = "";

    public Action<TouchProbe>? OnDown { get; set; }

    public override bool ONTOUCHDOWN(Vector2 position, PointerStateEx finger)
    {
        Seen.Add($"{Name} down {position.X},{position.Y}");
        OnDown?.Invoke(this);
        return Accepts.Contains('d');
    }

    public override bool ONDRAG(Vector2 position, PointerStateEx finger)
    {
        // The finger still holds its position from before this move.
        Seen.Add($"{Name} drag {position.X},{position.Y} from {finger.position.X},{finger.position.Y}");
        return Accepts.Contains('m');
    }

    public override bool ONTOUCHUP(Vector2 position, PointerStateEx finger)
    {
        Seen.Add($"{Name} up {position.X},{position.Y}");
        return Accepts.Contains('u');
    }
}
