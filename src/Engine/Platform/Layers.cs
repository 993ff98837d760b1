namespace Sniper.Engine;

/// <summary>The named layers and their numbers.</summary>
public static class Layers
{
    /// <summary>The default layer.</summary>
    public const int Default = 0;

    /// <summary>Effects that shots pass through.</summary>
    public const int TransparentFX = 1;

    /// <summary>User-interface objects.</summary>
    public const int UI = 5;

    /// <summary>Stage scenery that stops shots.</summary>
    public const int Field = 8;

    /// <summary>Targets.</summary>
    public const int Target = 9;

    private static readonly string[] Names = BuildNames();

    /// <summary>Every layer's mask bit set.</summary>
    public const int Everything = -1;

    private static string[] BuildNames()
    {
        var names = new string[32];
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[UI] = "UI";
        names[Field] = "Field";
        names[Target] = "Target";
        return names;
    }

    /// <summary>The number of a named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }
        return Array.IndexOf(Names, name);
    }

    /// <summary>The name of a layer number, or "" when unnamed.</summary>
    public static string LayerToName(int layer) => (uint)layer < 32 ? Names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }
}
