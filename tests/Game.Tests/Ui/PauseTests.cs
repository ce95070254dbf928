/*
 * Checks how a run is paused and resumed, and which keys get through to an open window. A pause
 * starts with a routine that slows time to 0.1, holds a lock and then stops time altogether; while
 * the lock is held, further pause and resume calls are ignored. Waits behind a window therefore
 * count real seconds or frames, since game time hardly moves or stands still. The window name and
 * the time scale together tell which state the run is in.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Ui;

public class PauseTests
{
    static GuiManager Gui => GuiManager.instance!;

    [Fact]
    public void Pausing_twice_within_a_twentieth_of_a_second_opens_one_window_and_starts_one_routine()
    {
        using var host = RunHost.Start();
        // The run has routines of its own, so the test compares with this starting count instead
        // of a fixed number.
        int routines = host.Runtime.RunningRoutineCount;

        TimeManager.Pause.Switch();
        host.RunFrames(1);
        // Only one frame has passed, so the first call still holds the lock. A second routine
        // would raise the count to two above the start.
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

    /// <summary>
    /// A resume during the routine is dropped, not remembered: the pause still completes to a time
    /// scale of 0, and only the second TurnOff ends it. Resuming must restore the HUD, the time
    /// scale and the camera together.
    /// </summary>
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

    /// <summary>
    /// Full damage opens the SaveMe window within two frames. The pause call must neither replace
    /// that window nor touch the time scale, which stays at 1.
    /// </summary>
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
        // One real second with time stopped must leave the car exactly where it was, hence the
        // comparison without a tolerance.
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

    /// <summary>
    /// The nitro window has a button that Escape can press, so it closes and time runs again. The
    /// fuel window has none for Escape when it is opened straight from the run, so it stays and
    /// time remains stopped.
    /// </summary>
    [Fact]
    public void Escape_is_the_back_or_continue_button_of_other_windows_and_does_nothing_without_one()
    {
        using var host = RunHost.Start();
        Gui.NitroOut();
        host.TapKey(Key.Escape);
        host.RunFrames(3);
        Assert.Equal("", Gui.OpenWindowName);
        Assert.Equal(1f, Clock.TimeScale);

        Gui.GasOut(100);
        host.TapKey(Key.Escape);
        host.RunFrames(3);
        Assert.Equal("GasFill", Gui.OpenWindowName);
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.Right)]
    [InlineData(Key.H)]
    [InlineData(Key.Up)]
    // Space presses the window's focused button instead (see the menu focus tests).
    public void Driving_keys_do_nothing_behind_the_pause_window(Key key)
    {
        using var host = RunHost.Start();
        // Health in stock and half damage give a driving key something to change, so unchanged
        // values mean the key was really blocked.
        GameSettings.health = 3;
        RunHost.Manager.damage = 0.5f;
        host.TapKey(Key.Escape);
        host.RunRealSeconds(0.2f);
        // Read once the window is open, so the comparison covers only the key under test.
        int lane = RunHost.Car.track;
        float turbo = RunHost.Car.turbo;

        host.TapKey(key);
        host.RunRealSeconds(0.5f);

        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        Assert.Equal(lane, RunHost.Car.track);
        Assert.Equal(turbo, RunHost.Car.turbo);
        Assert.Equal(3, GameSettings.health);
        Assert.Equal(0.5f, RunHost.Manager.damage);
    }

    [Fact]
    public void Enter_presses_the_main_button_of_the_open_window()
    {
        using var host = RunHost.Start();
        TimeManager.Pause.Switch();
        host.RunRealSeconds(0.1f);
        host.TapKey(Key.Enter);
        host.RunFrames(2);
        Assert.Equal("", Gui.OpenWindowName);
        Assert.Equal(1f, Clock.TimeScale);

        // An empty tank opens the fuel window by itself. Its main button refills the tank, and the
        // check allows slightly less than 1 because the car may burn a little in the frames after
        // it.
        GameSettings.gas = 0f;
        host.RunFrames(2);
        Assert.Equal("FirstTimeGas", Gui.OpenWindowName);
        host.TapKey(Key.Enter);
        host.RunFrames(2);
        Assert.Equal("", Gui.OpenWindowName);
        Assert.True(GameSettings.gas > 0.99f);
    }

    [Fact]
    public void The_hud_pause_button_pauses_as_escape_does()
    {
        using var host = RunHost.Start();
        var button = SceneObject.Find(ControlButtons.PauseName)!;
        var camera = SceneObject.Find("HudCamera")!.GetComponent<Camera>()!;
        var pixel = camera.WorldToScreenPoint(button.Transform.Position);
        // The button must lie in the last fifth of the screen in both directions, and the tap then
        // goes to that very pixel.
        Assert.InRange(pixel.X, host.Runtime.ScreenWidth * 0.8f, host.Runtime.ScreenWidth);
        Assert.InRange(pixel.Y, host.Runtime.ScreenHeight * 0.8f, host.Runtime.ScreenHeight);

        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunRealSeconds(0.2f);

        Assert.Equal("PauseMenu", Gui.OpenWindowName);
        Assert.Equal(0f, Clock.TimeScale);
    }
}
