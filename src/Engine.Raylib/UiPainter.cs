using System.Numerics;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Draws the UI's draw commands into the picture: shapes and textures as triangles (turned about their pivot, cut
/// by their fill), text through the <see cref="TextPainter"/>, each inside its clip rectangle.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    private const string GreyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), c.a);
        }
        """;

    private readonly TextPainter text;
    private readonly TextureCache textures;
    private readonly Shader grey;
    private readonly List<Vector2> outline = new();
    private readonly List<Vector2> scratch = new();
    private int targetHeight;
    private bool clipping;
    private Rect clip;

    public UiPainter(TextPainter text, TextureCache textures)
    {
        this.text = text;
        this.textures = textures;
        grey = Raylib.LoadShaderFromMemory(null, GreyFragment);
    }

    /// <summary>Draws <paramref name="count"/> commands of the list from <paramref name="first"/> on.</summary>
    public void Draw(UiDrawList list, int first, int count, int pictureHeight)
    {
        if (count <= 0)
        {
            return;
        }
        targetHeight = pictureHeight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var commands = list.AsSpan().Slice(first, count);
        for (var i = 0; i < commands.Length; i++)
        {
            Paint(commands[i]);
        }
        Rlgl.DrawRenderBatchActive();
        SetClip(false, default);
        Rlgl.EnableBackfaceCulling();
    }

    private void Paint(in UiDrawCommand c)
    {
        if (c.Rect.Width <= 0 || c.Rect.Height <= 0 || c.Color.A <= 0)
        {
            return;
        }
        SetClip(c.HasClip, c.Clip);
        var color = c.Grayscale ? Grey(c.Color) : c.Color;
        switch (c.Kind)
        {
            case UiDrawKind.Text:
                if (c.Text is { } value)
                {
                    var (ax, ay) = TextMesher.Align(c.Alignment);
                    text.Draw(value, c.Rect, c.FontSize, c.MinFontSize, c.Bold, c.Wrap, ax, ay, color, c.Rotation, c.PivotPoint, targetHeight);
                }
                break;
            case UiDrawKind.Mesh when c.Mesh is { } mesh:
                PaintMesh(c, mesh);
                break;
            case UiDrawKind.Texture:
                if (textures.TryGet(c.Texture, out var gpu))
                {
                    if (c.Grayscale)
                    {
                        Raylib.BeginShaderMode(grey);
                    }
                    Fill(c, SpriteShape.Rectangle, gpu.Id, c.Color);
                    if (c.Grayscale)
                    {
                        Raylib.EndShaderMode();
                    }
                }
                break;
            default:
                PaintShape(c, color);
                break;
        }
    }

    /// <summary>A graphic's own triangles: each vertex placed from the pivot by the scale, turned, coloured and textured as the mesh says.</summary>
    private void PaintMesh(in UiDrawCommand c, UiMesh mesh)
    {
        uint texture;
        switch (mesh.TextureKind)
        {
            case UiMeshTexture.Font:
                texture = text.Fonts.Regular.Texture.Id;
                break;
            case UiMeshTexture.BoldFont:
                texture = text.Fonts.Bold.Texture.Id;
                break;
            case UiMeshTexture.Texture:
                if (!textures.TryGet(mesh.Texture, out var gpu))
                {
                    return;
                }
                texture = gpu.Id;
                break;
            default:
                texture = Rlgl.GetTextureIdDefault();
                break;
        }
        if (c.Grayscale)
        {
            Raylib.BeginShaderMode(grey);
        }
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var pivot = c.PivotPoint;
        var (sin, cos) = MathF.SinCos(c.Rotation * MathF.PI / 180f);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], d = indices[t + 2];
            if ((uint)a >= vertices.Length || (uint)b >= vertices.Length || (uint)d >= vertices.Length)
            {
                continue;
            }
            Rlgl.CheckRenderBatchLimit(4);
            // Quads with the last corner repeated, as everywhere in this painter.
            MeshVertex(vertices[a], c, pivot, sin, cos);
            MeshVertex(vertices[b], c, pivot, sin, cos);
            MeshVertex(vertices[d], c, pivot, sin, cos);
            MeshVertex(vertices[d], c, pivot, sin, cos);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (c.Grayscale)
        {
            Raylib.EndShaderMode();
        }
    }

    private void MeshVertex(in UiVertex v, in UiDrawCommand c, Vector2 pivot, float sin, float cos)
    {
        var (r, g, b, a) = (v.Color * c.Color).ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        var o = v.Position * c.Scale;
        var p = pivot + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
        Rlgl.Vertex2f(p.X, targetHeight - p.Y);
    }

    private void PaintShape(in UiDrawCommand c, Color color)
    {
        var white = Rlgl.GetTextureIdDefault();
        switch (c.Shape)
        {
            case SpriteShape.Ring:
                Ring(c, color);
                break;
            case SpriteShape.Crosshair:
                Ring(c, color);
                var t = Math.Max(1, c.Thickness) / c.Rect.Width;
                var u = Math.Max(1, c.Thickness) / c.Rect.Height;
                Bar(c, color, new Vector2(0.5f - t / 2, 0), new Vector2(0.5f + t / 2, 0.28f));
                Bar(c, color, new Vector2(0.5f - t / 2, 0.72f), new Vector2(0.5f + t / 2, 1));
                Bar(c, color, new Vector2(0, 0.5f - u / 2), new Vector2(0.28f, 0.5f + u / 2));
                Bar(c, color, new Vector2(0.72f, 0.5f - u / 2), new Vector2(1, 0.5f + u / 2));
                break;
            case SpriteShape.Cross:
                Stroke(c, color, new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f));
                Stroke(c, color, new Vector2(0.1f, 0.9f), new Vector2(0.9f, 0.1f));
                break;
            default:
                Fill(c, c.Shape, white, color);
                break;
        }
    }

    /// <summary>A convex shape, cut by the command's fill, as a fan of triangles.</summary>
    private void Fill(in UiDrawCommand c, SpriteShape shape, uint texture, Color color)
    {
        if (!UiShapes.Outline(shape, c.Rect.Width, c.Rect.Height, c.CornerRadius, outline))
        {
            return;
        }
        if (c.Filled)
        {
            UiShapes.ApplyFill(outline, c.FillMethod, c.FillOrigin, c.FillAmount, c.FillClockwise, scratch);
        }
        if (outline.Count < 3)
        {
            return;
        }
        Begin(texture, color, outline.Count);
        if (outline.Count == 4)
        {
            // Four corners are one quad of the batch, not two triangles padded to quads.
            Vertex(c, outline[0]);
            Vertex(c, outline[1]);
            Vertex(c, outline[2]);
            Vertex(c, outline[3]);
            End();
            return;
        }
        // A radial fan starts at its centre; any other convex outline fans from its first point.
        for (var i = 1; i + 1 < outline.Count; i++)
        {
            Triangle(c, outline[0], outline[i], outline[i + 1]);
        }
        End();
    }

    /// <summary>An elliptic ring, or the part of it a radial fill shows.</summary>
    private void Ring(in UiDrawCommand c, Color color)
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
        Begin(Rlgl.GetTextureIdDefault(), color, 2 * segments);
        for (var i = 0; i < segments; i++)
        {
            var a0 = (start + sweep * i / segments) * MathF.PI / 180f;
            var a1 = (start + sweep * (i + 1) / segments) * MathF.PI / 180f;
            Vector2 O(float a, float r) => new(0.5f + 0.5f * r * MathF.Cos(a), 0.5f + 0.5f * r * MathF.Sin(a));
            Triangle(c, O(a0, 1), O(a1, 1), O(a1, inner));
            Triangle(c, O(a0, 1), O(a1, inner), O(a0, inner));
        }
        End();
    }

    private void Bar(in UiDrawCommand c, Color color, Vector2 min, Vector2 max) =>
        Quad(c, color, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));

    /// <summary>A straight stroke of the command's thickness between two unit points, measured in pixels so it keeps its width.</summary>
    private void Stroke(in UiDrawCommand c, Color color, Vector2 a, Vector2 b)
    {
        var size = c.Rect.Size;
        var d = (b - a) * size;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * Math.Max(1, c.Thickness) / 2 / size;
        Quad(c, color, a - n, b - n, b + n, a + n);
    }

    private void Quad(in UiDrawCommand c, Color color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        Begin(Rlgl.GetTextureIdDefault(), color, 2);
        Triangle(c, p0, p1, p2);
        Triangle(c, p0, p2, p3);
        End();
    }

    /// <summary>
    /// Starts a run of triangles. The window library's batch draws its own 2D (text included) as quads; a texture
    /// change opens a new batch entry in quad mode, and a change of mode drops the texture, so a triangle mode cannot
    /// keep both. Every triangle therefore goes in as a quad whose last corner repeats.
    /// </summary>
    private static void Begin(uint texture, Color color, int triangles)
    {
        Rlgl.CheckRenderBatchLimit(4 * triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        var (r, g, b, a) = color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Triangle(in UiDrawCommand c, Vector2 a, Vector2 b, Vector2 d)
    {
        Vertex(c, a);
        Vertex(c, b);
        Vertex(c, d);
        Vertex(c, d);
    }

    /// <summary>One vertex: a unit-square point placed in the rectangle, turned about the pivot, textured from the UV rectangle.</summary>
    private void Vertex(in UiDrawCommand c, Vector2 unit)
    {
        var uv = c.UvRect;
        Rlgl.TexCoord2f(uv.X + unit.X * uv.Width, uv.Y + unit.Y * uv.Height);
        var p = new Vector2(c.Rect.X + unit.X * c.Rect.Width, c.Rect.Y + unit.Y * c.Rect.Height);
        if (c.Rotation != 0)
        {
            var pivot = c.PivotPoint;
            var (sin, cos) = MathF.SinCos(c.Rotation * MathF.PI / 180f);
            var o = p - pivot;
            p = pivot + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
        }
        Rlgl.Vertex2f(p.X, targetHeight - p.Y);
    }

    private void SetClip(bool on, Rect rect)
    {
        if (on == clipping && (!on || rect == clip))
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        clipping = on;
        clip = rect;
        if (!on)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
    }

    private static Color Grey(Color c)
    {
        var g = c.R * 0.299f + c.G * 0.587f + c.B * 0.114f;
        return new Color(g, g, g, c.A);
    }

    public void Dispose() => Raylib.UnloadShader(grey);
}
