using System.Numerics;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>A stage-sized set of primitives, the same for the engine and for the bare loop: a ground and a few dozen shapes.</summary>
public static class StageLayout
{
    /// <summary>The shapes a layout holds.</summary>
    public enum Shape
    {
        Box,
        Sphere,
        Cylinder,
    }

    /// <summary>One primitive: its shape, centre, size and colour (no rotation, which the bare loop's shapes cannot take).</summary>
    public readonly record struct Item(Shape Shape, Vector3 Position, Vector3 Size, Color Color);

    /// <summary>Where the camera stands and looks.</summary>
    public static readonly Vector3 CameraPosition = new(0, 3, -8);

    /// <summary>The camera's pitch in degrees (down is positive).</summary>
    public const float CameraPitch = 10;

    /// <summary>Vertical field of view in degrees.</summary>
    public const float FieldOfView = 55;

    /// <summary>The primitives, seeded, so every run draws the same.</summary>
    public static IReadOnlyList<Item> Items(int count)
    {
        var rng = new Random(7);
        var items = new List<Item> { new(Shape.Box, new Vector3(0, -0.05f, 40), new Vector3(60, 0.1f, 90), new Color(0.86f, 0.78f, 0.58f)) };
        for (var i = 0; i < count; i++)
        {
            var shape = (Shape)(i % 3);
            var size = shape == Shape.Box
                ? new Vector3(1 + rng.NextSingle() * 3, 1 + rng.NextSingle() * 4, 1 + rng.NextSingle() * 3)
                : new Vector3(0.6f + rng.NextSingle() * 1.4f);
            var position = new Vector3(rng.NextSingle() * 30 - 15, size.Y / 2, 4 + rng.NextSingle() * 60);
            var color = new Color(0.5f + rng.NextSingle() * 0.5f, 0.4f + rng.NextSingle() * 0.5f, 0.3f + rng.NextSingle() * 0.5f);
            items.Add(new Item(shape, position, size, color));
        }
        return items;
    }
}
