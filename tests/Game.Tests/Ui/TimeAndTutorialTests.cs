/*
 * Covers the real-time total kept by TimeManager and the tutorial overlay shown at the start of a
 * level. Both depend on stored values, ttsinapp and tutorial1, which are put into Prefs before the
 * scene that reads them is loaded. RunRealSeconds advances time that passes even when
 * Clock.TimeScale is 0.
 */
namespace FourLanes.Game.Tests.Ui;

public class TimeAndTutorialTests
{
    [Fact]
    public void The_total_real_time_grows_only_in_steps_of_just_over_a_second_and_is_stored_with_the_scene()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        Prefs.SetFloat("ttsinapp", 100f);
        host.Load(LevelsManager.MainMenuName);
        var time = TimeManager.instance!;
        Assert.Equal(100f, time.TotalTimeSpendedInInapp);

        // 0.9 seconds stay in the bucket and the total holds at 100. The next 0.2 take the bucket
        // past one second, so about 1.01 moves to the total and roughly 0.09 is left over. The
        // zero time scale shows that paused time counts too.
        host.RunRealSeconds(0.9f);
        Assert.Equal(100f, time.TotalTimeSpendedInInapp);
        Clock.TimeScale = 0f;
        host.RunRealSeconds(0.2f);
        Assert.InRange(time.TotalTimeSpendedInInapp, 101f, 101.05f);
        Assert.InRange(time.LargeDeltaTimeBucket, 0f, 0.1f);
        Clock.TimeScale = 1f;

        // This half second only reaches the bucket, so the stored total is still just above 101.
        host.RunRealSeconds(0.5f);
        SceneLoader.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        Assert.InRange(Prefs.GetFloat("ttsinapp", 0f), 101f, 101.05f);
    }

    [Fact]
    public void A_manager_made_late_does_not_count_the_time_before_it_existed()
    {
        using var host = Hosts.WithScene(_ => { });
        host.RunRealSeconds(30f);
        var time = new SceneObject("TimeManager").AddComponent<TimeManager>();
        host.RunFrames(1);
        // The first delta is a single frame, not the 30 seconds that ran before the manager was
        // added.
        Assert.InRange(time.deltaTime, 0.01f, 0.02f);
        Assert.Equal(0f, time.TotalTimeSpendedInInapp);
    }

    [Fact]
    public void With_the_counter_at_two_a_level_shows_the_overlay_once_and_the_next_level_shows_none()
    {
        using var host = new HeadlessHost();
        var analytics = RecordingAnalytics.Install();
        Prefs.SetInt("tutorial1", 2);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        host.Load("level_fast_road");
        host.RunFrames(2);
        var overlay = GuiManager.instance!.tutorial!.tutorialObjects[0]!;

        // Loading the level moves the stored counter from 2 to 4, and it is the stored 4 that
        // keeps the overlay away in the second load below.
        Assert.Equal(4, Prefs.GetInt("tutorial1", 0));
        Assert.True(overlay.ActiveSelf);
        Assert.Equal(1, analytics.Events.Count(e => e == "tutorial.start"));
        host.RunSeconds(5.2f);
        Assert.False(overlay.ActiveSelf);
        Assert.Equal(1, analytics.Events.Count(e => e == "tutorial.end"));

        host.Load("level_fast_road");
        host.RunFrames(2);
        Assert.Equal(4, Prefs.GetInt("tutorial1", 0));
        Assert.False(GuiManager.instance!.tutorial!.tutorialObjects[0]!.ActiveSelf);
    }

    [Fact]
    public void Opening_a_window_hides_the_overlay()
    {
        using var host = RunHost.Start();
        var overlay = GuiManager.instance!.tutorial!.tutorialObjects[0]!;
        // Checked first, so that the later False shows the window hid an overlay that was really
        // visible.
        Assert.True(overlay.ActiveSelf);
        GuiManager.instance.NitroOut();
        Assert.False(overlay.ActiveSelf);
    }
}
