/*
 * Sends real key and pad presses through the headless host and checks which button has the focus
 * and what a press does. The first tests work on windows inside a run, the next ones on the main
 * menu and its quit question, and the last ones on saving and on the windows that close a run.
 * Keys taps and steps frames, Lit reads the focus, and Button finds a button by its object name.
 * Tests that save use a SaveFolder, which they open a second time to see what really reached the
 * disk.
 */
namespace FourLanes.Game.Tests.Ui;

/// <summary>The keyboard in windows and menus: focus order, its highlight, Enter/Space and Escape, and the quit question.</summary>
public class MenuFocusTests
{
    static GuiManager Gui => GuiManager.instance!;

    static MenuButton Button(SceneObject window, string name) => window.Transform.Find(name)!.SceneObject.GetComponent<MenuButton>()!;

    /// <summary>
    /// Needs both the logical mark and the visible highlight, so a button that is marked without
    /// showing it, or the other way round, does not count as lit.
    /// </summary>
    static bool Lit(MenuButton button) => button.Marked && button.Transform.Find(WindowGate.FocusName)!.SceneObject.GetComponent<MeshRenderer>()!.Enabled;

    /// <summary>
    /// Two frames follow each key, so that a press has taken effect and any new window has its
    /// focus before the next key. An empty list does nothing, which the walk below uses to check
    /// the starting focus.
    /// </summary>
    static void Keys(HeadlessHost host, params Key[] keys)
    {
        foreach (var key in keys)
        {
            host.TapKey(key);
            host.RunFrames(2);
        }
    }

    [Fact]
    public void Arrows_and_tab_walk_the_pause_window_round_and_the_focus_shows_on_one_button_only()
    {
        using var host = RunHost.Start();
        TimeManager.Pause.Switch();
        // Pausing takes a short routine that runs on real time while game time is slowed, so the
        // wait is in real seconds.
        host.RunRealSeconds(0.1f);
        host.RunFrames(1);
        var window = Gui.pauseMenu!;
        var resume = Button(window, "CONTINUE");
        var restart = Button(window, "RESTART");
        var exit = Button(window, "EXIT");
        // The two ways to the stores come after the window's own three.
        var gold = Button(window, "GOLD");
        var health = Button(window, "HEALTH");
        // This is also the focus order. The steps below build on each other: from index 0, Right
        // gives 1, two more give 3, Tab gives 4, and the next Right wraps round to 0.
        var all = new[] { resume, restart, exit, gold, health };
        // Step, then the button that must be lit after it.
        var steps = new (Key[] Keys, MenuButton Lit)[]
        {
            (Array.Empty<Key>(), resume),
            (new[] { Key.Right }, restart),
            (new[] { Key.Right, Key.Right }, gold),
            (new[] { Key.Tab }, health),
            (new[] { Key.Right }, resume),
            (new[] { Key.Up }, health),
            (new[] { Key.Down }, resume),
            (new[] { Key.Left }, health),
        };
        foreach (var (keys, lit) in steps)
        {
            Keys(host, keys);
            foreach (var button in all)
                Assert.True(Lit(button) == (button == lit), "After " + string.Join("+", keys) + " the focus should be on " + lit.Name + " alone");
        }
        // Shift stays down over both Tabs, so the focus walks backwards from HEALTH to GOLD and
        // then to EXIT. It must be released before Space is pressed.
        host.HoldKey(Key.LeftShift);
        Keys(host, Key.Tab);
        Assert.True(Lit(gold));
        Keys(host, Key.Tab);
        host.ReleaseKey(Key.LeftShift);
        Assert.True(Lit(exit));

        // The count is read first because leaving through EXIT ends the run and adds it as a game.
        int games = GameSettings.totalGames;
        Keys(host, Key.Space);
        host.RunFrames(2);
        Assert.Equal(games + 1, GameSettings.totalGames);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
    }

    [Fact]
    public void Space_presses_the_focused_button_and_never_fires_the_turbo_behind_a_window()
    {
        using var host = RunHost.Start();
        // With a full nitro tank Space would have something to fire, so a turbo still at 1 shows
        // that the window took the key.
        RunHost.Manager.Nitro.setCapacity(40);
        RunHost.Manager.Nitro._Nitro = 40f;
        Keys(host, Key.Escape);
        host.RunRealSeconds(0.2f);
        Assert.True(Lit(Button(Gui.pauseMenu!, "CONTINUE")));
        Keys(host, Key.Space);
        Assert.Equal("", Gui.OpenWindowName);
        Assert.Equal(1f, RunHost.Car.turbo);
        // Back on the road the focus is gone from the hidden window.
        Assert.False(Button(Gui.pauseMenu!, "CONTINUE").Marked);
    }

    [Fact]
    public void A_window_opened_from_another_starts_its_focus_on_its_own_first_button_and_escape_goes_back()
    {
        using var host = RunHost.Start();
        GuiManager.FastPause();
        Gui.GasOut(300);
        host.RunFrames(1);
        // WATCH VIDEO sits between FILL and EXIT.
        Keys(host, Key.Right);
        // The focus is moved to the last button on purpose: when Escape comes back to this window
        // it must start again at FILL and not remember EXIT.
        Keys(host, Key.Right);
        Assert.True(Lit(Button(Gui.GasFill!.SceneObject, "EXIT")));

        // The second argument is the window to return to, and Escape goes there instead of closing
        // everything.
        Gui.OpenWindow(Gui.needMoreGold, Gui.GasFill.SceneObject);
        host.RunFrames(1);
        Assert.True(Lit(Button(Gui.needMoreGold!, "BACK")));
        Keys(host, Key.Escape);
        Assert.Equal("GasFill", Gui.OpenWindowName);
        Assert.True(Lit(Button(Gui.GasFill.SceneObject, "FILL")));
        Assert.False(Button(Gui.GasFill.SceneObject, "EXIT").Marked);
    }

    /// <summary>
    /// Opens the main menu on the given save folder. The scenes must be registered before Load can
    /// find one by name, and the two frames let the menu set itself up before any key.
    /// </summary>
    static HeadlessHost Menu(string data)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataDirectory = data });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Looked up again at each use, so it works only while the main menu is the loaded scene.
    /// </summary>
    static SceneObject Question => SceneObject.FindFirst<MenuKeys>()!.quitQuestion!;

    [Fact]
    public void Escape_on_the_main_screen_asks_to_quit_and_no_or_escape_go_back_to_it()
    {
        using var folder = new SaveFolder();
        using var host = Menu(folder.Path);
        Assert.False(Question.ActiveSelf);
        Keys(host, Key.Escape);
        Assert.True(Question.ActiveSelf);
        Assert.Equal("Quit FourLanes?", Question.Transform.Find("Title")!.SceneObject.GetComponent<TextMesh>()!.Text);
        Assert.True(Lit(Button(Question, "YES")));
        // The main screen waits behind the question: Down moves the focus, not the menu.
        Keys(host, Key.Down);
        Assert.True(Lit(Button(Question, "NO")));
        Keys(host, Key.Enter);
        Assert.False(Question.ActiveSelf);
        Assert.False(host.Runtime.QuitRequested);

        // The first Escape opens the question and the second closes it, without asking for a quit.
        Keys(host, Key.Escape, Key.Escape);
        Assert.False(Question.ActiveSelf);
        Assert.False(host.Runtime.QuitRequested);
        // Enter on the main screen plays again once the question is gone.
        Keys(host, Key.Enter);
        host.RunFrames(2);
        Assert.Equal("loadingScene", SceneLoader.Active.Name);
    }

    /// <summary>
    /// The inner block closes the first host before the folder is opened again, so the value 7 can
    /// only come from the disk. The pad's A button presses the focused YES just as Enter would.
    /// </summary>
    [Fact]
    public void Yes_saves_and_quits_so_a_new_start_reads_the_values()
    {
        using var folder = new SaveFolder();
        using (var host = Menu(folder.Path))
        {
            GameSettings.totalGames = 7;
            Keys(host, Key.Escape);
            host.ConnectPad();
            host.TapPad(PadButton.A);
            host.RunFrames(2);
            Assert.True(host.Runtime.QuitRequested);
            // Whatever the closing does after the quit, the save was already on disk.
            host.Runtime.Preferences.DropUnsaved();
        }
        using var again = folder.Open();
        Assert.Equal(7, Prefs.GetInt("totalGames"));
    }

    [Fact]
    public void Quitting_mid_run_saves_the_run_first()
    {
        using var folder = new SaveFolder();
        using (var host = RunHost.Start(options: folder.Options))
        {
            host.RunSeconds(2f);
            GameExit.Quit();
            Assert.True(host.Runtime.QuitRequested);
            // Throws away whatever is not yet written, so the count of 1 read below proves that
            // Quit itself counted the run and saved it.
            host.Runtime.Preferences.DropUnsaved();
        }
        using var again = folder.Open();
        Assert.Equal(1, Prefs.GetInt("totalGames"));
    }

    [Theory]
    [InlineData("won level")]
    [InlineData("rate window")]
    public void Escape_leaves_a_run_s_closing_window_the_way_its_one_way_on_does(string window)
    {
        bool won = window == "won level";
        // These values must be in place before the run starts. With nine games behind the player
        // this run is the tenth, and the fixed memory size keeps the outcome independent of the
        // machine.
        using var host = RunHost.Start(mode: won ? LevelMode.Career : LevelMode.Endless, before: () =>
        {
            // A player the rate window asks: the tenth game of a returning player.
            Prefs.SetInt("isRatedGame", 0);
            GameSettings.Number_of_sessions = 5;
            GameSettings.totalGames = 9;
            SystemInfo.systemMemorySize = 4096;
        });
        if (won)
        {
            // The routine is given 2 seconds, so 2.5 seconds of game time is enough for its window
            // to open.
            RunHost.Manager.StartRoutine(RunHost.Manager.FinishCareerLevel(2f));
            host.RunSeconds(2.5f);
            Assert.Equal("FirstTimeGameOver", Gui.OpenWindowName);
        }
        else
        {
            RunHost.Manager.damage = 1f;
            // A wrecked car first brings up the SaveMe window. Eleven real seconds are enough for
            // that to pass and for the rating window to follow.
            host.RunRealSeconds(11f);
            Assert.Equal("RateMe", Gui.OpenWindowName);
        }

        Keys(host, Key.Escape);
        // The won level's EXIT asks for a rating as the button does; LATER goes on to the menu.
        if (won)
        {
            Assert.Equal("RateMe", Gui.OpenWindowName);
            Keys(host, Key.Escape);
        }
        host.RunRealSeconds(1f);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        // Leaving the rating window by Escape must not store the game as rated.
        Assert.Equal(0, Prefs.GetInt("isRatedGame"));
    }
}
