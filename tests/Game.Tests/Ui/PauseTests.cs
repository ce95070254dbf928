namespace FourLanes.Game.Tests.Ui;

public class PauseTests
{
    static GuiManager Gui => GuiManager.instance!;

    [Fact]
    public void Pausing_twice_within_a_twentieth_of_a_second_opens_one_window_and_starts_one_routine()
    {
        using var host = RunHost.Start();
        int routines = host.Runtime.RunningRoutineCount;

        TimeManager.Pause.Switch();
        host.RunFrames(1);
        TimeManager.Pause.Switch();

        Assert.Equal(routines + 1, host.Runtime.RunningRoutineCount);
        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        Assert.Equal(0.1f, Clock.TimeScale);
        Assert.True(TimeManager.Pause._lock);

        host.RunRealSeconds(0.1f);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.True(GameplayCameraManager.instance!.pause);
        Assert.False(TimeManager.Pause._lock);
        Assert.Equal(routines, host.Runtime.RunningRoutineCount);
    }

    [Fact]
    public void Resuming_is_refused_while_the_pause_routine_runs()
    {
        using var host = RunHost.Start();
        TimeManager.Pause.Switch();

        TimeManager.Pause.TurnOff();
        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        host.RunRealSeconds(0.1f);
        Assert.Equal(0f, Clock.TimeScale);

        TimeManager.Pause.TurnOff();
        Assert.Equal("", Gui.OpenWindowName);
        Assert.True(Gui.hud!.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(GameplayCameraManager.instance!.pause);
    }

    [Fact]
    public void A_destroyed_car_cannot_be_paused()
    {
        using var host = RunHost.Start();
        RunHost.Manager.damage = 1f;
        host.RunFrames(2);
        TimeManager.Pause.Switch();
        Assert.Equal("SaveMe", Gui.OpenWindowName);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Escape_opens_the_pause_window_and_closes_it_again()
    {
        using var host = RunHost.Start();
        float before = RunHost.Manager.player!.Transform.Position.Z;
        host.TapKey(Key.Escape);
        host.RunRealSeconds(0.2f);
        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        Assert.Equal(0f, Clock.TimeScale);
        float paused = RunHost.Manager.player!.Transform.Position.Z;
        host.RunRealSeconds(1f);
        Assert.Equal(paused, RunHost.Manager.player!.Transform.Position.Z);

        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal("", Gui.OpenWindowName);
        Assert.Equal(1f, Clock.TimeScale);
        host.RunSeconds(0.5f);
        Assert.True(RunHost.Manager.player!.Transform.Position.Z > paused);
        Assert.True(paused > before);
    }

    [Fact]
    public void Escape_leaves_other_windows_alone()
    {
        using var host = RunHost.Start();
        Gui.NitroOut();
        host.TapKey(Key.Escape);
        host.RunFrames(3);
        Assert.Equal("Nitro", Gui.OpenWindowName);
    }
}
