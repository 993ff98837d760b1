/*
 * Turns the scene's cameras, renderers, particles and UI into the passes and flat buffers of a
 * `RenderFrame`. `Compose` is the entry point: it empties the frame, snapshots the renderers once
 * into `candidates`, then has `AddCamera` and `AddCanvases` append passes in drawing order. Each
 * pass stores first/count ranges into the frame's shared buffers, so everything belonging to one
 * pass must be appended in one unbroken run. `MarkEmptyPasses` comes last because it looks ahead
 * at later passes. The two scratch collections are reused between calls, so calls on one instance
 * must not overlap.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Works out a frame: cameras by depth (stable), render-target cameras first, each camera's clear or sky, the meshes it
/// sees (layer mask, then its view), opaque ones in enable order and see-through ones back to front (stable), its
/// particles, and the canvases placed between the picture's cameras by depth.
/// </summary>
internal sealed class FrameComposer
{
    /// <summary>
    /// What a renderer contributes to the frame, independent of any camera; `AddItems` tests it
    /// again for each camera and copies it into a `DrawItem`.
    /// </summary>
    private struct Candidate
    {
        public MeshRenderer Renderer;
        public Mesh Mesh;
        public Matrix4x4 World;
        /// <summary>
        /// World-space centre of the bounding sphere, used for culling; `Position` is the
        /// renderer's own origin, used for sorting. They differ when a mesh is not centred on its
        /// origin.
        /// </summary>
        public Vector3 Centre;
        public Vector3 Position;
        public float Radius;
        public int Layer;
        public Color Color;
        public bool Unlit;
        public bool SeeThrough;
    }

    private readonly List<Camera> cameras = new();
    private readonly FrameBuffer<Candidate> candidates = new(64);
    private readonly UiVertexWriter uiVertices = new();

    public void Compose(RenderSystem scene, UiSystem ui, ScreenState screen, RenderFrame frame)
    {
        frame.Clear();
        frame.PictureWidth = screen.Width;
        frame.PictureHeight = screen.Height;
        SetLight(scene.Sun, frame);
        scene.GetCamerasByDepth(cameras);
        GatherCandidates(scene.Renderers);
        ui.BuildDrawList(frame.Ui);
        // Reads the draw list, so it must follow `BuildDrawList`.
        uiVertices.Write(frame.Ui, frame.UiVertexBuffer, screen.Height);
        foreach (var camera in cameras)
        {
            // A camera whose target has been released matches neither this test nor the null test
            // in the second loop, so it adds no pass.
            if (camera.TargetTexture is { IsReleased: false } target)
            {
                AddCamera(scene, camera, target, target.Width, target.Height, frame);
            }
        }
        // Index of the first UI command not yet placed; it only moves forward, so no command is
        // drawn twice.
        var next = 0;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is null)
            {
                // Canvases of lower depth than this camera go first; it draws over them.
                next = AddCanvases(frame, next, camera.Depth);
                AddCamera(scene, camera, null, screen.Width, screen.Height, frame);
            }
        }
        AddCanvases(frame, next, float.PositiveInfinity);
        MarkEmptyPasses(frame.PassBuffer);
        // Drops the references to cameras and meshes, so the composer keeps none alive between
        // frames.
        cameras.Clear();
        candidates.Clear();
    }

    private static void MarkEmptyPasses(FrameBuffer<FramePass> passes)
    {
        for (var i = 0; i < passes.Count; i++)
        {
            ref var pass = ref passes[i];
            // Sky and solid-colour passes paint even without items, so they are never marked. An
            // empty `Nothing` pass always is, while an empty `DepthOnly` pass must stay if a later
            // pass relies on its cleared depth.
            pass.DrawsNothing = pass.Kind == FramePassKind.Camera && !Draws(pass) && pass.Clear is CameraClearMode.DepthOnly or CameraClearMode.Nothing
                && (pass.Clear == CameraClearMode.Nothing || !DepthReadLater(passes, i));
        }
    }

    private static bool Draws(in FramePass pass) => pass.OpaqueCount + pass.SeeThroughCount + pass.ParticleCount > 0;

    /// <summary>True when a later pass on the same target draws over the depth this one leaves without clearing it first.</summary>
    private static bool DepthReadLater(FrameBuffer<FramePass> passes, int index)
    {
        var target = passes[index].Target;
        for (var i = index + 1; i < passes.Count; i++)
        {
            ref var later = ref passes[i];
            if (later.Kind != FramePassKind.Camera || later.Target != target)
            {
                continue;
            }
            // This pass clears depth itself, so nothing after it can see the earlier depth. A
            // `Nothing` pass that draws nothing decides neither way, and the search goes on.
            if (later.Clear != CameraClearMode.Nothing)
            {
                return false;
            }
            if (Draws(later))
            {
                return true;
            }
        }
        return false;
    }

    private static void SetLight(DirectionalLight? sun, RenderFrame frame)
    {
        frame.HasSun = sun is not null;
        if (sun is null)
        {
            // Without a light, full ambient and a black sun leave colours unchanged; the direction
            // is still a valid unit vector.
            frame.SunDirection = -Vector3.UnitY;
            frame.SunColor = Vector3.Zero;
            frame.Ambient = Vector3.One;
            return;
        }
        var direction = sun.Direction;
        // Normalising a zero-length vector would give NaN, so a direction shorter than about 1e-6
        // becomes straight down.
        frame.SunDirection = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        frame.SunColor = new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        frame.Ambient = new Vector3(sun.Ambient.R, sun.Ambient.G, sun.Ambient.B);
    }

    // World matrices and bounds are worked out once a frame, however many cameras look.
    private void GatherCandidates(IReadOnlyList<MeshRenderer> renderers)
    {
        candidates.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            // `VertexCount` builds a deferred mesh, so the destroyed check comes before it. A
            // deferred mesh is built here even if no camera turns out to see it.
            if (renderer.Mesh is not { } mesh || renderer.IsDestroyed || mesh.VertexCount == 0)
            {
                continue;
            }
            var world = renderer.Transform.LocalToWorld;
            var (centre, radius) = mesh.BoundingSphere;
            // The rows are the transformed axes; the longest one scales the radius. With scale (1,
            // 2, 3), a radius of 0.5 becomes 1.5.
            var scale = MathF.Sqrt(MathF.Max(
                new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
            var material = renderer.Material;
            var color = material?.Color ?? Color.White;
            ref var c = ref candidates.Add();
            c.Renderer = renderer;
            c.Mesh = mesh;
            c.World = world;
            c.Centre = Vector3.Transform(centre, world);
            c.Position = world.Translation;
            c.Radius = radius * scale;
            c.Layer = renderer.GameObject.Layer;
            c.Color = color;
            c.Unlit = material?.Unlit ?? false;
            c.SeeThrough = color.A < 0.999f;
        }
    }

    private static int AddCanvases(RenderFrame frame, int next, float depthLimit)
    {
        var list = frame.Ui;
        var first = next;
        // Relies on the list being in ascending depth. The comparison is strict, so a canvas at
        // the camera's own depth is drawn after it: with canvases at 0 and 5 and cameras at 0 and
        // 3, the order is camera 0, canvas 0, camera 3, canvas 5.
        while (next < list.Count && (float.IsPositiveInfinity(depthLimit) || list[next].Depth < depthLimit))
        {
            next++;
        }
        if (next > first)
        {
            ref var pass = ref frame.PassBuffer.Add();
            pass.Kind = FramePassKind.Canvases;
            pass.UiFirst = first;
            pass.UiCount = next - first;
        }
        return next;
    }

    private void AddCamera(RenderSystem scene, Camera camera, Texture? target, int targetWidth, int targetHeight, RenderFrame frame)
    {
        var r = camera.PixelRect;
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = (int)MathF.Round(r.Width), h = (int)MathF.Round(r.Height);
        // Checked before a pass is added, so the viewport size of a stored pass is always above
        // zero. A width of 0.5 rounds to 0 and is dropped.
        if (w <= 0 || h <= 0)
        {
            return;
        }
        // This reference points into the buffer's array, which growing replaces. No other pass may
        // be added until the last write through it, in `AddParticles`.
        ref var pass = ref frame.PassBuffer.Add();
        pass.Kind = FramePassKind.Camera;
        pass.Camera = camera;
        pass.Target = target;
        pass.TargetWidth = targetWidth;
        pass.TargetHeight = targetHeight;
        pass.ViewX = x;
        pass.ViewY = y;
        pass.ViewWidth = w;
        pass.ViewHeight = h;
        pass.Clear = camera.ClearMode;
        pass.ClearColor = camera.BackgroundColor;
        pass.View = camera.WorldToCameraMatrix;
        pass.Projection = camera.ProjectionMatrix;
        pass.Right = camera.Transform.Right;
        pass.Up = camera.Transform.Up;
        if (camera.ClearMode == CameraClearMode.Skybox)
        {
            pass.SkyFirst = frame.SkyBuffer.Count;
            // Runs one past the band count, giving 25 colours from the top edge (1) to the bottom
            // edge (0).
            for (var i = 0; i <= RenderFrame.SkyBands; i++)
            {
                frame.SkyBuffer.Add() = SkyColor(scene, camera, 1f - i / (float)RenderFrame.SkyBands);
            }
        }
        AddItems(camera, ref pass, frame);
        AddParticles(scene, camera, ref pass, frame);
    }

    private void AddItems(Camera camera, ref FramePass pass, RenderFrame frame)
    {
        // Needs the matrices already stored in the pass; with row vectors, view comes before
        // projection.
        var frustum = new ViewFrustum(pass.View * pass.Projection);
        var eye = camera.Transform.Position;
        var items = frame.ItemBuffer;
        pass.OpaqueFirst = items.Count;
        var all = candidates.AsSpan();
        // Two sweeps over the candidates keep the opaque and see-through items in separate,
        // adjacent ranges.
        for (var pick = 0; pick < 2; pick++)
        {
            var seeThrough = pick == 1;
            if (seeThrough)
            {
                pass.OpaqueCount = items.Count - pass.OpaqueFirst;
                pass.SeeThroughFirst = items.Count;
            }
            for (var i = 0; i < all.Length; i++)
            {
                ref readonly var c = ref all[i];
                if (c.SeeThrough != seeThrough || !camera.Sees(c.Layer) || !frustum.Intersects(c.Centre, c.Radius))
                {
                    continue;
                }
                ref var item = ref items.Add();
                item.Mesh = c.Mesh;
                item.World = c.World;
                item.Color = c.Color;
                item.Unlit = c.Unlit;
                item.Renderer = c.Renderer;
                item.Distance = Vector3.DistanceSquared(eye, c.Position);
            }
        }
        pass.SeeThroughCount = items.Count - pass.SeeThroughFirst;
        SortBackToFront(items.Slice(pass.SeeThroughFirst, pass.SeeThroughCount));
    }

    /// <summary>Farthest first; insertion keeps equal distances in enable order (the list is short).</summary>
    internal static void SortBackToFront(Span<DrawItem> items)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i;
            // The strict comparison stops at an equal distance: 4, 9a, 9b becomes 9a, 9b, 4.
            while (j > 0 && items[j - 1].Distance < item.Distance)
            {
                items[j] = items[j - 1];
                j--;
            }
            items[j] = item;
        }
    }

    private static void AddParticles(RenderSystem scene, Camera camera, ref FramePass pass, RenderFrame frame)
    {
        var buffer = frame.ParticleBuffer;
        pass.ParticleFirst = buffer.Count;
        var list = scene.Particles;
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (p.IsDestroyed || !camera.Sees(p.GameObject.Layer) || p.Source is not { } source)
            {
                continue;
            }
            var tint = p.Material?.Color ?? Color.White;
            // Particles are filtered by layer only, not by the frustum, and keep their source's
            // order. The tint goes into the frame's copy.
            for (var k = 0; k < source.ParticleCount; k++)
            {
                var view = source.GetParticle(k);
                buffer.Add() = view with { Color = view.Color * tint };
            }
        }
        pass.ParticleCount = buffer.Count - pass.ParticleFirst;
    }

    private static Color SkyColor(RenderSystem scene, Camera camera, float viewportY)
    {
        // The ray is taken at the middle column, so each height gets a single colour. Its Y is 0
        // at the horizon and 1 straight up.
        var elevation = camera.ViewportPointToRay(new Vector2(0.5f, viewportY)).Direction.Y;
        if (elevation < 0)
        {
            // The blend reaches the full ground colour at an elevation of −0.25, since √(0.25 × 4)
            // = 1.
            return Color.Lerp(scene.SkyHorizonColor, scene.SkyGroundColor, MathF.Sqrt(-elevation * 4));
        }
        // The exponent below 1 makes the top colour come in quickly above the horizon: an
        // elevation of 0.5 gives a blend of about 0.66.
        return Color.Lerp(scene.SkyHorizonColor, scene.SkyTopColor, MathF.Pow(elevation, 0.6f));
    }
}
