using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// The triangles of a shape or texture command in the unit square of its rectangle: convex outlines cut by their fill,
/// rings (or the part a radial fill shows), the crosshair's ring and ticks and the cross's strokes, with stroke widths
/// and curve steps worked out in picture pixels so they keep their look at any size.
/// </summary>
internal static class ShapeMesher
{
    /// <summary>True when the mesh of a command with this shape depends on the rectangle's size in pixels.</summary>
    public static bool DependsOnSize(in UiDrawCommand c) =>
        c.Kind != UiDrawKind.Texture && c.Shape is not (SpriteShape.Rectangle or SpriteShape.Triangle);

    public static void Build(in UiDrawCommand c, UiMesh mesh)
    {
        mesh.Space = UiMeshSpace.Unit;
        if (c.Kind == UiDrawKind.Texture)
        {
            mesh.TextureKind = UiMeshTexture.Texture;
            mesh.Texture = c.Texture;
            Fill(c, SpriteShape.Rectangle, mesh);
            return;
        }
        mesh.TextureKind = UiMeshTexture.None;
        mesh.Texture = null;
        switch (c.Shape)
        {
            case SpriteShape.Ring:
                Ring(c, mesh);
                break;
            case SpriteShape.Crosshair:
                Ring(c, mesh);
                var t = Math.Max(1, c.Thickness) / c.Rect.Width;
                var u = Math.Max(1, c.Thickness) / c.Rect.Height;
                Bar(c, mesh, new Vector2(0.5f - t / 2, 0), new Vector2(0.5f + t / 2, 0.28f));
                Bar(c, mesh, new Vector2(0.5f - t / 2, 0.72f), new Vector2(0.5f + t / 2, 1));
                Bar(c, mesh, new Vector2(0, 0.5f - u / 2), new Vector2(0.28f, 0.5f + u / 2));
                Bar(c, mesh, new Vector2(0.72f, 0.5f - u / 2), new Vector2(1, 0.5f + u / 2));
                break;
            case SpriteShape.Cross:
                Stroke(c, mesh, new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f));
                Stroke(c, mesh, new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.1f));
                break;
            default:
                Fill(c, c.Shape, mesh);
                break;
        }
    }

    /// <summary>A convex shape, cut by the command's fill: four corners as one quad, more as a fan from the first point.</summary>
    private static void Fill(in UiDrawCommand c, SpriteShape shape, UiMesh mesh)
    {
        var outline = UiShapes.Points;
        if (!UiShapes.Outline(shape, c.Rect.Width, c.Rect.Height, c.CornerRadius, outline))
        {
            return;
        }
        if (c.Filled)
        {
            UiShapes.ApplyFill(outline, c.FillMethod, c.FillOrigin, c.FillAmount, c.FillClockwise, UiShapes.Spare);
        }
        if (outline.Count < 3)
        {
            return;
        }
        var first = mesh.VertexCount;
        foreach (var point in outline)
        {
            Vertex(c, mesh, point);
        }
        // A radial fan starts at its centre; any other convex outline fans from its first point.
        for (var i = 1; i + 1 < outline.Count; i++)
        {
            mesh.AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>An elliptic ring, or the part of it a radial fill shows.</summary>
    private static void Ring(in UiDrawCommand c, UiMesh mesh)
    {
        var thickness = Math.Max(1, c.Thickness);
        var inner = MathF.Max(0, 1 - 2 * thickness / MathF.Min(c.Rect.Width, c.Rect.Height));
        var start = 0f;
        var sweep = 360f;
        if (c.Filled && c.FillMethod == FillMethod.Radial360 && c.FillAmount < 1)
        {
            start = UiShapes.RadialStart(c.FillOrigin);
            sweep = 360f * Maths.Clamp01(c.FillAmount) * (c.FillClockwise ? -1 : 1);
        }
        var segments = UiShapes.Segments(c.Rect.Width, c.Rect.Height, MathF.Abs(sweep));
        for (var i = 0; i < segments; i++)
        {
            var a0 = (start + sweep * i / segments) * MathF.PI / 180f;
            var a1 = (start + sweep * (i + 1) / segments) * MathF.PI / 180f;
            Quad(c, mesh, Around(a0, 1), Around(a1, 1), Around(a1, inner), Around(a0, inner));
        }
    }

    private static Vector2 Around(float angle, float radius) =>
        new(0.5f + 0.5f * radius * MathF.Cos(angle), 0.5f + 0.5f * radius * MathF.Sin(angle));

    private static void Bar(in UiDrawCommand c, UiMesh mesh, Vector2 min, Vector2 max) =>
        Quad(c, mesh, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));

    /// <summary>A straight stroke of the command's thickness between two unit points, measured in pixels so it keeps its width.</summary>
    private static void Stroke(in UiDrawCommand c, UiMesh mesh, Vector2 a, Vector2 b)
    {
        var size = c.Rect.Size;
        var d = (b - a) * size;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * Math.Max(1, c.Thickness) / 2 / size;
        Quad(c, mesh, a - n, b - n, b + n, a + n);
    }

    /// <summary>Two triangles sharing the diagonal from the first corner to the third.</summary>
    private static void Quad(in UiDrawCommand c, UiMesh mesh, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var first = Vertex(c, mesh, p0);
        Vertex(c, mesh, p1);
        Vertex(c, mesh, p2);
        Vertex(c, mesh, p3);
        mesh.AddTriangle(first, first + 1, first + 2);
        mesh.AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>A unit-square point, textured from the command's UV rectangle; its colour is the command's, given when drawn.</summary>
    private static int Vertex(in UiDrawCommand c, UiMesh mesh, Vector2 unit)
    {
        var uv = c.UvRect;
        return mesh.AddVertex(new UiVertex(unit, Color.White, new Vector2(uv.X + unit.X * uv.Width, uv.Y + unit.Y * uv.Height)));
    }
}
