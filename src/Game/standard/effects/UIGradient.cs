using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Tints a whole element with a two-colour gradient at an angle: 0 runs from the bottom (<see cref="m_color2"/>) to the top, 90 from left to right.</summary>
public sealed class UIGradient : AngleGradientEffect
{
    /// <summary>True runs corner to corner whatever the element's shape; false keeps the angle on screen.</summary>
    public bool m_ignoreRatio = true;

    /// <inheritdoc />
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!Enabled || Graphic?.RectTransform is not { } rt)
        {
            return;
        }
        var rect = rt.Rect;
        var dir = UIGradientUtils.RotationDir(m_angle);
        if (!m_ignoreRatio)
        {
            dir = UIGradientUtils.CompensateAspectRatio(rect, dir);
        }
        var m = UIGradientUtils.LocalPositionMatrix(rect, dir);
        var vertex = default(UIVertex);
        for (var i = 0; i < vh.CurrentVertCount; i++)
        {
            vh.PopulateUIVertex(ref vertex, i);
            vertex.Color = UIGradientUtils.Tint(vertex.Color, TintAt((m * new System.Numerics.Vector2(vertex.Position.X, vertex.Position.Y)).Y));
            vh.SetUIVertex(vertex, i);
        }
    }
}
