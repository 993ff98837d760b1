using System.Numerics;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Carries out one camera pass of a frame into the bound target: its clear or sky, its opaque then see-through meshes
/// lit by the frame's light, then its particles. Clip space comes from the camera's own left-handed matrices, which GL
/// takes as they are; only the triangle winding turns, once, when meshes are uploaded.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly Texture2D particleTexture;

    public SceneRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        particleTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(particleTexture, TextureFilter.Bilinear);
    }

    public MeshCache Meshes => meshes;

    /// <summary>The surface shader, for drawing the same way outside a frame.</summary>
    public LitShader Shader => shader;

    /// <summary>Draws one camera pass into the currently bound target.</summary>
    public void Draw(RenderFrame frame, in FramePass pass)
    {
        int x = pass.ViewX, y = pass.ViewY, w = pass.ViewWidth, h = pass.ViewHeight;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(frame, pass);

        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
        Rlgl.EnableDepthTest();
        shader.SetLight(frame.SunDirection, frame.SunColor, frame.Ambient);
        foreach (ref readonly var item in frame.Opaque(pass))
        {
            DrawItem(item);
        }
        if (pass.SeeThroughCount > 0)
        {
            Rlgl.DisableDepthMask();
            foreach (ref readonly var item in frame.SeeThrough(pass))
            {
                DrawItem(item);
            }
            Rlgl.EnableDepthMask();
        }
        DrawParticles(frame.Particles.Slice(pass.ParticleFirst, pass.ParticleCount), pass.Right, pass.Up, particleTexture.Id);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Restore2D(pass.TargetWidth, pass.TargetHeight);
    }

    /// <summary>Puts back the 2D set-up the window library expects for a target (top-left origin, y down).</summary>
    public static void Restore2D(int width, int height)
    {
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static void Clear(RenderFrame frame, in FramePass pass)
    {
        switch (pass.Clear)
        {
            case CameraClearMode.SolidColor:
                var (r, g, b, a) = pass.ClearColor.ToBytes();
                Rlgl.ClearColor(r, g, b, a);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearMode.Skybox:
                DrawSky(frame.SkyColors.Slice(pass.SkyFirst, RenderFrame.SkyBands + 1), pass.ViewX, pass.ViewY, pass.ViewWidth, pass.ViewHeight, pass.TargetHeight);
                ClearDepth();
                break;
            case CameraClearMode.DepthOnly:
                ClearDepth();
                break;
        }
    }

    private static void ClearDepth()
    {
        // The colour mask also masks clears, so this clears depth and leaves the picture as it is.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Paints the sky in horizontal bands between the colours the frame worked out, top down.</summary>
    public static void DrawSky(ReadOnlySpan<Color> colors, int x, int y, int w, int h, int targetHeight)
    {
        var bands = colors.Length - 1;
        for (var i = 0; i < bands; i++)
        {
            var top = 1f - i / (float)bands;
            var bottom = 1f - (i + 1) / (float)bands;
            var yTop = (int)MathF.Floor(targetHeight - (y + top * h));
            var yBottom = (int)MathF.Ceiling(targetHeight - (y + bottom * h));
            Raylib.DrawRectangleGradientV(x, yTop, w, Math.Max(1, yBottom - yTop), colors[i].ToRaylib(), colors[i + 1].ToRaylib());
        }
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawItem(in DrawItem item)
    {
        if (!meshes.TryGet(item.Mesh, out var mesh))
        {
            return;
        }
        shader.SetSurface(item.Color, item.Unlit);
        Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Transpose(item.World));
    }

    /// <summary>Camera-facing quads over a soft round texture, drawn over the depth without writing it.</summary>
    public static void DrawParticles(ReadOnlySpan<ParticleView> particles, Vector3 right, Vector3 up, uint texture)
    {
        if (particles.Length == 0)
        {
            return;
        }
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var particle in particles)
        {
            Rlgl.CheckRenderBatchLimit(4);
            DrawParticle(particle, right, up);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void DrawParticle(in ParticleView particle, Vector3 right, Vector3 up)
    {
        var (sin, cos) = MathF.SinCos(particle.Rotation * MathF.PI / 180f);
        var half = particle.Size / 2;
        var rx = (right * cos + up * sin) * half;
        var uy = (up * cos - right * sin) * half;
        var (r, g, b, a) = particle.Color.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        var c = particle.Position;
        Corner(c - rx + uy, 0, 0);
        Corner(c - rx - uy, 0, 1);
        Corner(c + rx - uy, 1, 1);
        Corner(c + rx + uy, 1, 0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
        Raylib.UnloadTexture(particleTexture);
    }
}
