using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Tints every glyph of a text with the whole of a two-colour gradient at an angle.</summary>
public sealed class UITextGradient : AngleGradientEffect
{
    /// <inheritdoc />
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!Enabled)
        {
            return;
        }
        var m = UIGradientUtils.LocalPositionMatrix(new Rect(0, 0, 1, 1), UIGradientUtils.RotationDir(m_angle));
        var vertex = default(UIVertex);
        for (var i = 0; i < vh.CurrentVertCount; i++)
        {
            vh.PopulateUIVertex(ref vertex, i);
            vertex.Color = UIGradientUtils.Tint(vertex.Color, TintAt((m * UIGradientUtils.VerticePositions[i % 4]).Y));
            vh.SetUIVertex(vertex, i);
        }
    }
}
