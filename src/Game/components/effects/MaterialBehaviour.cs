using Sniper.Engine;

namespace Sniper;

/// <summary>Sets the colour of one material and keeps a default colour for it.</summary>
public sealed class MaterialBehaviour : Behaviour
{
    /// <summary>The colour the material goes back to; set in the scene.</summary>
    public Color defaultColor = Color.White;

    /// <summary>The material driven; set in the scene.</summary>
    public Material? material;

    /// <summary>Sets the material's colour; nothing without a material.</summary>
    public void Set(Color c)
    {
        if (material is not null)
        {
            material.Color = c;
        }
    }

    /// <summary>The default colour.</summary>
    public Color GetDefaultColor() => defaultColor;
}
