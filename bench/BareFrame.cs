/*
 * Copies one engine frame into plain Raylib data and replays it, for a side-by-side cost
 * comparison with the engine's renderer. The constructor walks the frame's passes in order and
 * stores a step for each one that draws: a View for a camera, or an array of interface commands.
 * Draw replays those steps into an off-screen picture, then stretches that picture over the
 * window. Meshes are uploaded through a cache during copying, so drawing only reuses them. A
 * Raylib window must be open from construction through Dispose, since textures, shader and meshes
 * live in its graphics context.
 */
using System.Numerics;
using Raylib_cs;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Bench;

/// <summary>
/// One frame of the engine copied once and drawn the plain Raylib way: meshes uploaded once, the same lit shader,
/// matrices, colours, sky bands and particles, and the HUD through Raylib's own shape, text and texture calls.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    /// <summary>
    /// SeeThrough marks an item that must not write depth when drawn.
    /// </summary>
    private readonly record struct Item(Raylib_cs.Mesh Mesh, Matrix4x4 World, Sniper.Engine.Color Color, bool Unlit, bool SeeThrough);

    private sealed class View
    {
        public required FramePass Pass;
        public required Raylib_cs.Color[] Sky;
        public required Item[] Items;
        public required ParticleView[] Particles;
    }

    /// <summary>
    /// Holds View objects and UiDrawCommand arrays in pass order; Draw tells them apart by type, so
    /// a third kind of step needs its own branch there.
    /// </summary>
    private readonly List<object> steps = new();
    /// <summary>
    /// Keyed by the engine's mesh, so items sharing one share its upload; Dispose also frees the
    /// uploads from here.
    /// </summary>
    private readonly Dictionary<Sniper.Engine.Mesh, Raylib_cs.Mesh> meshes = new();
    private readonly LitShader shader = new();
    private readonly BareUi ui;
    private readonly RenderTexture2D picture;
    private readonly Texture2D particleTexture;
    private readonly Vector3 sunDirection, sunColor, ambient;
    private readonly int width, height;

    public BareFrame(RenderFrame frame, FontLibrary fonts)
    {
        width = frame.PictureWidth;
        height = frame.PictureHeight;
        picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        (sunDirection, sunColor, ambient) = (frame.SunDirection, frame.SunColor, frame.Ambient);
        ui = new BareUi(fonts);
        var puff = Raylib.GenImageGradientRadial(64, 64, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        particleTexture = Raylib.LoadTextureFromImage(puff);
        Raylib.UnloadImage(puff);
        Raylib.SetTextureFilter(particleTexture, TextureFilter.Bilinear);
        foreach (var pass in frame.Passes)
        {
            if (pass.DrawsNothing)
            {
                // A plain loop draws no camera that shows nothing, and keeps nothing such a camera's clear would change.
                continue;
            }
            if (pass.Kind == FramePassKind.Canvases)
            {
                // Copied rather than referenced, so the step doesn't depend on the frame's command
                // list afterwards.
                steps.Add(ui.Copy(frame.Ui.AsSpan().Slice(pass.UiFirst, pass.UiCount)));
                continue;
            }
            var items = new List<Item>();
            foreach (var item in frame.Opaque(pass))
            {
                // Opaque items go in before see-through ones, and DrawView relies on that order
                // for its depth writes.
                items.Add(new Item(Upload(item.Mesh), item.World, item.Color, item.Unlit, false));
            }
            foreach (var item in frame.SeeThrough(pass))
            {
                items.Add(new Item(Upload(item.Mesh), item.World, item.Color, item.Unlit, true));
            }
            // A band blends between two neighbouring colours, so the array has one more colour
            // than bands. Without a skybox it is empty, and DrawView's band count of -1 skips the
            // sky loop.
            var sky = new Raylib_cs.Color[pass.Clear == CameraClearMode.Skybox ? RenderFrame.SkyBands + 1 : 0];
            for (var i = 0; i < sky.Length; i++)
            {
                var (r, g, b, a) = frame.SkyColors[pass.SkyFirst + i].ToBytes();
                sky[i] = new Raylib_cs.Color(r, g, b, a);
            }
            var particles = frame.Particles.Slice(pass.ParticleFirst, pass.ParticleCount).ToArray();
            steps.Add(new View { Pass = pass, Sky = sky, Items = items.ToArray(), Particles = particles });
        }
    }

    /// <summary>Draws the copied frame into a picture and shows it in the window.</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        foreach (var step in steps)
        {
            if (step is View view)
            {
                DrawView(view);
            }
            else
            {
                ui.Draw((UiDrawCommand[])step, height);
            }
        }
        Raylib.EndTextureMode();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        // Render textures are stored bottom row first, so the negative source height turns the
        // picture upright.
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndDrawing();
    }

    /// <summary>Saves the last picture as PNG.</summary>
    public void SaveScreenshot(string path)
    {
        // Needs an earlier Draw to have filled the picture. The pixels read back are bottom row
        // first, hence the flip before export.
        var image = Raylib.LoadImageFromTexture(picture.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private void DrawView(View view)
    {
        var p = view.Pass;
        // Flushes shapes still batched from earlier steps, or they would be drawn under this
        // view's scissor.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The scissor also bounds the clears below, so a view covering part of the picture leaves
        // the rest alone.
        Rlgl.Scissor(p.ViewX, p.ViewY, p.ViewWidth, p.ViewHeight);
        if (p.Clear == CameraClearMode.SolidColor)
        {
            var (r, g, b, a) = p.ClearColor.ToBytes();
            Rlgl.ClearColor(r, g, b, a);
            Rlgl.ClearScreenBuffers();
        }
        var bands = view.Sky.Length - 1;
        for (var i = 0; i < bands; i++)
        {
            // Turns the view's bottom-up rows into Raylib's top-down ones. With a 1080-high target
            // and view and four bands, band 0 runs from 0 to 270 and band 1 from 270 to 540. Floor
            // and ceiling make neighbours overlap rather than leave a gap when an edge falls
            // between pixels.
            var yTop = (int)MathF.Floor(p.TargetHeight - (p.ViewY + (1f - i / (float)bands) * p.ViewHeight));
            var yBottom = (int)MathF.Ceiling(p.TargetHeight - (p.ViewY + (1f - (i + 1) / (float)bands) * p.ViewHeight));
            Raylib.DrawRectangleGradientV(p.ViewX, yTop, p.ViewWidth, Math.Max(1, yBottom - yTop), view.Sky[i], view.Sky[i + 1]);
        }
        // The sky is batched under the 2D matrices, so it must be flushed before the depth clear
        // and the camera matrices.
        Rlgl.DrawRenderBatchActive();
        if (p.Clear is CameraClearMode.Skybox or CameraClearMode.DepthOnly)
        {
            // With colour writes masked, the clear resets depth alone and keeps the sky or the
            // earlier camera's picture.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        Rlgl.Viewport(p.ViewX, p.ViewY, p.ViewWidth, p.ViewHeight);
        // System.Numerics matrices are laid out for row vectors; Raylib expects the transpose.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(p.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(p.View));
        Rlgl.EnableDepthTest();
        shader.SetLight(sunDirection, sunColor, ambient);
        foreach (var item in view.Items)
        {
            if (item.SeeThrough)
            {
                // See-through surfaces are still tested against depth but leave none behind, so
                // they don't hide what is drawn later. The mask stays off for the rest of the
                // list.
                Rlgl.DisableDepthMask();
            }
            shader.SetSurface(item.Color, item.Unlit);
            Raylib.DrawMesh(item.Mesh, shader.Material, Matrix4x4.Transpose(item.World));
        }
        // Depth writes must be back on before the next view, because a depth clear has no effect
        // while they are masked.
        Rlgl.EnableDepthMask();
        SceneRenderer.DrawParticles(view.Particles, p.Right, p.Up, particleTexture.Id);
        // Flushes the particles while the camera's matrices, depth test and scissor still hold.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, p.TargetWidth, p.TargetHeight);
        // Puts back the top-left pixel projection that interface commands and the next view's sky
        // bands are drawn in.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, p.TargetWidth, p.TargetHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>
    /// Returns the cached upload or builds one. Indices are stored as 16-bit values, so a mesh can
    /// address at most 65,536 vertices.
    /// </summary>
    private Raylib_cs.Mesh Upload(Sniper.Engine.Mesh source)
    {
        if (meshes.TryGetValue(source, out var uploaded))
        {
            return uploaded;
        }
        var v = source.Vertices;
        var idx = source.Indices;
        var mesh = new Raylib_cs.Mesh(v.Length, idx.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < v.Length; i++)
        {
            positions[i] = v[i];
            normals[i] = source.Normals[i];
            // A mesh without vertex colours gets white, which leaves the item's own colour
            // unchanged when multiplied.
            var (r, g, b, a) = (source.Colors is { } c ? c[i] : Sniper.Engine.Color.White).ToBytes();
            colors[i] = new Raylib_cs.Color(r, g, b, a);
        }
        var indices = mesh.IndicesAs<ushort>();
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            // The engine's fronts are clockwise in its left-handed world; GL keeps counter-clockwise fronts.
            indices[t] = (ushort)idx[t];
            indices[t + 1] = (ushort)idx[t + 2];
            indices[t + 2] = (ushort)idx[t + 1];
        }
        // Uploading writes the buffer ids into the struct, so it must come before the cache stores
        // its copy.
        Raylib.UploadMesh(ref mesh, false);
        meshes[source] = mesh;
        return mesh;
    }

    /// <summary>
    /// Call while the window is still open; the fonts passed to the constructor are not released
    /// here.
    /// </summary>
    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        ui.Dispose();
        shader.Dispose();
        Raylib.UnloadTexture(particleTexture);
        Raylib.UnloadRenderTexture(picture);
    }
}
