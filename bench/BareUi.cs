/*
 * Redraws the engine's interface commands with Raylib's shape, text and texture calls. Copy runs
 * first, taking the commands and preparing their textures and text bytes in two caches; Draw then
 * replays the copy, clipping where asked and sending each command through Paint, which falls back
 * to Shape for whatever is neither text nor an uploaded texture. Engine rectangles measure y from
 * the bottom, so they are flipped against the picture height on the way. Copying and drawing both
 * need an open Raylib window.
 */
using System.Numerics;
using Raylib_cs;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Bench;

/// <summary>The HUD drawn with Raylib's own calls: rectangles, rounded rectangles, ellipses, rings, lines, text and textures.</summary>
internal sealed unsafe class BareUi : IDisposable
{
    /// <summary>
    /// Borrowed from the caller, so Dispose leaves it alone.
    /// </summary>
    private readonly FontLibrary fonts;
    private readonly Dictionary<Sniper.Engine.Texture, Texture2D> textures = new();
    /// <summary>
    /// Zero-terminated text, encoded once so that drawing neither encodes nor allocates. Paint
    /// indexes it directly and throws for text that never went through Copy.
    /// </summary>
    private readonly Dictionary<string, byte[]> utf8 = new();

    public BareUi(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>Copies the commands and uploads their textures once.</summary>
    public UiDrawCommand[] Copy(ReadOnlySpan<UiDrawCommand> commands)
    {
        var copy = commands.ToArray();
        foreach (var c in copy)
        {
            // A texture without pixels is not uploaded, and Paint then draws its command as a
            // shape.
            if (c.Texture is { HasPixels: true } t && !textures.ContainsKey(t))
            {
                // The pixels need pinning only for this call, because the upload hands them to the
                // graphics card.
                fixed (byte* p = t.Pixels)
                {
                    var image = new Raylib_cs.Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    var gpu = Raylib.LoadTextureFromImage(image);
                    // Filtered like the engine's copies, so both sides sample the same way.
                    Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
                    textures[t] = gpu;
                }
            }
            if (c.Text is { } s && !utf8.ContainsKey(s))
            {
                utf8[s] = System.Text.Encoding.UTF8.GetBytes(s + "\0");
            }
        }
        return copy;
    }

    public void Draw(UiDrawCommand[] commands, int height)
    {
        foreach (var c in commands)
        {
            if (c.HasClip)
            {
                // Flips the clip to top-down rows: at height 1080, a clip with Y 100 and height 50
                // starts at row 930.
                Raylib.BeginScissorMode((int)c.Clip.X, (int)(height - c.Clip.Y - c.Clip.Height), (int)c.Clip.Width, (int)c.Clip.Height);
            }
            Paint(c, height);
            if (c.HasClip)
            {
                // Ended per command, so a clip never carries over to the next one.
                Raylib.EndScissorMode();
            }
        }
    }

    private void Paint(in UiDrawCommand c, int height)
    {
        var (r, g, b, a) = c.Color.ToBytes();
        var color = new Raylib_cs.Color(r, g, b, a);
        var rect = new Rectangle(c.Rect.X, height - c.Rect.Y - c.Rect.Height, c.Rect.Width, c.Rect.Height);
        if (c.Filled && c.FillMethod != FillMethod.Radial360)
        {
            // Linear fills shrink the rectangle itself: 200 wide at a horizontal fill of 0.25
            // becomes 50 wide with the left edge in place. Radial fills keep the full rectangle
            // and are cut as arcs in Shape.
            rect = c.FillMethod == FillMethod.Horizontal ? rect with { Width = rect.Width * c.FillAmount } : rect with { Height = rect.Height * c.FillAmount };
        }
        // Taken after the fill, so it is the middle of the part that is drawn.
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        switch (c.Kind)
        {
            case UiDrawKind.Text when c.Text is { } text:
                fixed (byte* p = utf8[text])
                {
                    var font = c.Bold ? fonts.Bold : fonts.Regular;
                    // Size and spacing must match the draw call below, since half of this measure
                    // is the origin that centres the text.
                    var size = Raylib.MeasureTextEx(font, (sbyte*)p, c.FontSize, 0);
                    // The rotation changes sign because flipping y reverses the direction of
                    // turning.
                    Raylib.DrawTextPro(font, (sbyte*)p, centre, size / 2, -c.Rotation, c.FontSize, 0, color);
                }
                break;
            case UiDrawKind.Texture when c.Texture is { } t && textures.TryGetValue(t, out var gpu):
                // UvRect holds fractions of the texture, scaled here to pixels: a width of 0.5 on
                // a 64-pixel texture is 32.
                var source = new Rectangle(c.UvRect.X * t.Width, (1 - c.UvRect.Y - c.UvRect.Height) * t.Height, c.UvRect.Width * t.Width, c.UvRect.Height * t.Height);
                // The negative height turns the image over vertically. Giving the centre as
                // position and half the size as origin makes it rotate about its middle.
                Raylib.DrawTexturePro(gpu, source with { Y = source.Y + source.Height, Height = -source.Height }, rect with { X = centre.X, Y = centre.Y },
                    new Vector2(rect.Width / 2, rect.Height / 2), -c.Rotation, color);
                break;
            default:
                Shape(c, rect, centre, color);
                break;
        }
    }

    private static void Shape(in UiDrawCommand c, Rectangle rect, Vector2 centre, Raylib_cs.Color color)
    {
        // At least 1, so an empty rectangle doesn't divide by zero below.
        var shortSide = MathF.Max(1, MathF.Min(rect.Width, rect.Height));
        switch (c.Shape)
        {
            case SpriteShape.RoundedRect:
                // Raylib takes roundness as a share of half the short side: a radius of 10 on a
                // short side of 40 gives 0.5. The cap of 1 is a fully round end.
                Raylib.DrawRectangleRounded(rect, MathF.Min(1, 2 * c.CornerRadius / shortSide), 6, color);
                break;
            case SpriteShape.Ellipse when c.Filled:
                // The sweep grows with the fill: 0.25 covers 90 to 180 degrees. Only the width
                // sets the radius.
                Raylib.DrawCircleSector(centre, rect.Width / 2, 90, 90 + 360 * c.FillAmount, 32, color);
                break;
            case SpriteShape.Ellipse:
                Raylib.DrawEllipse((int)centre.X, (int)centre.Y, rect.Width / 2, rect.Height / 2, color);
                break;
            case SpriteShape.Ring:
            case SpriteShape.Crosshair:
                // Thickness is taken inwards from the outer radius and is at least one pixel. The
                // ring is closed unless the command is filled, when the fill sets its sweep.
                Raylib.DrawRing(centre, rect.Width / 2 - MathF.Max(1, c.Thickness), rect.Width / 2, 0, 360 * (c.Filled ? c.FillAmount : 1), 48, color);
                if (c.Shape == SpriteShape.Crosshair)
                {
                    // Four ticks reach inwards from the edges over 28% of the size, leaving the
                    // middle 44% open: on a height of 100, 0 to 28 and 72 to 100.
                    Raylib.DrawLineEx(centre with { Y = rect.Y }, centre with { Y = rect.Y + rect.Height * 0.28f }, MathF.Max(1, c.Thickness), color);
                    Raylib.DrawLineEx(centre with { Y = rect.Y + rect.Height * 0.72f }, centre with { Y = rect.Y + rect.Height }, MathF.Max(1, c.Thickness), color);
                    Raylib.DrawLineEx(centre with { X = rect.X }, centre with { X = rect.X + rect.Width * 0.28f }, MathF.Max(1, c.Thickness), color);
                    Raylib.DrawLineEx(centre with { X = rect.X + rect.Width * 0.72f }, centre with { X = rect.X + rect.Width }, MathF.Max(1, c.Thickness), color);
                }
                break;
            case SpriteShape.Cross:
                Raylib.DrawLineEx(new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y + rect.Height), MathF.Max(1, c.Thickness), color);
                Raylib.DrawLineEx(new Vector2(rect.X, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, rect.Y), MathF.Max(1, c.Thickness), color);
                break;
            case SpriteShape.Triangle:
                // Points right. Raylib wants the corners counter-clockwise, so swapping two would
                // make the triangle vanish.
                Raylib.DrawTriangle(new Vector2(rect.X, rect.Y), new Vector2(rect.X, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, centre.Y), color);
                break;
            default:
                Raylib.DrawRectanglePro(rect with { X = centre.X, Y = centre.Y }, new Vector2(rect.Width / 2, rect.Height / 2), -c.Rotation, color);
                break;
        }
    }

    /// <summary>
    /// Releases the uploaded textures, so it must run before the window closes.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in textures.Values)
        {
            Raylib.UnloadTexture(t);
        }
    }
}
