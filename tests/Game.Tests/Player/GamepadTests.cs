namespace FourLanes.Game.Tests.Player;

/// <summary>The gamepad through the headless host's input: the same commands as the keys, under the same window gate.</summary>
public class GamepadTests
{
    static GuiManager Gui => GuiManager.instance!;

    static HeadlessHost Start()
    {
        var host = RunHost.Start();
        RunHost.Manager.Nitro.setCapacity(40);
        RunHost.Manager.Nitro._Nitro = 40f;
        GameSettings.health = 3;
        RunHost.Manager.damage = 0.5f;
        host.ConnectPad();
        host.RunFrames(1);
        return host;
    }

    /// <summary>What the run looks like: lane, turbo running, packs, open window.</summary>
    static string State() =>
        "lane " + RunHost.Car.track + ", turbo " + (RunHost.Car.turbo != 1f ? "on" : "off") + ", packs " + GameSettings.health + ", window " + Gui.OpenWindowName;

    public enum Press { Tap, Hold, HoldThenRelease, RemovedMidPress, Stick }

    [Theory]
    [InlineData(PadButton.DPadLeft, Press.Tap, "lane 1, turbo off, packs 3, window ")]
    [InlineData(PadButton.DPadRight, Press.Tap, "lane 3, turbo off, packs 3, window ")]
    [InlineData(PadButton.A, Press.Tap, "lane 2, turbo on, packs 3, window ")]
    [InlineData(PadButton.RightTrigger, Press.Tap, "lane 2, turbo on, packs 3, window ")]
    [InlineData(PadButton.X, Press.Tap, "lane 2, turbo off, packs 2, window ")]
    [InlineData(PadButton.Start, Press.Tap, "lane 2, turbo off, packs 3, window PauseMenu")]
    [InlineData(PadButton.Y, Press.Tap, "lane 2, turbo off, packs 3, window ")]
    // Held for a second: one lane, not one a frame; letting go does nothing more.
    [InlineData(PadButton.DPadLeft, Press.Hold, "lane 1, turbo off, packs 3, window ")]
    [InlineData(PadButton.DPadRight, Press.HoldThenRelease, "lane 3, turbo off, packs 3, window ")]
    // Pulled out with the button down: nothing sticks, and the run pauses.
    [InlineData(PadButton.DPadRight, Press.RemovedMidPress, "lane 3, turbo off, packs 3, window PauseMenu")]
    [InlineData(PadButton.StickLeft, Press.Stick, "lane 1, turbo off, packs 3, window ")]
    [InlineData(PadButton.StickRight, Press.Stick, "lane 3, turbo off, packs 3, window ")]
    public void Each_pad_button_asks_for_its_command_once_per_press(PadButton button, Press press, string expected)
    {
        using var host = Start();
        switch (press)
        {
            case Press.Tap:
                host.TapPad(button);
                host.RunRealSeconds(0.2f);
                break;
            case Press.Hold:
                host.HoldPad(button);
                host.RunRealSeconds(1f);
                break;
            case Press.HoldThenRelease:
                host.HoldPad(button);
                host.RunRealSeconds(0.5f);
                host.ReleasePad(button);
                host.RunRealSeconds(0.5f);
                Assert.False(host.Input.IsPadHeld(button));
                break;
            case Press.RemovedMidPress:
                host.HoldPad(button);
                host.RunRealSeconds(0.5f);
                host.RemovePad();
                host.RunRealSeconds(0.5f);
                Assert.False(host.Input.IsPadHeld(button));
                Assert.False(host.Input.PadConnected);
                break;
            case Press.Stick:
                // Leaning, leaning further and coming back near the middle is still one lane.
                float side = button == PadButton.StickLeft ? -1f : 1f;
                host.LeanPadStick(new Vector2(side * 0.6f, 0));
                host.RunFrames(3);
                host.LeanPadStick(new Vector2(side * 0.45f, 0.1f));
                host.RunFrames(3);
                host.LeanPadStick(new Vector2(side, 0));
                host.RunFrames(3);
                host.LeanPadStick(Vector2.Zero);
                host.RunFrames(3);
                break;
        }
        Assert.Equal(expected, State());
    }

    [Fact]
    public void A_pad_plugged_in_mid_run_steers_at_once_and_b_ends_the_turbo()
    {
        using var host = RunHost.Start();
        RunHost.Manager.Nitro.setCapacity(40);
        RunHost.Manager.Nitro._Nitro = 40f;
        host.TapPad(PadButton.DPadLeft);
        host.RunFrames(3);
        Assert.Equal(2, RunHost.Car.track);

        host.ConnectPad();
        host.RunFrames(1);
        host.TapPad(PadButton.DPadLeft);
        host.RunFrames(3);
        Assert.Equal(1, RunHost.Car.track);
        host.TapPad(PadButton.A);
        host.RunFrames(3);
        Assert.True(RunHost.Car.turboLocked);
        host.TapPad(PadButton.B);
        host.RunFrames(3);
        Assert.Equal(1f, RunHost.Car.turbo);
    }

    [Fact]
    public void In_a_window_the_pad_moves_the_focus_presses_with_a_and_goes_back_with_b()
    {
        using var host = Start();
        host.TapPad(PadButton.Start);
        host.RunRealSeconds(0.2f);
        Assert.Equal("PauseMenu", Gui.OpenWindowName);

        // Driving buttons wait behind the window.
        host.TapPad(PadButton.X);
        host.RunFrames(3);
        Assert.Equal(3, GameSettings.health);

        // B on the pause window drives on, as Escape does.
        host.TapPad(PadButton.B);
        host.RunRealSeconds(0.2f);
        Assert.Equal("", Gui.OpenWindowName);
        Assert.Equal(1f, Clock.TimeScale);

        // On the pause window's EXIT (two steps right of the first; the ways to the stores come after it), A leaves the run.
        host.TapPad(PadButton.Start);
        host.RunRealSeconds(0.2f);
        host.TapPad(PadButton.DPadRight);
        host.RunFrames(2);
        host.TapPad(PadButton.DPadRight);
        host.RunFrames(2);
        host.TapPad(PadButton.A);
        host.RunFrames(3);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
    }
}
