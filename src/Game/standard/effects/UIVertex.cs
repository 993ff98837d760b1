using System.Numerics;

namespace Velmora.Standard;

/// <summary>One vertex of a UI mesh: position, normal, tangent, colour and two texture coordinates.</summary>
public struct UIVertex
{
    /// <summary>Position in the element's rectangle space.</summary>
    public Vector3 Position;

    /// <summary>Normal.</summary>
    public Vector3 Normal;

    /// <summary>Tangent.</summary>
    public Vector4 Tangent;

    /// <summary>Colour.</summary>
    public Color32 Color;

    /// <summary>First texture coordinate.</summary>
    public Vector4 Uv0;

    /// <summary>Second texture coordinate.</summary>
    public Vector4 Uv1;

    /// <summary>The default vertex: at the origin, facing the viewer, white.</summary>
    public static UIVertex Default => new()
    {
        Normal = -Vector3.UnitZ,
        Tangent = new Vector4(1, 0, 0, -1),
        Color = Color32.White,
    };
}
