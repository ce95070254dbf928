/*
 * Covers choosing and running levels, unlocking them, their statistics and stars, and the table
 * that holds them. Most tests start from the main menu with MenuHost, pick a level with Choose or
 * Endless, and either call Run and step frames until the scene changes, or work on the level's
 * data directly. The star row test needs a car on the road, so it starts a real run instead.
 */
namespace FourLanes.Game.Tests.State;

public class LevelTests
{
    /// <summary>
    /// Scenes must be registered before the menu can be loaded by name. The caller owns the
    /// returned host and must dispose of it.
    /// </summary>
    static HeadlessHost MenuHost()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(1);
        return host;
    }

    static Level Endless(int id) => LevelsManager.Levels_Endless[id];

    /// <summary>
    /// currentLevel is found from the mode together with that mode's own id, so both have to be
    /// set; the other mode keeps its id.
    /// </summary>
    static void Choose(LevelMode mode, int id)
    {
        LevelsManager.CurrentMode = mode;
        if (mode == LevelMode.Career) LevelsManager.currentCareerLevelId = id;
        else LevelsManager.currentEndlessLevelId = id;
    }

    [Fact]
    public void A_run_from_the_menu_goes_through_the_loading_scene_with_progress()
    {
        using var host = MenuHost();
        Choose(LevelMode.Endless, 1);
        LevelsManager.currentLevel!.Run();
        host.RunFrames(1);
        Assert.Equal("loadingScene", SceneLoader.Active.Name);
        var seen = new List<float>();
        // The condition is evaluated as the frames pass, so it doubles as a sampler of the loading
        // progress until the level scene becomes active.
        Assert.True(host.RunUntil(() =>
        {
            seen.Add(LoadLevelAsynchronic.progress);
            return SceneLoader.Active.Name == "level_night";
        }, 120));
        // One sample strictly between 0 and 0.9 is enough to show that progress moves during the
        // load instead of jumping from start to end.
        Assert.Contains(seen, p => p > 0f && p < 0.9f);
        host.RunFrames(2);
        Assert.NotNull(PlayerManager.instance!.player);
        // The trip passes through two scene loads but counts as one attempt.
        Assert.Equal(1, Endless(1).levelStatistic.Attempts);
    }

    [Fact]
    public void Replaying_a_level_reports_restart_and_counts_replays()
    {
        using var host = MenuHost();
        var analytics = RecordingAnalytics.Install();
        Choose(LevelMode.Endless, 1);
        LevelsManager.currentLevel!.Run();
        host.RunUntil(() => SceneLoader.Active.Name == "level_night", 120);
        host.RunFrames(2);
        // The car is wrecked first, because both events checked below report what the player does
        // after a crash.
        PlayerManager.instance!.damage = 1f;
        host.RunFrames(2);

        LevelsManager.currentLevel!.Run();
        host.RunFrames(2);
        Assert.Contains("roadblock.crash.restart", analytics.Events);
        Assert.Equal(1, Level.Replay_attempts);
        Assert.Equal("level_night", SceneLoader.Active.Name);

        // Choosing another level resets the replay count from 1 to 0. Both results are checked
        // without stepping a frame, so Run itself must produce them.
        Choose(LevelMode.Endless, 2);
        LevelsManager.currentLevel!.Run();
        Assert.Contains("roadblock.crash.run_another_level", analytics.Events);
        Assert.Equal(0, Level.Replay_attempts);
    }

    [Fact]
    public void A_new_player_can_play_only_the_first_level_of_each_mode_until_unlocked()
    {
        using var host = MenuHost();
        var open = LevelsManager.Levels_Endless.Concat(LevelsManager.Levels_Career)
            .Where(l => l.GetLevel_accesible()).Select(l => l.name).ToList();
        // The expected order comes from joining the endless table before the career one.
        Assert.Equal(new[] { "level_endless_0", "level_career_0" }, open);
        LevelsManager.Levels_Career[2].SetLevel_accesible(true);
        Assert.True(LevelsManager.Levels_Career[2].GetLevel_accesible());
        Assert.Equal(1, Prefs.GetInt("levelChCareerBLOCK2"));
    }

    [Fact]
    public void Statistics_keep_the_best_and_the_first_time_only_once()
    {
        using var host = MenuHost();
        var level = Endless(0);
        var stat = level.levelStatistic;
        // The first End sees 10 points, speed 80 and about 2 s. The second sees lower figures, 5
        // and 60, which must not replace the best, and a later time. The clock runs on between
        // them, so 2 s and 3 s give a LongestTime of at least 5 while FirstTime keeps its earlier
        // value.
        stat.Attempts = 1;
        GameSettings.score = 10;
        GameSettings.speed = 80f;
        host.RunSeconds(2f);
        level.End();
        float first = stat.FirstTime;
        Assert.True(first >= 2f);

        stat.Attempts = 2;
        GameSettings.score = 5;
        GameSettings.speed = 60f;
        host.RunSeconds(3f);
        level.End();
        Assert.Equal(10, stat.TopScore);
        Assert.Equal(80f, stat.TopSpeed);
        Assert.Equal(first, stat.FirstTime);
        Assert.True(stat.LongestTime >= 5f);
        Assert.Equal(10, Prefs.GetInt("level_endless_0_topScore"));
    }

    [Fact]
    public void Top_reached_level_is_the_highest_attempted_one()
    {
        using var host = MenuHost();
        Assert.Equal(0, LevelsManager.ModeStat.Career.TopReachedLevel);
        // Only level 2 is attempted and level 1 is skipped, so the result is the highest attempted
        // id and not a count of attempted levels. The endless figure stays apart.
        LevelsManager.Levels_Career[2].levelStatistic.Attempts = 1;
        Assert.Equal(2, LevelsManager.ModeStat.Career.TopReachedLevel);
        Assert.Equal(0, LevelsManager.ModeStat.Endless.TopReachedLevel);
    }

    [Fact]
    public void Saving_no_stars_at_a_run_start_keeps_the_best()
    {
        using var host = MenuHost();
        Level.SaveStars(3);
        // A zero replaces the last result but leaves the best at 3.
        Level.SaveStars(0);
        Assert.Equal(0, GameSettings.lastStars);
        Assert.Equal(3, GameSettings.Stars_BestScore);
    }

    [Fact]
    public void The_level_table_is_built_once_however_many_scenes_load()
    {
        using var host = MenuHost();
        host.Runtime.Scenes.Load("level_fast_road");
        host.RunFrames(2);
        host.Runtime.Scenes.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        Assert.Equal(3, LevelsManager.Levels_Endless.Count);
        Assert.Equal(3, LevelsManager.Levels_Career.Count);
        // Checking the ids as well as the counts catches entries that are repeated or out of order
        // after the extra loads.
        Assert.Equal(new[] { 0, 1, 2 }, LevelsManager.Levels_Career.Select(l => l.id));
    }

    [Fact]
    public void A_stored_level_id_beyond_the_table_falls_back_instead_of_failing()
    {
        using var host = MenuHost();
        LevelsManager.CurrentMode = LevelMode.Endless;
        // The id is written straight to the store. With three levels in the table, 9 falls back to
        // the last one, id 2.
        Prefs.SetInt("levelCh", 9);
        Assert.Same(Endless(2), LevelsManager.currentLevel);
    }

    [Fact]
    public void The_star_row_lights_a_star_as_a_threshold_passes()
    {
        using var host = RunHost.Start();
        var stars = StarsHardness.instance!;
        Assert.False(stars.IsLit(0));
        // 74 lies past the first star's threshold and short of the second's, so exactly one of the
        // two lights.
        RunHost.Manager.Speed = 74f;
        host.RunFrames(1);
        Assert.True(stars.IsLit(0));
        Assert.False(stars.IsLit(1));
        host.RunSeconds(1.5f);
        Assert.False(stars.resizeWosStopped);
        // After 1.5 s the lit star stands at 1.3 times its starting width.
        Assert.Equal(stars.orgianScale.X * 1.3f, stars.stars[0].Transform.LocalScale.X, 3);
    }
}
