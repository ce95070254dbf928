/*
 * Drives the in-app message panel and push rewards through files dropped into the data folder, as
 * well as by direct calls. A message file found at start opens a panel that stops the clock and
 * game input until it is closed, and a button's action then goes to the client's
 * GlobalCustomButtonListener. A push file is consumed into the pending rewards of
 * MainMenuControler, which the main menu pays out and announces. Tests therefore write the file
 * first, or wait out the poll interval if the host is already running.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Analytics;

/// <summary>In-app messages over the game, and rewards that come with push notifications.</summary>
public sealed class MessageAndPushTests : DataFolderTest
{
    /// <summary>
    /// The second button's action is a web address and gets no button on the panel, so the tests
    /// expect Action0 and no Action1.
    /// </summary>
    const string Message = """
        {"title":"Hello driver","body":"Two new roads are waiting for you.","buttons":[
          {"label":"Show me","action":"button.go_to_second_window"},
          {"label":"Site","action":"https://example.com"}]}
        """;

    HeadlessHost Start(string scene) => AnalyticsHosts.InFolder(folder, scene, () => LevelsManager.CurrentMode = LevelMode.Endless, frames: 6);

    /// <summary>
    /// Looked up afresh on each use, so it must be called while a host is running; with no
    /// analytics object in the scene it yields null despite the annotation.
    /// </summary>
    static LocalAnalyticsHost Client => SceneObject.FindFirst<LocalAnalyticsHost>()!;

    /// <summary>
    /// Goes through screen input instead of calling the pause code, so a panel that blocks input
    /// stops it as it would stop a player.
    /// </summary>
    static void TapPause(HeadlessHost host)
    {
        host.Tap(Hud.PixelOf(ControlButtons.PauseName));
        host.RunFrames(3);
    }

    [Fact]
    public void A_message_in_a_run_freezes_it_and_blocks_taps_until_it_is_dismissed()
    {
        File.WriteAllText(Path.Combine(folder, LocalAnalyticsClient.MessageFileName), Message);
        using var host = Start("level_fast_road");
        var panel = Client.Panel!;
        Assert.NotNull(panel);
        Assert.NotNull(panel.Button("Action0"));
        Assert.Null(panel.Button("Action1"));
        Assert.Equal(0f, Clock.TimeScale);
        // Taken while the run is frozen. The exact comparison after the blocked tap shows that not
        // even one frame of movement slipped through.
        float z = RunHost.Manager.player!.Transform.Position.Z;
        TapPause(host);
        Assert.Equal("", GuiManager.instance!.OpenWindowName);
        Assert.Equal(z, RunHost.Manager.player!.Transform.Position.Z);

        var local = Client.Client!;
        // The recorder wraps the listener already in place, so the action is noted and still
        // handled by the game.
        var seen = new List<string>();
        // The button's action becomes an interface event of the run.
        local.GlobalCustomButtonListener = new Recorder(seen, local.GlobalCustomButtonListener!);
        panel.Close(panel.message!.Buttons[0]);
        host.RunFrames(2);
        Assert.Equal(new[] { "button.go_to_second_window" }, seen);
        Assert.Null(Client.Panel);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.True(TarnikInputManager.Enable);
        host.RunSeconds(1f);
        // A time scale of 1 alone would not show that the run goes on, so the car has to have
        // moved forward as well.
        Assert.True(RunHost.Manager.player!.Transform.Position.Z > z);
        // The message file gives way to the shown one, which leaves nothing under the first name
        // for the next start to show again.
        Assert.True(File.Exists(Path.Combine(folder, LocalAnalyticsClient.ShownMessageFileName)));
        Assert.False(File.Exists(Path.Combine(folder, LocalAnalyticsClient.MessageFileName)));
    }

    [Fact]
    public void Tapping_the_panels_close_button_dismisses_it_without_an_action()
    {
        File.WriteAllText(Path.Combine(folder, LocalAnalyticsClient.MessageFileName), Message);
        using var host = Start("main_menu");
        var panel = Client.Panel!;
        // The panel brings its own camera, so the button's world position has to be projected
        // through that one to find the pixel to tap.
        var camera = panel.SceneObject.GetComponentInChildren<Camera>()!;
        var pixel = camera.WorldToScreenPoint(panel.Button(AnalyticsMessagePanel.CloseName)!.Transform.Position);
        var seen = new List<string>();
        Client.Client!.GlobalCustomButtonListener = new Recorder(seen, new SWRVE_ButtonListener());
        // A tap beside the buttons does nothing.
        host.Tap(new Vector2(5, 5));
        host.RunFrames(3);
        Assert.NotNull(Client.Panel);
        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunFrames(3);
        Assert.Null(Client.Panel);
        Assert.Empty(seen);
        Assert.True(TarnikInputManager.Enable);
        // The tap must end at the panel and not also press something in the menu beneath it.
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
    }

    /// <summary>
    /// Notes the action before passing it on, so the list keeps the order of calls even if the
    /// inner listener throws.
    /// </summary>
    sealed class Recorder(List<string> seen, IAnalyticsButtonListener inner) : IAnalyticsButtonListener
    {
        public void OnAction(string customAction)
        {
            seen.Add(customAction);
            inner.OnAction(customAction);
        }
    }

    [Fact]
    public void A_message_button_in_a_run_sends_its_interface_event()
    {
        using var host = AnalyticsHosts.Start(out var analytics, "level_fast_road");
        host.RunFrames(1);
        // Drops the events sent while the level started. Three actions follow and two events are
        // expected, as the web address produces none.
        analytics.Clear();
        analytics.GlobalCustomButtonListener!.OnAction("button.go_to_second_window");
        analytics.GlobalCustomButtonListener!.OnAction("button.go_to_first_window");
        analytics.GlobalCustomButtonListener!.OnAction("https://example.com");
        Assert.Equal(new[] { "ui.gameplay.test.second_window", "ui.gameplay.test.first_window" }, analytics.Events);
    }

    [Fact]
    public void A_game_paused_before_the_message_is_still_paused_after_it()
    {
        using var host = Start("level_fast_road");
        TimeManager.Pause.Switch();
        host.RunFrames(3);
        Assert.Equal(0f, Clock.TimeScale);
        // With no buttons to press, the panel must still close by the Escape key. The time scale
        // has to return to the 0 it had before the message, not to 1.
        Client.ShowMessage(new AnalyticsMessage("News", "A body", Array.Empty<AnalyticsMessageButton>()));
        host.RunFrames(1);
        Assert.False(TarnikInputManager.Enable);
        host.TapKey(Key.Escape);
        host.RunFrames(3);
        Assert.Null(Client.Panel);
        Assert.Equal(0f, Clock.TimeScale);
        Assert.True(TarnikInputManager.Enable);
        Assert.Equal("PauseMenu", GuiManager.instance!.OpenWindowName);
    }

    /// <summary>
    /// Limits apply to each entry, not to the sum: 1000000 and 300 give 1000300, while 1000001 is
    /// dropped whole. A bad field does not spoil its neighbour, as health 100 survives beside that
    /// refused cash. A leading blank is accepted, a fraction is not, and a root that is not an
    /// array gives nothing.
    /// </summary>
    [Theory]
    [InlineData("""[{"cash":"500","health":"0"}]""", 500, 0)]
    [InlineData("""[{"cash":500,"health":3}]""", 500, 3)]
    [InlineData("""[{"cash":"abc","health":"-5"}]""", 0, 0)]
    [InlineData("""[{"cash":"0","health":"101"}]""", 0, 0)]
    [InlineData("""[{"cash":"1000001","health":"100"}]""", 0, 100)]
    [InlineData("""[{"cash":"2.5"},{"cash":" 7"}]""", 7, 0)]
    [InlineData("""[{"cash":"1000000"},{"cash":"300","health":"2"}]""", 1000300, 2)]
    [InlineData("""{"cash":"500"}""", 0, 0)]
    [InlineData("""not json""", 0, 0)]
    public void Push_rewards_count_only_whole_numbers_in_range_and_add_up(string push, int cash, int health)
    {
        File.WriteAllText(Path.Combine(folder, LocalAnalyticsClient.PushFileName), push);
        using var host = AnalyticsHosts.InFolder(folder, "level_fast_road", frames: 3);
        Assert.Equal(cash, MainMenuControler.pendingCashReward);
        Assert.Equal(health, MainMenuControler.pendingHealthReward);
        // The file goes even when its content could not be read, so a broken push is not tried
        // again.
        Assert.False(File.Exists(Path.Combine(folder, LocalAnalyticsClient.PushFileName)));
    }

    [Fact]
    public void A_push_is_paid_on_the_menus_next_frame_with_its_notice_and_never_again()
    {
        int cashBefore;
        using (var host = Start("main_menu"))
        {
            // The menu's own start gifts come first.
            host.RunFrames(10);
            // Empties the queue of start notices, so the ones examined below belong to the push.
            // Cash is read after this for the same reason.
            while (Notification.instance!.InProgress) { Notification.instance.Dequeue(); host.RunFrames(2); }
            cashBefore = GameSettings.Cash;
            int healthBefore = GameSettings.health;
            File.WriteAllText(Path.Combine(folder, LocalAnalyticsClient.PushFileName), """[{"cash":"500","health":"2"}]""");
            host.RunRealSeconds(Client.PushPollSeconds + 0.1f);
            // The daily gift may come round again on the menu's clock; the push adds its 500 on top.
            Assert.InRange(GameSettings.Cash - cashBefore, 500, 600);
            Assert.Equal(healthBefore + 2, GameSettings.health);
            Assert.Equal(0, MainMenuControler.pendingCashReward);
            var notices = Notification.instance!;
            Assert.True(notices.CashReward!.ActiveSelf);
            Assert.Contains(notices.CashReward.GetComponentsInChildren<TextMesh>(), t => t.Text.Contains("500"));
            // Notices show one at a time: the health reward appears once the cash notice has been
            // taken off.
            notices.Dequeue();
            Assert.True(notices.HpReward!.ActiveSelf);
        }
        using (var again = Start("main_menu"))
        {
            // A second payment would bring the difference to at least 1000, well outside the
            // range, while small daily gifts still fit.
            Assert.InRange(GameSettings.Cash - cashBefore, 500, 700);
            Assert.Equal(0, MainMenuControler.pendingCashReward);
        }
    }

    [Fact]
    public void Cash_from_pushes_saturates_instead_of_wrapping()
    {
        using var host = Start("main_menu");
        GameSettings.Cash = int.MaxValue - 10;
        // Plain int addition would wrap here: 2147483637 + 1000 comes out as -2147482659.
        MainMenuControler.pendingCashReward = 1000;
        host.RunFrames(2);
        Assert.Equal(int.MaxValue, GameSettings.Cash);
    }
}
