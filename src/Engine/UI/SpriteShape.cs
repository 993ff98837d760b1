namespace Sniper.Engine;

/// <summary>The procedural shapes a sprite or a UI quad can take.</summary>
public enum SpriteShape
{
    /// <summary>A plain rectangle.</summary>
    Rectangle,

    /// <summary>A rectangle with rounded corners of a given radius.</summary>
    RoundedRect,

    /// <summary>An ellipse filling the rectangle (a circle when square).</summary>
    Ellipse,

    /// <summary>An elliptic ring of a given thickness.</summary>
    Ring,

    /// <summary>A crosshair: a ring with four ticks toward the centre.</summary>
    Crosshair,

    /// <summary>A diagonal cross (a close mark) with strokes of a given thickness.</summary>
    Cross,

    /// <summary>A triangle pointing right (a play mark).</summary>
    Triangle,
}
