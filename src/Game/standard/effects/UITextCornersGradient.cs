/*
 * Gives each run of four vertices the same corner tints, chosen by vertex index, not position.
 */
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Tints every glyph of a text with four corner colours.</summary>
public sealed class UITextCornersGradient : CornerGradientEffect
{
    /// <inheritdoc />
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!Enabled)
        {
            return;
        }
        var vertex = default(UIVertex);
        for (var i = 0; i < vh.CurrentVertCount; i++)
        {
            vh.PopulateUIVertex(ref vertex, i);
            // Needs four vertices per glyph: after an effect that writes a triangle stream, such
            // as Shadow, index 4 is no longer a top-left corner.
            vertex.Color = UIGradientUtils.Tint(vertex.Color, TintAt(UIGradientUtils.VerticePositions[i % 4]));
            vh.SetUIVertex(vertex, i);
        }
    }
}
