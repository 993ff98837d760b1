using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A named set of sprites packed together.</summary>
public sealed class SpriteAtlas
{
    private readonly Sprite[] sprites;

    /// <summary>Makes an atlas of the given sprites, in order.</summary>
    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        this.sprites = sprites.ToArray();
    }

    /// <summary>The atlas's name.</summary>
    public string Name { get; }

    /// <summary>The number of sprites.</summary>
    public int SpriteCount => sprites.Length;

    /// <summary>A copy of the sprite list.</summary>
    public Sprite[] GetSprites() => (Sprite[])sprites.Clone();

    /// <summary>Every sprite of an atlas by name, with "(Clone)" removed; a later sprite of the same name wins.</summary>
    public static Dictionary<string, Sprite> ByName(SpriteAtlas? atlas, out Sprite[] sprites)
    {
        sprites = atlas?.GetSprites() ?? Array.Empty<Sprite>();
        var map = new Dictionary<string, Sprite>();
        foreach (var sprite in sprites)
        {
            map[sprite.Name.Replace("(Clone)", "", StringComparison.Ordinal)] = sprite;
        }
        return map;
    }
}
