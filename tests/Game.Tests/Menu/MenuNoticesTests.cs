/*
 * Checks the queue of notices the menu plays after a run or at its start, and the gifts and
 * rewards paid along with them. ShowSummaryScreen builds the after-run queue from GameSettings,
 * Prefs and random draws, so the summary table sets the counters, reseeds the host's generator
 * through SeedFor and compares the drained names in order. Other tests let a real run end, or
 * raise GameSettings.summary before the start, and step through the notices with keys. Start gifts
 * depend on the stored session count, two markers and the clock, which is pinned. The last tests
 * cover how amounts are written and paid.
 */
using FourLanes.Engine.Maths;
using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Menu;

public class MenuNoticesTests
{
    /// <summary>
    /// A seed whose first draws fall as <paramref name="draws"/> says, one letter a draw: A/a the
    /// advert skip (below 0.1 or not), F/f the like notice (below 0.25), G/g the repeat like
    /// notice (below 0.33), V/v the second video notice (below 0.5).
    /// </summary>
    static int SeedFor(string draws)
    {
        // Seeds are tried in order and the first that fits is returned, so a row gets the same
        // seed on each run.
        for (int seed = 1; seed < 100_000; seed++)
        {
            var random = new RandomSource(seed);
            bool fits = true;
            foreach (char c in draws)
            {
                float limit = char.ToUpperInvariant(c) switch { 'A' => 0.1f, 'F' => 0.25f, 'G' => 0.33f, _ => 0.5f };
                // An upper-case letter asks for a draw below its limit, a lower-case one for a
                // draw at or above it. With aF, draws of 0.4 and 0.2 fit, while 0.05 and 0.2 fail
                // at the first letter. The letters must stand in the order the menu draws, because
                // each one reads the generator's next value.
                if ((random.Value < limit) != char.IsUpper(c)) { fits = false; break; }
            }
            if (fits) return seed;
        }
        throw new InvalidOperationException("no seed for " + draws);
    }

    /// <summary>
    /// Read the rows in groups. A record with a best score of 50 adds records, but not with a best
    /// of 1 or at the first game. With aFG the like notice is repeated, while aFgV misses the
    /// repeat and falls through to a second video. More games appears at 20 games since startup and
    /// not at 21, and four watched videos rule out the second video.
    /// </summary>
    public static List<object[]> SummaryCases => new()
    {
        // case, games, record, best score, draws, likes (0-2), fbshowed, games this start, more-games shown, videos watched, expected
        new object[] { "ten games, no record", 10, false, 50, "", 0, 0, 10, 0, 0, "video_cash score_summary" },
        new object[] { "a record", 10, true, 50, "", 0, 0, 10, 0, 0, "records video_cash score_summary" },
        new object[] { "a record, best 1", 10, true, 1, "", 0, 0, 10, 0, 0, "video_cash score_summary" },
        new object[] { "a record at the first game", 1, true, 50, "", 0, 0, 1, 0, 0, "video_cash score_summary" },
        new object[] { "advert skip", 30, false, 50, "A", 0, 0, 5, 0, 0, "video_cash score_summary" },
        new object[] { "like notice, first time", 30, false, 50, "aF", 0, 0, 5, 0, 0, "video_cash facebook_cash score_summary" },
        new object[] { "like notice shown before, repeat draw hits", 30, false, 50, "aFG", 1, 2, 5, 0, 0, "video_cash facebook_cash score_summary" },
        new object[] { "like notice shown before, repeat draw misses, video", 30, false, 50, "aFgV", 0, 2, 5, 0, 0, "video_cash video_cash score_summary" },
        new object[] { "like notice shown four times", 30, false, 50, "aFV", 0, 4, 5, 0, 0, "video_cash video_cash score_summary" },
        new object[] { "both pages liked", 30, false, 50, "aFV", 2, 0, 5, 0, 0, "video_cash video_cash score_summary" },
        new object[] { "more games at the period", 50, false, 50, "af", 2, 0, 20, 1, 0, "video_cash more_games score_summary" },
        new object[] { "more games off the period, video misses", 50, false, 50, "afv", 2, 0, 21, 1, 0, "video_cash score_summary" },
        new object[] { "videos used up", 30, false, 50, "af", 2, 0, 5, 0, 4, "video_cash score_summary" },
    };

    [Theory]
    [MemberData(nameof(SummaryCases))]
    public void The_run_summary_queues_its_notices_in_order(string name, int games, bool record, int best, string draws, int likes, int fbshowed,
        int gamesThisStart, int moreGamesShown, int videos, string expected)
    {
        using var host = MenuHost.Start();
        GameSettings.totalGames = games;
        GameSettings.isScoreRecord = record;
        GameSettings.leaderBoard_score[0] = best;
        GameSettings.bk_fanpage_liked = likes >= 1 ? 1 : 0;
        GameSettings.qv_fanpage_liked = likes >= 2 ? 1 : 0;
        Prefs.SetInt("fbshowed", fbshowed);
        GameSettings.number_of_games_played_from_startup = gamesThisStart;
        GameSettings.moreGamesShowed = moreGamesShown;
        GameSettings.watchedVideoForEarnCash = videos;
        // Reseeding comes last, right before the call, so that draws made while the menu started
        // cannot shift the sequence SeedFor worked out.
        host.Runtime.Random.Reseed(SeedFor(draws));

        MenuHost.Controller.ShowSummaryScreen();

        Assert.True(expected == string.Join(" ", MenuHost.DrainNotices()), name);
        // Each counter must grow by one only when its own notice was queued. The first video_cash
        // is not counted; only a second one directly after it raises watchedVideoForEarnCash.
        bool liked = expected.Contains("facebook_cash");
        Assert.Equal(fbshowed + (liked ? 1 : 0), Prefs.GetInt("fbshowed"));
        Assert.Equal(moreGamesShown + (expected.Contains("more_games") ? 1 : 0), GameSettings.moreGamesShowed);
        Assert.Equal(videos + (expected.Contains("video_cash video_cash") ? 1 : 0), GameSettings.watchedVideoForEarnCash);
        Assert.Equal(0, MenuHost.Rig.current_MenuCamera_id);
    }

    /// <summary>
    /// Two records in one run still give a single records notice. The speed summary needs both the
    /// flag and a speed other than 0, and it comes last, after the score summary.
    /// </summary>
    [Theory]
    // speed record flag, the run's top speed, score record, expected
    [InlineData(true, 42f, false, "records video_cash score_summary speed_summary")]
    [InlineData(true, 42f, true, "records video_cash score_summary speed_summary")]
    [InlineData(false, 42f, true, "records video_cash score_summary")]
    [InlineData(false, 42f, false, "video_cash score_summary")]
    // A run that never moved ties a record of 0: no new top speed to show.
    [InlineData(true, 0f, false, "records video_cash score_summary")]
    public void A_new_top_speed_shows_the_speed_summary_right_after_the_run_summary(bool speedRecord, float speed, bool scoreRecord, string expected)
    {
        using var host = MenuHost.Start();
        GameSettings.totalGames = 10;
        GameSettings.leaderBoard_score[0] = 50;
        GameSettings.isScoreRecord = scoreRecord;
        GameSettings.isSpeedRecord = speedRecord;
        GameSettings.speed = speed;

        MenuHost.Controller.ShowSummaryScreen();

        Assert.Equal(expected, string.Join(" ", MenuHost.DrainNotices()));
    }

    [Fact]
    public void A_run_ended_in_a_level_comes_back_to_the_menu_and_plays_its_notices_to_the_end()
    {
        using var host = RunHost.Start();
        // Setting damage to 1 ends the run, and the limit on RunUntil makes a run that never
        // returns to the menu fail instead of hang.
        RunHost.Manager.damage = 1f;
        Assert.True(host.RunUntil(() => SceneLoader.Active.Name == LevelsManager.MainMenuName, 60 * 30));
        host.RunFrames(3);
        Assert.True(MenuHost.Notices.InProgress);
        Assert.Equal(8, MenuHost.Rig.current_MenuCamera_id);
        // The summary flag tells the menu to play the notices on arrival. It is already cleared
        // here, so a later visit does not play them again.
        Assert.False(GameSettings.summary);
        // The first run's top speed is a record: its screen closes the sequence.
        Assert.Equal(new[] { "video_cash", "score_summary", "speed_summary" }, MenuHost.PlayNotices(host));
        Assert.False(MenuHost.Notices.InProgress);
        Assert.Equal(0, MenuHost.Rig.current_MenuCamera_id);
        Assert.True(MenuHost.Screen(0).ActiveSelf);
    }

    [Fact]
    public void Escape_moves_the_after_run_notices_on_one_at_a_time_as_next_does()
    {
        using var host = RunHost.Start();
        host.RunRealSeconds(3f);
        RunHost.Manager.damage = 1f;
        Assert.True(host.RunUntil(() => SceneLoader.Active.Name == LevelsManager.MainMenuName, 60 * 30));
        host.RunFrames(3);
        var notices = MenuHost.Notices;
        var quit = SceneObject.FindFirst<MenuKeys>()!.quitQuestion!;
        var shown = new List<string>();
        // The name is read before Escape closes that notice. Stopping after ten rounds keeps the
        // loop finite if Escape has no effect, and the InProgress check below then fails.
        for (int i = 0; i < 10 && notices.InProgress; i++)
        {
            shown.Add(notices.CurrentScreenName);
            host.TapKey(Key.Escape);
            host.RunFrames(2);
        }
        // The drive set the first top speed: its screen follows the summary.
        Assert.Equal(new[] { "video_cash", "score_summary", "speed_summary" }, shown);
        Assert.False(notices.InProgress);
        Assert.Equal(0, MenuHost.Rig.current_MenuCamera_id);
        // The Escape that closed the last notice did not go on to ask about quitting.
        Assert.False(quit.ActiveSelf);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
    }

    [Fact]
    public void Notices_queued_during_a_sequence_join_it_and_enter_moves_on()
    {
        using var host = MenuHost.Start(_ => GameSettings.summary = true);
        var notices = MenuHost.Notices;
        Assert.Equal("video_cash", notices.CurrentScreenName);
        // The speed summary joins behind the score summary that is already waiting, and
        // ShowNotifications neither restarts the sequence nor skips the notice on screen.
        notices.Enqueue(notices.SpeedSummaryScreen!);
        notices.ShowNotifications();
        Assert.Equal("video_cash", notices.CurrentScreenName);
        host.TapKey(Key.Enter);
        host.RunFrames(2);
        Assert.Equal("score_summary", notices.CurrentScreenName);
        host.TapKey(Key.Space);
        host.RunFrames(2);
        Assert.Equal("speed_summary", notices.CurrentScreenName);
        host.TapKey(Key.Enter);
        host.RunFrames(2);
        Assert.False(notices.InProgress);
        // The Enter that closed the last notice did not start a run.
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
    }

    /// <summary>
    /// The rows at 22.99 and 23.5 hours bracket the point where the daily gift falls due. A push
    /// reward replaces the one-off gift instead of adding to it: that row pays 500 and 2, not 750
    /// and 3. The order of the notices differs too, health first for the one-off and cash first for
    /// a push.
    /// </summary>
    public static List<object[]> GiftCases => new()
    {
        // case, sessions before this start, one-off marker, hours since the daily marker's midnight (negative: none),
        // push cash, push health, cash paid, health paid, notices, one-off marker consumed afterwards
        new object[] { "a brand-new player", 0, "", -1, 0, 0, 0, 0, "", true },
        new object[] { "a returning player without the marker", 3, "", -1, 0, 0, 250, 1, "hp_reward cash_reward", true },
        new object[] { "the daily gift after 23 h 30", 3, "7", 23.5, 0, 0, 100, 0, "daily_bonus", true },
        new object[] { "no daily gift at 22 h 30", 3, "7", 22.5, 0, 0, 0, 0, "", true },
        new object[] { "no daily gift just before 23 h", 3, "7", 22.99, 0, 0, 0, 0, "", true },
        new object[] { "never had a daily gift", 3, "7", -1, 0, 0, 100, 0, "daily_bonus", true },
        new object[] { "a push reward wins over the one-off", 3, "", -1, 500, 2, 500, 2, "cash_reward hp_reward", true },
        new object[] { "a push reward for a new player", 0, "", -1, 1234, 0, 1234, 0, "cash_reward", true },
    };

    [Theory]
    [MemberData(nameof(GiftCases))]
    public void The_start_gifts_pay_what_is_due_with_a_notice_each(string name, int sessions, string marker, double hours,
        int pushCash, int pushHealth, int cash, int health, string expected, bool consumed)
    {
        // A fixed noon makes the age of the daily marker exact: 23.5 hours earlier is 12:30 on 9
        // June. The clock is set in the setup step, before the menu decides on gifts.
        var now = new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local);
        using var host = MenuHost.Start(h =>
        {
            h.Runtime.Clock.SetNow(now);
            Prefs.SetInt("number_of_sessions", sessions);
            Prefs.SetInt("health", 2);
            // The marker and the date are stored only when the row gives one; otherwise the key is
            // left unset.
            if (marker.Length > 0) Prefs.SetString("rwrdfinl", marker);
            if (hours >= 0) Prefs.SetString("ltSEPD" + "free_cash0", StoredDate.Encode(now.AddHours(-hours)));
            MainMenuControler.pendingCashReward = pushCash;
            MainMenuControler.pendingHealthReward = pushHealth;
        }, frames: 1);

        Assert.True(expected == string.Join(" ", MenuHost.DrainNotices()), name);
        Assert.Equal(cash, GameSettings.Cash);
        Assert.Equal(cash, Prefs.GetInt("totalScore"));
        Assert.Equal(2 + health, GameSettings.health);
        Assert.Equal(2 + health, Prefs.GetInt("health"));
        Assert.Equal(consumed, Prefs.GetString("rwrdfinl") == "7");
        // The && binds before the ||, so this holds when a returning player got a gift or when a
        // push reward came. The push of 1234 to a new player counts through the second half. In
        // both cases the daily marker moves to today's midnight, so a one-off or push gift also
        // restarts the wait for the daily one.
        bool dailyReset = expected.Length > 0 && sessions >= 2 || pushCash + pushHealth > 0;
        var daily = StoredDate.Decode(Prefs.GetString("ltSEPDfree_cash0"), StoredDate.LongAgo);
        if (dailyReset) Assert.Equal(now.Date, daily);
        Assert.Equal((0, 0), (MainMenuControler.pendingCashReward, MainMenuControler.pendingHealthReward));
    }

    [Fact]
    public void A_push_reward_parked_while_the_menu_is_open_is_paid_on_the_next_frame_with_its_amount_shown()
    {
        using var host = MenuHost.Start();
        Assert.False(MenuHost.Notices.InProgress);
        MainMenuControler.pendingCashReward = 12345;
        host.RunFrames(1);
        Assert.Equal(12345, GameSettings.Cash);
        Assert.Equal("cash_reward", MenuHost.Notices.CurrentScreenName);
        var amount = MenuHost.Notices.CashReward!.Transform.Find("Amount")!.SceneObject.GetComponent<TextMesh>()!;
        Assert.Equal("12 345", amount.Text);
        Assert.Equal(new[] { "cash_reward" }, MenuHost.PlayNotices(host));
        // One more frame shows that the parked amount was used up and is not paid twice.
        host.RunFrames(1);
        Assert.Equal(12345, GameSettings.Cash);
    }

    /// <summary>
    /// Digits are grouped from the right and separated by a space: 1234567 gives 1 234 567, and a
    /// number below 1000 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(250, "250")]
    [InlineData(1234567, "1 234 567")]
    [InlineData(12345678, "12 345 678")]
    [InlineData(100000, "100 000")]
    public void Amounts_are_written_in_groups_of_three(int number, string text) => Assert.Equal(text, DotString.Convert(number));

    /// <summary>
    /// A single health point is added without a number being shown, and a cash amount of 0 leaves
    /// the text blank as well.
    /// </summary>
    [Theory]
    [InlineData(RewardType.HP, 1, "")]
    [InlineData(RewardType.HP, 3, "3")]
    [InlineData(RewardType.CASH, 0, "")]
    [InlineData(RewardType.CASH, 2500, "2 500")]
    public void A_reward_notice_pays_saves_and_shows_its_amount(RewardType type, int amount, string shown)
    {
        using var host = Hosts.WithScene(_ => { });
        var holder = new SceneObject("reward");
        var reward = holder.AddComponent<RewardUser>();
        reward.type = type;
        reward.amount = amount;
        reward.text = holder.AddComponent<TextMesh>();
        // Health is compared with its value before the reward, while the cash check expects the
        // stored total to start at 0.
        int health = GameSettings.health;
        reward.RewardPlayer();
        Assert.Equal(shown, reward.text.Text);
        Assert.Equal(type == RewardType.CASH ? amount : 0, Prefs.GetInt("totalScore"));
        Assert.Equal(health + (type == RewardType.HP ? amount : 0), GameSettings.health);
    }
}
