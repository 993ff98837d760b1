/*
 * Pins the values and edge cases of small helpers: layer lookup, the colour palette, byte masking,
 * RSA text decoding and a few plain records. The tests are independent of each other, and just the
 * layer test needs a running application, whose log it reads. The decoding test makes its own key
 * pair and signs its own text, so it does not depend on the key in the settings.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class ConstantsTests
{
    [Fact]
    public void Layers_are_looked_up_and_a_missing_one_has_no_bit_and_a_log_line()
    {
        using var test = new GameTestApp();
        Assert.Equal(Layers.UI, LayerIds.UiLayer);
        Assert.Equal(Layers.TransparentFX, LayerIds.TransparentFxLayer);
        Assert.Equal(0, LayerIds.DefaultLayer);
        var missing = LayerIds.Find("Water");
        Assert.Equal(-1, missing);
        // The -1 of a missing layer must be handled before shifting: in C# 1 << -1 sets the top
        // bit instead of none.
        Assert.Equal(0, GameUtil.LayerBit(missing));
        Assert.True(test.Logged("No layer is named \"Water\""));
    }

    [Theory]
    [InlineData(ColorKind.GREEN, 0.22352941f, 1f, 0.23137255f)]
    [InlineData(ColorKind.YELLOW, 1f, 0.89411765f, 0f)]
    [InlineData(ColorKind.MULTIPLE, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(ColorKind.END, 1f, 1f, 1f)]
    [InlineData((ColorKind)42, 1f, 1f, 1f)]
    public void Palette(ColorKind kind, float r, float g, float b)
    {
        // END and the undefined value 42 both give opaque white, so an unknown kind still has a
        // colour.
        var c = ColorKindPalette.ColorOf(kind);
        Assert.Equal(r, c.R, 6);
        Assert.Equal(g, c.G, 6);
        Assert.Equal(b, c.B, 6);
        Assert.Equal(1f, c.A);
    }

    [Fact]
    public void Masking_uses_the_settings_key_and_twice_restores_the_bytes()
    {
        Assert.Equal((byte)167, SecuritySettings.MaskKey);
        var original = Encoding.UTF8.GetBytes("gold=1234");
        var bytes = (byte[])original.Clone();
        // A step of 2 masks indexes 0, 2, 4 and so on, which is why byte 0 changes and byte 1 does
        // not. A step of 0 masks nothing.
        XmlRead.MaskBytes(bytes, 2);
        Assert.NotEqual(original[0], bytes[0]);
        Assert.Equal(original[1], bytes[1]);
        XmlRead.MaskBytes(bytes, 2);
        Assert.Equal(original, bytes);
        XmlRead.MaskBytes(bytes, 0);
        Assert.Equal(original, bytes);

        XmlRead.MaskBytes(bytes, 1);
        Assert.Equal("gold=1234", XmlRead.ReadMaskedText(bytes));
        Assert.Null(XmlRead.ReadMaskedText(Array.Empty<byte>()));
        Assert.Null(XmlRead.ReadMaskedText("/no/such/file"));
    }

    [Fact]
    public void The_public_key_of_the_settings_is_a_1024_bit_blob()
    {
        var blob = SecuritySettings.RsaKeyBlob!;
        // 20 bytes of header and exponent, then 128 bytes of modulus, which is 1024 bits.
        Assert.Equal(148, blob.Length);
        Assert.Equal("RSA1", Encoding.ASCII.GetString(blob, 8, 4));
    }

    [Fact]
    public void Decode_reads_whole_blocks_signed_with_the_private_key()
    {
        using var rsa = RSA.Create(1024);
        var key = rsa.ExportParameters(includePrivateParameters: true);
        var blob = new byte[148];
        // The blob stores numbers with the low byte first while .NET exports them high byte first,
        // hence the reversal. The exponent sits at offset 16 and the modulus at 20.
        key.Exponent!.Reverse().ToArray().CopyTo(blob, 16);
        key.Modulus!.Reverse().ToArray().CopyTo(blob, 20);
        var n = new BigInteger(key.Modulus, isUnsigned: true, isBigEndian: true);
        var d = new BigInteger(key.D, isUnsigned: true, isBigEndian: true);

        byte[] Sign(string text)
        {
            var m = new BigInteger(Encoding.UTF8.GetBytes(text), isUnsigned: true, isBigEndian: true);
            var s = BigInteger.ModPow(m, d, n).ToByteArray(isUnsigned: true, isBigEndian: true);
            var block = new byte[128];
            // ToByteArray drops leading zero bytes, so a short result is moved right to keep the
            // block at 128 bytes.
            s.CopyTo(block, 128 - s.Length);
            return block;
        }

        var two = Sign("héllo ").Concat(Sign("world!")).ToArray();
        Assert.Equal("héllo world!", RsaTextDecoder.Decode(two, trim: false, blob));
        // Trimming takes off the last character, here the exclamation mark.
        Assert.Equal("héllo world", RsaTextDecoder.Decode(two, trim: true, blob));
        // 200 bytes hold one whole block of 128; the remaining 72 are ignored.
        Assert.Equal("héllo ", RsaTextDecoder.Decode(two[..200], trim: false, blob));
        Assert.Equal("", RsaTextDecoder.Decode(two, trim: false, new byte[10]));
    }

    [Fact]
    public void Small_records()
    {
        // The bounds are kept as given, even with the minimum above the maximum.
        var range = new RangeFloat(3, 1);
        Assert.Equal((3f, 1f), (range.min, range.max));
        Assert.Equal((0f, 0f), (new FloatPair().first, new FloatPair().second));
        Assert.Equal(0, new FiveIntRecord().fifth);
        Assert.Equal(5, (int)SceneId.Challenge);
    }
}
