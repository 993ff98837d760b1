using System.Text.Json;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The public key that signed data is checked with and the byte of the XOR file form, read once from
/// "security.json" in the data folder. Only public material belongs in that file.
/// </summary>
public static class SecuritySettings
{
    private static bool loaded;
    private static byte? xorKey;
    private static byte[]? signingPublicKey;

    /// <summary>The byte of the XOR file form (no secret: it hides nothing), or none when the settings do not give one.</summary>
    public static byte? XorKey
    {
        get
        {
            Load();
            return xorKey;
        }
    }

    /// <summary>The ECDSA public key (X.509 subject public key info) that signed data is checked with, or none.</summary>
    public static byte[]? SigningPublicKey
    {
        get
        {
            Load();
            return signingPublicKey;
        }
    }

    private static void Load()
    {
        if (loaded)
        {
            return;
        }
        loaded = true;
        var path = PlatformUtil.ReadOnlyDataPath("security.json");
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.TryGetProperty("xorKey", out var key) && key.TryGetByte(out var k))
            {
                xorKey = k;
            }
            else
            {
                Log.Warn($"{path}: no \"xorKey\" from 0 to 255; XOR-form files are read as they are");
            }
            if (root.TryGetProperty("signingPublicKey", out var blob) && blob.ValueKind == JsonValueKind.String
                && blob.TryGetBytesFromBase64(out var bytes))
            {
                signingPublicKey = bytes;
            }
            else
            {
                Log.Warn($"{path}: no \"signingPublicKey\" in base64; signed data cannot be read");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warn($"Security settings not read from {path}: {e.Message}");
        }
    }
}
