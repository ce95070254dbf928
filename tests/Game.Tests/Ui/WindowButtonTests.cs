/*
 * Plays through the in-run windows by tapping their buttons at the pixels where the HUD camera
 * draws them. A test first brings about the state that opens a window, such as damage 1, an empty
 * tank or a pause, then taps and reads the open window's name, the time scale and the stored
 * values. Packs, cash and fuel are static values, so tests set or record them after the host has
 * started and before the tap. Waits behind a window use RunRealSeconds, because the time scale can
 * be 0 there.
 */
namespace FourLanes.Game.Tests.Ui;

public class WindowButtonTests
{
    static GuiManager Gui => GuiManager.instance!;

    /// <summary>Taps a window's button where the HUD camera shows it.</summary>
    static void Tap(HeadlessHost host, SceneObject window, string path)
    {
        // The path starts below the window: "Repair/Repair" is the child Repair inside the panel
        // Repair. The two frames after the tap let the button act before the caller looks at the
        // result.
        var button = window.Transform.Find(path)!;
        var camera = SceneObject.Find("HudCamera")!.GetComponent<Camera>()!;
        var pixel = camera.WorldToScreenPoint(button.Position);
        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunFrames(2);
    }

    [Fact]
    public void A_save_me_paid_through_the_window_respawns_the_car_and_takes_the_price_in_packs()
    {
        using var host = RunHost.Start();
        Keys.keysCount = 3;
        var manager = RunHost.Manager;
        // Full damage wrecks the car, which opens the save-me window. With 3 packs in hand it
        // shows the Repair panel and hides NoPacks.
        manager.damage = 1f;
        host.RunFrames(2);
        Assert.Equal("SaveMe", Gui.OpenWindowName);
        Assert.True(Gui.saveMe!.Transform.Find("Repair")!.SceneObject.ActiveSelf);
        Assert.False(Gui.saveMe.Transform.Find("NoPacks")!.SceneObject.ActiveSelf);

        Tap(host, Gui.saveMe, "Repair/Repair");

        Assert.Equal("", Gui.OpenWindowName);
        Assert.True(Gui.hud!.ActiveSelf);
        // The repair costs one pack, 3 - 1 = 2. The stored value is compared too, so the payment
        // has to reach Prefs and not just the field.
        Assert.Equal(2, Keys.keysCount);
        Assert.Equal(2, Prefs.GetInt("HJKLOKJHMK", 0));
        // The respawn takes a while after the window closes, so the car is checked 1.7 s later.
        host.RunSeconds(1.7f);
        Assert.False(manager.killed);
        Assert.StartsWith("Car_", manager.player!.Name);
    }

    [Fact]
    public void Without_enough_packs_the_save_me_window_offers_no_repair_and_keeps_the_packs()
    {
        using var host = RunHost.Start();
        // With no packs the two panels swap places: NoPacks is shown, Repair is hidden, and the
        // car stays wrecked.
        Keys.keysCount = 0;
        RunHost.Manager.damage = 1f;
        host.RunFrames(3);
        Assert.False(Gui.saveMe!.Transform.Find("Repair")!.SceneObject.ActiveSelf);
        Assert.True(Gui.saveMe.Transform.Find("NoPacks")!.SceneObject.ActiveSelf);
        Assert.Equal(0, Keys.keysCount);
        Assert.True(RunHost.Manager.killed);
    }

    [Fact]
    public void The_pause_window_continues_the_run_and_its_exit_saves_the_run_and_leaves()
    {
        using var host = RunHost.Start();
        TimeManager.Pause.Switch();
        host.RunRealSeconds(0.1f);
        Tap(host, Gui.pauseMenu!, "CONTINUE");
        Assert.Equal("", Gui.OpenWindowName);
        Assert.Equal(1f, Clock.TimeScale);

        // Taken just before the exit, so the test looks for one more game whatever the count was.
        // CONTINUE above has to leave the run open for this second pause to work.
        int games = GameSettings.totalGames;
        TimeManager.Pause.Switch();
        host.RunRealSeconds(0.1f);
        Tap(host, Gui.pauseMenu!, "EXIT");
        host.RunFrames(2);
        Assert.Equal(games + 1, GameSettings.totalGames);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        // The exit must lift the pause as well as change the scene, or the menu would start with
        // time standing still.
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void The_first_free_refill_fills_the_tank_and_drives_on()
    {
        using var host = RunHost.Start();
        GameSettings.gas = 0f;
        host.RunFrames(2);
        Assert.Equal("FirstTimeGas", Gui.OpenWindowName);
        int cash = GameSettings.Cash;
        Tap(host, Gui.firstTimeGas!, "FILL");
        // A range instead of exactly 1, because the run goes on at once and may burn a little fuel
        // in the frames after the tap.
        Assert.InRange(GameSettings.gas, 0.99f, 1f);
        Assert.Equal(cash, GameSettings.Cash);
        Assert.Equal("", Gui.OpenWindowName);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_back_button_on_a_window_returns_to_the_window_it_was_opened_from()
    {
        using var host = RunHost.Start();
        GuiManager.FastPause();
        Gui.GasOut(300);
        // The second argument is the window to return to; it ends up in the backMenu of the
        // BackButton inside the opened window.
        Gui.OpenWindow(Gui.needMoreGold, Gui.GasFill!.SceneObject);
        Assert.Same(Gui.GasFill.SceneObject, Gui.needMoreGold!.GetComponentInChildren<BackButton>()!.backMenu);
        Tap(host, Gui.needMoreGold, "BACK");
        Assert.Equal("GasFill", Gui.OpenWindowName);
        // Going back to the fuel window is not a way out of the pause, so time still stands.
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Fact]
    public void A_refused_paid_refill_leads_back_to_the_fuel_window_whose_wait_went_on_meanwhile()
    {
        using var host = RunHost.Start();
        // With both entries at 0 an empty tank opens GasFill instead of FirstTimeGas, and its wait
        // starts at close to 600 seconds.
        Prefs.SetInt("firstTimeGass", 0);
        Prefs.SetInt("restartedTimerFroGas", 0);
        // Too little for the paid refill, so FILL opens NeedMoreGold and neither cash nor fuel
        // changes.
        GameSettings.Cash = 120;
        GameSettings.gas = 0f;
        host.RunFrames(2);
        Assert.Equal("GasFill", Gui.OpenWindowName);
        var count = Gui.GasFill!.timeCount!;
        float left = count.timeToEnd;
        Assert.InRange(left, 590f, 600f);

        Tap(host, Gui.GasFill.SceneObject, "FILL");
        Assert.Equal("NeedMoreGold", Gui.OpenWindowName);
        host.RunRealSeconds(20f);
        Tap(host, Gui.needMoreGold!, "BACK");
        Assert.Equal("GasFill", Gui.OpenWindowName);
        // The 20 s spent behind the other window are taken off the wait. The second of slack
        // either way covers the frames run by the taps.
        Assert.InRange(count.timeToEnd, left - 21f, left - 19f);
        Assert.Equal(120, GameSettings.Cash);
        Assert.Equal(0f, GameSettings.gas);

        // The pause key is a way back too.
        Tap(host, Gui.GasFill.SceneObject, "FILL");
        host.TapKey(Key.Escape);
        host.RunFrames(2);
        Assert.Equal("GasFill", Gui.OpenWindowName);

        // The wait ends behind the need-more-gold window as well, and the refill is then free.
        Tap(host, Gui.GasFill.SceneObject, "FILL");
        // Runs one second past whatever is left, so the wait is sure to end while NeedMoreGold
        // covers the fuel window. FILL then fills the tank and the 120 cash stays.
        host.RunRealSeconds(count.timeToEnd + 1f);
        Tap(host, Gui.needMoreGold!, "BACK");
        host.RunFrames(2);
        Assert.True(GameSettings.freeGas);
        Tap(host, Gui.GasFill.SceneObject, "FILL");
        Assert.Equal("", Gui.OpenWindowName);
        Assert.InRange(GameSettings.gas, 0.99f, 1f);
        Assert.Equal(120, GameSettings.Cash);
    }

    [Fact]
    public void The_save_me_store_button_holds_the_countdown_while_the_store_is_open_and_its_back_button_wakes_it()
    {
        using var host = RunHost.Start();
        Keys.keysCount = 0;
        RunHost.Manager.damage = 1f;
        host.RunFrames(2);
        Assert.True(Gui.saveMe!.Transform.Find("NoPacks")!.SceneObject.ActiveSelf);
        var count = Gui.licznikRepairMe!;

        Tap(host, Gui.saveMe, "NoPacks/GET");
        Assert.Equal("MoreHealth", Gui.OpenWindowName);
        Assert.False(count.run);
        // Read after the store has opened, when the countdown is already stopped. Three real
        // seconds later it must be exactly equal, without a tolerance.
        float left = count.timeToEnd;
        host.RunRealSeconds(3f);
        Assert.Equal(left, count.timeToEnd);

        Tap(host, Gui.moreHealth!, "BACK");
        Assert.Equal("SaveMe", Gui.OpenWindowName);
        // BACK has to set the countdown going again as well as show the window: one real second
        // then takes off about one second, counted on from the held value.
        Assert.True(count.run);
        host.RunRealSeconds(1f);
        Assert.InRange(count.timeToEnd, left - 1.1f, left - 0.9f);
    }
}
