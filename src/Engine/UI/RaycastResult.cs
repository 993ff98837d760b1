namespace Sniper.Engine;

/// <summary>One graphic under a point, as found by the graphic ray cast.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas)
{
    /// <summary>The object the graphic sits on.</summary>
    public GameObject GameObject => Graphic.GameObject;
}
