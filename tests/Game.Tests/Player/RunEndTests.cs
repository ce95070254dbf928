/*
 * Drives a run to its end by different routes and checks what is stored afterwards. The tests
 * press window buttons through Press or set damage on the manager, let the host run until the
 * window or menu appears, and then read the preferences. Where the save must survive the program,
 * a SaveFolder outlives the host: the host is disposed first, and the folder is opened again to
 * read what was written.
 */
using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Player;

/// <summary>How a run ends: every way out of a level closes it once, in one commit, and the next run starts clean.</summary>
public class RunEndTests
{
    static GuiManager Gui => GuiManager.instance!;

    /// <summary>
    /// Calls the button's touch handler directly, with no finger or hit test, so it also reaches a
    /// button that could not be tapped on screen. A wrong path ends in a null reference error.
    /// </summary>
    static void Press(SceneObject window, string path) =>
        window.Transform.Find(path)!.SceneObject.GetComponent<Touchable>()!.OnTouch();

    /// <summary>The ways a player leaves a level, each taken from a running level.</summary>
    public static TheoryData<string> WaysOut => new()
    {
        "exit button", "countdown end", "rate window", "career failure", "career success", "program quit",
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_of_a_level_saves_the_run_once(string way)
    {
        using var folder = new SaveFolder();
        bool career = way.StartsWith("career", StringComparison.Ordinal);
        // Not a using declaration, because the host has to be disposed in the middle of the test,
        // before the folder is opened again.
        var host = RunHost.Start("level_fast_road", career ? LevelMode.Career : LevelMode.Endless, folder.Options, before: () =>
        {
            Keys.keysCount = 0;
            // A known starting balance, so the stored total can be checked as 100 plus the earned
            // score.
            GameSettings.Cash = 100;
            if (way != "rate window") return;
            // A player the rate window asks: the tenth game of a returning player.
            Prefs.SetInt("isRatedGame", 0);
            GameSettings.Number_of_sessions = 5;
            GameSettings.totalGames = 9;
            SystemInfo.systemMemorySize = 4096;
        });
        int gamesBefore = GameSettings.totalGames;
        // Gives the run a score above zero; otherwise the checks on stored scores could pass with
        // nothing saved.
        PlayerManager.Score.AddChestScore(3);
        int earned = PlayerManager.Score.value;
        Assert.True(earned > 0);

        switch (way)
        {
            case "exit button":
                TimeManager.Pause.Switch();
                host.RunRealSeconds(0.1f);
                Press(Gui.pauseMenu!, "EXIT");
                break;
            case "countdown end":
            case "career failure":
                RunHost.Manager.damage = 1f;
                // Long enough for the save-me countdown to run out and leave the level without a
                // touch.
                host.RunRealSeconds(11f);
                break;
            case "rate window":
                RunHost.Manager.damage = 1f;
                host.RunRealSeconds(11f);
                // For this player the countdown leads to the rating window first, and the level is
                // left only after LATER.
                Assert.Equal("RateMe", Gui.OpenWindowName);
                Press(Gui.rateMe!, "LATER");
                break;
            case "career success":
                RunHost.Manager.StartRoutine(RunHost.Manager.FinishCareerLevel(2f));
                // Half a second more than the 2 passed to the routine, so its window is open by
                // the time it is checked.
                host.RunSeconds(2.5f);
                Assert.Equal("FirstTimeGameOver", Gui.OpenWindowName);
                Press(Gui.FirstTimeGameOver!, "EXIT");
                break;
        }
        // Quitting the program has no case above: the level is still running when the host is
        // disposed, and that alone must save the run.
        if (way != "program quit")
        {
            host.RunRealSeconds(1f);
            Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        }
        host.Dispose();

        using var reopened = folder.Open();
        // Exactly one more game than before: a route that saved twice would give two.
        Assert.Equal(gamesBefore + 1, Prefs.GetInt("totalGames"));
        Assert.Equal(100 + earned, Prefs.GetInt("totalScore"));
        Assert.Equal(earned, Prefs.GetInt("leaderBoard_score0"));
        Assert.True(Prefs.GetFloat("speedRecord") > 0f);
        // Career and endless levels keep separate records, for example level_endless_0_topScore.
        string level = (career ? "level_career_" : "level_endless_") + "0";
        Assert.Equal(earned, Prefs.GetInt(level + "_topScore"));
    }

    [Fact]
    public void The_end_of_a_run_reaches_the_disk_in_one_commit()
    {
        using var host = RunHost.Start();
        PlayerManager.Score.AddChestScore(2);
        host.RunSeconds(1f);
        var store = (SqlitePreferenceStore)host.Runtime.Preferences;
        // Counted just before the save, so commits made while starting and driving are left out.
        int commits = store.CommitCount;

        RunHost.Manager.Save();

        Assert.Equal(commits + 1, store.CommitCount);
        // What a kill right after the save would keep: all of the run.
        store.DropUnsaved();
        // These values come from separate parts of the save: the game count, the leader board and
        // the level record. Reading them after the drop shows that the single commit held them
        // together.
        Assert.Equal(1, Prefs.GetInt("totalGames"));
        Assert.Equal(PlayerManager.Score.value, Prefs.GetInt("leaderBoard_score0"));
        Assert.True(Prefs.GetFloat("level_endless_0_longestTime") > 0f);
    }

    [Fact]
    public void After_a_wreck_and_exit_the_next_run_has_traffic()
    {
        using var host = RunHost.Start();
        Keys.keysCount = 0;
        RunHost.Manager.damage = 1f;
        host.RunFrames(3);
        Press(Gui.saveMe!, "EXIT");
        host.RunFrames(3);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);

        // The second run uses the same host, so static state left by the wreck would carry over
        // and could keep traffic from appearing.
        host.Load("level_fast_road");
        // Waits for the first car to appear, at most 600 frames.
        Assert.True(host.RunUntil(() => MobManager.instance!.mobCount > 0, 60 * 10));
    }

    [Fact]
    public void An_achievement_earned_in_a_level_is_stored_whatever_scene_is_loaded()
    {
        using var folder = new SaveFolder();
        using (var host = RunHost.Start(options: folder.Options))
        {
            // Moves the start of the stay in this lane 25 seconds back, past the 20 seconds
            // needed, without driving that long.
            ControllerManager.instance!.timeStart -= 25f;
            host.TapKey(Key.Left);
            host.RunFrames(2);
            Assert.True(Achievements.ListOfAchievements[10].have);
            TimeManager.Pause.Switch();
            host.RunRealSeconds(0.1f);
            Press(Gui.pauseMenu!, "EXIT");
            host.RunFrames(3);
        }

        using var reopened = folder.Open();
        Assert.True(Achievements.ListOfAchievements[10].have);
        // Ties index 10 to its entry, so a reordered list cannot make the check pass on another
        // achievement.
        Assert.Equal("LAZY BRAKKO", Achievements.ListOfAchievements[10].name);
    }

    [Fact]
    public void A_career_car_is_not_repaired_and_its_window_says_why()
    {
        using var host = RunHost.Start(mode: LevelMode.Career);
        // With keys in hand, a refused repair cannot be put down to having none.
        Keys.keysCount = 3;
        RunHost.Manager.damage = 1f;
        host.RunFrames(3);
        var window = Gui.saveMe!;
        Assert.Equal("SaveMe", Gui.OpenWindowName);
        Assert.False(window.Transform.Find("Repair")!.SceneObject.ActiveSelf);
        Assert.False(window.Transform.Find("NoPacks")!.SceneObject.ActiveSelf);
        Assert.True(window.Transform.Find("CareerLost")!.SceneObject.ActiveSelf);

        // The button's parent is hidden, yet its handler is called anyway: even then no key may be
        // spent and the car must stay wrecked.
        window.Transform.Find("Repair/Repair")!.SceneObject.GetComponent<RepairByHealthPacks>()!.OnTouch();
        host.RunFrames(3);

        Assert.Equal(3, Keys.keysCount);
        Assert.Equal("SaveMe", Gui.OpenWindowName);
        Assert.False(Gui.hud!.ActiveSelf);
        Assert.True(RunHost.Manager.killed);
    }
}
