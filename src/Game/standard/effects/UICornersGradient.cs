/*
 * Multiplies each vertex's colour by the tint for its place in the element's rectangle, rewriting
 * vertices in place and leaving the triangles alone.
 */
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Tints a whole element with four corner colours.</summary>
public sealed class UICornersGradient : CornerGradientEffect
{
    /// <inheritdoc />
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!Enabled || Graphic?.RectTransform is not { } rt)
        {
            return;
        }
        // Direction (1, 0) applies no rotation: with X -50 and Width 100, x = 25 maps to 0.75.
        var m = UIGradientUtils.LocalPositionMatrix(rt.Rect, new Vector2(1, 0));
        var vertex = default(UIVertex);
        for (var i = 0; i < vh.CurrentVertCount; i++)
        {
            vh.PopulateUIVertex(ref vertex, i);
            var at = m * new Vector2(vertex.Position.X, vertex.Position.Y);
            vertex.Color = UIGradientUtils.Tint(vertex.Color, TintAt(at));
            vh.SetUIVertex(vertex, i);
        }
    }
}
