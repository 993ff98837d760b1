/*
 * Checks the places where the program deals with the world outside it: mail links, web requests,
 * the Android level read from a system description, and the settings file. The mail opener is
 * given a delegate in place of a process start, and web requests go to a StudioDataServer or are
 * refused by address. A request is polled: Get returns at once, frames are run, and then either
 * the bytes or the error is read. The tests that read the log create their GameTestApp first, and
 * the platform test puts the static device back when it ends.
 */
using System.Diagnostics;
using Sniper.Engine;
using Sniper.Tests.EndToEnd;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class StudioLinkTests
{
    [Theory]
    [InlineData("support@studio.test", true)]
    [InlineData("a.b-c@mail.studio.test", true)]
    [InlineData("support@studio.test?cc=else@evil.test", false)]
    [InlineData("support@studio.test&bcc=else@evil.test", false)]
    [InlineData("one@studio.test,two@studio.test", false)]
    [InlineData("Support <support@studio.test>", false)]
    [InlineData("support@studio.test\n", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Mail_opens_only_to_one_plain_address_with_subject_and_body_escaped(string address, bool opened)
    {
        using var test = new GameTestApp();
        var started = new List<ProcessStartInfo>();
        // The opener hands its ProcessStartInfo to this delegate, so the list shows what would
        // have been launched.
        var opener = new DesktopUrlOpener(started.Add);

        // The body holds a line break, "=" and "&cc=", which would add a further field to the link
        // if they went in raw. They must come out as %0A, %3D and %26.
        Assert.Equal(opened, opener.OpenMail(address, "Game & Issue?", "line one\nto=x@evil.test&cc=y"));

        if (opened)
        {
            var info = Assert.Single(started);
            Assert.Equal("xdg-open", info.FileName);
            // The whole link is one entry of ArgumentList, so it reaches the command as a single
            // argument.
            Assert.Equal(new[] { $"mailto:{address}?subject=Game%20%26%20Issue%3F&body=line%20one%0Ato%3Dx%40evil.test%26cc%3Dy" }, info.ArgumentList);
        }
        else
        {
            Assert.Empty(started);
            Assert.True(test.Logged("Mail not opened"));
        }
    }

    [Theory]
    [InlineData("https://studio.test/data/", true)]
    [InlineData("https://203.0.113.9/list.txt", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://[::1]:9000/x", true)]
    [InlineData("http://studio.test/", false)]
    [InlineData("http://10.0.0.2/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://studio.test/", false)]
    [InlineData("studio.test/list.txt", false)]
    public void The_web_client_fetches_https_anywhere_and_plain_http_only_from_this_machine(string url, bool allowed) =>
        Assert.Equal(allowed, HttpWebClient.IsAllowed(url, out _));

    [Fact]
    public void A_refused_address_fails_on_the_next_frame_without_a_request()
    {
        using var test = new GameTestApp();
        using var client = new HttpWebClient();
        // Get gives back a request even for an address it refuses. The caller learns of the
        // refusal by polling, as with any other failure, because IsDone is still false until a
        // frame has run.
        var request = client.Get("file:///etc/passwd");
        Assert.False(request.IsDone);
        test.Frames(1);
        Assert.True(request.IsDone);
        Assert.Null(request.Bytes);
        Assert.Equal("address refused", request.Error);
        Assert.True(test.Logged("refused \"file:///etc/passwd\""));
    }

    [Theory]
    [InlineData(StudioServerMode.Sample, null)]
    [InlineData(StudioServerMode.Error, "HTTP 500")]
    [InlineData(StudioServerMode.Huge, "byte cap")]
    [InlineData(StudioServerMode.Announced, "bytes is over the")]
    [InlineData(StudioServerMode.Silent, "no answer within")]
    public void A_request_stays_in_flight_across_frames_and_ends_with_its_body_or_its_reason(StudioServerMode mode, string? error)
    {
        using var test = new GameTestApp();
        using var server = new StudioDataServer(mode);
        // The limits are small so that the failing modes end quickly: 400 ms without an answer, or
        // more than 1 << 20 = 1,048,576 bytes.
        using var client = new HttpWebClient(TimeSpan.FromMilliseconds(400), maxBytes: 1 << 20);
        var request = client.Get(server.Base + "/housead_version.txt");
        var frames = 0;
        // Frames go on while the answer is awaited; the bound only turns a request that never ends into a failure.
        while (!request.IsDone && frames < 20000)
        {
            // The request is finished only as frames run, so waiting without this call would not
            // be enough.
            test.Frames(1);
            frames++;
            // Gives the server real time to answer. With at least 1 ms a round, 20000 rounds last
            // 20 seconds or more, far beyond the 400 ms limit.
            Thread.Sleep(1);
        }

        Assert.True(request.IsDone);
        // Holds only if the loop ran, which means the request was not yet done when Get returned.
        Assert.True(frames >= 1);
        if (error is null)
        {
            Assert.Equal(File.ReadAllBytes(Path.Combine(StudioDataServer.SampleFolder, "housead_version.txt")), request.Bytes);
            Assert.Null(request.Error);
        }
        else
        {
            Assert.Null(request.Bytes);
            Assert.Contains(error, request.Error);
        }
    }

    [Theory]
    [InlineData("Android OS 11 / API-30", true, 30)]
    [InlineData("Android OS 4.4 / API-19", true, 19)]
    [InlineData("Linux 5.15.0-91-generic #101-Ubuntu SMP", false, 0)]
    [InlineData("Ubuntu 22.04.3 LTS", false, 0)]
    [InlineData("Microsoft Windows 10.0.19045", false, 0)]
    public void Only_an_android_system_has_an_api_level(string description, bool found, int level)
    {
        // The device is static state, so the finally block resets it even when a check fails;
        // otherwise later tests would see this fake.
        StudioPlatform.Device = new FakeDevice { OperatingSystem = description };
        try
        {
            Assert.Equal(found, DeviceManager.GetAndroidVersionNum(out var version));
            // The out value is looked at only when a level was found. For the other systems, 0 is
            // compared with the row's own 0.
            Assert.Equal(level, found ? version : 0);
            // The check fails only for an Android level of 20 or less: API 19 gives false, while
            // API 30 and the systems without a level give true.
            Assert.Equal(!(found && level <= 20), HouseAdManager.CheckAndroidVersion());
        }
        finally
        {
            StudioPlatform.Reset();
        }
    }

    [Theory]
    [InlineData(null, "read")]
    [InlineData("{ \"privacyPage\": \"https://studio.test/privacy\", \"studioData\": \"http://127.0.0.1:1/\" }", "read")]
    [InlineData("{ \"privacyPage\": 12 }", "is not text")]
    [InlineData("[1, 2]", "holds no JSON object")]
    [InlineData("{ broken", "is not valid JSON")]
    [InlineData("{ \"privacyPage\": \"https://old.test/\", \"studioData\": \"http://127.0.0.1:1/\", \"privacyPage\": \"https://studio.test/privacy\" }", "read")]
    [InlineData("{ \"feedbackAddress\": { \"a\": [1, { \"b\": 2 }] }, \"privacyPage\": null }", "is not text")]
    [InlineData("{ } x", "is not valid JSON")]
    [InlineData("[1, 2", "is not valid JSON")]
    [InlineData("", "is not valid JSON")]
    [InlineData("\"text\"", "holds no JSON object")]
    public void Studio_settings_fall_back_to_their_defaults_key_by_key_with_one_line(string? text, string logged)
    {
        using var test = new GameTestApp();
        var path = Path.Combine(Path.GetTempPath(), $"studio-{Guid.NewGuid():N}.json");
        if (text is not null)
        {
            // For the null row nothing is written, so Read meets a path with no file behind it.
            File.WriteAllText(path, text);
        }
        try
        {
            var settings = StudioSettings.Read(path);
            var defaults = new StudioSettings();
            // Marks the rows whose privacy page must be taken from the text. One of them gives the
            // key twice, first with old.test and then with studio.test, so the later value has to
            // win.
            var good = text?.Contains("studio.test/privacy", StringComparison.Ordinal) == true;
            Assert.Equal(good ? "https://studio.test/privacy" : defaults.PrivacyPage, settings.PrivacyPage);
            Assert.Equal(good ? "http://127.0.0.1:1/" : "", settings.StudioData);
            Assert.Equal(defaults.FeedbackAddress, settings.FeedbackAddress);
            // The null row looks for the longer text, because its own "read" is also part of
            // "could not be read" and would not tell the two outcomes apart.
            Assert.True(test.Logged(text is null ? "could not be read" : logged));
        }
        finally
        {
            // File.Delete does not throw when the file is absent, so the null row needs no case of
            // its own.
            File.Delete(path);
        }
    }
}
