using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Draws the frame's UI commands: each one's corners, already placed on the picture by the engine, go into the window
/// library's batch as quads over their texture (a glyph atlas, an uploaded picture or plain white), inside the
/// command's clip rectangle; a grey material on a texture goes through a desaturating shader.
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

    // Corners handed to the batch between checks of its room; well under its own size.
    private const int CornersAChunk = 1024;

    private readonly FontLibrary fonts;
    private readonly TextureCache textures;
    private readonly Shader grey;
    private bool clipping;
    private Rect clip;

    public UiPainter(FontLibrary fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
        grey = Raylib.LoadShaderFromMemory(null, GreyFragment);
    }

    /// <summary>Draws <paramref name="count"/> commands of the frame's UI from <paramref name="first"/> on.</summary>
    public void Draw(RenderFrame frame, int first, int count, int pictureHeight)
    {
        if (count <= 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var commands = frame.Ui.AsSpan().Slice(first, count);
        var corners = frame.UiVertices;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (c.VertexCount > 0 && TextureOf(c, out var texture))
            {
                SetClip(c.HasClip, c.Clip);
                Paint(corners.Slice(c.VertexFirst, c.VertexCount), texture, c.Grayscale && c.TextureKind == UiMeshTexture.Texture, pictureHeight);
            }
        }
        Rlgl.DrawRenderBatchActive();
        SetClip(false, default);
        Rlgl.EnableBackfaceCulling();
    }

    private bool TextureOf(in UiDrawCommand c, out uint texture)
    {
        switch (c.TextureKind)
        {
            case UiMeshTexture.Font:
                texture = fonts.Regular.Texture.Id;
                return true;
            case UiMeshTexture.BoldFont:
                texture = fonts.Bold.Texture.Id;
                return true;
            case UiMeshTexture.Texture:
                var found = textures.TryGet(c.Texture, out var gpu);
                texture = found ? gpu.Id : 0;
                return found;
            default:
                texture = Rlgl.GetTextureIdDefault();
                return true;
        }
    }

    /// <summary>
    /// The window library's batch draws its own 2D (text included) as quads; a texture change opens a new batch entry in
    /// quad mode, and a change of mode drops the texture, so the engine hands every triangle over as a quad.
    /// </summary>
    private void Paint(ReadOnlySpan<UiPictureVertex> corners, uint texture, bool desaturate, int pictureHeight)
    {
        if (desaturate)
        {
            Raylib.BeginShaderMode(grey);
        }
        for (var start = 0; start < corners.Length; start += CornersAChunk)
        {
            var chunk = corners.Slice(start, Math.Min(CornersAChunk, corners.Length - start));
            Rlgl.CheckRenderBatchLimit(chunk.Length);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var v in chunk)
            {
                Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, pictureHeight - v.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (desaturate)
        {
            Raylib.EndShaderMode();
        }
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

    public void Dispose() => Raylib.UnloadShader(grey);
}
