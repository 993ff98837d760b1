/*
 * Checks DataManager's parsing helpers, its downloads and its file cache, together with the
 * picture decoding the cache relies on. Web answers come from test.Web.Pages and requests are
 * counted in test.Web.Requests, so a test can tell a cache hit from a fetch. Downloads move on
 * only as Frames is called, while a good local copy is delivered within the call. CachePath names
 * a file in the cache folder and WriteFile stores it in a form that later reads accept; writing
 * there with File directly produces a damaged copy. Png and DeclaredPng build the pictures, honest
 * and misleading ones.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class DataManagerTests
{
    /// <summary>
    /// The members are declared out of numeric order, so the fallback to First for unknown text is
    /// seen to follow the lowest value and not the first declaration.
    /// </summary>
    private enum Kind
    {
        Second = 2,
        First = 1,
        Third = 3,
    }

    /// <summary>A PNG of RGBA rows, top row first, unfiltered (CRCs are left 0: the reader does not check them).</summary>
    internal static byte[] Png(int width, int height, Func<int, int, byte[]> pixel, byte colorType = 6, byte depth = 8)
    {
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            // Every PNG row starts with a filter byte; 0 means the pixel bytes follow unchanged.
            raw.WriteByte(0);
            for (var x = 0; x < width; x++)
            {
                // The callback must return exactly the bytes of one pixel for the given colour
                // type and depth, such as 8 for RGBA at 16 bits. Nothing here compares them with
                // the header.
                raw.Write(pixel(x, y));
            }
        }
        var packed = new MemoryStream();
        // The block ends before packed is read because disposing the ZLibStream writes out the
        // remaining data and checksum; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }
        var file = new MemoryStream();
        file.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        // The last three bytes stay 0, which stands for the standard compression and filter
        // methods and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = depth;
        header[9] = colorType;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    /// <summary>
    /// The length is big-endian and counts the body alone, not the type or the four CRC bytes, so
    /// IEND carries a length of 0.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] body)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        s.Write(length);
        s.Write(Encoding.ASCII.GetBytes(type));
        s.Write(body);
        s.Write(new byte[4]);
    }

    /// <summary>
    /// The two-digit year 21 is read as 2021, the stamp ends at a tab or line break, and a missing
    /// hour becomes 0.
    /// </summary>
    [Theory]
    [InlineData("21.03.15\tversion\nrest", 2021, 3, 15, 0)]
    [InlineData("21.03.15.18\n", 2021, 3, 15, 18)]
    [InlineData("21.03.15\r\nnext", 2021, 3, 15, 0)]
    public void Date_stamps_read_with_or_without_the_hour(string text, int year, int month, int day, int hour)
    {
        Assert.True(DataManager.TryGetDateTime(text, out var date));
        Assert.Equal(new DateTime(year, month, day, hour, 0, 0), date);
    }

    [Fact]
    public void Small_value_helpers()
    {
        using var test = new StudioTest();
        Assert.False(DataManager.TryGetDateTime("soon", out _));
        Assert.Equal("clip.mp4", DataManager.GetFileNameFromUrl("https://studio.test/videos/clip.mp4"));
        // Without a slash there is nothing to cut off, so the whole text is the file name.
        Assert.Equal("plain", DataManager.GetFileNameFromUrl("plain"));
        Assert.Equal(new[] { 3, 1, 2 }, DataManager.StringToIntList("3,1,2"));
        Assert.Empty(DataManager.StringToIntList(""));
        // An entry that is no number is dropped and the rest keep their order, so one bad item
        // does not lose the list.
        Assert.Equal(new[] { 4, 5 }, DataManager.StringToIntList("4,x,5"));
        // Surrounding blanks and letter case are ignored; text that matches no member gives First
        // instead of throwing.
        Assert.Equal(Kind.Third, DataManager.GetEnumFromString<Kind>("  tHiRd "));
        Assert.Equal(Kind.First, DataManager.GetEnumFromString<Kind>("nothing"));

        // Halving applies to the colour channels only, and alpha comes back as 1 whatever it was,
        // here 0.2.
        var half = DataManager.ConvertColorValueInHalf(new Color(1, 0.5f, 0, 0.2f));
        Assert.Equal(new Color(0.5f, 0.25f, 0, 1), half);
        // The ratio is the share taken away, not the share kept: 0.4 × (1 - 0.25) = 0.3 and 0.8 ×
        // 0.75 = 0.6.
        var darker = DataManager.ReduceColorValueByRatio(new Color(0.4f, 0.4f, 0.8f), 0.25f);
        Assert.Equal(0.3f, darker.R, 4);
        Assert.Equal(0.6f, darker.B, 4);
    }

    [Fact]
    public void Text_resources_report_missing_and_empty_files()
    {
        // Resources are registered under "Data/" but asked for by bare name, since the lookup adds
        // the folder itself.
        using var test = new StudioTest(resources: r =>
        {
            r.Register("Data/names", () => "Ann\nBob");
            r.Register("Data/empty", () => "");
        });
        Assert.Equal("Ann\nBob", DataManager.GetStringFromLocalText("names"));
        Assert.Equal("", DataManager.GetStringFromLocalText("empty"));
        Assert.Equal("", DataManager.GetStringFromLocalText("gone"));
        // Both cases return an empty string, so the log line is what tells an empty file (no
        // content) from a missing one (no file).
        Assert.True(test.Test.Logged("empty : 내용 없음."));
        Assert.True(test.Test.Logged("gone : 파일 없음."));
    }

    [Fact]
    public void The_text_download_gives_up_after_eleven_failed_requests()
    {
        using var test = new StudioTest();
        var host = new GameObject("Data").AddComponent<DataManager>();
        var parsed = 0;
        // The routine is static and needs a component to run on, hence the host object. No page is
        // registered for this address, so every request fails: one first try and ten more make 11,
        // and the parser is not called.
        host.StartRoutine(DataManager.LoadWebTextAndParseRoutine("https://studio.test/list.txt", _ => parsed++));
        test.Frames(40);
        Assert.Equal(11, test.Web.Requests.Count);
        Assert.Equal(0, parsed);

        test.Web.Pages["https://studio.test/ok.txt"] = Encoding.UTF8.GetBytes("hello");
        string? got = null;
        host.StartRoutine(DataManager.LoadWebTextAndParseRoutine("https://studio.test/ok.txt", t => got = t));
        test.Frames(3);
        Assert.Equal("hello", got);
    }

    [Fact]
    public void Cached_text_uses_the_local_copy_first_and_keeps_a_downloaded_one()
    {
        using var test = new StudioTest();
        new GameObject("Data").AddComponent<DataManager>();
        var path = DataManager.CachePath("list.txt")!;
        test.Web.Pages["https://studio.test/list.txt"] = Encoding.UTF8.GetBytes("from web");
        // The old content shows that the loader replaces what the builder holds instead of
        // appending to it.
        var result = new StringBuilder("stale");

        DataManager.LoadCachedWebText(result, path, "https://studio.test/list.txt");
        test.Frames(3);
        Assert.Equal("from web", result.ToString());
        Assert.Equal("from web", File.ReadAllText(path));

        // WriteFile is used so that the copy passes the check on reading. Its text differs from
        // the web page, which reveals the source of the result.
        DataManager.WriteFile(path, Encoding.UTF8.GetBytes("local"));
        DataManager.LoadCachedWebText(result, path, "https://studio.test/list.txt");
        // No frame has been stepped since the call, so the local copy was read at once; the single
        // request below is still the one from the first load.
        Assert.Equal("local", result.ToString());
        Assert.Single(test.Web.Requests);

        // A failed download leaves the builder empty and creates no file, so a later call does not
        // find a false copy.
        var failed = new StringBuilder();
        DataManager.LoadCachedWebText(failed, DataManager.CachePath("other.txt")!, "https://studio.test/none");
        test.Frames(3);
        Assert.Equal(0, failed.Length);
        Assert.False(File.Exists(DataManager.CachePath("other.txt")));
    }

    /// <summary>
    /// The three kinds of damage differ in what exposes them: no content, six of eight characters,
    /// and the full length with one letter changed, which a comparison of lengths would miss.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("from w")]
    [InlineData("from wEb")]
    public void An_empty_cut_short_or_changed_local_copy_is_never_trusted_and_is_fetched_again(string damaged)
    {
        using var test = new StudioTest();
        new GameObject("Data").AddComponent<DataManager>();
        var path = DataManager.CachePath("list.txt")!;
        test.Web.Pages["https://studio.test/list.txt"] = Encoding.UTF8.GetBytes("from web");
        DataManager.WriteFile(path, Encoding.UTF8.GetBytes("from web"));
        // Only the copy is overwritten here. What WriteFile recorded about the good content stays
        // as it was, and so no longer matches.
        File.WriteAllText(path, damaged);
        var result = new StringBuilder();

        DataManager.LoadCachedWebText(result, path, "https://studio.test/list.txt");
        test.Frames(3);

        Assert.Equal("from web", result.ToString());
        Assert.Single(test.Web.Requests);
        // ReadCachedText applies the check as well, so this shows that the fetched copy was stored
        // in valid form and not just written over the damaged one.
        Assert.Equal("from web", DataManager.ReadCachedText(path));
        Assert.True(test.Test.Logged("empty, cut short or unchecked"));
        Assert.Empty(Directory.GetFiles(test.Cache, "*.tmp"));
    }

    /// <summary>
    /// Opening a FIFO that has no writer blocks, and /dev/zero has no end, so the kind of entry has
    /// to be settled before any reading. Each case must end with one request, one log line and a
    /// regular file in place.
    /// </summary>
    [Theory]
    [InlineData("fifo", "not read (it is a FIFO")]
    [InlineData("link to /dev/zero", "not read (it is a symbolic link")]
    [InlineData("link to a good copy", "not read (it is a symbolic link")]
    [InlineData("directory", "not read (it is a directory")]
    [InlineData("larger than the download cap", "8388609 bytes, more than the 8388608 allowed")]
    [InlineData("check file a fifo", "empty, cut short or unchecked")]
    public void A_local_copy_that_is_no_regular_file_within_the_cap_is_removed_with_one_line_and_fetched_again(string what, string logged)
    {
        using var test = new StudioTest();
        new GameObject("Data").AddComponent<DataManager>();
        var path = DataManager.CachePath("list.txt")!;
        test.Web.Pages["https://studio.test/list.txt"] = Encoding.UTF8.GetBytes("from web");
        // The folder must exist first, because a FIFO or link cannot be made inside a missing one.
        Directory.CreateDirectory(test.Cache);
        // The link target lies outside the cache folder, and the GUID keeps runs that share the
        // parent folder apart.
        var good = Path.Combine(test.Cache, "..", "good-" + Guid.NewGuid().ToString("N") + ".txt");
        switch (what)
        {
            case "fifo":
                Testing.SpecialFiles.Fifo(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a good copy":
                DataManager.WriteFile(path, Encoding.UTF8.GetBytes("from web"));
                // Moving the file leaves its ".check" companion behind, so the content seen
                // through the link would still match. The link alone is the reason for refusal.
                File.Move(path, good);
                File.CreateSymbolicLink(path, good);
                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "larger than the download cap":
                // One byte over the cap of 8388608 gives the 8388609 named in the expected log
                // line.
                DataManager.WriteFile(path, new byte[HttpWebClient.DefaultMaxBytes + 1]);
                break;
            case "check file a fifo":
                DataManager.WriteFile(path, Encoding.UTF8.GetBytes("from web"));
                // The companion has to go before a FIFO can take its name. The copy itself stays
                // intact, yet without a readable check it counts as unchecked.
                File.Delete(path + ".check");
                Testing.SpecialFiles.Fifo(path + ".check");
                break;
        }
        var result = new StringBuilder();

        DataManager.LoadCachedWebText(result, path, "https://studio.test/list.txt");
        test.Frames(3);

        Assert.Equal("from web", result.ToString());
        Assert.Single(test.Web.Requests);
        Assert.Single(test.Test.LogLines, l => l.Contains(logged, StringComparison.Ordinal));
        // The entry itself must now be a regular file, which rules out a download written through
        // the old link.
        Assert.Equal(FileKind.Regular, FileKinds.OfEntry(path));
        Assert.Equal("from web", DataManager.ReadCachedText(path));
        if (what == "link to a good copy")
        {
            // Removing the link must not touch its target; the test then deletes the target, as it
            // lies outside the cache folder.
            Assert.True(File.Exists(good));
            File.Delete(good);
        }
    }

    [Theory]
    [InlineData("cache folder a link loop", "(Too many levels of symbolic links)")]
    [InlineData("cache folder without search permission", "(Permission denied)")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_local_copy_that_cannot_be_looked_at_is_fetched_with_one_line_and_nothing_there_is_removed_or_written(string what, string reason)
    {
        // Directory permissions do not hold root back, so the denied lookup this case depends on
        // would not happen.
        Assert.SkipWhen(what.Contains("permission", StringComparison.Ordinal) && Environment.UserName == "root",
            "root may search whatever the permissions say");
        using var test = new StudioTest();
        new GameObject("Data").AddComponent<DataManager>();
        var path = DataManager.CachePath("list.txt")!;
        test.Web.Pages["https://studio.test/list.txt"] = Encoding.UTF8.GetBytes("from web");
        if (what.Contains("permission", StringComparison.Ordinal))
        {
            DataManager.WriteFile(path, Encoding.UTF8.GetBytes("kept"));
            // Without the execute bit, names inside the folder cannot be looked up even though it
            // can be read and written. The file has to be stored before this step.
            File.SetUnixFileMode(test.Cache, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        else
        {
            // A link that points to itself makes any path through it fail with too many levels. It
            // takes the folder's own name, so the folder must not exist yet.
            File.CreateSymbolicLink(test.Cache, test.Cache);
        }
        var result = new StringBuilder();
        try
        {
            DataManager.LoadCachedWebText(result, path, "https://studio.test/list.txt");
            test.Frames(3);

            Assert.Equal("from web", result.ToString());
            Assert.Single(test.Web.Requests);
            Assert.Single(test.Test.LogLines, l => l.Contains("cannot be looked at " + reason, StringComparison.Ordinal));
            // An entry that could not be examined may be a good copy, so the download is delivered
            // without any attempt to replace or remove what is there.
            Assert.DoesNotContain(test.Test.LogLines, l => l.Contains("cannot write", StringComparison.Ordinal) || l.Contains("cannot remove", StringComparison.Ordinal));
        }
        finally
        {
            // The folder is put right even when an assertion fails. The search permission must be
            // back before the read below, and deleting the looping path removes just the link.
            if (what.Contains("permission", StringComparison.Ordinal))
            {
                File.SetUnixFileMode(test.Cache, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            else
            {
                File.Delete(test.Cache);
            }
        }
        if (what.Contains("permission", StringComparison.Ordinal))
        {
            // Reading "kept" and not "from web" proves that the download did not overwrite the
            // copy.
            Assert.Equal("kept", DataManager.ReadCachedText(path));
        }
    }

    /// <summary>
    /// Refusal is a null result, not an exception. It covers parent steps, subfolders, absolute
    /// paths and the empty name, so callers must check for null before using names they do not
    /// control.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("..")]
    [InlineData("a/b.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void Cache_file_names_that_would_leave_the_cache_folder_are_refused(string name)
    {
        using var test = new StudioTest();
        Assert.Null(DataManager.CachePath(name));
    }

    [Fact]
    public void Local_paths_outside_the_cache_folder_are_never_read_or_written()
    {
        using var test = new StudioTest();
        new GameObject("Data").AddComponent<DataManager>();
        // This path begins with the cache folder's own text and leaves it through "..", so a plain
        // comparison of prefixes would let it pass.
        var outside = Path.Combine(test.Cache, "..", "outside.txt");
        test.Web.Pages["https://studio.test/x"] = Encoding.UTF8.GetBytes("x");
        var result = new StringBuilder();
        DataManager.LoadCachedWebText(result, outside, "https://studio.test/x");
        DataManager.LoadCachedWebText(result, "/tmp/elsewhere.txt", "https://studio.test/x");
        test.Frames(3);

        // The refusal comes before the download, so the address is not even requested.
        Assert.Empty(test.Web.Requests);
        Assert.False(File.Exists(outside));
        Assert.True(test.Test.Logged("outside the cache folder"));
    }

    /// <summary>
    /// A correct signature is not enough: the first case is the full PNG signature plus one byte,
    /// and the third has the JPEG start and end markers with no picture between them.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1 }, false)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46 }, false)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0xFF, 0xD9 }, false)]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, false)]
    [InlineData(new byte[] { 1, 2, 3 }, false)]
    public void A_bare_or_cut_short_picture_header_is_refused_at_once(byte[] data, bool accepted) => Assert.Equal(accepted, DataManager.CheckPngFile(data));

    [Fact]
    public void A_cached_picture_that_is_no_picture_is_fetched_again_and_shown()
    {
        using var test = new StudioTest();
        new GameObject("Data").AddComponent<DataManager>();
        var path = DataManager.CachePath("banner.png")!;
        Directory.CreateDirectory(test.Cache);
        File.WriteAllText(path, "not a picture");
        // The top row is red and the bottom row half-transparent blue, so a picture loaded upside
        // down would be noticed.
        var png = Png(2, 2, (x, y) => y == 0 ? new byte[] { 255, 0, 0, 255 } : new byte[] { 0, 0, 255, 128 });
        test.Web.Pages["https://studio.test/banner.png"] = png;
        var image = StudioTest.Ui("Image").AddComponent<RawImage>();
        var shown = 0;

        DataManager.LoadCachedWebImage(path, "https://studio.test/banner.png", image, () => shown++);
        test.Frames(3);

        Assert.Equal(1, shown);
        Assert.Equal(png, File.ReadAllBytes(path));
        var texture = image.Texture!;
        // GetPixel counts rows from the bottom, so the red top row of the file is found at y = 1
        // and the blue one at y = 0.
        Assert.Equal(new Color(1, 0, 0, 1), texture.GetPixel(0, 1));
        Assert.Equal(0, texture.GetPixel(1, 0).R);
        Assert.Equal(1, texture.GetPixel(1, 0).B);
    }

    /// <summary>
    /// Grey (types 0 and 4) is copied to all three channels, and a kind without alpha gets 255. At
    /// depth 16 the high byte of each pair decides: 255,0 0,0 128,0 becomes 255, 0, 128.
    /// </summary>
    [Theory]
    [InlineData((byte)0, (byte)8, new byte[] { 128 }, 128, 128, 128, 255)]
    [InlineData((byte)4, (byte)8, new byte[] { 200, 100 }, 200, 200, 200, 100)]
    [InlineData((byte)2, (byte)8, new byte[] { 10, 20, 30 }, 10, 20, 30, 255)]
    [InlineData((byte)2, (byte)16, new byte[] { 255, 0, 0, 0, 128, 0 }, 255, 0, 128, 255)]
    [InlineData((byte)6, (byte)16, new byte[] { 0, 0, 255, 255, 0, 0, 0, 0 }, 0, 255, 0, 0)]
    public void Pictures_of_every_png_colour_kind_and_depth_decode(byte colorType, byte depth, byte[] pixel, int r, int g, int b, int a)
    {
        var texture = new StbImageDecoder().Decode(Png(2, 1, (_, _) => pixel, colorType, depth), "p")!;
        var got = texture.GetPixel(1, 0);
        // Channels are floats from 0 to 1; rounding them back to bytes keeps the comparison clear
        // of float error.
        Assert.Equal((r, g, b, a), ((int)Math.Round(got.R * 255), (int)Math.Round(got.G * 255), (int)Math.Round(got.B * 255), (int)Math.Round(got.A * 255)));
    }

    [Theory]
    [InlineData("whole", true)]
    [InlineData("with bytes after its end", true)]
    [InlineData("cut short", false)]
    public void A_jpeg_decodes_with_anything_after_its_end_and_a_cut_short_one_is_refused_at_once(string kind, bool decodes)
    {
        using var test = new GameTestApp();
        var rgb = new byte[16 * 8 * 3];
        for (var i = 0; i < rgb.Length; i += 3)
        {
            rgb[i] = 220;
            rgb[i + 1] = 40;
            rgb[i + 2] = 30;
        }
        using var file = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(rgb, 16, 8, StbImageWriteSharp.ColorComponents.RedGreenBlue, file, 95);
        var jpeg = file.ToArray();
        // Two thirds of the bytes keep the JPEG header but lose the end, so a check of the header
        // alone would accept the cut file.
        jpeg = kind switch
        {
            "with bytes after its end" => jpeg.Concat(new byte[] { 0, 1, 2, 3 }).ToArray(),
            "cut short" => jpeg[..(jpeg.Length * 2 / 3)],
            _ => jpeg,
        };

        var texture = new StbImageDecoder().Decode(jpeg, "j");

        Assert.Equal(decodes, texture is not null);
        if (texture is not null)
        {
            var pixel = texture.GetPixel(3, 3);
            // JPEG is lossy, so the limits leave room around the written colour: 220 / 255 is
            // about 0.86 and 40 / 255 about 0.16.
            Assert.True(pixel.R > 0.75f && pixel.G < 0.3f && pixel.B < 0.3f, $"{pixel}");
        }
    }

    /// <summary>A PNG whose header declares a size its few bytes do not hold: decoding it would make the whole picture.</summary>
    private static byte[] DeclaredPng(int width, int height)
    {
        // In a PNG, 8 signature bytes, 4 length bytes and 4 type bytes come before the width,
        // which puts it at offset 16 and the height at 20.
        var png = Png(1, 1, (_, _) => new byte[] { 0, 0, 0, 0 });
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    /// <summary>
    /// Two limits are at work. 2048 × 2048 and 4096 × 1024 both make 4194304 pixels and pass, while
    /// 2049 × 2048 is just over. 8192 × 16 is only 131072 pixels but is refused for its long side.
    /// </summary>
    [Theory]
    [InlineData(4096, 4096, PictureCheck.TooLarge)]
    [InlineData(2049, 2048, PictureCheck.TooLarge)]
    [InlineData(8192, 16, PictureCheck.TooLarge)]
    [InlineData(2048, 2048, PictureCheck.Picture)]
    [InlineData(4096, 1024, PictureCheck.Picture)]
    public void A_picture_header_declaring_more_pixels_than_a_card_uses_is_too_large(int width, int height, PictureCheck check) =>
        Assert.Equal(check, StbImageDecoder.Inspect(DeclaredPng(width, height), out _, out _));

    [Theory]
    [InlineData("downloaded")]
    [InlineData("cached")]
    public void A_picture_declaring_too_many_pixels_is_refused_before_decoding_with_one_line_and_not_fetched_again(string from)
    {
        using var test = new StudioTest(dt: 0.5);
        new GameObject("Data").AddComponent<DataManager>();
        const string url = "https://studio.test/poster.png";
        var huge = DeclaredPng(4096, 4096);
        test.Web.Pages[url] = huge;
        var path = DataManager.CachePath("poster.png")!;
        if (from == "cached")
        {
            // Stored through WriteFile, the copy passes the content check, so its declared size is
            // the only ground for refusal.
            DataManager.WriteFile(path, huge);
        }
        var image = StudioTest.Ui("Image").AddComponent<RawImage>();
        var shown = 0;

        DataManager.LoadCachedWebImage(path, url, image, () => shown++);
        test.Frames(30);
        // The second call shows that the refusal is remembered: there is still one request for the
        // downloaded case, none for the cached one, and a single log line. The 15 s stepped after
        // each call leave time for a retry to show.
        DataManager.LoadCachedWebImage(path, url, image, () => shown++);
        test.Frames(30);

        Assert.Equal(from == "cached" ? 0 : 1, test.Web.Requests.Count);
        Assert.Equal(0, shown);
        Assert.Null(image.Texture);
        Assert.False(File.Exists(path));
        Assert.Single(test.Test.LogLines, l => l.Contains("4096 × 4096 pixels", StringComparison.Ordinal) && l.Contains("not fetched again", StringComparison.Ordinal));
        Assert.DoesNotContain(test.Test.LogLines, l => l.Contains("Texture cannot be loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void A_download_that_is_no_picture_is_refused_once_and_not_fetched_again()
    {
        using var test = new StudioTest(dt: 0.5);
        new GameObject("Data").AddComponent<DataManager>();
        const string url = "https://studio.test/poster.png";
        // The request itself succeeds here and only the content is wrong, so unlike a failed
        // request it is not repeated.
        test.Web.Pages[url] = Encoding.UTF8.GetBytes("<html>not found</html>");
        var path = DataManager.CachePath("poster.png")!;
        var shown = 0;

        // A null image is accepted, which lets a picture be fetched into the cache without being
        // shown.
        DataManager.LoadCachedWebImage(path, url, null, () => shown++);
        test.Frames(30);
        DataManager.LoadCachedWebImage(path, url, null, () => shown++);
        test.Frames(30);

        Assert.Single(test.Web.Requests);
        Assert.Equal(0, shown);
        Assert.False(File.Exists(path));
        Assert.True(test.Test.Logged("not fetched again"));
    }

    [Fact]
    public void A_video_is_downloaded_once_kept_and_fed_to_the_player()
    {
        using var test = new StudioTest(dt: 0.5);
        new GameObject("Data").AddComponent<DataManager>();
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        var path = DataManager.CachePath("clip.mp4")!;
        var ready = 0;
        DataManager.LoadCachedWebVideo(path, "https://studio.test/clip.mp4", player, () => ready++);
        // 80 frames of 0.5 s give 40 s, enough for all 11 failed requests to be made before the
        // count is read.
        test.Frames(80);
        Assert.Equal(11, test.Web.Requests.Count);
        Assert.Equal(0, ready);

        test.Web.Pages["https://studio.test/clip.mp4"] = new byte[] { 1, 2, 3 };
        // Giving up after failed requests does not block the address, so a new call fetches the
        // video once the page exists.
        DataManager.LoadCachedWebVideo(path, "https://studio.test/clip.mp4", player, () => ready++);
        test.Frames(4);
        Assert.Equal(1, ready);
        // The player is given the path of the local copy, not the web address, so the file must be
        // in place before ready is called.
        Assert.Equal(path, player.Url);
        Assert.True(File.Exists(path));
    }
}
