using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A colour in 8-bit channels, as UI vertices carry it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    /// <summary>Opaque white.</summary>
    public static Color32 White => new(255, 255, 255, 255);

    /// <summary>Each channel clamped to 0..1, times 255, rounded to nearest with halves to even.</summary>
    public static Color32 From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The channels as 0..1 floats.</summary>
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>One channel clamped to 0..1, times 255, rounded to nearest with halves to even.</summary>
    public static byte ToByte(float v) => (byte)MathF.Round(Maths.Clamp01(v) * 255f, MidpointRounding.ToEven);
}
