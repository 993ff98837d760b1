/*
 * Reduces a draw command to the values its mesh is built from, so that Graphic.CommandMesh can
 * compare the result with its stored key and rebuild only when they differ.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>Everything a command's own mesh is made from; while it stays equal, the mesh is drawn again as it is.</summary>
internal readonly record struct CommandMeshKey(
    UiDrawKind Kind,
    SpriteShape Shape,
    Texture? Texture,
    Rect Uv,
    bool Filled,
    FillMethod FillMethod,
    int FillOrigin,
    float FillAmount,
    bool FillClockwise,
    float CornerRadius,
    float Thickness,
    Vector2 Size,
    string? Text,
    bool Bold,
    bool Wrap,
    (int Width, int Height, int MinScale) Fit,
    int Glyphs)
{
    public static CommandMeshKey Of(in UiDrawCommand c)
    {
        if (c.Kind == UiDrawKind.Text)
        {
            // The key holds the fit, not the rectangle or font size, so changes that give the same
            // fit keep the mesh.
            var fit = TextMesher.Fit(c.Rect.Size, c.FontSize, MathF.Min(c.MinFontSize, c.FontSize), c.Wrap);
            return new CommandMeshKey(c.Kind, default, null, default, false, default, 0, 0, false, 0, 0, default, c.Text, c.Bold, c.Wrap, fit, TextMetrics.GlyphVersion);
        }
        // Unit-square rectangles and textures stretch without a rebuild, so their size stays zero;
        // a ring of thickness 10 growing from 100 to 200 pixels square needs its inner radius
        // moved from 0.8 to 0.9.
        var size = ShapeMesher.DependsOnSize(c) ? c.Rect.Size : default;
        return new CommandMeshKey(c.Kind, c.Shape, c.Texture, c.UvRect, c.Filled, c.FillMethod, c.FillOrigin, c.FillAmount, c.FillClockwise,
            c.CornerRadius, c.Thickness, size, null, false, false, default, 0);
    }
}
