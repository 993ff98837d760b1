using System.Security.Cryptography;
using System.Text;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Reads text that its producer signed with an ECDSA key (SHA-256, the signature as r and s of fixed width): the
/// text is given back only when the signature verifies against the public key of the security settings. The
/// private key stays with the producer; the repository holds only the public key.
/// </summary>
public static class SignedText
{
    /// <summary>The text when the signature verifies with the settings' public key; none otherwise.</summary>
    public static string? Read(byte[]? text, byte[]? signature) => Read(text, signature, SecuritySettings.SigningPublicKey);

    /// <summary>The text when the signature verifies with a public key (X.509 subject public key info); none otherwise.</summary>
    public static string? Read(byte[]? text, byte[]? signature, byte[]? publicKey)
    {
        if (text is null || signature is null || publicKey is null)
        {
            return null;
        }
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(publicKey, out _);
            if (key.VerifyData(text, signature, HashAlgorithmName.SHA256))
            {
                return Encoding.UTF8.GetString(text);
            }
            Log.Warn("Signed text refused: the signature does not match");
        }
        catch (CryptographicException e)
        {
            Log.Warn($"Signed text refused: {e.Message}");
        }
        return null;
    }
}
