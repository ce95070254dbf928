/*
 * Pins down the player's saved state: goods, gas, records, cash achievements, car looks and the
 * refill timer. GameSettings is static and loads from Prefs when first used, so tests either write
 * Prefs before touching it or read Cash once to force the load. Setters clamp and store a value,
 * then notify the menu hub and report to analytics, which the tests observe through Hub and
 * RecordingAnalytics. Set and Get at the end let one table of cases drive four properties by name.
 */
namespace FourLanes.Game.Tests.State;

public class GameSettingsTests
{
    [Fact]
    public void A_new_player_starts_with_the_default_goods_and_settings()
    {
        using var host = new HeadlessHost();

        Assert.Equal(0, GameSettings.Cash);
        Assert.Equal(1f, GameSettings.gas);
        Assert.Equal(5, GameSettings.nitro);
        Assert.Equal(2, GameSettings.health);
        Assert.Equal(1, GameSettings.shield);
        Assert.Equal(0, GameSettings.time_shift);
        Assert.Equal(0, GameSettings.swipe);
        Assert.True(GameSettings.vibration);
        Assert.False(GameSettings.IsKM);
        Assert.Equal("MPH", GameSettings.UnitString());
        Assert.Equal("€", GameSettings.currencyString());
        Assert.Equal(new[] { 0, 0, 0, 0 }, GameSettings.abilities.Select(a => a.level));
        Assert.Equal(new[] { 5, 40, 1, 2 }, GameSettings.abilities.Select(a => a.currentVal()));
        Assert.Equal(1, GameSettings.Number_of_sessions);
        Assert.True(GameSettings.NewUser);

        // The save-me keys bring their own stored count on first use.
        Assert.Equal(4, Keys.Count());
        Assert.Equal(4, GameSettings.health);
    }

    /// <summary>
    /// The gain is the clamped new value minus the old one, never below 0. Nitro starts at 5 and
    /// has a cap of 40, so setting 100 stores 40 and reports 35, while setting 3 reports 0.
    /// </summary>
    public static TheoryData<string, int, int, int, string, int> CountCases => new()
    {
        // property, value set, value read, hub id, currency, gain reported
        { "Cash", 120, 120, (int)MenuLeveLEventHandlerType.TOTAL_SCORE, "gold", 120 },
        { "Cash", -5, 0, (int)MenuLeveLEventHandlerType.TOTAL_SCORE, "gold", 0 },
        { "nitro", 100, 40, (int)MenuLeveLEventHandlerType.BOOST, "nitro", 35 },
        { "nitro", 3, 3, (int)MenuLeveLEventHandlerType.BOOST, "nitro", 0 },
        { "health", 7, 7, (int)MenuLeveLEventHandlerType.HEALTH, "health", 5 },
        { "health", -2, 0, (int)MenuLeveLEventHandlerType.HEALTH, "health", 0 },
        { "shield", 4, 4, (int)MenuLeveLEventHandlerType.SHIELD, "shield", 3 },
        { "shield", 1, 1, (int)MenuLeveLEventHandlerType.SHIELD, "shield", 0 },
    };

    [Theory]
    [MemberData(nameof(CountCases))]
    public void Count_setters_store_clamp_notify_and_report_the_gain(string property, int value, int read, int hubId, string currency, int gain)
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        var analytics = RecordingAnalytics.Install();
        // Reading Cash forces the settings to load before the hub listens, so nothing done during
        // loading can be mistaken for the setter's own notice.
        _ = GameSettings.Cash;
        var hub = new Hub().Listen();

        Set(property, value);

        Assert.Equal(read, Get(property));
        Assert.Equal(new[] { hubId }, hub.Updates());
        // One entry is expected even when the gain is 0, so a loss or an unchanged value is still
        // reported, just without an amount.
        Assert.Equal(new[] { (currency, (double)gain) }, analytics.Currencies);
    }

    [Fact]
    public void Setting_a_count_to_its_current_value_still_notifies()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        GameSettings.Cash = 10;
        // The hub starts listening after the first assignment, so the single update it sees must
        // come from setting 10 over 10.
        var hub = new Hub().Listen();

        GameSettings.Cash = 10;

        Assert.Equal(new[] { (int)MenuLeveLEventHandlerType.TOTAL_SCORE }, hub.Updates());
    }

    [Fact]
    public void Nitro_cap_follows_the_nitro_capacity_level()
    {
        using var host = new HeadlessHost();
        // One upgrade raises the capacity from 40 to 50, and the setter must use the new limit at
        // once.
        GameSettings.abilities[1].getNext();

        GameSettings.nitro = 100;

        Assert.Equal(50, GameSettings.nitro);
    }

    [Fact]
    public void Setting_health_to_zero_reports_out_of_health_each_time()
    {
        using var host = new HeadlessHost();
        var analytics = RecordingAnalytics.Install();

        // The event follows from the value being set, not from a change: the second 0 reports
        // again, while setting 1 adds nothing.
        GameSettings.health = 0;
        GameSettings.health = 0;
        GameSettings.health = 1;

        Assert.Equal(new[] { "gameplay.out_of_health", "gameplay.out_of_health" }, analytics.Events);
    }

    [Fact]
    public void Analytics_switch_off_sends_nothing()
    {
        using var host = new HeadlessHost();
        var analytics = RecordingAnalytics.Install();
        DebugManager.SWRVE_ON = false;

        GameSettings.health = 0;
        GameSettings.Cash = 50;

        Assert.Empty(analytics.Events);
        Assert.Empty(analytics.Currencies);
    }

    /// <summary>
    /// NaN needs its own care, because an ordinary clamp lets it through: comparisons with it are
    /// false. Here it has to read as an empty tank.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.NaN, 0f)]
    public void Gas_is_clamped_to_a_tank(float value, float read)
    {
        using var host = new HeadlessHost();
        GameSettings.gas = value;
        Assert.Equal(read, GameSettings.gas);
    }

    [Fact]
    public void Count_getters_never_read_negative_stored_values()
    {
        using var host = new HeadlessHost();
        // Writing to Prefs passes by the clamping setters. The getters therefore have to limit the
        // values themselves, and gas is limited at the top as well, from 7 to 1.
        Prefs.SetInt("totalScore", -40);
        Prefs.SetInt("nitro", -1);
        Prefs.SetInt("health", -3);
        Prefs.SetInt("shield", -9);
        Prefs.SetFloat("gas", 7f);

        Assert.Equal((0, 0, 0, 0), (GameSettings.Cash, GameSettings.nitro, GameSettings.health, GameSettings.shield));
        Assert.Equal(1f, GameSettings.gas);
    }

    [Fact]
    public void A_score_equal_to_the_best_is_a_record_and_shifts_the_leaderboard()
    {
        using var host = new HeadlessHost();
        int[] stored = { 50, 40, 30, 20, 10 };
        // The table has to be stored before GameSettings is first used, as loading reads it from
        // there.
        for (int i = 0; i < stored.Length; i++) Prefs.SetInt("leaderBoard_score" + i, stored[i]);

        // Equalling the best counts as a record. The new 50 goes in at the top, the rest move down
        // one place, and the 10 falls off the end.
        Assert.True(GameSettings.NewScore(50));
        Assert.True(GameSettings.isScoreRecord);
        Assert.Equal(new[] { 50, 50, 40, 30, 20 }, Enumerable.Range(0, 5).Select(i => Prefs.GetInt("leaderBoard_score" + i)));

        // 49 would beat the 40 in third place, yet the table stays as it was, because only a
        // record enters it. The score of the last run is still updated.
        Assert.False(GameSettings.NewScore(49));
        Assert.False(GameSettings.isScoreRecord);
        Assert.Equal(49, GameSettings.score);
        Assert.Equal(new[] { 50, 50, 40, 30, 20 }, GameSettings.leaderBoard_score);
    }

    [Fact]
    public void Speed_record_is_kept_only_when_equalled_or_beaten()
    {
        using var host = new HeadlessHost();
        GameSettings.speed = 60f;
        Assert.True(GameSettings.NewSpeed());
        // A slower run keeps the stored 60 but clears isSpeedRecord, so that flag describes the
        // latest run and not whether a record exists.
        GameSettings.speed = 59f;
        Assert.False(GameSettings.NewSpeed());

        Assert.Equal(60f, Prefs.GetFloat("speedRecord"));
        Assert.Equal(60f, GameSettings.speedRecord);
        Assert.False(GameSettings.isSpeedRecord);
    }

    [Fact]
    public void Best_star_total_only_rises()
    {
        using var host = new HeadlessHost();
        GameSettings.Stars_BestScore = 3;
        // A lower total is ignored by the setter without an error, so callers can assign the
        // current total without comparing it first.
        GameSettings.Stars_BestScore = 2;
        Assert.Equal(3, GameSettings.Stars_BestScore);
        GameSettings.Stars_BestScore = 4;
        Assert.Equal(4, Prefs.GetInt("ledstarall"));
    }

    /// <summary>
    /// The expected values include an added 0.5, so that a plain cast to int rounds to the nearest
    /// number. For 74 in km/h that is 74 × 2.5 + 0.5 = 185.5, shown as 185. In miles the factor is
    /// about 1.5534, giving 114.95 + 0.5 = 115.45 and a display of 115, where a cast without the
    /// addition would show 114.
    /// </summary>
    [Theory]
    [InlineData(100f, true, 250.5f, 250)]
    [InlineData(100f, false, 155.8428f, 155)]
    [InlineData(74f, true, 185.5f, 185)]
    [InlineData(74f, false, 115.4537f, 115)]
    public void Speed_in_units_rounds_when_truncated(float speed, bool km, float expected, int displayed)
    {
        using var host = new HeadlessHost();
        GameSettings.IsKM = km;

        float shown = GameSettings.returnSpeedInUnits(speed);

        Assert.Equal(expected, shown, 3);
        Assert.Equal(displayed, (int)shown);
        Assert.Equal(km ? "km/h" : "MPH", GameSettings.UnitString());
    }

    /// <summary>
    /// Holding exactly 10000 is enough for the first achievement, while 9999 is not. At 100000 the
    /// second is reached too, and the third stays open in each case.
    /// </summary>
    [Theory]
    [InlineData(9999, false, false)]
    [InlineData(10000, true, false)]
    [InlineData(100000, true, true)]
    public void Cash_achievements_use_strict_bounds(int cash, bool first, bool second)
    {
        using var host = new HeadlessHost();
        GameSettings.Cash = cash;

        GameSettings.saveScore();

        Assert.Equal(first, Achievements.ListOfAchievements[11].have);
        Assert.Equal(second, Achievements.ListOfAchievements[12].have);
        Assert.False(Achievements.ListOfAchievements[13].have);
    }

    [Fact]
    public void Cash_achievements_are_stored_when_the_main_menu_is_loaded()
    {
        // The camera manager in the scene stands for a loaded main menu. With it the achievement
        // is saved right away and the list of new achievements is left empty.
        using var host = Hosts.WithScene(_ => new SceneObject("menu camera").AddComponent<MainMenuCameraManager>());
        GameSettings.Cash = 20000;

        GameSettings.saveScore();

        Assert.Equal(1, Prefs.GetInt("ACHMY FIRST PAYCHECK"));
        Assert.Empty(Achievements.ListOfNewAchievementsId);
    }

    [Fact]
    public void Per_car_looks_are_stored_under_their_numbered_keys()
    {
        using var host = new HeadlessHost();
        // The first argument is the car and becomes the number at the end of the key; the second
        // is the look that is stored. Mixed car numbers, including 12 with two digits, show that
        // the number is appended unchanged.
        GameSettings.saveCarpaint(3, 2);
        GameSettings.saveNeon(3, 4);
        GameSettings.saveRims(12, 1);
        GameSettings.saveFrontSpoiler(0, 5);
        GameSettings.saveRearSpoiler(1, 6);

        Assert.Equal(2, Prefs.GetInt("Carpaint3"));
        Assert.Equal(4, Prefs.GetInt("Neon3"));
        Assert.Equal(1, Prefs.GetInt("Rims12"));
        Assert.Equal(5, Prefs.GetInt("SpoilerFront0"));
        Assert.Equal(6, Prefs.GetInt("SpoilerRear1"));
        Assert.Equal((2, 4, 1, 5, 6), (GameSettings.loadCarpaint(3), GameSettings.loadNeon(3), GameSettings.loadRims(12),
            GameSettings.loadFrontSpoiler(0), GameSettings.loadRearSpoiler(1)));
    }

    [Fact]
    public void Loading_marks_the_looks_that_come_with_the_game_as_owned()
    {
        using var host = new HeadlessHost();
        // The value is not needed. The read triggers loading, and loading is what writes the
        // ownership marks checked below.
        _ = GameSettings.Cash;

        Assert.Equal(1, Prefs.GetInt("SpoilerPossesion1 FrontSpoiler 1"));
        Assert.Equal(1, Prefs.GetInt("SpoilerPossesion1 RearSpoiler 1"));
        Assert.Equal(1, Prefs.GetInt("CarpaintPossesion3index1"));
    }

    [Fact]
    public void Filling_the_tank_rearms_the_refill_timer_and_a_free_tank_is_due_at_once()
    {
        using var host = Hosts.WithScene(_ => Hub.Place());
        // The flag starts as true and buying gas turns it false, besides storing a full tank of 1.
        Assert.True(GameSettings.IsGasRestartedTimerPreff);
        GameSettings.gas = 0f;

        GameSettings.BuyGas();
        Assert.Equal(1f, Prefs.GetFloat("gas"));
        Assert.False(GameSettings.IsGasRestartedTimerPreff);

        // Listening starts after BuyGas, so the one update belongs to SetOneFreeGas. That call
        // moves the last refill time to StoredDate.LongAgo, which makes any waiting time count as
        // already over.
        var hub = new Hub().Listen();
        GameSettings.SetOneFreeGas();
        Assert.True(GameSettings.freeGas);
        Assert.Equal(StoredDate.LongAgo, GameSettings.GetLastTimeForGas());
        Assert.Equal(new[] { (int)MenuLeveLEventHandlerType.FILL_GAS }, hub.Updates());
    }

    /// <summary>
    /// An unknown name sets nothing and Get would answer with shield, so a new row in CountCases
    /// needs its property added to both switches.
    /// </summary>
    static void Set(string property, int value)
    {
        switch (property)
        {
            case "Cash": GameSettings.Cash = value; break;
            case "nitro": GameSettings.nitro = value; break;
            case "health": GameSettings.health = value; break;
            case "shield": GameSettings.shield = value; break;
        }
    }

    static int Get(string property) => property switch
    {
        "Cash" => GameSettings.Cash,
        "nitro" => GameSettings.nitro,
        "health" => GameSettings.health,
        _ => GameSettings.shield,
    };
}
