namespace Sniper.Engine;

/// <summary>What a pass of a <see cref="RenderFrame"/> draws.</summary>
public enum FramePassKind
{
    /// <summary>One camera's view: its clear or sky, its meshes and its particles, into its target or the picture.</summary>
    Camera,

    /// <summary>A run of UI draw commands on the picture (canvases that sit below the next camera, or over all of them).</summary>
    Canvases,
}
