/*
 * Checks the two windows that count down on real time: the one offered after a crash and the one
 * shown when the fuel runs out. Each test starts a run, brings the window up through damage or a
 * GuiManager call, and then advances real seconds, because game time may be stopped. The outcome
 * is read from the open window, the active scene, the time scale and the free tank flag.
 */
namespace FourLanes.Game.Tests.Ui;

public class CountdownWindowTests
{
    static GuiManager Gui => GuiManager.instance!;

    [Fact]
    public void The_save_me_countdown_runs_on_real_time_while_game_time_stands_still_then_leaves_for_the_main_menu()
    {
        using var host = RunHost.Start();
        // The length must be set before the damage brings the window up. Of these 10 s, 4 leave
        // about 6 on the counter, and 6.2 more take it past the end.
        ResourcesManager.M_CarIsSmashed_D__time_counter = 10f;
        GameSettings.health = 2;
        RunHost.Manager.damage = 1f;
        host.RunFrames(2);
        Assert.Equal("SaveMe", Gui.OpenWindowName);
        GuiManager.FastPause();
        float gameTime = Clock.GameTime;

        host.RunRealSeconds(4f);

        Assert.Equal(gameTime, Clock.GameTime);
        Assert.InRange(Gui.licznikRepairMe!.timeToEnd, 5.9f, 6.1f);
        Assert.Equal("SaveMe", Gui.OpenWindowName);

        host.RunRealSeconds(6.2f);
        host.RunFrames(2);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_rated_player_goes_straight_to_the_main_menu_when_the_save_me_countdown_ends()
    {
        using var host = RunHost.Start();
        Prefs.SetInt("isRatedGame", 1);
        GameSettings.totalGames = 20;
        GameSettings.Number_of_sessions = 5;
        ResourcesManager.M_CarIsSmashed_D__time_counter = 2f;
        GameSettings.health = 1;
        RunHost.Manager.damage = 1f;
        host.RunRealSeconds(2.5f);
        host.RunFrames(2);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
    }

    [Fact]
    public void The_fuel_window_counts_down_the_seconds_to_the_free_tank_in_minutes_then_grants_it()
    {
        using var host = RunHost.Start();
        GameSettings.freeGas = false;
        // 437 s is 7 minutes and 17 seconds, so the digits read 0 and 7: index 0 holds the tens of
        // minutes and index 1 the units.
        Gui.GasOut(437);
        var count = Gui.GasFill!.timeCount!;
        host.RunFrames(1);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal("Minutes", count.timeUnitText!.Text);
        Assert.Equal(7, count.timeCountDigit[1]!.nextDigit);
        Assert.Equal(0, count.timeCountDigit[0]!.nextDigit);

        host.RunRealSeconds(2f);
        Assert.InRange(count.timeToEnd, 434.9f, 435.1f);
        Assert.False(GameSettings.freeGas);

        // Cut short to one second, so the end is reached without running the other seven minutes.
        count.timeToEnd = 1f;
        host.RunRealSeconds(1.1f);
        Assert.True(count.finished);
        Assert.True(GameSettings.freeGas);
        Assert.Equal(0, count.timeCountDigit[1]!.nextDigit);
        Assert.Equal("GasFill", Gui.OpenWindowName);
    }

    [Fact]
    public void The_first_fuel_out_grants_a_free_tank_at_once_and_holds_the_fuel_countdown()
    {
        using var host = RunHost.Start();
        GameSettings.freeGas = false;
        Gui.GasOutFirstTime();
        var count = Gui.GasFill!.timeCount!;
        Assert.False(count.run);
        Assert.Equal(1200f, count.timeToEnd);
        Assert.True(GameSettings.freeGas);
        // The default of 1 makes the check count: 0 can only come back if the key was really
        // written.
        Assert.Equal(0, Prefs.GetInt("firstTimeGass", 1));
        Assert.Equal(0f, Clock.TimeScale);
    }
}
