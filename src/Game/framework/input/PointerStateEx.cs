using System.Globalization;
using System.Numerics;

namespace Sniper;

/// <summary>A slot of the finger table: a finger record plus what the platform last reported for it.</summary>
public sealed class PointerStateEx : PointerState
{
    /// <summary>The finger (or mouse button) is down as far as the input processor knows.</summary>
    public bool isDown;

    /// <summary>The latest position the platform reported.</summary>
    public Vector2 rawPosition;

    /// <inheritdoc />
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{rawPosition.X}, {rawPosition.Y} ({base.ToString()})");
}
