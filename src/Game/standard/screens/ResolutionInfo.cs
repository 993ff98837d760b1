using System.Numerics;

namespace Velmora.Standard;

/// <summary>One screen class's placement of an element; a 0 leaves that value as it is.</summary>
public sealed class ResolutionInfo
{
    /// <summary>Anchored position; a 0 coordinate keeps the current one.</summary>
    public Vector2 Pos;

    /// <summary>Uniform local scale.</summary>
    public float Scale;

    /// <summary>Size delta; a 0 coordinate keeps the current one.</summary>
    public Vector2 Size;

    /// <summary>x: the left edge, y: the right edge.</summary>
    public Vector2 OffsetHorizontal;

    /// <summary>x: the top edge, y: the bottom edge.</summary>
    public Vector2 OffsetVertical;
}
