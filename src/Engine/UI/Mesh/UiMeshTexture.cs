namespace Sniper.Engine;

/// <summary>What a UI mesh samples.</summary>
public enum UiMeshTexture
{
    /// <summary>Plain colour.</summary>
    None,

    /// <summary>The glyph atlas of the regular font.</summary>
    Font,

    /// <summary>The glyph atlas of the bold font.</summary>
    BoldFont,

    /// <summary>The engine texture in <see cref="UiMesh.Texture"/>.</summary>
    Texture,
}
