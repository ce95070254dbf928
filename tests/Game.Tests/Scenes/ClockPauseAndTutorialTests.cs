/*
 * Checks behaviour that spans frames and scene loads: the running total of time spent in the app,
 * pausing when the level is left midway, the tutorial overlay of the first levels, and objects
 * left behind by repeated loads. The tests drive a headless host by hand, with single frames of a
 * chosen length or stretches of game or real time. Real time is used around the pause, since
 * pausing sets Clock.TimeScale to 0.
 */
namespace FourLanes.Game.Tests.Scenes;

public class ClockPauseAndTutorialTests
{
    [Fact]
    public void The_clock_adds_whole_buckets_of_just_over_a_second_and_a_new_host_reads_the_total_back()
    {
        var dir = DataFolder.CreateTemporary();
        try
        {
            using (var host = new HeadlessHost(new HeadlessOptions { DataDirectory = dir, FrameRate = 10 }))
            {
                GameScenes.RegisterAll(host.Runtime.Scenes);
                Prefs.SetFloat("ttsinapp", 50f);
                host.Load(LevelsManager.MainMenuName);
                var clock = TimeManager.instance!;
                // Frame length in real seconds, then the total expected after it.
                var frames = new (float Length, float Total)[]
                {
                    (0.1f, 50f), (0.5f, 50f), (0.3f, 50f), (0.2f, 51.1f), (2.5f, 53.6f), (0.05f, 53.6f),
                };
                // Time gathers until it passes one second and is then added whole: 0.1 + 0.5 + 0.3
                // = 0.9 adds nothing, the next 0.2 makes 1.1 and the total becomes 51.1. The 2.5
                // frame is added at once, and the final 0.05 waits for the next bucket.
                foreach (var (length, total) in frames)
                {
                    host.Runtime.RunFrame(length);
                    Assert.Equal(length, clock.deltaTime, 3);
                    Assert.Equal(total, clock.TotalTimeSpendedInInapp, 3);
                }
                // Stored as it grows, before any save point.
                Assert.Equal(53.6f, Prefs.GetFloat("ttsinapp", 0f), 3);

                // A manager made in a later scene: its first frame adds one frame only.
                host.Runtime.Scenes.Register("later", _ => new SceneObject("Late").AddComponent<TimeManager>());
                // Thirty seconds pass before the later manager exists. Its first deltaTime must be
                // 0.1 and not include them.
                host.RunRealSeconds(30f);
                host.Load("later");
                var late = SceneObject.Find("Late")!.GetComponent<TimeManager>()!;
                host.Runtime.RunFrame(0.1f);
                Assert.Equal(0.1f, late.deltaTime, 3);
            }
            // 53.6 plus the 30 real seconds is about 83.6; the range leaves room for time still
            // waiting in an unfinished bucket.
            using (var again = new HeadlessHost(new HeadlessOptions { DataDirectory = dir }))
                Assert.InRange(Prefs.GetFloat("ttsinapp", 0f), 83f, 84f);
        }
        finally
        {
            // Runs after both hosts are disposed, and also when a check fails, so no temporary
            // folder stays behind.
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Exiting_inside_the_pause_routine_leaves_the_menu_running_and_pausing_working_in_the_next_level()
    {
        using var host = RunHost.Start();
        Prefs.SetInt("isRatedGame", 1);
        // No frame runs between this call and the touch on Exit, so the level is left while the
        // pause routine still holds its lock.
        TimeManager.Pause.Switch();
        Assert.True(TimeManager.Pause._lock);
        var exit = new List<GameplayFlowButton>();
        GuiManager.instance!.pauseMenu!.GetComponentsInChildren(exit);
        exit.Find(b => b.type == GameplayFlowButton.GameplayFlowButtonType.Exit)!.OnTouch();
        host.RunFrames(1);
        Assert.True(LevelsManager.IsInMainMenu);
        // Gives a leftover pause routine time to do harm: it could stop the menu's clock or keep
        // the lock, which would block the next pause.
        host.RunRealSeconds(1f);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(TimeManager.Pause._lock);

        host.Runtime.Scenes.Load("level_fast_road");
        host.RunFrames(3);
        Assert.Equal(1f, Clock.TimeScale);
        // Pausing in a new level shows that the lock was really released, since the window opens
        // and time stops as usual.
        TimeManager.Pause.Switch();
        host.RunRealSeconds(0.2f);
        Assert.Equal("PauseMenu", GuiManager.instance!.OpenWindowName);
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Fact]
    public void From_a_fresh_counter_the_first_two_levels_play_the_overlay_and_report_each_step_once()
    {
        using var host = new HeadlessHost();
        var analytics = RecordingAnalytics.Install();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        string[] steps = { "tutorial.start", "tutorial.middle_step", "tutorial.end" };
        for (int load = 1; load <= 3; load++)
        {
            // Cleared for each load, so the counts below belong to that load alone: one of each
            // step on loads 1 and 2, none on load 3.
            analytics.Events.Clear();
            host.Load("level_fast_road");
            host.RunFrames(2);
            var overlay = GuiManager.instance!.tutorial!.tutorialObjects;
            Assert.Equal(4, overlay.Length);
            Assert.Equal(load <= 2, overlay[0]!.ActiveSelf);
            // Long enough for the overlay to play to its end, after which it must be hidden on
            // every load.
            host.RunSeconds(5.5f);
            Assert.False(overlay[0]!.ActiveSelf);
            foreach (var step in steps)
                Assert.Equal(load <= 2 ? 1 : 0, analytics.Events.Count(e => e == step));
        }
        Assert.Equal(4, Prefs.GetInt("tutorial1", 0));
    }

    [Fact]
    public void Twenty_menu_level_menu_cycles_leave_as_many_live_objects_as_one()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        host.Load(LevelsManager.MainMenuName);
        int afterOne = 0;
        for (int cycle = 1; cycle <= 20; cycle++)
        {
            LevelsManager.currentLevel!.Run();
            Assert.True(host.RunUntil(() => SceneLoader.Active.Name == "level_fast_road", 120));
            host.RunFrames(30);
            host.Runtime.Scenes.Load(LevelsManager.MainMenuName);
            host.RunFrames(3);
            // The baseline is taken after the first cycle because objects made once and kept may
            // appear during it. From then on a single object left per cycle would raise the final
            // count by 19.
            if (cycle == 1) afterOne = host.Runtime.LiveObjectCount;
        }
        Assert.Equal(afterOne, host.Runtime.LiveObjectCount);
    }
}
