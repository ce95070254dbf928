/*
 * Checks a run from its start to its save: how the speed grows, how the fuel runs out, what damage
 * does, and what a crash, a paid respawn and quitting change. Apart from the speed table, the
 * tests start a headless game through RunHost, set values on its manager, advance the host by
 * frames or seconds and then read the outcome. Much of the state sits in static members such as
 * GameSettings and GuiManager.instance, so the tests change it once the host is running.
 */
using FourLanes.Engine.Services;

namespace FourLanes.Game.Tests.Player;

public class PlayerRunTests
{
    /// <summary>
    /// Rows come in pairs just below and exactly on a bound: 99.9 still gives 0.07 but 100 already
    /// gives 0.06, so a bound belongs to the band above it. From 500 on the step is zero.
    /// </summary>
    [Theory]
    [InlineData(99.9f, 0.07f)]
    [InlineData(100f, 0.06f)]
    [InlineData(149.9f, 0.017f)]
    [InlineData(150f, 0.009f)]
    [InlineData(499.9f, 0.0003f)]
    [InlineData(500f, 0f)]
    [InlineData(900f, 0f)]
    public void Speed_table_bounds_are_exclusive_and_growth_stops_at_500(float k, float step) =>
        Assert.Equal(step, PlayerManager.SpeedStep(k));

    [Fact]
    public void A_new_run_places_the_car_on_lane_two_and_it_accelerates()
    {
        using var host = RunHost.Start();
        var car = RunHost.Manager.player!;
        Assert.Equal(1.25f, car.Transform.Position.X, 2);
        Assert.Equal(2, RunHost.Car.track);
        float before = RunHost.Manager.Speed;
        host.RunSeconds(3f);
        Assert.True(RunHost.Manager.Speed > before);
        Assert.InRange(RunHost.Body.Velocity.Z, RunHost.Manager.Speed - 3f, RunHost.Manager.Speed + 3f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_full_tank_lasts_666_seconds_at_speed_25_and_then_the_fuel_window_opens()
    {
        using var host = RunHost.Start();
        // An empty road: the test is about fuel, not about surviving traffic or the bosses.
        FourLanes.Game.Tests.Traffic.TrafficRoad.FixedTraffic();
        MobManager.generationOn = false;
        MobManager.instance!.RemoveAllMobs();
        // Speed grows by itself during a run, so it is set back to 25 before every frame to keep
        // the fuel use steady.
        host.Runtime.BeforeFrame += () => RunHost.Manager.Speed = 25f;
        GameSettings.gas = 1f;
        // With 666 seconds to a tank, about 6 seconds of fuel are left here; the next 10 seconds
        // must use them up.
        host.RunSeconds(660f);
        Assert.True(GameSettings.gas > 0f);
        // The fuel window stops game time, so bound the run by frames.
        host.RunSeconds(10f, maxFrames: 60 * 12);
        Assert.Equal(0f, GameSettings.gas);
        Assert.Same(GuiManager.instance!.firstTimeGas, GuiManager.instance.currentPanel);
        Assert.Equal(0f, Clock.TimeScale);
    }

    public static TheoryData<float, float, int, bool> DamageCases => new()
    {
        // from, to, shake times (0: none), vibrates
        { 0.5f, 0.8f, 5, true },
        { 0.5f, 0.6f, 3, true },
        { 0.8f, 0.5f, 0, true },
        { 0.5f, 0f, 0, false },
        { 0.5f, -0.3f, 0, false },
    };

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void Damage_shakes_and_vibrates_by_the_rule(float from, float to, int times, bool vibrates)
    {
        using var host = RunHost.Start();
        var manager = RunHost.Manager;
        var camera = GameplayCameraManager.instance!;
        var device = (HeadlessDeviceServices)host.Runtime.Device;
        manager.damage = from;
        // Both counters are read after the starting damage is set, so only the change to the
        // second value is measured.
        int shakes = camera.ShakeCount, buzz = device.Vibrations;
        manager.damage = to;
        Assert.Equal(times > 0 ? shakes + 1 : shakes, camera.ShakeCount);
        // LastShake is compared only when a shake is due, since otherwise it would describe some
        // earlier one.
        if (times > 0) Assert.Equal(times, camera.LastShake.Times);
        Assert.Equal(vibrates ? buzz + 1 : buzz, device.Vibrations);
        // Damage below zero is stored as zero: -0.3 reads back as 0.
        Assert.Equal(Math.Max(0f, to), manager.damage);
    }

    [Fact]
    public void Speed_alerts_award_stars_and_raise_the_multiplier_only_upwards()
    {
        using var host = RunHost.Start();
        GameSettings.IsKM = true;
        var manager = RunHost.Manager;
        var alerts = manager.allerter!.GetComponent<Allerts>()!;

        // Alerts react while a frame runs, so a new speed needs one frame before its effect can be
        // read. Shown speed is 2.5 times this value: 74 gives 185 km/h.
        void At(float speed) { manager.Speed = speed; host.RunFrames(1); }

        At(76f); // 190 km/h is 118 mph: no alert
        Assert.Equal(1, PlayerManager.Score.Multiplier);
        Assert.False(manager.first_star);

        At(74f); // 185 km/h, 115 mph
        Assert.True(manager.first_star);
        Assert.Equal(1, PlayerManager.Score.Multiplier);
        Assert.Equal(1, GameSettings.lastStars);
        host.RunFrames(1);
        Assert.Equal("185 km/h\nHARD llll", alerts.LastText);

        At(90f); // 225
        Assert.Equal(3, PlayerManager.Score.Multiplier);
        Assert.Equal(2, GameSettings.lastStars);
        At(100f); // 250
        Assert.Equal(4, PlayerManager.Score.Multiplier);
        Assert.Equal(3, GameSettings.lastStars);
        // Falling back from 250 to 225 must leave the multiplier at 4, not return it to the 3 that
        // 225 gave on the way up.
        At(90f); // 225 again, set from outside
        Assert.Equal(4, PlayerManager.Score.Multiplier);
        Assert.Equal(3, GameSettings.Stars_BestScore);
    }

    [Fact]
    public void A_crash_waits_and_a_paid_respawn_places_a_new_car_after_one_and_a_half_seconds()
    {
        using var host = RunHost.Start();
        var manager = RunHost.Manager;
        // Kept because manager.player points to the wreck after the crash, and the first car must
        // be found destroyed later.
        var oldCar = manager.player!;
        manager.damage = 1f;
        host.RunFrames(2);
        Assert.True(manager.killed);
        Assert.False(manager.IsAlive);
        Assert.Equal("Wreck", manager.player!.Name);
        Assert.Same(GuiManager.instance!.saveMe, GuiManager.instance.currentPanel);
        float gas = GameSettings.gas;
        // Fuel must not drain while the game waits for the player's choice.
        host.RunSeconds(5f);
        Assert.Equal(gas, GameSettings.gas);

        manager.Respawn();
        // The two waits bracket the delay of 1.5 seconds: at 1.4 the wreck is still there, at 1.6
        // the new car has replaced it.
        host.RunSeconds(1.4f);
        Assert.Equal("Wreck", manager.player!.Name);
        host.RunSeconds(0.2f);
        Assert.True(oldCar.IsDestroyed);
        Assert.StartsWith("Car_", manager.player!.Name);
        Assert.False(manager.killed);
        Assert.Equal(0f, manager.damage);
        Assert.Equal(1, manager.number_of_saveMeUsed);
        host.RunSeconds(2f);
        // Lane two lies at 1.25, where a new run also starts, and the car may be 0.1 to either
        // side.
        Assert.InRange(manager.player!.Transform.Position.X, 1.15f, 1.35f);
        Assert.True(RunHost.Body.Velocity.Z > 20f);
    }

    [Fact]
    public void A_career_crash_opens_the_failure_window_and_never_respawns()
    {
        LevelsManager.EnsureTable();
        using var host = RunHost.Start(mode: LevelMode.Career);
        var manager = RunHost.Manager;
        manager.damage = 2f;
        host.RunFrames(2);
        Assert.Same(GuiManager.instance!.saveMe, GuiManager.instance.currentPanel);
        Assert.True(manager.killed);
        manager.Respawn();
        // Twice the respawn delay, so a respawn that was merely late would show up too.
        host.RunSeconds(3f);
        Assert.True(manager.killed);
        Assert.Equal(0, manager.number_of_saveMeUsed);
    }

    [Fact]
    public void Quitting_saves_the_run_once_with_the_nitro_truncated()
    {
        using var host = RunHost.Start();
        var manager = RunHost.Manager;
        int games = GameSettings.totalGames;
        manager.Nitro.setCapacity(100);
        // 39.9 tells truncating from rounding: the saved value must be 39, not 40. The capacity is
        // set first so that it has room for this amount.
        manager.Nitro._Nitro = 39.9f;
        manager.Quit();
        host.RunFrames(5);
        // Quitting has already saved the run, so this second save must not raise the game count
        // again.
        manager.Save();
        host.RunFrames(5);
        Assert.Equal(games + 1, GameSettings.totalGames);
        Assert.Equal(39, GameSettings.nitro);
        Assert.True(GameSettings.summary);
    }
}
