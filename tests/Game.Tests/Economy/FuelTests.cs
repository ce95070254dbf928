/*
 * Runs real levels with an empty or nearly empty tank and checks what the player sees and pays. A
 * test lowers GameSettings.gas, runs frames until a window opens, then taps its buttons or moves
 * the clock. Waiting for a free tank is measured from a stored date, so tests shift the clock or
 * that date instead of waiting. The hosts in a test share one data folder, which is how the
 * restart test carries its state over.
 */
using FourLanes.Engine.Maths;
using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Economy;

/// <summary>The fuel cycle in a running level: dry tanks, the fuel window's two buttons, the free tank's wait, the bar and the gauge.</summary>
public sealed class FuelTests : DataFolderTest
{
    static GuiManager Gui => GuiManager.instance!;
    static SceneObject GasFill => Gui.GasFill!.SceneObject;
    static TankGas Tank => GasFill.GetComponent<TankGas>()!;

    HeadlessOptions Options => new() { DataDirectory = folder };

    /// <summary>Drives on a nearly empty tank until a window opens.</summary>
    static void DriveDry(HeadlessHost host)
    {
        // Just above zero, so the tank runs dry by driving. The loop gives up after 600 frames
        // without failing; the caller's check of the open window catches that.
        GameSettings.gas = 0.0004f;
        for (int i = 0; i < 600 && Gui.OpenWindowName == ""; i++) host.RunFrames(1);
        host.RunFrames(1);
    }

    /// <summary>A level whose player has already had the first free tank.</summary>
    HeadlessHost Veteran(int cash, Action? before = null) => RunHost.Start(options: Options, before: () =>
    {
        // Stored before the level starts. The caller's own step runs last, so it can override
        // these values.
        Prefs.SetInt("firstTimeGass", 0);
        Prefs.SetInt("restartedTimerFroGas", 0);
        GameSettings.Cash = cash;
        before?.Invoke();
    });

    [Fact]
    public void A_new_player_gets_a_free_first_tank_then_waits_600_seconds_for_the_next_even_across_a_restart()
    {
        DateTime dryAt;
        using (var host = RunHost.Start(options: Options))
        {
            GameSettings.Cash = 2000;
            DriveDry(host);
            Assert.Equal("FirstTimeGas", Gui.OpenWindowName);
            Assert.Equal(0f, Clock.TimeScale);
            // This static flag marks the open window's tank as free, so the tap below fills it
            // without touching the gold.
            Assert.True(FillGasButton.first_free_gas);
            WindowTap.Tap(host, Gui.firstTimeGas!, "FILL");
            Assert.Equal("", Gui.OpenWindowName);
            Assert.Equal(1f, Clock.TimeScale);
            // A range rather than exactly 1, because the car may burn a little fuel once the
            // window closes.
            Assert.InRange(GameSettings.gas, 0.99f, 1f);

            // The next dry tank starts the wait: the countdown and the paid button.
            host.RunSeconds(1f);
            DriveDry(host);
            // Taken when the wait has just begun; the two later sessions set their clocks relative
            // to it.
            dryAt = Clock.Now;
            Assert.Equal("GasFill", Gui.OpenWindowName);
            Assert.InRange(Gui.GasFill!.timeCount!.timeToEnd, 595f, 600f);
            Assert.True(Tank.ForCash!.ActiveSelf);
            Assert.False(Tank.Free!.ActiveSelf);
            // Stores the empty tank and the gold before the host closes, for the next session to
            // read.
            GameSettings.Save();
        }

        // The game was closed on the dry tank; opened again halfway through the wait, then after it.
        using (var host = RunHost.Start(options: Options, before: () => Runtime.Current.Clock.SetNow(dryAt.AddSeconds(300))))
        {
            // The stored tank is still empty, so the window returns without any driving. Of the
            // 600 seconds 300 have passed, which leaves about 300.
            host.RunFrames(1);
            Assert.Equal("GasFill", Gui.OpenWindowName);
            Assert.InRange(Gui.GasFill!.timeCount!.timeToEnd, 290f, 301f);
            Assert.False(Tank.Free!.ActiveSelf);
            Assert.True(Tank.ForCash!.ActiveSelf);
        }
        using (var host = RunHost.Start(options: Options, before: () => Runtime.Current.Clock.SetNow(dryAt.AddSeconds(601))))
        {
            // Real seconds, because game time stands still while the fuel window is open.
            host.RunRealSeconds(0.2f);
            Assert.Equal("GasFill", Gui.OpenWindowName);
            Assert.True(GameSettings.freeGas);
            Assert.True(Tank.Free!.ActiveSelf);
            Assert.False(Tank.ForCash!.ActiveSelf);
            WindowTap.Tap(host, GasFill, "FILL");
            Assert.Equal("", Gui.OpenWindowName);
            Assert.InRange(GameSettings.gas, 0.99f, 1f);
            // Neither free tank cost anything: the gold is still the 2000 set in the first
            // session.
            Assert.Equal(2000, GameSettings.Cash);
        }
    }

    /// <summary>
    /// Exact pays the whole 500, and Short lacks one coin. The other two hold only 100 gold, so
    /// they can fill only if the tank is really free: one by a granted free tank, the other by the
    /// first-tank flag.
    /// </summary>
    public enum Case { Exact, Short, FreeTank, FirstEverSession }

    [Theory]
    [InlineData(Case.Exact, 500, 0, true)]
    [InlineData(Case.Short, 499, 499, false)]
    [InlineData(Case.FreeTank, 100, 100, true)]
    [InlineData(Case.FirstEverSession, 100, 100, true)]
    public void A_refill_charges_500_gold_unless_a_free_tank_is_due(Case @case, int cash, int cashAfter, bool filled)
    {
        using var host = Veteran(cash);
        if (@case == Case.FirstEverSession) FillGasButton.first_free_gas = true;
        GameSettings.gas = 0f;
        host.RunFrames(2);
        Assert.Equal("GasFill", Gui.OpenWindowName);
        if (@case == Case.FreeTank)
        {
            // Granted while the window is already open; the next frame has to switch it to the
            // free button.
            GameSettings.SetOneFreeGas();
            host.RunFrames(1);
            Assert.True(Tank.Free!.ActiveSelf);
        }

        WindowTap.Tap(host, GasFill, "FILL");

        Assert.Equal(cashAfter, GameSettings.Cash);
        if (filled)
        {
            Assert.InRange(GameSettings.gas, 0.99f, 1f);
            Assert.Equal("", Gui.OpenWindowName);
            Assert.Equal(1f, Clock.TimeScale);
            // A free tank is used up by the refill, so the next one is not free as well.
            Assert.False(GameSettings.freeGas);
        }
        else
        {
            Assert.Equal(0f, GameSettings.gas);
            Assert.Equal("NeedMoreGold", Gui.OpenWindowName);
            // Going back must lead to the fuel window and not to the road, since the tank is still
            // empty.
            WindowTap.Tap(host, Gui.needMoreGold!, "BACK");
            Assert.Equal("GasFill", Gui.OpenWindowName);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_fuel_bar_follows_the_tank(float gas)
    {
        using var host = RunHost.Start(options: Options);
        var bar = SceneObject.FindFirst<GasBar>()!;
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        var full = bar.fullScale;
        GameSettings.gas = gas;
        host.RunFrames(1);

        // Each part keeps at least 1% of its width, so neither scale reaches zero. At 0.5 both are
        // 0.01 + 0.495 = 0.505 of the full width; at 0 they are 0.01 and 1.
        Assert.Equal(full.X * (0.01f + 0.99f * gas), bar.full!.Transform.LocalScale.X, 4);
        Assert.Equal(full.X * (0.01f + 0.99f * (1 - gas)), bar.empty!.Transform.LocalScale.X, 4);
        Assert.Equal(full.Y, bar.full.Transform.LocalScale.Y, 4);
        Assert.Equal(new Vector2(gas, 1), bar.full.Material!.TextureScale);
        Assert.Equal(new Vector2(1 - gas, 1), bar.empty.Material!.TextureScale);
        // The empty part's texture starts where the full part's ends: at 0.25 the full part covers
        // 0 to 0.25 and the empty part 0.25 to 1.
        Assert.Equal(new Vector2(gas, 1), bar.empty.Material.TextureOffset);
        var tint = bar.full.Material.GetColor("_TintColor");
        var expected = Color.Lerp(bar.emptyColor, bar.fullColor, gas);
        Assert.Equal(expected.R, tint.R, 3);
        Assert.Equal(expected.G, tint.G, 3);
    }

    /// <summary>
    /// The needle goes from -70 to 70 degrees in step with the elapsed share of the wait, which is
    /// 600 seconds, or 30 with gasDebug. So 150 seconds give -70 + 140 * 150 / 600 = -35, and 5000
    /// seconds stay at 70.
    /// </summary>
    [Theory]
    [InlineData(false, 0, -70f)]
    [InlineData(false, 150, -35f)]
    [InlineData(false, 300, 0f)]
    [InlineData(false, 600, 70f)]
    [InlineData(false, 5000, 70f)]
    [InlineData(true, 15, 0f)]
    [InlineData(true, 30, 70f)]
    public void The_refill_gauge_sweeps_over_the_whole_wait(bool debug, int secondsSinceDry, float angle)
    {
        using var host = Veteran(0);
        (DebugManager.instance ?? new SceneObject("Debug").AddComponent<DebugManager>()).gasDebug = debug;
        GameSettings.gas = 0f;
        host.RunFrames(2);
        // Backdates the start of the wait once the window is open; the next frame turns the needle
        // to match.
        Prefs.SetString("lastTimeForGas", StoredDate.Encode(Clock.Now.AddSeconds(-secondsSinceDry)));
        host.RunFrames(1);
        var needle = SceneObject.FindFirst<GasGauge>()!;
        // Two frames of the wait pass while the window opens.
        Assert.InRange(needle.Angle(), angle - 0.5f, angle + 0.5f);
        var expected = Rotations.Euler(90f, needle.Angle(), 0f);
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, needle.Transform.LocalRotation)) > 0.9999f);
        // On the screen the needle points left of upright at the start and right of it at the end.
        var tip = needle.Transform.GetChild(0).LocalToWorld;
        // Transforms a direction, so the needle's position drops out. X over the length is then
        // the sine of the angle from upright: about -0.94 at -70 degrees.
        var hand = Vector3.TransformNormal(Vector3.UnitY, tip);
        Assert.Equal(MathF.Sin(angle * Rotations.Deg2Rad), hand.X / hand.Length(), 1);
        Assert.True(hand.Y > 0);
    }
}
