using System.Numerics;

namespace Sniper.Engine;

/// <summary>One vertex of a UI mesh: a point in the element's rectangle space (canvas units, y up), its colour and texture coordinate.</summary>
public struct UiVertex
{
    /// <summary>Position relative to the element's pivot, in canvas units.</summary>
    public Vector2 Position;

    /// <summary>Colour, multiplied with the texture.</summary>
    public Color Color;

    /// <summary>Texture coordinate in the mesh's texture.</summary>
    public Vector2 Uv;

    /// <summary>Makes a vertex.</summary>
    public UiVertex(Vector2 position, Color color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
