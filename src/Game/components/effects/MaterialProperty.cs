using Sniper.Engine;

namespace Sniper;

/// <summary>Holds a list of materials set in the scene.</summary>
public sealed class MaterialProperty : Behaviour
{
    /// <summary>The materials.</summary>
    public List<Material> Materials = new();
}
