using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// GPU copies of engine textures. CPU textures upload again when their version changes; backend-only textures
/// (camera targets, screen captures) are render targets. Released or forgotten textures are freed. Every GPU copy
/// keeps row 0 at the bottom, as the engine does, so all of them draw with the same vertical flip.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public RenderTexture2D Target;
        public bool IsTarget;
        public bool Valid;
        public int Version = int.MinValue;
        public int LastUsed;
        public required WeakReference<Texture> Owner;
        public required TextureCache Cache;
    }

    private readonly List<Entry> all = new();
    private int frame;

    /// <summary>GPU copies held now (uploaded textures and render targets).</summary>
    public int Held { get; private set; }

    /// <summary>Counts frames for <see cref="Sweep"/>; called once a frame.</summary>
    public void NextFrame() => frame++;

    /// <summary>The drawable texture, uploading CPU pixels when new or changed; false when there is nothing to draw.</summary>
    public bool TryGet(Texture? texture, out Texture2D gpu)
    {
        gpu = default;
        if (texture is null || texture.IsReleased)
        {
            return false;
        }
        var e = EntryOf(texture);
        e.LastUsed = frame;
        if (texture.HasPixels && e.Version != texture.Version)
        {
            Upload(texture, e);
        }
        else if (!texture.HasPixels && !e.Valid)
        {
            return false;
        }
        gpu = e.IsTarget ? e.Target.Texture : e.Gpu;
        return e.Valid;
    }

    /// <summary>The render target behind a backend-only texture, made on first use.</summary>
    public RenderTexture2D TargetOf(Texture texture)
    {
        var e = EntryOf(texture);
        if (!e.Valid)
        {
            e.Target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(e.Target.Texture, TextureFilter.Bilinear);
            e.IsTarget = true;
            e.Valid = e.Target.Id != 0;
        }
        return e.Target;
    }

    private Entry EntryOf(Texture texture)
    {
        // A texture shared by every scene may still hold the entry of a window closed before this one opened.
        if (texture.BackendData is Entry e && e.Cache == this)
        {
            return e;
        }
        e = new Entry { Owner = new WeakReference<Texture>(texture), Cache = this };
        texture.BackendData = e;
        all.Add(e);
        return e;
    }

    private static void Upload(Texture texture, Entry e)
    {
        e.Version = texture.Version;
        var pixels = texture.Pixels!;
        if (e.Valid && !e.IsTarget && e.Gpu.Width == texture.Width && e.Gpu.Height == texture.Height)
        {
            fixed (byte* p = pixels)
            {
                Raylib.UpdateTexture(e.Gpu, p);
            }
            return;
        }
        Free(e);
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            e.Gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(e.Gpu, TextureFilter.Bilinear);
        e.IsTarget = false;
        e.Valid = e.Gpu.Id != 0;
    }

    /// <summary>
    /// Frees the GPU copies of released textures and of textures nobody holds any more, and of pixel textures not drawn
    /// for <paramref name="idleFrames"/> frames (they upload again when drawn). Render targets keep their picture.
    /// </summary>
    public void Sweep(int idleFrames)
    {
        Held = 0;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var e = all[i];
            var alive = e.Owner.TryGetTarget(out var texture);
            if (!alive || texture!.IsReleased)
            {
                Free(e);
                if (texture is not null)
                {
                    texture.BackendData = null;
                }
                all.RemoveAt(i);
                continue;
            }
            if (e.Valid && !e.IsTarget && frame - e.LastUsed > idleFrames)
            {
                Free(e);
                e.Version = int.MinValue;
            }
            if (e.Valid)
            {
                Held++;
            }
        }
    }

    private static void Free(Entry e)
    {
        if (!e.Valid)
        {
            return;
        }
        if (e.IsTarget)
        {
            Raylib.UnloadRenderTexture(e.Target);
        }
        else
        {
            Raylib.UnloadTexture(e.Gpu);
        }
        e.Valid = false;
    }

    public void Dispose()
    {
        foreach (var e in all)
        {
            Free(e);
        }
        all.Clear();
    }
}
