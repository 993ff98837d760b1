using System.Text.Json;
using Sniper.Engine;

namespace Sniper;

/// <summary>The file-masking key and the public key of signed data, read once from "security.json" in the data folder.</summary>
public static class SecuritySettings
{
    private static bool loaded;
    private static byte? maskKey;
    private static byte[]? rsaKeyBlob;

    /// <summary>The one-byte masking key, or none when the settings do not give one.</summary>
    public static byte? MaskKey
    {
        get
        {
            Load();
            return maskKey;
        }
    }

    /// <summary>The public-key blob of signed data, or none when the settings do not give one.</summary>
    public static byte[]? RsaKeyBlob
    {
        get
        {
            Load();
            return rsaKeyBlob;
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
            if (root.TryGetProperty("maskKey", out var key) && key.TryGetByte(out var k))
            {
                maskKey = k;
            }
            else
            {
                Log.Warn($"{path}: no \"maskKey\" from 0 to 255; masked files are left as they are");
            }
            if (root.TryGetProperty("rsaPublicKeyBlob", out var blob) && blob.ValueKind == JsonValueKind.String
                && blob.TryGetBytesFromBase64(out var bytes))
            {
                rsaKeyBlob = bytes;
            }
            else
            {
                Log.Warn($"{path}: no \"rsaPublicKeyBlob\" in base64; signed data cannot be read");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Warn($"Security settings not read from {path}: {e.Message}");
        }
    }
}
