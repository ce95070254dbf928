/*
 * Runs the game headless over a data folder and checks what the offline analytics client leaves
 * there: its log, the rolled log and the tuning file. Start boots the main menu with a fixed
 * clock, and LogPath points into the same folder, so a test acts through the game's own managers
 * and then reads the file. Events stay in memory until something writes them out: about two real
 * seconds passing, a save, an explicit Flush, loss of window focus or disposal of the host. Tests
 * that read the log after the host's using block rely on that last one.
 */
using System.Text.Json;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Analytics;

/// <summary>The offline client: what it writes to the data folder and when.</summary>
public sealed class LocalClientTests : DataFolderTest
{
    string LogPath => Path.Combine(folder, AnalyticsLog.FileName);

    // Straight to the main screen: the menu's entry notices and gifts would crowd the session.
    HeadlessHost Start() => AnalyticsHosts.InFolder(folder, "main_menu", () =>
    {
        MainMenuControler.startView = 0;
        _ = GameSettings.Cash;
        GameSettings.Number_of_sessions = 2;
        // Pinned in UTC and converted to local time, so the stamps in Golden come out the same in
        // any time zone. The single frame that Start runs moves the clock on to 10:00:00.016.
        Runtime.Current.Clock.SetNow(new DateTime(2025, 6, 1, 10, 0, 0, DateTimeKind.Utc).ToLocalTime());
    }, frames: 1);

    /// <summary>
    /// The blank line before the closing quotes makes the text end in a newline, which matches the
    /// one added to the lines read back. Endless level id 1 appears as level_2 because ids count
    /// from zero. The quotes inside the payload check the writer's escaping.
    /// </summary>
    const string Golden = """
        {"time":"2025-06-01T10:00:00.016Z","type":"event","name":"gameplay.endless.level_2.begin","payload":{"returning_user":"True","level_restarted":"False"}}
        {"time":"2025-06-01T10:00:00.016Z","type":"event","name":"roadblock.crash"}
        {"time":"2025-06-01T10:00:00.016Z","type":"currency","name":"gold","amount":250}
        {"time":"2025-06-01T10:00:00.016Z","type":"event","name":"ui.main_menu.need_more_cash.enter","payload":{"action":"unlock \"endless\" 2"}}
        {"time":"2025-06-01T10:00:00.016Z","type":"user","attributes":{"gold":"250","nitro":"5","shield":"1","health":"2","fuel":"0.75"}}
        {"time":"2025-06-01T10:00:02.116Z","type":"event","name":"ui.music.turn_off"}

        """;

    [Fact]
    public void A_short_session_is_written_as_valid_json_lines_in_order()
    {
        // Declared outside the using block because it is measured while the host runs but needed
        // after disposal.
        int before;
        using (var host = Start())
        {
            Assert.IsType<LocalAnalyticsClient>(AnalyticsClient.Current);
            Assert.True(AnalyticsClient.Current!.IsInitialised);
            LevelsManager.CurrentMode = LevelMode.Endless;
            LevelsManager.currentEndlessLevelId = 1;
            SWRVE_EventsManager.LevelBegins();
            SWRVE_EventsManager.Crash();
            GameSettings.Cash = 250;
            SWRVE_EventsManager.UiEventWithPayload(PayloadsAssembler.SimplePayload("action", "unlock \"endless\" 2"), "need_more_cash.enter");
            GameSettings.gas = 0.75f;
            SWRVE_Attributes_Manager.UpdateUserCurrencies();
            // Written within two real seconds, whole lines only.
            host.RunRealSeconds(2.1f);
            // The menu's own entry line may come first; the session's five follow it.
            before = File.ReadAllLines(LogPath).Length - 5;
            Assert.InRange(before, 0, 1);
            // Sent after the file was read and with no frame run afterwards, so Golden's sixth
            // line can reach the log only through disposal of the host.
            SWRVE_EventsManager.Music(false);
        }
        var lines = File.ReadAllLines(LogPath);
        string written = string.Join("\n", lines[before..]) + "\n";
        // A checkout with Windows line endings would put carriage returns into the literal, so
        // they are normalised before comparing.
        Assert.Equal(Golden.ReplaceLineEndings("\n"), written);
        // Covers the menu's own entry line too, which the slice above leaves out.
        foreach (var line in File.ReadAllLines(LogPath))
        {
            using var json = JsonDocument.Parse(line);
            Assert.True(json.RootElement.TryGetProperty("type", out _));
        }
    }

    [Fact]
    public void The_log_rolls_over_at_ten_megabytes_keeping_two_files()
    {
        // Leaves ten bytes of room, less than one crash record, so the next write has to roll. The
        // rolled file keeps this exact length, which shows that no part of the new record went
        // into it.
        using (var stream = File.Create(LogPath)) stream.SetLength(AnalyticsLog.RollBytes - 10);
        using (var host = Start())
        {
            SWRVE_EventsManager.Crash();
            AnalyticsClient.Current!.Flush();
        }
        Assert.Equal(AnalyticsLog.RollBytes - 10, new FileInfo(Path.Combine(folder, AnalyticsLog.RolledFileName)).Length);
        Assert.Contains("roadblock.crash", File.ReadAllText(LogPath));
        Assert.True(new FileInfo(LogPath).Length < 1000);
    }

    [Fact]
    public void With_analytics_off_nothing_is_written()
    {
        using (var host = Start())
        {
            // Switched off after the start, so lines from booting may already exist. That is why
            // the check looks for the crash and not for a missing file.
            DebugManager.SWRVE_ON = false;
            SWRVE_EventsManager.Crash();
            GameSettings.Cash = 10;
            GameSettings.Save();
        }
        Assert.False(File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("crash", StringComparison.Ordinal));
    }

    [Fact]
    public void Losing_the_window_focus_writes_the_log()
    {
        using var host = Start();
        SWRVE_EventsManager.Crash();
        host.RunFrames(1);
        // Proves that an ordinary frame does not write the event, so its appearance below is due
        // to the lost focus.
        Assert.False(File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("crash", StringComparison.Ordinal));
        host.Input.HasFocus = false;
        host.RunFrames(1);
        Assert.Contains("roadblock.crash", File.ReadAllText(LogPath));
    }

    [Fact]
    public void One_analytics_object_with_its_client_lives_through_every_scene_load()
    {
        using var host = Start();
        var client = AnalyticsClient.Current;
        var manager = SWRVE_EventsManager.instance;
        // Ends back in main_menu, the scene that the host started in, where a second analytics
        // object could otherwise turn up.
        foreach (var scene in new[] { "level_fast_road", "loadingScene", "main_menu" })
        {
            host.Load(scene);
            host.RunFrames(2);
            Assert.Single(SceneObject.FindAll<KeepSWRVEOnLoad>());
            Assert.Same(manager, SWRVE_EventsManager.instance);
            Assert.Same(client, AnalyticsClient.Current);
        }
        var analytics = manager!.SceneObject;
        Assert.Equal(SceneBasics.AnalyticsName, analytics.Name);
        Assert.NotNull(analytics.GetComponent<SWRVE_Currencies>());
        Assert.NotNull(analytics.GetComponent<SWRVE_Attributes_Manager>());
        Assert.NotNull(analytics.GetComponent<SWRVE_Resources_Listener>());
        Assert.NotNull(analytics.GetComponent<SWRVE_MessageListener>());
        Assert.NotNull(analytics.GetComponent<SWRVE_PushNotificationListener>());
        Assert.NotNull(analytics.GetComponent<LocalAnalyticsHost>());
    }

    [Fact]
    public void A_save_point_writes_the_log()
    {
        using var host = Start();
        SWRVE_EventsManager.Crash();
        Assert.False(File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("crash", StringComparison.Ordinal));
        GameSettings.Save();
        Assert.Contains("roadblock.crash", File.ReadAllText(LogPath));
    }

    [Fact]
    public void The_shipped_tuning_is_written_once_and_never_over_the_players_own()
    {
        string path = Path.Combine(folder, LocalAnalyticsClient.TuningFileName);
        using (var host = Start())
        {
            Assert.Equal(0.25f, ResourcesManager.SkullboxDMGProperty);
            Assert.Equal(5f, ResourcesManager.FuelProperty);
        }
        Assert.Contains("\"dmg\": \"0.25\"", File.ReadAllText(path));
        // Holds a fuel section alone. The second start then reads 0 for the skullbox damage, not
        // the shipped 0.25, so absent sections are not filled in from the shipped values.
        File.WriteAllText(path, """{"fuel":{"Fuel_Burning":"10"}}""");
        using (var host = Start())
        {
            Assert.Equal(10f, ResourcesManager.FuelProperty);
            Assert.Equal(0f, ResourcesManager.SkullboxDMGProperty);
        }
        Assert.Equal("""{"fuel":{"Fuel_Burning":"10"}}""", File.ReadAllText(path));
    }
}
