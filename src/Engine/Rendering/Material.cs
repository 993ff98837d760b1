namespace Sniper.Engine;

/// <summary>How a surface is drawn: a name and a colour (multiplied with vertex colours), lit or unlit.</summary>
public sealed class Material
{
    /// <summary>Makes a material.</summary>
    public Material(string name = "", Color? color = null, bool unlit = false)
    {
        Name = name;
        Color = color ?? Color.White;
        Unlit = unlit;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The colour; its alpha below 1 makes the surface see-through.</summary>
    public Color Color { get; set; }

    /// <summary>When true, lighting is ignored: vertex colours times <see cref="Color"/> are drawn as they are.</summary>
    public bool Unlit { get; set; }

    /// <summary>When true, UI graphics using it are drawn desaturated (the grey look of disabled buttons).</summary>
    public bool Grayscale { get; set; }

    /// <summary>A separate copy that can be changed without touching this one.</summary>
    public Material Clone() => new(Name, Color, Unlit) { Grayscale = Grayscale };

    /// <inheritdoc />
    public override string ToString() => $"Material \"{Name}\" {Color}";
}
