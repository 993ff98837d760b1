using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Pictures and videos from the web with a local copy.</summary>
public sealed partial class DataManager
{
    private static readonly HashSet<string> refusedPictures = new(StringComparer.Ordinal);

    /// <summary>Starts showing the local copy of a picture, or the downloaded one (kept as the local copy), in the raw image; then runs the end event.</summary>
    public static Routine? LoadCachedWebImage(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent) =>
        current.IsAlive() ? current.StartRoutine(CachedImageRoutine(localPath, webUrl, rawImage, finishLoadEvent)) : null;

    /// <summary>Starts feeding the video player the local copy of a video, or the downloaded one; then runs the end event.</summary>
    public static Routine? LoadCachedWebVideo(string localPath, string webUrl, VideoPlayer video, Action? finishLoadEvent) =>
        current.IsAlive() ? current.StartRoutine(CachedVideoRoutine(localPath, webUrl, video, finishLoadEvent)) : null;

    /// <summary>True when the bytes are a picture the decoder reads, whatever its format's header flavour; otherwise logs "Texture cannot be loaded".</summary>
    public static bool CheckPngFile(byte[]? data) => IsPicture(StbImageDecoder.ReadHeader(data));

    private static bool IsPicture(PictureHeader header)
    {
        if (header.Check == PictureCheck.Picture)
        {
            return true;
        }
        Log.Warn("Texture cannot be loaded");
        return false;
    }

    private static IEnumerator CachedImageRoutine(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent)
    {
        if (!IsCachePath(localPath))
        {
            yield break;
        }
        if (refusedPictures.Contains(webUrl))
        {
            yield break;
        }
        // Each picture's header is read once, for the size cap, the check and the decode alike.
        if (ReadCachedBytes(localPath) is { } cached)
        {
            var header = StbImageDecoder.ReadHeader(cached);
            if (TooLarge(header, Path.GetFileName(localPath), webUrl))
            {
                Remove(localPath);
                yield break;
            }
            if (IsPicture(header) && StudioPlatform.Images.Decode(header, GetFileNameFromUrl(localPath)) is { } local)
            {
                ShowImage(local, rawImage, finishLoadEvent);
                yield break;
            }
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
            Traced(request);
            if (request.Bytes is not { } bytes)
            {
                Log.Warn($"DataManager: {Log.Quote(webUrl)}: {request.Error}");
                continue;
            }
            var fetched = StbImageDecoder.ReadHeader(bytes);
            if (TooLarge(fetched, webUrl, webUrl))
            {
                yield break;
            }
            // A picture that arrived but does not decode would not decode the next time either.
            if (!IsPicture(fetched) || StudioPlatform.Images.Decode(fetched, GetFileNameFromUrl(webUrl)) is not { } texture)
            {
                refusedPictures.Add(webUrl);
                Log.Warn($"DataManager: {Log.Quote(webUrl)} is no picture that can be shown; it is not fetched again");
                yield break;
            }
            WriteFile(localPath, bytes);
            ShowImage(texture, rawImage, finishLoadEvent);
            yield break;
        }
    }

    /// <summary>
    /// True, with one line, when the header declares more pixels than a card can use: refused before decoding (a few
    /// kilobytes can declare hundreds of megabytes of pixels), and its address is not fetched again.
    /// </summary>
    private static bool TooLarge(PictureHeader header, string what, string webUrl)
    {
        if (header.Check != PictureCheck.TooLarge)
        {
            return false;
        }
        refusedPictures.Add(webUrl);
        Log.Warn($"DataManager: {Log.Quote(what)} declares a picture of {header.Width} × {header.Height} pixels, more than the {StbImageDecoder.MaxPixels} pixels a card can use; it is not decoded, and {Log.Quote(webUrl)} is not fetched again");
        return true;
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
        if (!HasCachedCopy(localPath))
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
                    Log.Warn($"DataManager: {Log.Quote(webUrl)}: {request.Error}");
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
