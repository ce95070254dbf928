/*
 * Checks how swipes, on-screen buttons and keys turn into lane changes, turbo and repairs. Start
 * chooses swipe or buttons mode before the run begins, the tests send input through the headless
 * host, and a few frames later they read the car's track and turbo. A run begins on track 2, so 1
 * means one lane left and 3 one lane right, while a turbo of 1 means it is off. Turbo also needs
 * nitro, which GiveNitro supplies.
 */
namespace FourLanes.Game.Tests.Player;

public class SteeringTests
{
    const float Width = 1280f, Height = 720f;
    static readonly Vector2 Centre = new(Width / 2, Height / 2);

    /// <summary>
    /// The mode is written in the before callback so that the run already starts with it.
    /// </summary>
    static HeadlessHost Start(bool swipe) =>
        RunHost.Start(before: () => GameSettings.swipe = swipe ? 1 : 0);

    /// <summary>A drag of (dx, dy) fractions of the screen from its centre.</summary>
    static void Drag(HeadlessHost host, float dx, float dy, int frames = 4) =>
        host.Swipe(Centre, Centre + new Vector2(dx * Width, dy * Height), frames);

    /// <summary>
    /// Fills the reserve to its capacity; the capacity is set first so that 40 fits.
    /// </summary>
    static void GiveNitro()
    {
        RunHost.Manager.Nitro.setCapacity(40);
        RunHost.Manager.Nitro._Nitro = 40f;
    }

    [Theory]
    [InlineData(0.1f, 0f, 0, false)]     // under a 7.5th of the screen
    [InlineData(0.14f, 0f, 1, false)]
    [InlineData(-0.14f, 0f, -1, false)]
    [InlineData(0.2f, 0.39f, 1, false)]  // 2 × 0.2 > 0.39: horizontal
    [InlineData(0.2f, 0.41f, 0, true)]   // vertical: turbo on
    [InlineData(-0.2f, -0.39f, -1, false)]
    [InlineData(0f, 0.1f, 0, false)]
    [InlineData(0f, 0.14f, 0, true)]
    public void A_swipe_past_the_threshold_steers_or_starts_the_turbo(float dx, float dy, int lanes, bool turbo)
    {
        using var host = Start(swipe: true);
        // Nitro is given in every row, so where no turbo is expected it is the swipe that fails to
        // start it, not an empty reserve.
        GiveNitro();
        // The threshold is measured against the screen size along the same axis: 0.14 of 1280 is
        // 179 pixels against about 171 needed, and 0.14 of 720 is 101 against 96.
        Drag(host, dx, dy);
        Assert.Equal(2 + lanes, RunHost.Car.track);
        Assert.Equal(turbo, RunHost.Car.turbo != 1f);
    }

    [Fact]
    public void A_swipe_down_ends_the_turbo()
    {
        using var host = Start(swipe: true);
        GiveNitro();
        RunHost.Car.StartTurbo();
        host.RunFrames(2);
        Assert.NotEqual(1f, RunHost.Car.turbo);
        // The small sideways part must not steer: 2 × 0.02 is far below 0.3, so the drag counts as
        // vertical.
        Drag(host, 0.02f, -0.3f);
        Assert.Equal(1f, RunHost.Car.turbo);
        Assert.Equal(2, RunHost.Car.track);
    }

    [Fact]
    public void One_touch_gives_one_command_however_far_the_finger_goes()
    {
        using var host = Start(swipe: true);
        // More than three times the threshold in one touch, yet the car moves a single lane, from
        // 2 to 3.
        Drag(host, 0.45f, 0f, frames: 12);
        Assert.Equal(3, RunHost.Car.track);
        // Back the other way in the same touch does nothing either.
        host.FingerDown(0, Centre);
        host.RunFrames(1);
        // This first move passes the threshold and takes the car from 3 to 4, which uses up the
        // touch.
        host.FingerMove(0, Centre + new Vector2(0.3f * Width, 0));
        host.RunFrames(1);
        // Ends 0.3 of the screen left of the start, enough for a command of its own, but the
        // finger was never lifted.
        host.FingerMove(0, Centre - new Vector2(0.3f * Width, 0));
        host.RunFrames(3);
        host.FingerUp(0);
        host.RunFrames(1);
        Assert.Equal(4, RunHost.Car.track);
        // A new touch may steer again, which shows that lifting the finger resets the rule.
        Drag(host, -0.2f, 0f);
        Assert.Equal(3, RunHost.Car.track);
    }

    public enum Input { LeftButton, RightButton, SwipeLeft, SwipeRight, KeyA, KeyRight, KeyLeftArrow, KeyD }

    /// <summary>
    /// An expected lane of 2 means that the input did nothing.
    /// </summary>
    [Theory]
    [InlineData(false, Input.LeftButton, false, 1)]
    [InlineData(false, Input.LeftButton, true, 3)]
    [InlineData(false, Input.RightButton, false, 3)]
    [InlineData(false, Input.RightButton, true, 1)]
    [InlineData(false, Input.KeyA, true, 1)]
    [InlineData(false, Input.KeyRight, true, 3)]
    [InlineData(false, Input.SwipeRight, false, 2)]   // buttons mode does not read swipes
    [InlineData(true, Input.SwipeLeft, true, 1)]      // swipes are never swapped
    [InlineData(true, Input.SwipeRight, true, 3)]
    [InlineData(true, Input.KeyLeftArrow, false, 1)]
    [InlineData(true, Input.KeyD, true, 3)]
    [InlineData(true, Input.LeftButton, true, 2)]     // the buttons hide in swipe mode
    public void Inverse_control_swaps_the_lane_buttons_only(bool swipe, Input input, bool inverse, int lane)
    {
        using var host = Start(swipe);
        ButtonsControl.inverseControl = inverse;
        switch (input)
        {
            // The tap goes to the button's place on screen, so a hidden button cannot receive it;
            // in swipe mode a tap without movement steers nothing either.
            case Input.LeftButton: host.Tap(Hud.PixelOf(ButtonControlType.LEFT)); break;
            case Input.RightButton: host.Tap(Hud.PixelOf(ButtonControlType.RIGHT)); break;
            case Input.SwipeLeft: Drag(host, -0.2f, 0f); break;
            case Input.SwipeRight: Drag(host, 0.2f, 0f); break;
            case Input.KeyA: host.TapKey(Key.A); break;
            case Input.KeyRight: host.TapKey(Key.Right); break;
            case Input.KeyLeftArrow: host.TapKey(Key.Left); break;
            case Input.KeyD: host.TapKey(Key.D); break;
        }
        host.RunFrames(3);
        Assert.Equal(lane, RunHost.Car.track);
    }

    [Fact]
    public void The_control_buttons_show_in_buttons_mode_and_hide_in_swipe_mode()
    {
        // Separate blocks dispose the first host before the second starts, since both use the
        // static ControllerManager.instance.
        using (var host = Start(swipe: false))
        {
            // ActiveInHierarchy also needs the parents to be active, so it shows that a button is
            // really on screen; ActiveSelf below shows that the button itself was switched off.
            foreach (var type in new[] { ButtonControlType.LEFT, ButtonControlType.RIGHT, ButtonControlType.BOOST, ButtonControlType.HP })
                Assert.True(Hud.Control(type).SceneObject.ActiveInHierarchy, type.ToString());
            Assert.False(ControllerManager.instance!.swipe);
        }
        using (var host = Start(swipe: true))
        {
            Assert.False(Hud.Control(ButtonControlType.LEFT).SceneObject.ActiveSelf);
            Assert.True(ControllerManager.instance!.swipe);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Boost_toggles_the_turbo_and_a_second_touch_restarts_it_at_once(bool key)
    {
        using var host = Start(swipe: false);
        GiveNitro();
        var car = RunHost.Car;
        void Press()
        {
            if (key) host.TapKey(Key.Space);
            else host.Tap(Hud.PixelOf(ButtonControlType.BOOST));
            host.RunFrames(2);
        }
        Press();
        Assert.Equal(car.turboStrength, car.turbo);
        // The turbo has been on for a few frames before it is ended, whereas the third touch comes
        // only two frames after the second and must still start it.
        host.RunFrames(6);
        Press();
        Assert.Equal(1f, car.turbo);
        Press();
        Assert.Equal(car.turboStrength, car.turbo);
    }

    [Fact]
    public void Boost_with_an_empty_reserve_starts_nothing()
    {
        using var host = Start(swipe: false);
        RunHost.Manager.Nitro.clearNitro();
        host.Tap(Hud.PixelOf(ButtonControlType.BOOST));
        host.RunFrames(3);
        Assert.Equal(1f, RunHost.Car.turbo);
        // A refused start must not leave the turbo locked.
        Assert.False(RunHost.Car.turboLocked);
    }

    [Fact]
    public void Up_and_down_keys_start_and_end_the_turbo()
    {
        using var host = Start(swipe: false);
        GiveNitro();
        host.TapKey(Key.W);
        host.RunFrames(3);
        Assert.Equal(RunHost.Car.turboStrength, RunHost.Car.turbo);
        host.TapKey(Key.Down);
        host.RunFrames(2);
        Assert.Equal(1f, RunHost.Car.turbo);
    }

    [Fact]
    public void Steer_block_holds_for_buttons_and_keys()
    {
        using var host = Start(swipe: false);
        // With nitro available, only the block can keep the turbo off.
        GiveNitro();
        RunHost.Car.steerBlock = true;
        host.Tap(Hud.PixelOf(ButtonControlType.RIGHT));
        host.RunFrames(2);
        host.TapKey(Key.A);
        host.RunFrames(2);
        host.TapKey(Key.Space);
        host.RunFrames(3);
        Assert.Equal(2, RunHost.Car.track);
        Assert.Equal(1f, RunHost.Car.turbo);
    }

    /// <summary>
    /// A pack is used only when the car is alive, is damaged and a pack is left; it then clears the
    /// whole damage, 0.4 to 0. The missing pack is reported only for a damaged live car.
    /// </summary>
    [Theory]
    // packs, damage, killed, by key, packs after, damage after, reported
    [InlineData(0, 0.4f, false, false, 0, 0.4f, true)]
    [InlineData(0, 0.4f, false, true, 0, 0.4f, true)]
    [InlineData(2, 0f, false, false, 2, 0f, false)]
    [InlineData(2, 0.4f, false, false, 1, 0f, false)]
    [InlineData(2, 0.4f, false, true, 1, 0f, false)]
    [InlineData(2, 0.4f, true, false, 2, 0.4f, false)]
    [InlineData(0, 0.4f, true, false, 0, 0.4f, false)]
    public void Repair_uses_one_pack_on_a_damaged_live_car(int packs, float damage, bool killed, bool key,
        int packsAfter, float damageAfter, bool reported)
    {
        using var host = Start(swipe: false);
        var analytics = RecordingAnalytics.Install();
        var manager = RunHost.Manager;
        GameSettings.health = packs;
        manager.damage = damage;
        // Set directly instead of through a crash, so the damage stays at 0.4 and can be compared
        // afterwards.
        manager.killed = killed;
        // Cleared after the setup, so that only events caused by the repair input count.
        analytics.Events.Clear();
        if (key) host.TapKey(Key.H);
        else host.Tap(Hud.PixelOf(ButtonControlType.HP));
        host.RunFrames(3);
        Assert.Equal(packsAfter, GameSettings.health);
        Assert.Equal(damageAfter, manager.damage, 3);
        Assert.Equal(reported, analytics.Events.Contains("gameplay.out_of_health_to_fix"));
        // The achievement at index 8 must be held exactly when a pack was used.
        Assert.Equal(packsAfter < packs, Achievements.ListOfAchievements[8].have);
    }

    /// <summary>
    /// Time is counted per lane, not per run: 10 and then 15 seconds make 25 in total, but neither
    /// stay reaches 20. With 19 and then 21, only the second change is lazy.
    /// </summary>
    [Theory]
    // first change after (s), second change after a further (s), lazy after each
    [InlineData(25f, 1f, true, true)]
    [InlineData(10f, 15f, false, false)]
    [InlineData(19f, 21f, false, true)]
    public void A_lane_change_after_twenty_seconds_in_one_lane_is_lazy(float first, float second, bool lazyFirst, bool lazySecond)
    {
        using var host = Start(swipe: false);
        // A crash would end the run (the save-me countdown leaves for the menu) before the second change.
        FourLanes.Game.Tests.Traffic.TrafficRoad.Ghost();
        var controller = ControllerManager.instance!;
        float start = controller.timeStart;
        host.RunSeconds(first);
        host.TapKey(Key.D);
        host.RunFrames(1);
        Assert.Equal(lazyFirst, Achievements.ListOfAchievements[10].have);
        float afterFirst = controller.timeStart;
        // An ordinary change restarts the count at the current game time, while a lazy one leaves
        // the old start in place.
        Assert.Equal(lazyFirst ? start : Clock.GameTime, afterFirst, 2);
        host.RunSeconds(second);
        host.TapKey(Key.A);
        host.RunFrames(1);
        Assert.Equal(lazySecond, Achievements.ListOfAchievements[10].have);
        // Once the achievement is held, a further change leaves the start untouched as well.
        if (lazyFirst) Assert.Equal(start, controller.timeStart);
    }
}
