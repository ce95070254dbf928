/*
 * Pins the exact names, payload values and sending conditions of the analytics events. Apart from
 * the name-joining test, each one starts a host through AnalyticsHosts.Start, whose before
 * callback runs ahead of the scene load; what start-up reads must therefore be stored there. The
 * settings, the level mode and the event manager are static, so a test sets the values it depends
 * on, usually clears the recorder to drop what start-up sent, then acts and compares.
 */
using System.Globalization;

namespace FourLanes.Game.Tests.Analytics;

/// <summary>How names and payloads are put together, and when events go out at all.</summary>
public class EventVocabularyTests
{
    /// <summary>
    /// An empty prefix gives no leading point, and an empty segment list no trailing one. Segments
    /// may hold points themselves: "out_of_gas.first" passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("", new string[0], "")]
    [InlineData("gameplay", new string[0], "gameplay")]
    [InlineData("", new[] { "total_gameplays", "more_than", "5" }, "total_gameplays.more_than.5")]
    [InlineData("roadblock", new[] { "out_of_gas.first", "restart" }, "roadblock.out_of_gas.first.restart")]
    [InlineData("ui", new[] { "main_menu", "garage.enter" }, "ui.main_menu.garage.enter")]
    public void Full_names_join_the_prefix_and_the_segments_with_points(string prefix, string[] segments, string expected) =>
        Assert.Equal(expected, SWRVE_EventsManager.EventSender.AddPrefix(prefix, segments));

    [Fact]
    public void An_outer_sender_gets_the_full_name_as_its_only_segment()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        analytics.Clear();
        var outer = new SWRVE_EventsManager.EventSender("outer");
        // The inner sender builds "inner.a.b" and hands it on; the outer one puts its own prefix
        // in front, so only one event reaches the client.
        new SWRVE_EventsManager.EventSender("inner", outer).Send("a", "b");
        Assert.Equal(new[] { "outer.inner.a.b" }, analytics.Events);
        Assert.Equal("outer.inner.a.b", SWRVE_EventsManager.lastEventSended);
    }

    [Fact]
    public void Payloads_merge_in_order_keep_the_first_value_and_skip_NONE()
    {
        using var host = AnalyticsHosts.Start(out _);
        GameSettings.speed = 123.456789f;
        LevelsManager.CurrentMode = LevelMode.Endless;
        // Three keys come out of five types: NONE adds nothing, and the second RETURNING_USER
        // finds its key taken. The order is that of first appearance. The user counts as returning
        // because the helper set the session count to 2.
        var merged = PayloadsAssembler.From_Params(PayloadsType.RETURNING_USER, PayloadsType.NONE, PayloadsType.LAST_SPEED,
            PayloadsType.CURRENT_LEVEL, PayloadsType.RETURNING_USER);
        Assert.Equal(new[] { "returning_user", "speed", "mode" }, merged.Keys);
        Assert.Equal("True", merged["returning_user"]);
        Assert.Equal("123.4568", merged["speed"]);
        Assert.Empty(PayloadsAssembler.GetPayload(PayloadsType.NONE));
        Assert.Null(new CustomizedPayload().payload);

        var first = PayloadsAssembler.SimplePayload("productId", "a");
        Assert.Equal("a", first["productId"]);
    }

    [Fact]
    public void Numbers_are_written_the_same_under_a_German_culture()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = German();
            GameSettings.speed = 12.5f;
            Assert.Equal("12.5", PayloadsAssembler.GetPayload(PayloadsType.LAST_SPEED)["speed"]);
            GameSettings.lastStars = 3;
            SWRVE_EventsManager.LevelEnds(1);
            Assert.Contains("gameplay.endless.stars_3.level_1.success", analytics.Events);
        }
        finally
        {
            // Put back even after a failed assertion, because later tests on this thread could
            // otherwise format numbers with commas.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>A culture that writes numbers as German does (the test process has no culture data).</summary>
    internal static CultureInfo German()
    {
        // The invariant culture itself is read-only; its clone can be changed.
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        german.NumberFormat.NumberDecimalSeparator = ",";
        german.NumberFormat.NumberGroupSeparator = ".";
        return german;
    }

    [Fact]
    public void Interface_events_wait_for_the_client_but_events_with_a_payload_do_not()
    {
        using var host = AnalyticsHosts.Start(out var analytics, before: () => { });
        // Both the client's flag and the manager's own are cleared, as before start-up has
        // finished. In that state the plain event is dropped, the one with a payload is sent, and
        // the empty name sends nothing.
        analytics.IsInitialised = false;
        SWRVE_EventsManager.Inicialized = false;
        analytics.Clear();
        SWRVE_EventsManager.UiEvent("garage.enter");
        SWRVE_EventsManager.UiEventWithPayload(PayloadsAssembler.SimplePayload("action", "x"), "need_more_cash.enter");
        SWRVE_EventsManager.UiEvent("");
        Assert.Equal(new[] { "ui.main_menu.need_more_cash.enter" }, analytics.Events);

        analytics.IsInitialised = true;
        // The manager picks up the client's state while frames run, so one frame is needed before
        // its own flag is true.
        host.RunFrames(1);
        Assert.True(SWRVE_EventsManager.Inicialized);
        analytics.Clear();
        SWRVE_EventsManager.UiEvent("garage.enter");
        SWRVE_EventsManager.UiEvent("");
        Assert.Equal(new[] { "ui.main_menu.garage.enter" }, analytics.Events);
    }

    [Fact]
    public void With_the_switch_off_nothing_reaches_the_client_but_the_log_lines_stay_even_after_a_debug_manager_comes()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        using var log = new LogLines();
        DebugManager.SWRVE_ON = false;
        // Built inactive so that _SWRVE_ON is set before the component wakes up. The check below
        // shows that waking with true does not turn the static switch back on.
        var debug = SceneObject.CreateInactive("LateDebug");
        debug.AddComponent<DebugManager>()._SWRVE_ON = true;
        debug.SetActive(true);
        host.RunFrames(1);
        Assert.False(DebugManager.SWRVE_ON);
        analytics.Clear();

        SWRVE_EventsManager.Crash();
        SWRVE_EventsManager.EnterToStore("gold_store");
        SWRVE_EventsManager.CompletePurchase("v1_gold_stack");
        GameSettings.Cash += 10;
        SWRVE_Attributes_Manager.UpdateUserCurrencies();

        // Calls holds currency and user updates as well as events, so this also covers the cash
        // change and the attribute update above.
        Assert.Empty(analytics.Calls);
        Assert.Contains("[analytics] roadblock.crash", log.Lines);
        Assert.Contains("[analytics] monetization.store.gold_store.enter", log.Lines);
    }

    [Theory]
    [InlineData(10.0, "monetization.not_buy_for_7_days")]
    [InlineData(2.0, "monetization.not_buy_for_1_days")]
    [InlineData(95.5, "monetization.not_buy_for_90_days")]
    [InlineData(0.2, null)]
    [InlineData(-3.0, null)]
    public void Start_up_reports_the_days_since_the_last_purchase(double daysAgo, string? expected)
    {
        // The date must be stored before the load, because the report is made at start-up. Just
        // the highest mark passed is sent: 10 days give 7, and 95.5 give 90. A purchase 0.2 days
        // ago passes none, and neither does a date three days in the future.
        using var host = AnalyticsHosts.Start(out var analytics, before: () =>
            Prefs.SetString(SWRVE_EventsManager.DontBuyForKey, StoredDate.Encode(Clock.Now.AddDays(-daysAgo))));
        var sent = analytics.Events.Where(e => e.StartsWith("monetization.not_buy_for", StringComparison.Ordinal)).ToList();
        if (expected == null) Assert.Empty(sent);
        else Assert.Equal(new[] { expected }, sent);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("not a date")]
    [InlineData("99999999999999999999999")]
    public void No_purchase_yet_or_a_damaged_date_reports_nothing(string stored)
    {
        // The stored values are the one for no purchase, unreadable text, and a number too long
        // for 64 bits; none of them may stop the scene from loading.
        using var host = AnalyticsHosts.Start(out var analytics, before: () => Prefs.SetString(SWRVE_EventsManager.DontBuyForKey, stored));
        Assert.DoesNotContain(analytics.Events, e => e.Contains("not_buy_for", StringComparison.Ordinal));
    }

    [Fact]
    public void The_in_app_time_marks_go_out_once_each_one_a_frame()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        host.RunRealSeconds(250f);
        var marks = analytics.Events.Where(e => e.StartsWith("time_event.", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "time_event.inapp_time.1mn", "time_event.inapp_time.2mn", "time_event.inapp_time.4mn" }, marks);
    }

    [Fact]
    public void Each_scene_load_reports_every_games_threshold_passed_highest_first()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        // 30 games pass 5, 10, 15 and 25. The second load repeats all four, so having been sent
        // once does not hold them back.
        GameSettings.totalGames = 30;
        for (int load = 0; load < 2; load++)
        {
            analytics.Clear();
            host.Load(LevelsManager.MainMenuName);
            host.RunFrames(1);
            Assert.Equal(new[] { "total_gameplays.more_than.25", "total_gameplays.more_than.15", "total_gameplays.more_than.10", "total_gameplays.more_than.5" },
                analytics.Events.Where(e => e.StartsWith("total_gameplays", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void The_games_threshold_of_200_carries_the_label_250()
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        GameSettings.totalGames = 201;
        analytics.Clear();
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(1);
        Assert.Contains("total_gameplays.more_than.250", analytics.Events);
    }

    [Fact]
    public void Once_only_and_once_a_day_markers()
    {
        using var host = AnalyticsHosts.Start(out _);
        GameSettings.Number_of_sessions = 1;
        var once = new SingleEvent("rwrdfinl", "7");
        Assert.False(once.firstTime);
        GameSettings.Number_of_sessions = 3;
        // The marker stays used after the first session has seen it. Once the stored text differs
        // from its own "7", it counts as first again.
        Assert.False(once.firstTime);
        Prefs.SetString("rwrdfinl", "6");
        Assert.True(once.firstTime);
        once.Consume();
        Assert.False(once.firstTime);

        var daily = new SingleEventPerDay("test_marker");
        Assert.True(daily.Available);
        host.Runtime.Clock.SetNow(new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Local));
        daily.Consume();
        Assert.False(daily.Available);
        // Both times are on 1 June, 13.5 hours apart, so the marker can be free again without a
        // change of calendar date.
        host.Runtime.Clock.SetNow(new DateTime(2026, 6, 1, 23, 30, 0, DateTimeKind.Local));
        Assert.True(daily.Available);
        Prefs.SetString("ltSEPDfree_cash0", "garbage");
        Assert.True(daily.Available);
    }
}
