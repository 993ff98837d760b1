namespace Sniper.Engine;

/// <summary>Light from far away along its transform's +z, plus the ambient light that every lit surface gets.</summary>
public sealed class DirectionalLight : RenderBehaviour
{
    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier of the direct light.</summary>
    public float Intensity { get; set; } = 0.75f;

    /// <summary>Light that reaches every surface, whatever way it faces.</summary>
    public Color Ambient { get; set; } = new(0.42f, 0.44f, 0.5f);

    /// <summary>The direction the light travels, in world space.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;
}
