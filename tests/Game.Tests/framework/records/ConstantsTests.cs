/*
 * Checks small fixed tables and helpers: layer lookup, the colour palette, the XOR text form, the
 * shipped security settings, signed text and a few plain records. Most tests call a static helper
 * and compare its result with literal values. The signature cases make their own keys, while the
 * settings test reads the security.json that is shipped as data.
 */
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
        // A missing layer must give an empty mask. Shifting 1 by -1 in C# would set the top bit
        // instead, since the shift count is masked.
        Assert.Equal(0, GameUtil.LayerBit(missing));
        Assert.True(test.Logged("No layer is named \"Water\""));
    }

    /// <summary>
    /// END and the undefined value 42 both fall back to white, so a number without a colour of its
    /// own is no error. The alpha is 1 in each row.
    /// </summary>
    [Theory]
    [InlineData(ColorKind.GREEN, 0.22352941f, 1f, 0.23137255f)]
    [InlineData(ColorKind.YELLOW, 1f, 0.89411765f, 0f)]
    [InlineData(ColorKind.MULTIPLE, 1f, 0.92156863f, 0.015686275f)]
    [InlineData(ColorKind.END, 1f, 1f, 1f)]
    [InlineData((ColorKind)42, 1f, 1f, 1f)]
    public void Palette(ColorKind kind, float r, float g, float b)
    {
        var c = ColorKindPalette.ColorOf(kind);
        Assert.Equal(r, c.R, 6);
        Assert.Equal(g, c.G, 6);
        Assert.Equal(b, c.B, 6);
        Assert.Equal(1f, c.A);
    }

    [Fact]
    public void The_xor_form_uses_the_settings_byte_and_twice_restores_the_bytes()
    {
        Assert.Equal((byte)167, SecuritySettings.XorKey);
        var original = Encoding.UTF8.GetBytes("gold=1234");
        var bytes = (byte[])original.Clone();
        // The second argument is a stride: 2 changes byte 0 and leaves byte 1, 1 changes the bytes
        // in a row, and 0 changes nothing. XOR with the same key and stride undoes itself.
        XmlRead.XorBytes(bytes, 2);
        Assert.NotEqual(original[0], bytes[0]);
        Assert.Equal(original[1], bytes[1]);
        XmlRead.XorBytes(bytes, 2);
        Assert.Equal(original, bytes);
        XmlRead.XorBytes(bytes, 0);
        Assert.Equal(original, bytes);

        XmlRead.XorBytes(bytes, 1);
        Assert.Equal("gold=1234", XmlRead.ReadXorText(bytes));
        // Empty input and a file that does not exist both give null, so callers need one check for
        // no text.
        Assert.Null(XmlRead.ReadXorText(Array.Empty<byte>()));
        Assert.Null(XmlRead.ReadXorText("/no/such/file"));
    }

    [Fact]
    public void The_security_settings_hold_a_public_signing_key_and_nothing_private()
    {
        var path = PlatformUtil.ReadOnlyDataPath("security.json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        // Names are sorted first, so their order in the file does not matter, but an added or
        // missing setting fails the test.
        Assert.Equal(new[] { "signingPublicKey", "xorKey" }, doc.RootElement.EnumerateObject().Select(p => p.Name).Order());
        using var key = ECDsa.Create();
        key.ImportSubjectPublicKeyInfo(SecuritySettings.SigningPublicKey, out _);
        Assert.True(key.KeySize >= 256);
        // Only the public half was imported, so asking for the private parameters has to throw.
        Assert.ThrowsAny<CryptographicException>(() => key.ExportParameters(includePrivateParameters: true));
    }

    [Theory]
    [InlineData("genuine", "gold=1234")]
    [InlineData("text altered", null)]
    [InlineData("signature cut", null)]
    [InlineData("another key", null)]
    [InlineData("not a key", null)]
    [InlineData("no signature", null)]
    [InlineData("empty signature", null)]
    [InlineData("zeroed signature", null)]
    public void Signed_text_is_given_back_only_when_its_signature_verifies(string change, string? expected)
    {
        // Fresh key pairs are made for each case. A case spoils one part of a valid text,
        // signature and key; "genuine" matches no branch and leaves them intact.
        using var producer = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var text = Encoding.UTF8.GetBytes("gold=1234");
        var signature = producer.SignData(text, HashAlgorithmName.SHA256);
        var publicKey = producer.ExportSubjectPublicKeyInfo();
        switch (change)
        {
            case "text altered":
                // Flips the lowest bit of the last character, so "gold=1234" becomes "gold=1235"
                // under the old signature.
                text[^1] ^= 1;
                break;
            case "signature cut":
                signature = signature[..^1];
                break;
            case "another key":
                publicKey = stranger.ExportSubjectPublicKeyInfo();
                break;
            case "not a key":
                // Ten bytes that cannot be read as a key must lead to null, not to an exception.
                publicKey = new byte[10];
                break;
            case "no signature":
                signature = null;
                break;
            case "empty signature":
                signature = [];
                break;
            case "zeroed signature":
                // Keeps the expected length, so a check on length alone would let it through.
                signature = new byte[signature.Length];
                break;
        }
        Assert.Equal(expected, SignedText.Read(text, signature, publicKey));
    }

    [Fact]
    public void Small_records()
    {
        // The bounds are kept as given, even with the minimum above the maximum; they are not
        // swapped.
        var range = new RangeFloat(3, 1);
        Assert.Equal((3f, 1f), (range.min, range.max));
        Assert.Equal((0f, 0f), (new FloatPair().first, new FloatPair().second));
        Assert.Equal(0, new FiveIntRecord().fifth);
        Assert.Equal(5, (int)SceneId.Challenge);
    }
}
