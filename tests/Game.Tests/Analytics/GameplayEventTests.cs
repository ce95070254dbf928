/*
 * Drives crashes, empty tanks, repairs, level ends, settings and videos through loaded scenes and
 * compares what was recorded with exact lists, so the order of calls matters as much as their
 * names. A test usually clears the recorder first so that start-up traffic does not count, then
 * sets a static value or presses a button. It reads Events for names alone, or Calls to see
 * currency and user updates among them. Endless ids are zero-based while event names count from
 * one, so id 1 is reported as level_2.
 */
using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Analytics;

/// <summary>What a run reports, in order, driven through the real scenes.</summary>
public class GameplayEventTests
{
    /// <summary>
    /// Keeps the order and drops the calls that begin with one of the prefixes, so that a list can
    /// be compared without the interface and scene-load events around it.
    /// </summary>
    static List<string> Without(IEnumerable<string> calls, params string[] prefixes) =>
        calls.Where(c => !prefixes.Any(p => c.StartsWith(p, StringComparison.Ordinal))).ToList();

    [Fact]
    public void A_crash_with_packs_and_a_restart_report_the_begins_and_the_restart_against_the_crash()
    {
        // With two packs left the crash is not followed by roadblock.out_of_health, as it is in
        // the next test with none.
        using var host = AnalyticsHosts.Start(out var analytics, before: () => GameSettings.health = 2);
        analytics.Clear();
        AnalyticsHosts.Drive(host, LevelMode.Endless, 1);
        // Full damage destroys the car and sends the crash; running the level again then reports
        // the restart against that roadblock.
        RunHost.Manager.damage = 1f;
        host.RunFrames(2);
        LevelsManager.currentLevel!.Run();
        host.RunFrames(3);

        // The run left behind ends as the new scene replaces it, after the new begin.
        Assert.Equal(new[]
        {
            "gameplay.endless.level_2.begin", "roadblock.crash", "gameplay.endless.level_2.begin", "roadblock.crash.restart",
            "gameplay.endless.stars_0.level_2.success", "gameplay.endless.level_2.success",
        }, Without(analytics.Events, "ui.", "total_gameplays", "tutorial."));
        var first = analytics.PayloadOf("gameplay.endless.level_2.begin")!;
        Assert.Equal(new[] { "returning_user", "level_restarted" }, first.Keys);
        Assert.Equal(new[] { "True", "False" }, first.Values);
        // Payloads runs parallel to Events. PayloadOf gave the first begin, so the restarted one
        // is found by its last index.
        Assert.Equal("True", analytics.Payloads[analytics.Events.LastIndexOf("gameplay.endless.level_2.begin")]!["level_restarted"]);
    }

    [Fact]
    public void A_car_destroyed_with_no_packs_is_out_of_health()
    {
        using var host = AnalyticsHosts.Start(out var analytics, "level_fast_road", () => GameSettings.health = 0);
        analytics.Clear();
        // The events are sent as the damage is set; no frame is run before the check.
        RunHost.Manager.damage = 1f;
        Assert.Equal(new[] { "roadblock.crash", "roadblock.out_of_health" }, analytics.Events);
    }

    [Fact]
    public void A_repair_without_packs_and_packs_set_to_zero()
    {
        using var host = AnalyticsHosts.Start(out var analytics, "level_fast_road", () => GameSettings.health = 0);
        analytics.Clear();
        ButtonsControl.Health();
        Assert.Equal(new[] { "gameplay.out_of_health_to_fix" }, analytics.Calls);
        analytics.Clear();
        GameSettings.health = 3;
        // Going from 3 to 0 sends the event before the new currency value, so out_of_health stands
        // between the two currency calls.
        GameSettings.health = 0;
        Assert.Equal(new[] { "currency health 3", "gameplay.out_of_health", "currency health 0" }, analytics.Calls);
    }

    [Fact]
    public void A_dry_tank_the_first_time_ever()
    {
        using var host = AnalyticsHosts.Start(out var analytics, "level_fast_road");
        analytics.Clear();
        GameSettings.gas = 0f;
        host.RunFrames(2);
        Assert.Equal("FirstTimeGas", GuiManager.instance!.OpenWindowName);
        Assert.Equal(new[] { "gameplay.out_of_gas_first_time" }, Without(analytics.Events, "ui."));
        Assert.Equal("out_of_gas_first_time", SWRVE_EventsManager.last_roadblock);
    }

    [Fact]
    public void A_dry_tank_later_filled_for_cash()
    {
        using var host = AnalyticsHosts.Start(out var analytics, "level_fast_road", () =>
        {
            GameSettings.Cash = 600;
            // With this stored as 0 the dry tank no longer counts as the first, so GasFill opens
            // instead of FirstTimeGas.
            Prefs.SetInt("firstTimeGass", 0);
            Prefs.SetInt("restartedTimerFroGas", 0);
        });
        analytics.Clear();
        GameSettings.gas = 0f;
        host.RunFrames(2);
        var gui = GuiManager.instance!;
        Assert.Equal("GasFill", gui.OpenWindowName);
        Assert.Equal(new[] { "gameplay.out_of_gas" }, Without(analytics.Events, "ui."));

        analytics.Clear();
        gui.GasFill!.SceneObject.Transform.Find("FILL")!.SceneObject.GetComponent<FillGasButton>()!.OnTouch();
        // Filling takes the whole 600 cash, hence gold 0. The purchase is named after the
        // roadblock that led to it, the empty tank.
        Assert.Equal(new[] { "currency gold 0", "roadblock.out_of_gas.buy_gas_soft" }, Without(analytics.Calls, "ui."));
    }

    [Fact]
    public void A_run_left_with_three_stars_and_120_cash_reports_its_end_and_the_player_attributes()
    {
        using var host = AnalyticsHosts.Start(out var analytics, "level_fast_road");
        LevelsManager.currentEndlessLevelId = 1;
        LevelsManager.currentLevel!.levelStatistic.Attempts = 1;
        Level.SaveStars(3);
        PlayerManager.Score._Score = 120;
        analytics.Clear();
        RunHost.Manager.Save();

        var calls = Without(analytics.Calls, "ui.");
        Assert.Equal("currency gold 120", calls[0]);
        Assert.StartsWith("currency nitro ", calls[1]);
        Assert.Equal("gameplay.endless.stars_3.level_2.success", calls[2]);
        Assert.Equal("gameplay.endless.level_2.success", calls[3]);
        // The four calls checked above are followed by two user updates: the level's statistics,
        // then the currencies.
        Assert.Equal(4 + 2, calls.Count);
        var level = analytics.UserUpdates[0];
        // Attribute keys use the zero-based id, so the level named level_2 in the events is
        // level_endless_1 here.
        Assert.Equal("1", level["level_endless_1_attempts"]);
        Assert.Equal("3", level["level_endless_1_top_star"]);
        Assert.Equal("120", level["level_endless_1_top_cash_erned"]);
        Assert.Equal("1", level["endless_Level"]);
        Assert.Equal(new[] { "gold", "nitro", "shield", "health", "fuel" }, analytics.UserUpdates[1].Keys);
        Assert.Equal("120", analytics.UserUpdates[1]["gold"]);
    }

    [Fact]
    public void A_career_run_begins_as_level_1_of_the_endless_index_and_turns_on_inverse_controls()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        // The number in the event comes from this endless id: 0 is reported as level_1, although
        // career id 2 is the one selected.
        LevelsManager.currentEndlessLevelId = 0;
        LevelsManager.Levels_Career[2].SetLevel_accesible(true);
        ButtonsControl.inverseControl = false;
        analytics.Clear();
        LevelsManager.CurrentMode = LevelMode.Career;
        LevelsManager.currentCareerLevelId = 2;
        SWRVE_EventsManager.LevelBegins();
        Assert.Equal(new[] { "gameplay.career.level_1.begin" }, analytics.Events);
        Assert.Equal("True", analytics.Payloads[0]!["returning_user"]);
        Assert.True(ButtonsControl.inverseControl);
    }

    [Fact]
    public void A_new_players_first_level_shows_the_tutorial_steps_once_each()
    {
        // The callback runs after the helper has set the session count to 2, so it can lower it to
        // 1 and make the player new.
        using var host = AnalyticsHosts.Start(out var analytics, "level_fast_road", () => GameSettings.Number_of_sessions = 1);
        host.RunSeconds(8f);
        var steps = analytics.Events.Where(e => e.StartsWith("tutorial.", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "tutorial.start", "tutorial.middle_step", "tutorial.end" }, steps);
        Assert.Equal("False", analytics.PayloadOf("tutorial.start")!["returning_user"]);
    }

    [Fact]
    public void The_settings_switches_report_their_new_state()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        var switches = new SceneObject("Switches");
        var music = switches.AddComponent<MusicONOFF>();
        var vibration = switches.AddComponent<VibrationsOnOf>();
        var controls = switches.AddComponent<Controls>();
        host.RunFrames(1);
        // Set after the frame that lets the components start. The switches flip the setting and
        // report the result: vibration on gives turn_off, and swipe 0 gives turn_on.
        GameSettings.vibration = true;
        GameSettings.swipe = 0;
        analytics.Clear();
        music.OnChange();
        vibration.OnChange();
        controls.OnTouch();
        Assert.Equal(new[] { "ui.music.turn_off", "ui.vibration.turn_off", "ui.swipe.turn_on" }, analytics.Events);
    }

    [Fact]
    public void Cash_videos_in_the_menu_and_in_a_run_after_a_crash()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        SWRVE_EventsManager.Crash();
        analytics.Clear();
        // One watched video is reported twice: against the last roadblock, here the crash, and
        // under the current scene.
        SWRVE_EventsManager.WatchVideo();
        SWRVE_EventsManager.WatchVideoSpecifed("Cash");
        Assert.Equal(new[] { "roadblock.crash.video", "ui.main_menu.watch_video", "ui.main_menu.earn_Cash.clicked" }, analytics.Events);

        // The crash is still the last roadblock after the scene change, while the interface prefix
        // turns to gameplay and, for the named offer, adds the mode. OnVideo is given no name; its
        // success goes to the offer asked for just before.
        AnalyticsHosts.Drive(host, LevelMode.Endless, 0);
        analytics.Clear();
        SWRVE_EventsManager.WatchVideo();
        SWRVE_EventsManager.WatchVideoSpecifed("Cash");
        SWRVE_EventsManager.OnVideo(true);
        Assert.Equal(new[] { "roadblock.crash.video", "ui.gameplay.watch_video", "ui.gameplay.endless.earn_Cash.clicked", "ui.gameplay.endless.earn_Cash.success" },
            analytics.Events);
    }

    [Fact]
    public void A_notice_then_its_next_button()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        // The menu again after a run, with the client long started.
        GameSettings.summary = true;
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        var notices = Notification.instance!;
        Assert.True(notices.InProgress);
        Assert.Contains("ui.main_menu." + notices.CurrentScreenName + ".enter", analytics.Events);
        analytics.Clear();
        notices.Dequeue();
        Assert.Equal(new[] { "ui.main_menu." + notices.CurrentScreenName + ".enter" }, analytics.Events);
        while (notices.InProgress) notices.Dequeue();
        // CurrentScreenName still gives the last notice once the queue is empty, and the click to
        // the menu is sent under that name, once in all.
        Assert.Contains("ui.main_menu." + notices.CurrentScreenName + ".main_menu.clicked", analytics.Events);
        Assert.Single(analytics.Events, e => e.EndsWith(".main_menu.clicked", StringComparison.Ordinal));
    }

    [Fact]
    public void Social_confirmations_record_the_session_first_and_last()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        analytics.Clear();
        // The first share writes both the first and the last session; the second updates just the
        // last. The attribute goes out ahead of the social event both times.
        SWRVE_EventsManager.FbShareScore();
        SWRVE_EventsManager.FbShareScore();
        Assert.Equal(new[]
        {
            "user {last_session_when_facebook.share_score: 2, session_when_first_facebook.share_score: 2}", "social.facebook.share_score",
            "user {last_session_when_facebook.share_score: 2}", "social.facebook.share_score",
        }, analytics.Calls);
    }
}
