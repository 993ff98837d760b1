using System.Numerics;

namespace Sniper.Engine;

/// <summary>An image as triangles: its shape's outline (or the sprite's texture region) over its rectangle, cut by its fill, tinted by its colour.</summary>
internal static class ImageMesher
{
    /// <summary>True for the sprites a mesh effect can rewrite: textures and the convex shapes (rings and strokes are made from their draw command).</summary>
    public static bool CanBuild(Image image) =>
        image.Sprite is not { Texture: null } sprite || sprite.Shape is SpriteShape.Rectangle or SpriteShape.RoundedRect or SpriteShape.Ellipse or SpriteShape.Triangle;

    public static void Build(Image image, Rect rect, UiMesh mesh)
    {
        var sprite = image.Sprite;
        var uv = new Rect(0, 0, 1, 1);
        var shape = SpriteShape.Rectangle;
        if (sprite?.Texture is { IsReleased: false } texture)
        {
            mesh.TextureKind = UiMeshTexture.Texture;
            mesh.Texture = texture;
            uv = sprite.UvRect;
            if (image.PreserveAspect && sprite.Size.X > 0 && sprite.Size.Y > 0)
            {
                rect = Image.FitAspect(rect, (image.RectTransform?.Pivot) ?? new Vector2(0.5f, 0.5f), sprite.Size.X / sprite.Size.Y);
            }
        }
        else
        {
            mesh.TextureKind = UiMeshTexture.None;
            mesh.Texture = null;
            shape = sprite?.Shape ?? SpriteShape.Rectangle;
        }
        var filled = image.Type == ImageType.Filled && image.FillAmount < 1;
        if (shape == SpriteShape.Rectangle && !filled)
        {
            // Corners top-left, top-right, bottom-right, bottom-left: the order mesh effects read corners in.
            mesh.AddQuad(new Vector2(rect.X, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, rect.Y), image.Color, uv);
            return;
        }
        var outline = UiShapes.Points;
        if (!UiShapes.Outline(shape, rect.Width, rect.Height, sprite?.CornerRadius ?? 0, outline))
        {
            return;
        }
        if (filled)
        {
            UiShapes.ApplyFill(outline, image.FillMethod, image.FillOrigin, image.FillAmount, image.FillClockwise, UiShapes.Spare);
        }
        if (outline.Count < 3)
        {
            return;
        }
        var color = image.Color;
        var first = mesh.VertexCount;
        foreach (var unit in outline)
        {
            mesh.AddVertex(new UiVertex(rect.Min + unit * rect.Size, color, uv.Min + unit * uv.Size));
        }
        // A radial fan starts at its centre; any other convex outline fans from its first point.
        for (var i = 1; i + 1 < outline.Count; i++)
        {
            mesh.AddTriangle(first, first + i, first + i + 1);
        }
    }
}
