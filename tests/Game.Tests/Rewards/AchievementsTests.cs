/*
 * Checks which achievement ids are queued for speed, untouched driving, cash and games played, and
 * how an unlock is stored, read back and shown in the menu. The unlock tests provoke an event and
 * compare the ids that Queued reads from Achievements.ListOfNewAchievementsId. Tests that start a
 * run note the list's length first and look only at what was added after it, so anything queued
 * during the start does not count.
 */
namespace FourLanes.Game.Tests.Rewards;

public class AchievementsTests
{
    /// <summary>
    /// The index is the achievement's id and the text is the end of its "ACH" storage key. The
    /// spelling has to match the game's letter for letter, or the key lookup below reads a
    /// different entry.
    /// </summary>
    static readonly string[] Titles =
    {
        "HARD", "STILL WARMING UP", "LITTLE HARDER", "HARDER", "HARDEST", "UNTOUCHABLE BRONZE", "UNTOUCHABLE SILVER",
        "UNTOUCHABLE GOLD", "FIX ME UP", "CLEAR SKIES", "LAZY BRAKKO", "MY FIRST PAYCHECK", "MORE MONEY LESS PROBLEMS",
        "FIRST MILION", "NOT MY MOM'S CAR", "NEVER ENOUGHT CARS", "PIMP MY CAR", "SHEIK ON THE ROAD", "PLAY 20", "PLAY 50",
        "PLAY 100", "PLAY 1000",
    };

    /// <summary>
    /// Returns the ids in the order they were queued, leaving out the first ones; the array is a
    /// snapshot that later unlocks don't change.
    /// </summary>
    static int[] Queued(int from = 0) => Achievements.ListOfNewAchievementsId.Skip(from).ToArray();

    [Theory]
    // game speed (74 shows 185 km/h and 115 mph), km/h, ids
    [InlineData(74f, true, new[] { 0 })]
    [InlineData(74f, false, new[] { 0 })]
    [InlineData(90f, true, new[] { 1 })]
    [InlineData(90f, false, new[] { 1 })]
    [InlineData(100f, true, new[] { 2 })]
    [InlineData(100f, false, new[] { 2 })]
    [InlineData(132f, true, new[] { 3 })]
    [InlineData(132f, false, new[] { 3 })]
    [InlineData(76f, true, new int[0])]
    [InlineData(76f, false, new int[0])]
    public void A_speed_alert_unlocks_its_achievement_in_either_unit(float speed, bool km, int[] ids)
    {
        using var host = Hosts.WithScene(_ => new SceneObject("alerts").AddComponent<Allerts>());
        GameSettings.IsKM = km;
        SceneObject.FindFirst<Allerts>()!.speedAllert(speed, "");
        Assert.Equal(ids, Queued());
    }

    /// <summary>
    /// The shown speed is rounded before it is compared: 99.8 × 2.5 = 249.5 counts as 250 and 131.8
    /// × 2.5 = 329.5 as 330, while 73.6 × 2.5 = 184 stays short of 185.
    /// </summary>
    [Theory]
    // game speed at the first damage (× 2.5 shown), ids
    [InlineData(73.6f, new int[0])]   // 184
    [InlineData(74f, new[] { 5 })]    // 185
    [InlineData(99.8f, new[] { 6 })]  // 250
    [InlineData(131.8f, new[] { 7 })] // 330
    public void The_first_damage_of_a_run_unlocks_the_untouchable_of_its_speed(float speed, int[] ids)
    {
        using var host = RunHost.Start();
        int before = Achievements.ListOfNewAchievementsId.Count;
        RunHost.Manager.Speed = speed;
        RunHost.Manager.damage = 0.3f;
        // The second hit comes at a shown speed of 350, enough for gold, yet must add nothing,
        // because only the first damage of a run is judged.
        RunHost.Manager.Speed = 140f;
        RunHost.Manager.damage = 0.6f;
        Assert.Equal(ids, Queued(before));
    }

    [Fact]
    public void Crossing_330_untouched_and_then_crashing_gives_the_gold_untouchable_only()
    {
        using var host = RunHost.Start();
        RunHost.Manager.Speed = 132f;
        // Lets some frames pass at a shown speed of 330 before the list is measured, so whatever
        // the speed itself queues is not mistaken for the crash's reward.
        host.RunSeconds(0.5f);
        int before = Achievements.ListOfNewAchievementsId.Count;
        RunHost.Manager.damage = 1f;
        Assert.Equal(new[] { 7 }, Queued(before));
        // The speed also passed the marks for bronze (185) and silver (250), but only the highest
        // one reached is given.
        Assert.False(Achievements.ListOfAchievements[5].have);
        Assert.False(Achievements.ListOfAchievements[6].have);
    }

    [Theory]
    [InlineData(9999, new int[0])]
    [InlineData(10000, new[] { 11 })]
    [InlineData(100000, new[] { 11, 12 })]
    [InlineData(1000000, new[] { 11, 12, 13 })]
    public void Cash_at_a_save_unlocks_the_paychecks_once(int cash, int[] ids)
    {
        using var host = new HeadlessHost();
        GameSettings.Cash = cash;
        GameSettings.saveScore();
        // The second save finds the same cash and must not queue the ids again.
        GameSettings.saveScore();
        Assert.Equal(ids, Queued());
    }

    [Theory]
    [InlineData(19, new int[0])]
    [InlineData(20, new[] { 18 })]
    [InlineData(50, new[] { 18, 19 })]
    [InlineData(100, new[] { 18, 19, 20 })]
    [InlineData(1000, new[] { 18, 19, 20, 21 })]
    public void Games_at_a_runs_end_unlock_the_play_counts(int gamesBefore, int[] ids)
    {
        using var host = RunHost.Start(before: () => Prefs.SetInt("totalGames", gamesBefore));
        int before = Achievements.ListOfNewAchievementsId.Count;
        RunHost.Manager.Save();
        // The run raises the count by one, yet 19 games before it unlock nothing and 20 unlock id
        // 18. So the thresholds need that many games counted before the run that is ending.
        Assert.Equal(gamesBefore + 1, GameSettings.totalGames);
        Assert.Equal(ids, Queued(before));
    }

    [Fact]
    public void An_unlock_is_stored_under_its_exact_title_once_and_three_stay_out_of_reach()
    {
        using var host = new HeadlessHost();
        Assert.Equal(Titles, Achievements.ListOfAchievements.Select(a => a.name));
        for (int id = 0; id < Titles.Length; id++)
        {
            // The first call unlocks and returns the id; a repeat returns -1 and leaves the stored
            // flag at 1.
            Assert.Equal(id, Achievements.checkAndSet(id));
            Assert.Equal(-1, Achievements.checkAndSet(id));
            Assert.Equal(1, Prefs.GetInt("ACH" + Titles[id]));
        }
        // Every id was tried twice but is queued once, in order from 0 to 21.
        Assert.Equal(Enumerable.Range(0, 22), Queued());
        // Ids just past either end of the list are answered with -1 instead of an exception.
        Assert.Equal(-1, Achievements.checkAndSet(22));
        Assert.Equal(-1, Achievements.checkAndSet(-1));
    }

    [Fact]
    public void Nothing_in_the_game_unlocks_hardest_or_the_two_car_collections()
    {
        // Climbs five levels from the test's output folder, such as
        // tests/Game.Tests/bin/Debug/framework, to the root that holds src. A different depth of
        // output folder would break this path.
        var source = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            // A plain text search for the call with a literal id, such as checkAndSet(14).
            foreach (int id in new[] { 4, 14, 15 })
                Assert.DoesNotContain("checkAndSet(" + id + ")", text);
        }
    }

    [Fact]
    public void An_unlock_in_a_run_is_kept_by_the_runs_save_and_the_menu_takes_it_once()
    {
        // Both hosts use this folder, so the second one can read what the first one saved.
        var dir = DataFolder.CreateTemporary();
        try
        {
            using (var host = RunHost.Start(options: new HeadlessOptions { DataDirectory = dir }))
            {
                Achievements.checkAndSet(9);
                // Full damage ends the run, after which the game finds its own way back to the
                // main menu.
                RunHost.Manager.damage = 1f;
                Assert.True(host.RunUntil(() => SceneLoader.Active.Name == LevelsManager.MainMenuName, 60 * 30));
                host.RunFrames(3);
                // The menu has taken the new ids off the queue within these frames.
                Assert.Empty(Achievements.ListOfNewAchievementsId);
                MenuHost.DrainNotices();
                MenuHost.Tap(host, MenuHost.Find(0, "ACHIEVEMENTS"));
                var plaque = MenuHost.Find(11, "Plaque_9");
                Assert.True(plaque.Transform.Find("Lit")!.SceneObject.ActiveSelf);
                // A plaque that was not unlocked serves as the counter-check, or a screen that
                // lights everything would pass.
                Assert.False(MenuHost.Find(11, "Plaque_8/Lit").ActiveSelf);
            }
            // A later start reads it back.
            using var again = new HeadlessHost(new HeadlessOptions { DataDirectory = dir });
            Assert.True(Achievements.ListOfAchievements[9].have);
            // The stored unlock is restored as owned but not announced as new a second time.
            Assert.Empty(Achievements.ListOfNewAchievementsId);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_bars_read_the_share_unlocked_and_the_speed_record_against_200()
    {
        using var host = MenuHost.Start();
        MenuHost.Tap(host, MenuHost.Find(0, "ACHIEVEMENTS"));
        string Label(string bar) => MenuHost.Find(11, bar).GetComponent<TextMesh>()!.Text;
        float Fill(string bar) => MenuHost.Find(11, bar + "Fill").Transform.LocalScale.X;
        Assert.Equal("0.00% (0/22)", Label("ShareBar"));
        Assert.Equal(0f, Fill("ShareBar"));
        Assert.Equal("0.00%", Label("SpeedBar"));

        for (int id = 0; id < 10; id++) Achievements.checkAndSet(id);
        Prefs.SetFloat("speedRecord", 100f);
        // Leaves the screen and opens it again, so the share bar is read from a fresh opening
        // after the ten unlocks: 10 / 22 = 45.45%.
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        MenuHost.Tap(host, MenuHost.Find(0, "ACHIEVEMENTS"));
        Assert.Equal("45.45% (10/22)", Label("ShareBar"));
        Assert.Equal(10f / 22f, Fill("ShareBar"), 4);
        var speed = MenuHost.Find(11, "SpeedBar").GetComponent<AchievementsProgressBar>()!;
        speed.UpdateProgressBar();
        // The record is measured against 200, so 100 fills half of the bar.
        Assert.Equal("50.00%", Label("SpeedBar"));
        Assert.Equal(0.5f, Fill("SpeedBar"), 4);
        Assert.Equal((10, 12), (Achievements.achieved, Achievements.notAchieved));
        Assert.Equal(10f / 22f, Achievements.progress, 5);
    }
}
