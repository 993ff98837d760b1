using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part copies materials and textures.</summary>
public static partial class GameUtil
{
    /// <summary>The name the engine gives the default material of UI graphics.</summary>
    public const string DefaultUiMaterialName = "Default UI Material";

    /// <summary>A new material with everything copied from the given one; none for a missing material.</summary>
    public static Material? CopyMaterial(Material? material) => material?.Clone();

    /// <summary>True for a missing material or the default UI material.</summary>
    public static bool IsDefaultUiMaterial(Material? material) => material is null || material.Name == DefaultUiMaterialName;

    /// <summary>A new texture with a copy of the pixels of the given one; none for a missing texture or one whose pixels only the backend holds (logged).</summary>
    public static Texture? RenderTextureToTexture(Texture? source)
    {
        if (source?.Pixels is not { } pixels)
        {
            if (source is not null)
            {
                Log.Warn($"Texture \"{source.Name}\" lives in the backend and cannot be read back");
            }
            return null;
        }
        var copy = new Texture(source.Width, source.Height, Color.Clear, source.Name);
        pixels.CopyTo(copy.Pixels!, 0);
        copy.Apply();
        return copy;
    }
}
