using System.Globalization;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Sprites of one atlas by name, two naming shortcuts, and two colour measures over a rectangle of a texture.</summary>
public sealed class SpriteAtlasManager : Behaviour
{
    private static SpriteAtlasManager? current;

    /// <summary>The atlas (scene).</summary>
    public SpriteAtlas? spriteAtlas;

    /// <summary>The flag atlas (scene; read by nothing here).</summary>
    public SpriteAtlas? flagAtlas;

    /// <summary>The stage name pattern (scene; read by nothing here).</summary>
    public string stageNameFormat = "";

    /// <summary>The atlas's sprites, copied at creation.</summary>
    public Sprite[] sprites = Array.Empty<Sprite>();

    /// <summary>The sprites by name.</summary>
    public Dictionary<string, Sprite> spriteList = new();

    /// <summary>The live manager, or none.</summary>
    public static SpriteAtlasManager? Instance => current;

    /// <summary>Becomes the manager and indexes the atlas.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (FirstLiveInstance.Claim(ref current, this))
        {
            spriteList = SpriteAtlas.ByName(spriteAtlas, out sprites);
        }
    }

    /// <summary>The sprite stored under the name, or none (with a log line).</summary>
    public Sprite? GetSprite(string name)
    {
        if (spriteList.TryGetValue(name, out var sprite))
        {
            return sprite;
        }
        Log.Warn($"SpriteAtlasManager: no sprite \"{name}\"");
        return null;
    }

    /// <summary>The preview sprite of an id written with at least two digits (7 gives "07").</summary>
    public Sprite? GetSharkPreview(int id) => GetSprite(id.ToString("D2", CultureInfo.InvariantCulture));

    /// <summary>The thumbnail "Stage_NN" of a stage number.</summary>
    public Sprite? GetStageThumbnail(int stageNum) => GetSprite(string.Format(CultureInfo.InvariantCulture, "Stage_{0}", stageNum.ToString("D2", CultureInfo.InvariantCulture)));

    /// <summary>The colour that occurs least often among the opaque pixels of the rectangle (the first seen among equals); white when there is none.</summary>
    public Color GetMostColor(Texture texture, Rect rect)
    {
        var counts = new Dictionary<uint, int>();
        var order = new List<uint>();
        VisitOpaque(texture, rect, (r, g, b, a) =>
        {
            var key = (uint)(r | g << 8 | b << 16 | a << 24);
            if (counts.TryGetValue(key, out var n))
            {
                counts[key] = n + 1;
            }
            else
            {
                counts[key] = 1;
                order.Add(key);
            }
        });
        if (order.Count == 0)
        {
            return Color.White;
        }
        var best = order[0];
        foreach (var key in order)
        {
            if (counts[key] < counts[best])
            {
                best = key;
            }
        }
        return new Color((best & 0xFF) / 255f, (best >> 8 & 0xFF) / 255f, (best >> 16 & 0xFF) / 255f);
    }

    /// <summary>The average colour of the opaque pixels of the rectangle, alpha 1; white when there is none.</summary>
    public Color GetAverageColor(Texture texture, Rect rect)
    {
        long r = 0, g = 0, b = 0, count = 0;
        VisitOpaque(texture, rect, (pr, pg, pb, _) =>
        {
            r += pr;
            g += pg;
            b += pb;
            count++;
        });
        return count == 0 ? Color.White : new Color(r / (float)count / 255f, g / (float)count / 255f, b / (float)count / 255f);
    }

    private static void VisitOpaque(Texture texture, Rect rect, Action<int, int, int, int> visit)
    {
        if (texture.Pixels is not { } pixels)
        {
            Log.Warn($"SpriteAtlasManager: texture \"{texture.Name}\" keeps no pixels");
            return;
        }
        // The rectangle is clipped to the texture; rows are the texture's width long, whatever its shape.
        var x0 = Math.Max(0, (int)rect.X);
        var y0 = Math.Max(0, (int)rect.Y);
        var x1 = Math.Min(texture.Width, rect.X + rect.Width);
        var y1 = Math.Min(texture.Height, rect.Y + rect.Height);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = (y * texture.Width + x) * 4;
                if (pixels[i + 3] != 0)
                {
                    visit(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
                }
            }
        }
    }
}
