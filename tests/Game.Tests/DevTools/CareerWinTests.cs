/*
 * Plays the career levels with the autopilot and checks how a level choice is read, looked up and
 * started. A choice passes three steps: LevelChoice.Parse reads the text, Find looks the level up
 * in the table, and Start makes it the current level. The menu scene is loaded before Start is
 * called. The career test then drives the host frame by frame until the win is recorded and opens
 * the save again to see that the next level is unlocked.
 */
using FourLanes.Game.DevTools;

namespace FourLanes.Game.Tests.DevTools;

/// <summary>The development driver wins every career level, started as the --level option starts it.</summary>
public class CareerWinTests
{
    // The gold run's damage chests and the escape's 150 s under three hard police cars cost the
    // driver some repairs: it comes with health packs a player would have bought.
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(2, 3, 10)]
    [InlineData(3, 3, 10)]
    public void The_autopilot_wins_each_career_level_and_the_next_one_opens(int number, int seed, int healthPacks)
    {
        var dir = DataFolder.CreateTemporary();
        try
        {
            // This block closes the first host before the folder is opened again below, so the
            // second one reads what was really written.
            using (var host = new HeadlessHost(new HeadlessOptions { DataDirectory = dir, Seed = seed }))
            {
                GameScenes.RegisterAll(host.Runtime.Scenes);
                if (healthPacks > 0) GameSettings.health = healthPacks;
                var level = LevelChoice.Parse("career:" + number, out _)!.Find(out _)!;
                // Started even while it is locked.
                Assert.Equal(number == 1, level.GetLevel_accesible());
                host.Load(LevelsManager.MainMenuName);
                LevelChoice.Start(level);
                Autopilot.Place();
                var summary = RunSummary.Place();
                // Fills the tank before every frame, so a run cannot end for want of fuel and only
                // the driving is tested.
                host.Runtime.BeforeFrame += () => GameSettings.gas = 1f;

                // The limit counts frames: 60 * 60 * 5 = 18000, five minutes at 60 a second.
                // RunUntil returns false when it is reached.
                Assert.True(host.RunUntil(() => CareerWins.Numbers.Contains(number), 60 * 60 * 5), "not won in 5 minutes: " + summary.Report());
                Assert.Equal(0, summary.Crashes);
                // Only the level driven without health packs must be won without a repair; the
                // others are given packs to spend.
                if (healthPacks == 0) Assert.Equal(0, summary.SaveMesUsed);
                Assert.Contains("levels won: " + number + "\n", summary.Report().Replace("\r", ""));
                string modes = number == 2 ? "GoldRun" : "Pursuit";
                Assert.Contains(modes, summary.Report());
                host.RunFrames(2);
            }
            using var reopened = new HeadlessHost(new HeadlessOptions { DataDirectory = dir });
            // Level 3 is the last, so there is no next level whose unlocking could be looked up.
            if (number < 3) Assert.Equal(1, Prefs.GetInt("levelChCareerBLOCK" + number, 0));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// These fail in Parse already, before a level table is needed. "Career:1" is among them
    /// because the mode name is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("career:0")]
    [InlineData("career:")]
    [InlineData("career")]
    [InlineData("multiplayer:1")]
    [InlineData("endless:x")]
    [InlineData("Career:1")]
    public void A_bad_level_choice_says_what_it_takes(string text)
    {
        Assert.Null(LevelChoice.Parse(text, out var error));
        Assert.Contains("career:N or endless:N", error);
    }

    [Fact]
    public void A_level_beyond_the_table_is_refused_and_a_good_one_becomes_the_current_level()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        // "career:4" is well formed, so Parse accepts it; only Find knows how many levels there
        // are.
        Assert.Null(LevelChoice.Parse("career:4", out _)!.Find(out var error));
        Assert.Contains("career levels are 1 to 3", error);
        var endless = LevelChoice.Parse("endless:3", out _)!.Find(out _)!;
        Assert.Equal(("level_storm_drains", Level.LevelType.endless), (endless.scene_name, endless.type));

        host.Load(LevelsManager.MainMenuName);
        LevelChoice.Start(endless);
        Assert.Same(endless, LevelsManager.currentLevel);
        // Start itself counts the attempt, before the level's scene has come up.
        Assert.Equal(1, endless.levelStatistic.Attempts);
        // The scene does not change at once, so up to 600 frames, ten seconds, are allowed for it.
        Assert.True(host.RunUntil(() => SceneLoader.Active.Name == "level_storm_drains", 60 * 10));
    }
}
