using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Resource paths of the UI's pictures, and their registration with the buttons' grey material. The pictures are white
/// (images tint them with their colour) except the button face, which is shaded, and the coin, which is gold. Each is
/// painted once per process, the first time something draws or reads it, and shared by every application.
/// </summary>
public static class UiSprites
{
    /// <summary>A white panel with rounded corners.</summary>
    public const string Panel = "Sprites/UI/Panel";

    /// <summary>A raised, pill-shaped button face.</summary>
    public const string Pill = "Sprites/UI/Pill";

    /// <summary>A white disc: round buttons and dots.</summary>
    public const string Circle = "Sprites/UI/Circle";

    /// <summary>A white ring.</summary>
    public const string Ring = "Sprites/UI/Ring";

    /// <summary>The gold coin.</summary>
    public const string Coin = "Sprites/UI/Coin";

    /// <summary>Icons, by name: Close, Crosshair, Gear, Play, Retry, Check, Sound, Music, Vibrate, Key, Chest, Star, Pin.</summary>
    public const string IconFolder = "Sprites/Icons/";

    private static readonly (string Path, Func<Texture> Paint)[] Pictures =
    {
        (Pill, UiArt.Pill),
        (Coin, UiArt.Coin),
        (IconFolder + "Close", UiArt.Close),
        (IconFolder + "Crosshair", UiArt.Crosshair),
        (IconFolder + "Gear", UiArt.Gear),
        (IconFolder + "Play", UiArt.Play),
        (IconFolder + "Retry", UiArt.Retry),
        (IconFolder + "Check", UiArt.Check),
        (IconFolder + "Sound", UiArt.Sound),
        (IconFolder + "Music", UiArt.Music),
        (IconFolder + "Vibrate", UiArt.Vibrate),
        (IconFolder + "Key", UiArt.Key),
        (IconFolder + "Chest", UiArt.Chest),
        (IconFolder + "Star", UiArt.Star),
        (IconFolder + "Pin", UiArt.Pin),
    };

    private static readonly MadeOnce<int, Texture> Painted = new(Deferred);

    /// <summary>The path of a named icon.</summary>
    public static string Icon(string name) => IconFolder + name;

    /// <summary>The sprite at a path, or none.</summary>
    public static Sprite? Load(string path) => Resources.Load<Sprite>(path);

    /// <summary>Registers every picture (painted on first use) and the grey material.</summary>
    public static void Register(ResourceRegistry registry)
    {
        // Plain shapes stay sharp at any size when the window draws them itself.
        registry.Register(Panel, () => Sprite.RoundedRect(36, "Panel"));
        registry.Register(Circle, () => Sprite.Circle("Circle"));
        registry.Register(Ring, () => Sprite.FromShape(SpriteShape.Ring, "Ring", thickness: 10));
        for (var i = 0; i < Pictures.Length; i++)
        {
            var index = i;
            var path = Pictures[i].Path;
            registry.Register(path, () => Sprite.FromTexture(Painted.Get(index), name: NameOf(path)));
        }
        registry.Register(ButtonBehaviour.GrayMaterial, () => new Material(ButtonBehaviour.GrayMaterialName) { Grayscale = true });
    }

    private static Texture Deferred(int index)
    {
        var (path, paint) = Pictures[index];
        var (width, height) = path == Pill ? (UiArt.PillWidth, UiArt.PillHeight) : (UiArt.IconSize, UiArt.IconSize);
        return Texture.Deferred(width, height, NameOf(path), paint);
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
