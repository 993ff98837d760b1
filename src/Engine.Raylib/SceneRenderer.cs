using System.Numerics;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Draws what one camera sees into the bound target: its clear, the sky, meshes (opaque, then see-through back to
/// front) lit by the scene's light, then particles. Clip space comes from the camera's own left-handed matrices,
/// which GL takes as they are; only the triangle winding turns, once, when meshes are uploaded.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int SkyBands = 24;

    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> seeThrough = new();
    private readonly Texture2D particleTexture;

    public SceneRenderer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        particleTexture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(particleTexture, TextureFilter.Bilinear);
    }

    public MeshCache Meshes => meshes;

    /// <summary>Draws one camera into the currently bound target of the given size (in pixels).</summary>
    public void Draw(RenderSystem scene, Camera camera, int targetWidth, int targetHeight)
    {
        var r = camera.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = (int)MathF.Round(r.Width), h = (int)MathF.Round(r.Height);
        if (w <= 0 || h <= 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(scene, camera, x, y, w, h, targetHeight);

        Rlgl.Viewport(x, y, w, h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        shader.SetLight(scene.Sun);
        DrawMeshes(scene, camera);
        DrawParticles(scene, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Restore2D(targetWidth, targetHeight);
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

    private void Clear(RenderSystem scene, Camera camera, int x, int y, int w, int h, int targetHeight)
    {
        switch (camera.ClearMode)
        {
            case CameraClearMode.SolidColor:
                var (r, g, b, a) = camera.BackgroundColor.ToBytes();
                Rlgl.ClearColor(r, g, b, a);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearMode.Skybox:
                DrawSky(scene, camera, x, y, w, h, targetHeight);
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

    /// <summary>Paints the sky in horizontal bands, each coloured by how far above or below the horizon its view ray points.</summary>
    private static void DrawSky(RenderSystem scene, Camera camera, int x, int y, int w, int h, int targetHeight)
    {
        var previous = SkyColor(scene, camera, 1f);
        for (var i = 0; i < SkyBands; i++)
        {
            var top = 1f - i / (float)SkyBands;
            var bottom = 1f - (i + 1) / (float)SkyBands;
            var next = SkyColor(scene, camera, bottom);
            var yTop = (int)MathF.Floor(targetHeight - (y + top * h));
            var yBottom = (int)MathF.Ceiling(targetHeight - (y + bottom * h));
            Raylib.DrawRectangleGradientV(x, yTop, w, Math.Max(1, yBottom - yTop), previous.ToRaylib(), next.ToRaylib());
            previous = next;
        }
        Rlgl.DrawRenderBatchActive();
    }

    private static Color SkyColor(RenderSystem scene, Camera camera, float viewportY)
    {
        var elevation = camera.ViewportPointToRay(new Vector2(0.5f, viewportY)).Direction.Y;
        if (elevation < 0)
        {
            return Color.Lerp(scene.SkyHorizonColor, scene.SkyGroundColor, MathF.Sqrt(-elevation * 4));
        }
        return Color.Lerp(scene.SkyHorizonColor, scene.SkyTopColor, MathF.Pow(elevation, 0.6f));
    }

    private void DrawMeshes(RenderSystem scene, Camera camera)
    {
        seeThrough.Clear();
        var eye = camera.Transform.Position;
        var renderers = scene.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!Visible(renderer, camera))
            {
                continue;
            }
            if (renderer.Material is { } m && m.Color.A < 0.999f)
            {
                seeThrough.Add((renderer, Vector3.DistanceSquared(eye, renderer.Transform.Position)));
                continue;
            }
            DrawMesh(renderer);
        }
        if (seeThrough.Count == 0)
        {
            return;
        }
        seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (renderer, _) in seeThrough)
        {
            DrawMesh(renderer);
        }
        Rlgl.EnableDepthMask();
        seeThrough.Clear();
    }

    private static bool Visible(MeshRenderer renderer, Camera camera) =>
        renderer.Mesh is not null && camera.Sees(renderer.GameObject.Layer) && !renderer.IsDestroyed;

    private void DrawMesh(MeshRenderer renderer)
    {
        if (!meshes.TryGet(renderer.Mesh!, out var mesh))
        {
            return;
        }
        var material = renderer.Material;
        shader.SetSurface(material?.Color ?? Color.White, material?.Unlit ?? false);
        Raylib.DrawMesh(mesh, shader.Material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
    }

    private void DrawParticles(RenderSystem scene, Camera camera)
    {
        var list = scene.Particles;
        if (list.Count == 0)
        {
            return;
        }
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(particleTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (!camera.Sees(p.GameObject.Layer) || p.Source is not { } source)
            {
                continue;
            }
            var tint = p.Material?.Color ?? Color.White;
            for (var k = 0; k < source.ParticleCount; k++)
            {
                Rlgl.CheckRenderBatchLimit(4);
                DrawParticle(source.GetParticle(k), tint, right, up);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void DrawParticle(in ParticleView particle, Color tint, Vector3 right, Vector3 up)
    {
        var (sin, cos) = MathF.SinCos(particle.Rotation * MathF.PI / 180f);
        var half = particle.Size / 2;
        var rx = (right * cos + up * sin) * half;
        var uy = (up * cos - right * sin) * half;
        var (r, g, b, a) = (particle.Color * tint).ToBytes();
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
