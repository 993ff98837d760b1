using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Pictures and videos from the web with a local copy.</summary>
public sealed partial class DataManager
{
    private static readonly byte[] JfifSignature = { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46 };
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Starts showing the local copy of a picture, or the downloaded one (kept as the local copy), in the raw image; then runs the end event.</summary>
    public static Routine? LoadCachedWebImage(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent) =>
        current.IsAlive() ? current.StartRoutine(CachedImageRoutine(localPath, webUrl, rawImage, finishLoadEvent)) : null;

    /// <summary>Starts feeding the video player the local copy of a video, or the downloaded one; then runs the end event.</summary>
    public static Routine? LoadCachedWebVideo(string localPath, string webUrl, VideoPlayer video, Action? finishLoadEvent) =>
        current.IsAlive() ? current.StartRoutine(CachedVideoRoutine(localPath, webUrl, video, finishLoadEvent)) : null;

    /// <summary>True when the bytes start with the JFIF-JPEG or the PNG signature; otherwise logs "Texture cannot be loaded".</summary>
    public static bool CheckPngFile(byte[]? data)
    {
        if (data is not null && (StartsWith(data, JfifSignature) || StartsWith(data, PngSignature)))
        {
            return true;
        }
        Log.Warn("Texture cannot be loaded");
        return false;
    }

    private static bool StartsWith(byte[] data, byte[] signature) => data.Length >= signature.Length && data.AsSpan(0, signature.Length).SequenceEqual(signature);

    private static IEnumerator CachedImageRoutine(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent)
    {
        if (!IsCachePath(localPath))
        {
            yield break;
        }
        if (File.Exists(localPath) && ReadBytes(localPath) is { } cached && CheckPngFile(cached) &&
            StudioPlatform.Images.Decode(cached, GetFileNameFromUrl(localPath)) is { } local)
        {
            ShowImage(local, rawImage, finishLoadEvent);
            yield break;
        }
        // Unlike a phone, the desktop may never reach the server: the retries end after a bounded count.
        for (var tries = 0; tries < MediaTries; tries++)
        {
            if (tries > 0)
            {
                yield return TimeExtensions.WaitGameSeconds(1);
            }
            var request = StudioPlatform.Web.Get(webUrl);
            while (!request.IsDone)
            {
                yield return null;
            }
            if (request.Bytes is { } bytes && CheckPngFile(bytes) && StudioPlatform.Images.Decode(bytes, GetFileNameFromUrl(webUrl)) is { } texture)
            {
                WriteFile(localPath, bytes);
                ShowImage(texture, rawImage, finishLoadEvent);
                yield break;
            }
            if (request.Error is { } error)
            {
                Log.Warn($"DataManager: {webUrl}: {error}");
            }
        }
    }

    private static void ShowImage(Texture texture, RawImage? rawImage, Action? finishLoadEvent)
    {
        if (rawImage.IsAlive())
        {
            rawImage.Texture = texture;
        }
        finishLoadEvent?.Invoke();
    }

    /// <summary>The cached-video routine itself, for a caller that hosts it on its own object.</summary>
    public static IEnumerator CachedVideoRoutine(string localPath, string webUrl, VideoPlayer video, Action? finishLoadEvent)
    {
        if (!IsCachePath(localPath))
        {
            yield break;
        }
        if (!File.Exists(localPath))
        {
            var fetched = false;
            for (var tries = 0; tries < MediaTries && !fetched; tries++)
            {
                if (tries > 0)
                {
                    yield return TimeExtensions.WaitGameSeconds(1);
                }
                var request = StudioPlatform.Web.Get(webUrl);
                while (!request.IsDone)
                {
                    yield return null;
                }
                if (request.Bytes is { } bytes)
                {
                    WriteFile(localPath, bytes);
                    fetched = true;
                }
                else
                {
                    Log.Warn($"DataManager: {webUrl}: {request.Error}");
                }
            }
            if (!fetched)
            {
                yield break;
            }
        }
        if (video.IsAlive())
        {
            video.Url = localPath;
        }
        if (!video.IsAlive() || !video.IsPrepared)
        {
            yield return null;
        }
        finishLoadEvent?.Invoke();
    }
}
