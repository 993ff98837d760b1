using System.Numerics;
using System.Text;

namespace Sniper;

/// <summary>Reads text signed with a private RSA key, checked with the public key of the security settings.</summary>
public static class RsaTextDecoder
{
    /// <summary>Bytes of one signed block.</summary>
    public const int BlockSize = 128;

    /// <summary>Characters the trim flag cuts off the end (the producer's terminator).</summary>
    public const int TrimLength = 1;

    private const int BlobLength = 20 + BlockSize;

    /// <summary>The text carried by the bytes, block by block, with the settings' public key; empty without a key.</summary>
    public static string Decode(byte[]? data, bool trim) => Decode(data, trim, SecuritySettings.RsaKeyBlob);

    /// <summary>The text carried by the bytes with the public key of a 148-byte key blob; empty without a valid key.</summary>
    public static string Decode(byte[]? data, bool trim, byte[]? keyBlob)
    {
        if (data is null || keyBlob is not { Length: BlobLength })
        {
            return "";
        }
        var exponent = new BigInteger((keyBlob[18] << 16) | keyBlob[16] | (keyBlob[17] << 8));
        var modulus = new BigInteger(keyBlob.AsSpan(20, BlockSize), isUnsigned: true, isBigEndian: false);
        if (modulus.IsZero)
        {
            return "";
        }
        var text = new StringBuilder();
        for (var offset = 0; offset + BlockSize <= data.Length; offset += BlockSize)
        {
            var block = new BigInteger(data.AsSpan(offset, BlockSize), isUnsigned: true, isBigEndian: true);
            var plain = BigInteger.ModPow(block, exponent, modulus).ToByteArray(isUnsigned: true, isBigEndian: true);
            text.Append(Encoding.UTF8.GetString(plain.AsSpan(LeadingZeros(plain))));
        }
        if (trim)
        {
            text.Length = Math.Max(0, text.Length - TrimLength);
        }
        return text.ToString();
    }

    private static int LeadingZeros(byte[] bytes)
    {
        var i = 0;
        while (i < bytes.Length && bytes[i] == 0)
        {
            i++;
        }
        return i;
    }
}
