/*
 * Covers the ways the game shares or reaches outside itself: the message share, garage
 * screenshots, the more-games link, the cross-promotion data and the attribution log. Tests start
 * a headless game or a small scene, act on a button or component, and then read what the headless
 * device, the log or the recording analytics collected. Settings files are written before the
 * touch that needs them. The file name and loading bar tests also call the static helpers
 * directly, so that time can be passed in as a value.
 */
using FourLanes.Game.Scenes.Parts;
using FourLanes.Game.Social;

namespace FourLanes.Game.Tests.Social;

public sealed class SharingTests
{
    static HeadlessDeviceServices Device(HeadlessHost host) => (HeadlessDeviceServices)host.Runtime.Device;

    /// <summary>
    /// A null start means that nothing may be opened: an empty host and the javascript, file and
    /// ftp schemes are refused. The second case ends in a slash and still yields a single slash
    /// before intent, so the host's trailing slash must be dropped when joining.
    /// </summary>
    [Theory]
    [InlineData("https://short.example", "https://short.example/intent/tweet?text=")]
    [InlineData("http://short.example/", "http://short.example/intent/tweet?text=")]
    [InlineData("", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("ftp://short.example", null)]
    public void The_message_share_opens_the_escaped_share_page_on_an_http_host_only(string host, string? start)
    {
        using var game = MenuHost.Start();
        ServicesJson.Write("{\"shareHost\":\"" + host + "\"}");
        MenuHost.DrainNotices();
        MenuHost.Tap(game, MenuHost.Find(0, "SETTINGS"));
        MenuHost.Tap(game, MenuHost.Find(10, "POST_MESSAGE"));
        if (start == null)
        {
            Assert.Empty(Device(game).OpenedUrls);
            return;
        }
        // Spaces have to become %20 rather than a plus sign, and the backtick and exclamation
        // marks are escaped too. The whole address is compared, so a change in message or escaping
        // shows here.
        string expected = start + "Hey%20I%60ve%20just%20play%20Brakko%20and%20it%20was%20awesome.%20You%20should%20try%20it%21%21%21";
        Assert.Equal(new[] { expected }, Device(game).OpenedUrls);
    }

    [Fact]
    public void The_screenshot_hides_the_panels_shows_the_watermark_and_puts_everything_back_after_a_second()
    {
        using var host = MenuHost.Start();
        var screen = MenuHost.Screen(3);
        MenuHost.Controller.ChangeMenuCamera(3, false);
        host.RunFrames(2);
        var button = screen.Transform.Find("SCREENSHOT")!.SceneObject.GetComponent<ScreenButton>()!;
        var watermark = screen.Transform.Find("Watermark")!.SceneObject;
        var back = screen.Transform.Find(GarageBuilder.MainName)!.SceneObject;
        // The selector is already closed before the picture. It serves to show that the earlier
        // state of each panel is remembered, since switching everything on afterwards would
        // wrongly open it.
        var selector = screen.Transform.Find("Selectors")!.GetChild(0).SceneObject;
        Assert.False(selector.ActiveSelf);
        var face = button.Transform.Find("Face")!.SceneObject;
        Assert.True(back.ActiveSelf && face.ActiveSelf && !watermark.ActiveSelf);

        button.OnTouch();
        // The frame drawn next is the captured one.
        Assert.False(back.ActiveSelf || face.ActiveSelf);
        Assert.True(watermark.ActiveSelf);
        Assert.Equal("FOURLANES", watermark.Transform.Find("Name")!.SceneObject.GetComponent<TextMesh>()!.Text);
        var first = Assert.Single(Device(host).Captures);
        Assert.Matches(@"^FourLanes-garage-\d{8}-\d{6}-\d{3}\.png$", first);
        // A tap while it shows takes no second picture.
        button.OnTouch();
        // The two waits bracket the one-second limit: at 0.9 seconds the watermark is still up,
        // and at 1.1 seconds the panels are back. The second tap in between must neither add a
        // capture nor extend the time.
        host.RunSeconds(0.9f);
        Assert.Single(Device(host).Captures);
        Assert.True(watermark.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(back.ActiveSelf && face.ActiveSelf && !watermark.ActiveSelf);
        // What was closed before the picture stays closed.
        Assert.False(selector.ActiveSelf);

        // Once the panels are back the button works again, and the new capture must have a name
        // different from the first.
        button.OnTouch();
        Assert.Equal(2, Device(host).Captures.Distinct().Count());
    }

    [Theory]
    [InlineData("../../etc/evil.png", "evil-")]
    [InlineData("/tmp/a/b/shot.png", "shot-")]
    [InlineData("..\\..\\win\\shot.png", "shot-")]
    [InlineData("", "screenshot-")]
    [InlineData("..", "screenshot-")]
    public void A_capture_name_keeps_only_its_file_name_and_never_repeats(string configured, string start)
    {
        // Both names are made with the same time, so the time alone cannot tell them apart and
        // something else in the name has to differ.
        var now = new DateTime(2026, 6, 1, 10, 0, 0);
        string a = ScreenButton.NextFileName(configured, now), b = ScreenButton.NextFileName(configured, now);
        Assert.StartsWith(start, a, StringComparison.Ordinal);
        // A name equal to its own file name part holds no folder. The backslash case matters on
        // systems where Path does not treat that sign as a separator, and an empty or ".." setting
        // falls back to "screenshot-".
        Assert.Equal(Path.GetFileName(a), a);
        Assert.DoesNotContain("..", a, StringComparison.Ordinal);
        Assert.NotEqual(a, b);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2.09f)]
    [InlineData(4.18f)]
    public void The_loading_bars_pulse_once_a_second_between_six_tenths_and_full_size(float offset)
    {
        using var host = Hosts.WithScene(_ =>
        {
            var bar = new SceneObject("Bar");
            bar.Transform.LocalScale = new Vector3(2f, 4f, 1f);
            bar.AddComponent<FaceBookLoadingBar>().offset = offset;
        });
        var transform = SceneObject.Find("Bar")!.Transform;
        // Seven frames between samples move the check through different phases of the pulse
        // instead of testing one moment five times.
        for (int i = 0; i < 5; i++)
        {
            host.RunFrames(7);
            float t = Clock.GameTime;
            // The negative half of the sine is clamped to 0, so the bar rests at 0.6 for about
            // half of each cycle. With offset 0, time 0 gives 0.6 + 0.4 × 0 = 0.6, and time 0.75
            // gives sin(−4.71), about 1, and so full size. The factor multiplies the bar's
            // starting scale, which makes the height run from 2.4 to 4.
            float expected = 0.6f + 0.4f * Math.Clamp(MathF.Sin(offset - 6.28f * t), 0f, 1f);
            Assert.Equal(2f * expected, transform.LocalScale.X, 3);
            Assert.Equal(4f * expected, transform.LocalScale.Y, 3);
            Assert.InRange(transform.LocalScale.Y, 2.4f - 1e-4f, 4f + 1e-4f);
            // 6.28 is slightly less than a full turn, so the pulse does not repeat exactly after
            // one second and two decimals are compared instead of three.
            Assert.Equal(FaceBookLoadingBar.ScaleAt(offset, t), FaceBookLoadingBar.ScaleAt(offset, t + 1f), 2);
        }
        Assert.Equal(0.6f, FaceBookLoadingBar.ScaleAt(0f, 0f), 3);
        Assert.Equal(1f, FaceBookLoadingBar.ScaleAt(0f, 0.75f), 2);
    }

    [Fact]
    public void The_more_games_link_opens_the_maker_page_and_reports_the_cross_promotion()
    {
        using var host = MenuHost.Start();
        var analytics = RecordingAnalytics.Install();
        // The maker page is written after the menu has started but before the touch, so the link
        // has to find it at the time it is touched.
        ServicesJson.Write("{\"makerPage\":\"https://store.example/maker\"}");
        var link = MenuHost.Notices.MoreGames!.Transform.Find("MORE_GAMES")!.SceneObject.GetComponent<ChartButton>()!;
        link.OnTouch();
        Assert.Equal(new[] { "https://store.example/maker" }, Device(host).OpenedUrls);
        Assert.Equal(new[] { "ui.cross_promo.more_games" }, analytics.Events);
    }

    [Theory]
    [InlineData("{\"games\":[1,2]}", true, "")]
    [InlineData(null, false, "WWW Error: crosspromo.json not found")]
    [InlineData("[1,2]", false, "WWW Error: crosspromo.json is not an object")]
    [InlineData("{not json", false, "WWW Error: crosspromo.json unusable")]
    public void The_cross_promotion_data_is_read_once_a_process_from_the_data_folder(string? file, bool received, string line)
    {
        int got = 0, failed = 0;
        using var log = new LogLines();
        var host = new HeadlessHost();
        if (file != null) File.WriteAllText(Path.Combine(host.DataDirectory, LocalCrossPromotionSource.FileName), file);
        // The handlers are attached and the file is written before the first menu load, because
        // the request is made while the menu runs and its answer would otherwise be missed.
        ServerRequest.OnDataRecived += () => got++;
        ServerRequest.OnDataFailedToRecive += () => failed++;
        using (host)
        {
            GameScenes.RegisterAll(host.Runtime.Scenes);
            host.Load(LevelsManager.MainMenuName);
            host.RunFrames(3);
            // Loading the menu again is the point of the test: there must still be one
            // ServerRequest object, one request and one callback, not one for each visit.
            host.Load(LevelsManager.MainMenuName);
            host.RunFrames(3);
            var request = ServerRequest.instance!;
            Assert.Equal(1, request.Requests);
            Assert.Single(SceneObject.FindAll<ServerRequest>());
            Assert.Equal(received, request.HasServerRequestData);
            // Exactly one of the two callbacks fires, once. A missing file, a list instead of an
            // object and broken text each count as a failure with their own log line.
            Assert.Equal((received ? 1 : 0, received ? 0 : 1), (got, failed));
            if (line.Length > 0) Assert.Contains(line, log.Lines);
            // The text itself never reaches the log.
            if (file != null) Assert.DoesNotContain(log.Lines, l => l.Contains(file, StringComparison.Ordinal));
            Assert.Empty(Device(host).OpenedUrls);
        }
    }

    [Theory]
    [InlineData("aGVsbG8gd29ybGQ=", "MATDelegateScript trackerDidSucceed: hello world")]
    [InlineData("not base64!", "MATDelegateScript trackerDidSucceed: ")]
    [InlineData("", "MATDelegateScript trackerDidSucceed: ")]
    public void The_attribution_answers_are_decoded_and_logged_and_bad_text_never_throws(string data, string line)
    {
        using var host = Hosts.WithScene(_ => new SceneObject("Mat").AddComponent<MATDelegateScript>());
        using var log = new LogLines();
        SceneObject.FindFirst<MATDelegateScript>()!.trackerDidSucceed(data);
        // This looks for a whole log line, not a part of one. For text that is not base64 the line
        // must therefore end right after the prefix, with nothing decoded.
        Assert.Contains(line, log.Lines);
        Assert.Contains("MATDelegateScript.DecodeFrom64(string)", log.Lines);
    }

    [Fact]
    public void The_start_screen_records_an_application_start_once()
    {
        using var log = new LogLines();
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(StartScene.Name);
        host.RunFrames(3);
        // The start screen is loaded a second time to show that the session is recorded once for
        // the running game, not once for each load of the scene.
        host.Load(StartScene.Name);
        host.RunFrames(3);
        var decoded = log.Lines.Where(l => l.StartsWith("MATDelegateScript trackerDidSucceed: ", StringComparison.Ordinal)).ToList();
        Assert.Single(decoded);
        Assert.Contains("\"event\":\"session\"", decoded[0], StringComparison.Ordinal);
        Assert.Contains(log.Lines, l => l.StartsWith("MATDelegateScript trackerDidEnqueueRequest: local-1", StringComparison.Ordinal));
    }
}
