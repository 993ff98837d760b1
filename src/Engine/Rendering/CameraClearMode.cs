namespace Sniper.Engine;

/// <summary>What a camera does to the picture before drawing.</summary>
public enum CameraClearMode
{
    /// <summary>Paints the sky gradient of <see cref="RenderSettings"/> and clears depth.</summary>
    Skybox,

    /// <summary>Fills with the camera's background colour and clears depth.</summary>
    SolidColor,

    /// <summary>Keeps the colour already drawn and clears only depth.</summary>
    DepthOnly,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
