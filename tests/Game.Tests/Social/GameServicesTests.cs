/*
 * Tests signing in to the game services and the menu buttons that lead to achievements and
 * records. The sign-in table plays the service's answers by calling the manager's callbacks
 * directly, with a recording service in place of a real one, while the settings test goes through
 * the local client and waits for its answer. The other tests tap main screen buttons and check the
 * reported event, the view and the texts.
 */
using FourLanes.Game.Social;
using FourLanes.Game.Tests.Analytics;

namespace FourLanes.Game.Tests.Social;

public sealed class GameServicesTests
{
    public enum Answer { Success, Failure, SignOut }

    /// <summary>
    /// A failure stores the refusal, and a success clears it only if the user asked. Asking alone
    /// clears nothing: in the last row the flag is still 1 after the ask and the sign-out. That row
    /// also shows that a sign-out does not end a pending authentication.
    /// </summary>
    public static TheoryData<int, bool, Answer, bool, bool, int, string> SignIns => new()
    {
        // stored flag, user asked, answer → logged in, authenticating, stored flag, log line
        { 0, true, Answer.Success, true, false, 0, "GPG Authentication succeeded" },
        { 1, true, Answer.Success, true, false, 0, "GPG Authentication succeeded" },
        // Signed in by someone else's ask: the stored refusal stays.
        { 1, false, Answer.Success, true, false, 1, "GPG Authentication succeeded" },
        { 0, true, Answer.Failure, false, false, 1, "GPG Authentication Failed: no network" },
        { 0, false, Answer.Failure, false, false, 1, "GPG Authentication Failed: no network" },
        { 0, false, Answer.SignOut, false, false, 0, "GPG user signed out" },
        { 1, true, Answer.SignOut, false, true, 1, "GPG user signed out" },
    };

    [Theory]
    [MemberData(nameof(SignIns))]
    public void Sign_in_answers_set_the_flags_and_the_stored_refusal(int stored, bool asked, Answer answer, bool loggedIn, bool authenticating, int storedAfter, string line)
    {
        var services = new RecordingGameServices();
        // The stored flag and the service are set in the start hook because the manager reads the
        // flag as it starts, which the first assertion checks.
        using var host = MenuHost.Start(_ =>
        {
            Prefs.SetInt(GameServiceMgr.DontAuthenticateKey, stored);
            PlatformServices.GameServices = services;
        });
        // The answers write their log lines only with this switch on, and the last assertion needs
        // them.
        new SceneObject("Debug").AddComponent<DebugManager>().gpgDebug = true;
        var manager = GameServiceMgr.instance!;
        Assert.Equal(stored != 0, manager.dontAuthenticateOnStart);
        // Nothing signs in by itself.
        host.RunFrames(3);
        Assert.Empty(services.Asked);
        Assert.False(manager.authenticating);
        if (asked)
        {
            manager.Authenticate();
            Assert.True(manager.authenticating);
            // Asking must reach the service exactly once and pass this manager as the one to be
            // answered.
            Assert.Same(manager, Assert.Single(services.Asked));
        }
        // Opened just before the answer, so lines from starting up cannot satisfy the check.
        using var log = new LogLines();
        switch (answer)
        {
            case Answer.Success: manager.OnAuthenticationSucceededEvent("player"); break;
            case Answer.Failure: manager.OnAuthenticationFailedEvent("no network"); break;
            case Answer.SignOut: manager.OnUserSignedOut(); break;
        }
        Assert.Equal((loggedIn, authenticating, storedAfter), (manager.loggedIn, manager.authenticating, Prefs.GetInt(GameServiceMgr.DontAuthenticateKey)));
        Assert.Contains(line, log.Lines);
    }

    /// <summary>
    /// Sends all three answers with no debug switch turned on, and looks for any line with the
    /// prefix they share.
    /// </summary>
    [Fact]
    public void Without_the_debug_switch_the_answers_write_no_lines()
    {
        using var host = MenuHost.Start();
        var manager = GameServiceMgr.instance!;
        using var log = new LogLines();
        manager.OnAuthenticationSucceededEvent("x");
        manager.OnAuthenticationFailedEvent("y");
        manager.OnUserSignedOut();
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("GPG", StringComparison.Ordinal));
    }

    [Fact]
    public void The_settings_button_signs_in_through_the_local_client_on_the_next_frame()
    {
        using var host = MenuHost.Start();
        MenuHost.DrainNotices();
        MenuHost.Tap(host, MenuHost.Find(0, "SETTINGS"));
        var button = MenuHost.Find(10, "GAME_SERVICES");
        // Reads the text anew at each call, so the same helper shows the label before, during and
        // after signing in.
        string Label() => button.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.Text;
        Assert.Equal("GAME SERVICES: SIGN IN", Label());
        var manager = GameServiceMgr.instance!;
        // Calls the handler directly and runs no frame, so the state in between can be checked
        // before the client answers.
        button.GetComponent<GameServicesButton>()!.OnTouch();
        Assert.True(manager.authenticating);
        Assert.False(manager.loggedIn);
        Assert.Equal("GAME SERVICES: SIGNING IN...", Label());
        host.RunFrames(2);
        Assert.True(manager.loggedIn);
        Assert.False(manager.authenticating);
        Assert.Equal("GAME SERVICES: SIGNED IN", Label());
        Assert.Equal(0, Prefs.GetInt(GameServiceMgr.DontAuthenticateKey));
    }

    /// <summary>
    /// Two of the buttons lead to view 14, so only the reported event tells them apart.
    /// </summary>
    [Theory]
    [InlineData("ACHIEVEMENTS", "ui.main_menu.achievements.clicked", 11)]
    [InlineData("RECORDS", "ui.main_menu.leaderboards.speed.clicked", 14)]
    [InlineData("SPEED_RECORDS", "ui.main_menu.leaderboards.score.clicked", 14)]
    public void The_main_screen_buttons_report_with_the_mode_and_fly_to_their_view(string button, string sent, int view)
    {
        using var host = AnalyticsHosts.Start(out var analytics);
        MenuHost.DrainNotices();
        // Sets a known mode, because the mode is sent along with the event and compared below.
        LevelsManager.CurrentMode = LevelMode.Endless;
        analytics.Clear();
        MenuHost.Tap(host, MenuHost.Find(0, button));
        Assert.Equal(view, MenuHost.Rig.current_MenuCamera_id);
        Assert.Contains(sent, analytics.Events);
        Assert.Equal(new Dictionary<string, string> { ["mode"] = "endless" }, analytics.PayloadOf(sent));
        // Guards against one tap being reported twice or by a second button.
        Assert.Single(analytics.Events, e => e.Contains("clicked", StringComparison.Ordinal));
    }

    [Fact]
    public void The_records_view_shows_the_best_scores_and_the_speed_record()
    {
        // The score is stored before the menu starts, so the records view finds it when it fills
        // its rows.
        using var host = MenuHost.Start(_ =>
        {
            GameSettings.NewScore(4321);
        });
        MenuHost.DrainNotices();
        MenuHost.Tap(host, MenuHost.Find(0, "SPEED_RECORDS"));
        Assert.Equal(14, MenuHost.Rig.current_MenuCamera_id);
        Assert.True(MenuHost.Screen(14).ActiveInHierarchy);
        // The expected text comes from the same formatter as the game's, so the test checks the
        // value and not the style of the digits.
        Assert.Equal(DotString.Convert(4321), MenuHost.Find(14, "Score0").GetComponent<TextMesh>()!.Text);
        Assert.False(string.IsNullOrEmpty(MenuHost.Find(14, "Speed").GetComponent<TextMesh>()!.Text));
    }
}
