using System.Diagnostics;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// The regular and bold fonts: a TrueType font found on the system, or the window library's own font. The font files
/// are looked for in the usual font folders (fontconfig is asked, through its command, only when they hold none), and
/// each glyph is rasterised when a text first needs it.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled with filtering, which keeps big labels sharp.</summary>
    public const int LoadSize = 72;

    // Where distributions put DejaVu, then the font folders to search, system-wide and the user's own.
    private static readonly string[] KnownFolders = { "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/TTF", "/usr/share/fonts/dejavu", "/usr/share/fonts/dejavu-sans-fonts" };
    private static readonly string[] FontFolders =
    {
        "/usr/share/fonts", "/usr/local/share/fonts", "/usr/X11R6/lib/X11/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
    };

    // Dashes, quotes, bullet, ellipsis, arrows, star, tick and cross: the game's labels use these past Latin-1.
    private static readonly int[] Punctuation = { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2192, 0x2605, 0x2713, 0x2715 };

    private static readonly Lazy<(string? Regular, string? Bold)> Files = new(() =>
        (Find("DejaVu Sans", "DejaVuSans.ttf", bold: false), Find("DejaVu Sans:bold", "DejaVuSans-Bold.ttf", bold: true)));

    private readonly GlyphAtlas? regular;
    private readonly GlyphAtlas? bold;
    private Font? builtIn;
    private readonly Dictionary<(char, bool), Glyph?> glyphs = new();

    public FontLibrary()
    {
        var codepoints = Codepoints();
        var (regularPath, boldPath) = Files.Value;
        regular = Open(regularPath, codepoints);
        bold = Open(boldPath, codepoints);
        IsTrueType = regular is not null || bold is not null;
        if (!IsTrueType)
        {
            Log.Warn("No TrueType font found (the usual font folders and fontconfig): text uses the built-in font");
        }
    }

    /// <summary>The regular font with every glyph asked for so far.</summary>
    public Font Regular => (regular ?? bold)?.Font ?? BuiltIn;

    /// <summary>The bold font with every glyph asked for so far.</summary>
    public Font Bold => (bold ?? regular)?.Font ?? BuiltIn;

    private Font Placed(bool isBold) => (isBold ? bold ?? regular : regular ?? bold)?.Placed ?? BuiltIn;

    /// <summary>False when only the built-in bitmap font is there; that one comes with the window.</summary>
    public bool IsTrueType { get; }

    private Font BuiltIn => builtIn ??= Raylib.GetFontDefault();

    /// <summary>Extra space between glyphs: TrueType advances already hold it, the built-in font needs some.</summary>
    private float Spacing(float fontSize) => IsTrueType ? 0 : fontSize / 10;

    /// <summary>Rasterises the glyphs of a text its font does not have yet; call before measuring or drawing it.</summary>
    private void Ensure(string text, bool isBold) => (isBold ? bold ?? regular : regular ?? bold)?.Ensure(text);

    /// <summary>A character's glyph in font-size units with its atlas region (padding included, as the window library draws it).</summary>
    public bool TryGetGlyph(char c, bool bold, out Glyph glyph)
    {
        if (!glyphs.TryGetValue((c, bold), out var found))
        {
            Ensure(c.ToString(), bold);
            found = Look(Placed(bold), c);
            glyphs[(c, bold)] = found;
        }
        glyph = found ?? default;
        return found is not null;
    }

    private Glyph? Look(Font font, char c)
    {
        var index = Raylib.GetGlyphIndex(font, c);
        if (font.Glyphs == null || index < 0 || index >= font.GlyphCount || font.Glyphs[index].Value != c)
        {
            return null;
        }
        var info = font.Glyphs[index];
        var rec = font.Recs[index];
        float pad = font.GlyphPadding, size = Math.Max(1, font.BaseSize);
        float atlasWidth = Math.Max(1, font.Texture.Width), atlasHeight = Math.Max(1, font.Texture.Height);
        var advance = (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) / size + Spacing(size) / size;
        return new Glyph(advance, (info.OffsetX - pad) / size, (info.OffsetY - pad) / size, (rec.Width + 2 * pad) / size, (rec.Height + 2 * pad) / size,
            new Rect((rec.X - pad) / atlasWidth, (rec.Y - pad) / atlasHeight, (rec.Width + 2 * pad) / atlasWidth, (rec.Height + 2 * pad) / atlasHeight));
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange(Punctuation);
        return list.ToArray();
    }

    private static string? Find(string pattern, string fileName, bool bold)
    {
        foreach (var folder in KnownFolders)
        {
            var known = Path.Combine(folder, fileName);
            if (File.Exists(known))
            {
                return known;
            }
        }
        foreach (var folder in FontFolders)
        {
            if (!Directory.Exists(folder))
            {
                continue;
            }
            try
            {
                var hit = Directory.EnumerateFiles(folder, fileName, SearchOption.AllDirectories).FirstOrDefault();
                if (hit is not null)
                {
                    return hit;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"Font folder {folder} could not be read: {e.Message}");
            }
        }
        // Only a system that keeps its fonts elsewhere pays for asking fontconfig.
        var fromConfig = FromFontconfig(pattern);
        return fromConfig is not null && (!bold || fromConfig.Contains("Bold", StringComparison.OrdinalIgnoreCase)) ? fromConfig : null;
    }

    private static string? FromFontconfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
            {
                return null;
            }
            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return path.Length > 0 && File.Exists(path) && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null;
        }
    }

    private static GlyphAtlas? Open(string? path, int[] codepoints)
    {
        if (path is null)
        {
            return null;
        }
        var atlas = GlyphAtlas.Open(path, LoadSize, codepoints);
        if (atlas is null)
        {
            Log.Warn($"Font {path} could not be loaded");
            return null;
        }
        Log.Info($"Font: {path}");
        return atlas;
    }

    public void Dispose()
    {
        regular?.Dispose();
        bold?.Dispose();
    }
}
