/*
 * Checks which values survive the end of a process, under which keys, and how the refill date is
 * encoded. A SaveFolder outlives the hosts opened on it, so opening it twice plays two launches of
 * the game: the first block changes and saves, the second reads back. The date tests need no
 * restart and use one plain host, writing or reading the stored text directly.
 */
namespace FourLanes.Game.Tests.State;

public class SavedStateTests
{
    [Fact]
    public void Saved_goods_and_settings_come_back_in_a_new_process_under_their_keys()
    {
        using var folder = new SaveFolder();
        using (var host = folder.Open())
        {
            GameSettings.Cash = 1234;
            GameSettings.gas = 0.5f;
            GameSettings.nitro = 17;
            GameSettings.health = 6;
            GameSettings.shield = 3;
            GameSettings.time_shift = 2;
            GameSettings.swipe = 1;
            GameSettings.vibration = false;
            GameSettings.totalGames = 9;
            GameSettings.doublePack = 1;
            GameSettings.lastShareGameCount = 4;
            GameSettings.IsKM = true;
            GameSettings.phantom = 1;
            GameSettings.toothON = 1;
            GameSettings.abilities[3].getNext();
            // All three save calls must run before the keys are checked, since the test relies on
            // them together to write the values set above.
            GameSettings.Save();
            GameSettings.SaveIsKM();
            GameSettings.saveMyster();

            Assert.Equal(1234, Prefs.GetInt("totalScore"));
            Assert.Equal(0.5f, Prefs.GetFloat("gas"));
            Assert.Equal(17, Prefs.GetInt("nitro"));
            Assert.Equal(6, Prefs.GetInt("health"));
            Assert.Equal(3, Prefs.GetInt("shield"));
            Assert.Equal(2, Prefs.GetInt("time_shift"));
            Assert.Equal(1, Prefs.GetInt("swipe"));
            // The fallback of 1 makes this check meaningful: a missing key would read as 1, so 0
            // proves that false was really written.
            Assert.Equal(0, Prefs.GetInt("vibration", 1));
            Assert.Equal(9, Prefs.GetInt("totalGames"));
            Assert.Equal(1, Prefs.GetInt("DoublePack"));
            Assert.Equal(1, Prefs.GetInt("KM"));
            Assert.Equal(1, Prefs.GetInt("GOLD MULTIPLIERabilities"));
        }

        using (var host = folder.Open())
        {
            Assert.Equal((1234, 0.5f, 17, 6, 3, 2), (GameSettings.Cash, GameSettings.gas, GameSettings.nitro,
                GameSettings.health, GameSettings.shield, GameSettings.time_shift));
            Assert.Equal((1, false, 9, 1, 4), (GameSettings.swipe, GameSettings.vibration, GameSettings.totalGames,
                GameSettings.doublePack, GameSettings.lastShareGameCount));
            Assert.True(GameSettings.IsKM);
            Assert.Equal((1, 1), (GameSettings.phantom, GameSettings.toothON));
            // The store holds the ability's step, 1 after one getNext, while currentVal gives the
            // value at that step, 3.
            Assert.Equal(3, GameSettings.abilities[3].currentVal());
            // Each opening of the folder counts as a session, so the second launch reads 2 and the
            // player is a returning one.
            Assert.Equal(2, GameSettings.Number_of_sessions);
            Assert.True(GameSettings.ReturningUser);
        }
    }

    [Fact]
    public void A_change_after_the_last_save_point_is_lost_when_the_process_ends()
    {
        using var folder = new SaveFolder();
        using (var host = folder.Open())
        {
            // 500 is saved and 900 exists only in memory, so ending the process without another
            // save brings back 500.
            GameSettings.Cash = 500;
            GameSettings.saveScore();
            GameSettings.Cash = 900;
        }

        using (var host = folder.Open())
        {
            Assert.Equal(500, GameSettings.Cash);
        }
    }

    [Fact]
    public void Health_packs_keep_one_count_whichever_save_wrote_it_last()
    {
        using var folder = new SaveFolder();
        using (var host = folder.Open())
        {
            // Buying writes the count by way of Keys, then the health setter and Save write it
            // again. The later 1 must win for both readers, while the paid mark from the purchase
            // stays.
            Keys.Buy(3);
            GameSettings.health = 1;
            GameSettings.Save();
        }

        using (var host = folder.Open())
        {
            Assert.Equal(1, GameSettings.health);
            Assert.Equal(1, Keys.Count());
            Assert.True(GameSettings.IsPaidUser);
        }
    }

    [Fact]
    public void An_old_save_whose_two_pack_counts_differ_keeps_the_health_count()
    {
        using var folder = new SaveFolder();
        using (var host = folder.Open())
        {
            // Both keys are written directly to make them disagree, 6 against 3. On the next
            // launch the health key decides, and Keys.Count() follows it.
            Prefs.SetInt("health", 6);
            Prefs.SetInt("HJKLOKJHMK", 3);
            Prefs.Save();
        }

        using (var host = folder.Open())
        {
            Assert.Equal(6, Keys.Count());
            Assert.Equal(6, GameSettings.health);
        }
    }

    [Fact]
    public void The_fixed_refill_date_is_stored_as_its_plain_tick_count()
    {
        using var host = new HeadlessHost();
        // With nothing stored yet, the date reads as LongAgo.
        Assert.Equal(StoredDate.LongAgo, GameSettings.GetLastTimeForGas());

        GameSettings.SetLastTimeFroGasOnFree();

        var text = Prefs.GetString("lastTimeForGas");
        // This date has no kind, so the two top bits of its binary form are zero and the stored
        // number equals the ticks.
        Assert.Equal(new DateTime(1981, 12, 24, 1, 2, 3).Ticks.ToString(), text);
        Assert.Equal(new DateTime(1981, 12, 24, 1, 2, 3), GameSettings.GetLastTimeForGas());
    }

    [Fact]
    public void A_device_clock_moment_is_stored_as_universal_time_with_the_top_bit_set()
    {
        using var host = new HeadlessHost();
        // The Local kind matters: DateTime's binary form then holds universal ticks and sets the
        // top bit, which makes the stored number negative.
        var moment = new DateTime(2026, 3, 1, 10, 30, 15, DateTimeKind.Local);
        host.Runtime.Clock.SetNow(moment);

        GameSettings.SetLastTimeForGas();

        long stored = long.Parse(Prefs.GetString("lastTimeForGas"));
        Assert.True(stored < 0);
        // The mask drops the two top bits, which carry the kind, and leaves the 62 bits of ticks.
        Assert.Equal(moment.ToUniversalTime().Ticks, stored & 0x3FFF_FFFF_FFFF_FFFF);
        var read = GameSettings.GetLastTimeForGas();
        Assert.Equal(moment, read);
        // DateTime equality compares ticks only, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, read.Kind);
    }

    /// <summary>
    /// The long number parses as a 64-bit integer, yet its lower 62 bits, about 4.6e18, exceed the
    /// largest tick count a DateTime can hold, about 3.16e18. Such a value must give LongAgo too,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData("9223372036854775807")]
    public void A_damaged_refill_date_reads_as_long_ago(string text)
    {
        using var host = new HeadlessHost();
        Prefs.SetString("lastTimeForGas", text);
        Assert.Equal(StoredDate.LongAgo, GameSettings.GetLastTimeForGas());
    }
}
