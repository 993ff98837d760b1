namespace Sniper.Engine;

/// <summary>What a UI draw command draws.</summary>
public enum UiDrawKind
{
    /// <summary>A filled shape (<see cref="UiDrawCommand.Shape"/>) in <see cref="UiDrawCommand.Color"/>.</summary>
    Quad,

    /// <summary>A text in <see cref="UiDrawCommand.Rect"/>.</summary>
    Text,

    /// <summary>A region of <see cref="UiDrawCommand.Texture"/>, tinted by <see cref="UiDrawCommand.Color"/>.</summary>
    Texture,

    /// <summary>The triangles of <see cref="UiDrawCommand.Mesh"/>, placed by the pivot, scale and rotation, tinted by <see cref="UiDrawCommand.Color"/>.</summary>
    Mesh,
}
