/*
 * Drives the in-level window manager in a headless run and checks what each request leaves behind:
 * the open window, the HUD widgets, the dimming object and the time scale. A test starts a run,
 * calls GuiManager directly and reads the outcome through Gui, Widgets and Open. Those helpers go
 * through the static GuiManager.instance, so a host must be running before they are used. The
 * simple requests are table driven: Intents holds the expected state for a method name, and Call
 * turns that name into the real call. Later tests cover going back, the rating prompt, the HUD
 * shake and leaving the level.
 */
namespace FourLanes.Game.Tests.Ui;

public class ScreenManagerTests
{
    /// <summary>
    /// Evaluated at each use, so it follows the current instance instead of holding on to one from
    /// an earlier host.
    /// </summary>
    static GuiManager Gui => GuiManager.instance!;
    static SceneObject Widgets => Gui.hud!;

    static SceneObject[] Open() => Gui.Windows.Where(w => w.ActiveSelf).ToArray();

    /// <summary>
    /// PauseMenu expects a scale of 1 because opening that window does not stop the clock;
    /// FastPause is a separate call. Of these intents, only the gas, nitro and shield windows bring
    /// the scale to 0 themselves.
    /// </summary>
    public static TheoryData<string, string, bool, float> Intents => new()
    {
        // intent, window shown ("" none), HUD shown, time scale after
        { nameof(GuiManager.PauseMenu), "PauseMenu", false, 1f },
        { nameof(GuiManager.EndGameMenu), "SaveMe", false, 1f },
        { nameof(GuiManager.EndGameMenuAtCareer), "SaveMe", false, 1f },
        { nameof(GuiManager.SuccessfulLevelMenuAtCareer), "FirstTimeGameOver", false, 1f },
        { nameof(GuiManager.GasOutFirstTime), "FirstTimeGas", false, 0f },
        { nameof(GuiManager.GasOut), "GasFill", false, 0f },
        { nameof(GuiManager.NitroOut), "Nitro", false, 0f },
        { nameof(GuiManager.ShieldOut), "Shield", false, 0f },
        { nameof(GuiManager.FilureWindow), "EarnVideoFailure", false, 1f },
        { nameof(GuiManager.ContinueGameplay), "", true, 1f },
    };

    /// <summary>
    /// The theory data carries the intent as a string, and the switch lets GasOut receive its
    /// argument. A name without a case throws, so a new row in Intents fails until it is added
    /// here.
    /// </summary>
    static void Call(GuiManager gui, string intent)
    {
        switch (intent)
        {
            case nameof(GuiManager.PauseMenu): gui.PauseMenu(); break;
            case nameof(GuiManager.EndGameMenu): gui.EndGameMenu(); break;
            case nameof(GuiManager.EndGameMenuAtCareer): gui.EndGameMenuAtCareer(); break;
            case nameof(GuiManager.SuccessfulLevelMenuAtCareer): gui.SuccessfulLevelMenuAtCareer(); break;
            case nameof(GuiManager.GasOutFirstTime): gui.GasOutFirstTime(); break;
            case nameof(GuiManager.GasOut): gui.GasOut(300); break;
            case nameof(GuiManager.NitroOut): gui.NitroOut(); break;
            case nameof(GuiManager.ShieldOut): gui.ShieldOut(); break;
            case nameof(GuiManager.FilureWindow): gui.FilureWindow(); break;
            case nameof(GuiManager.ContinueGameplay): gui.ContinueGameplay(); break;
            default: throw new ArgumentException(intent);
        }
    }

    [Theory]
    [MemberData(nameof(Intents))]
    public void Each_intent_opens_one_window_with_its_hud_state_and_time(string intent, string window, bool hudShown, float scale)
    {
        using var host = RunHost.Start();
        // Start from another window so the intent has something to close.
        Gui.OpenWindow(Gui.moreGold, null);

        Call(Gui, intent);
        host.RunFrames(1);

        var open = Open();
        // Assert.Single fails for two open windows as well as for none, so this also proves that
        // the moreGold window was closed.
        if (window.Length == 0) Assert.Empty(open);
        else Assert.Equal(window, Assert.Single(open).Name);
        Assert.Equal(window, Gui.OpenWindowName);
        Assert.Equal(hudShown, Widgets.ActiveSelf);
        // The dimming object is the opposite of the widgets: NitroOut leaves widgets off and
        // dimming on, ContinueGameplay the reverse.
        Assert.Equal(!hudShown, Gui.OnHideHudObject!.ActiveSelf);
        Assert.Equal(scale, Clock.TimeScale);
    }

    [Fact]
    public void Every_window_is_a_real_panel_on_the_hud_layer_seen_by_the_hud_camera()
    {
        using var host = RunHost.Start();
        // The count is pinned, so adding or removing a window means changing this number too.
        Assert.Equal(14, Gui.Windows.Count);
        var hudCamera = SceneObject.Find("HudCamera")!.GetComponent<Camera>()!;
        foreach (var window in Gui.Windows)
        {
            Assert.Equal(GameLayers.Hud, window.Layer);
            Assert.NotNull(window.Transform.Find("Panel")!.SceneObject.GetComponent<MeshRenderer>());
            // A culling mask has one bit per layer, and a camera draws layer n only when bit 1 <<
            // n is set; layer 3, for example, needs the bit worth 8.
            Assert.True((hudCamera.CullingMask & (1 << window.Layer)) != 0);
            foreach (var box in window.GetComponentsInChildren<BoxCollider>(includeInactive: true))
                Assert.Equal(GameLayers.Hud, box.SceneObject.Layer);
            // Without this, a window with no colliders would pass the loop above with nothing
            // checked.
            Assert.NotEmpty(window.GetComponentsInChildren<BoxCollider>(includeInactive: true));
        }
    }

    [Fact]
    public void An_open_window_dims_the_road_between_the_gameplay_and_the_hud_cameras()
    {
        using var host = RunHost.Start();
        var tint = Gui.OnHideHudObject!.GetComponent<ScreenTint>()!;
        // The tint must be unregistered while play goes on, otherwise finding it after NitroOut
        // would prove nothing.
        Assert.False(RenderRegistry.ScreenTints.Contains(tint));
        Gui.NitroOut();
        host.RunFrames(1);
        Assert.True(RenderRegistry.ScreenTints.Contains(tint));
        Assert.True(tint.EffectiveAlpha > 0.3f);
        var hudCamera = SceneObject.Find("HudCamera")!.GetComponent<Camera>()!;
        // Lower depths draw first, so the tint must come after the main camera and before the HUD
        // camera. InRange accepts its end points, hence the 0.01 taken off to rule out a depth
        // equal to the HUD camera's.
        Assert.InRange(tint.AfterCameraDepth, Camera.Main!.Depth, hudCamera.Depth - 0.01f);
    }

    [Fact]
    public void Back_without_a_back_menu_resumes_time_even_for_a_window_opened_without_pausing()
    {
        using var host = RunHost.Start();
        // Time is stopped here by hand because OpenWindow does not do it. The second argument of
        // OpenWindow is what ends up in previousWindow.
        GuiManager.FastPause();
        Gui.OpenWindow(Gui.needMoreGold, Gui.pauseMenu);
        Assert.Same(Gui.pauseMenu, Gui.previousWindow);

        // With null there is no menu to return to, so Back closes the window, shows the widgets,
        // sets the scale to 1 and releases the camera's pause, although OpenWindow never paused
        // anything.
        Gui.Back(null);

        Assert.Empty(Open());
        Assert.True(Widgets.ActiveSelf);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(GameplayCameraManager.instance!.pause);
    }

    [Fact]
    public void Back_to_a_menu_shows_it_with_the_hud_hidden_and_clears_the_back_flag_afterwards()
    {
        using var host = RunHost.Start();
        GuiManager.FastPause();
        Gui.OpenWindow(Gui.needMoreGold, Gui.pauseMenu);

        Gui.Back(Gui.pauseMenu);

        Assert.Same(Gui.pauseMenu, Assert.Single(Open()));
        Assert.Same(Gui.pauseMenu, Gui.previousWindow);
        // The flag must be down again once Back has returned. The scale stays at the 0 set by
        // FastPause, since going back to a menu does not resume play.
        Assert.False(Gui.back_action);
        Assert.False(Widgets.ActiveSelf);
        Assert.Equal(0f, Clock.TimeScale);
    }

    [Fact]
    public void A_missing_window_hides_every_window()
    {
        using var host = RunHost.Start();
        Gui.PauseMenu();
        // A null window still closes the pause menu and keeps the widgets hidden, so this is not a
        // way to resume play; ContinueGameplay is.
        Gui.OpenWindow(null, null);
        Assert.Empty(Open());
        Assert.False(Widgets.ActiveSelf);
    }

    /// <summary>
    /// With 0 packs the countdown takes the out-of-health time of 7 seconds; with 1 or 3 it takes
    /// the smashed time of 12. The last argument only labels the case in the test output and is not
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(0, 7f, "out of health")]
    [InlineData(1, 12f, "smashed")]
    [InlineData(3, 12f, "smashed")]
    public void The_save_me_countdown_and_titles_follow_the_health_packs(int health, float seconds, string _)
    {
        using var host = RunHost.Start();
        ResourcesManager.M_OutOfHP_D__time_counter = 7f;
        ResourcesManager.M_CarIsSmashed_D__time_counter = 12f;
        ResourcesManager.M_OutOfHP_D__tittle = "No packs left!";
        ResourcesManager.M_CarIsSmashed_D__tittle = "Smashed!";
        GameSettings.health = health;

        Gui.EndGameMenu();

        // Exact equality works because no frame has run since EndGameMenu, so the countdown has
        // not lost any time yet.
        Assert.Equal(seconds, Gui.licznikRepairMe!.timeToEnd);
        Assert.True(Gui.licznikRepairMe.run);
        // Both titles are filled in whichever case applies, so neither assertion depends on
        // health.
        Assert.Equal("No packs left!", Gui.M_OutOfHP_D__tittle_text_mesh!.Text);
        Assert.Equal("Smashed!", Gui.M_CarIsSmashed_D__tittle_text_mesh!.Text);
    }

    /// <summary>
    /// Each later row changes one value of the first, which shows that every condition is needed:
    /// 21 or 5 games, 2 sessions, or 512 MB is enough on its own to skip the rating and load the
    /// menu.
    /// </summary>
    public static TheoryData<int, int, int, bool> RateCases => new()
    {
        // total games, sessions, memory MB, rate window shown (else the main menu loads)
        { 20, 3, 2048, true },
        { 21, 3, 2048, false },
        { 20, 2, 2048, false },
        { 5, 3, 2048, false },
        { 20, 3, 512, false },
    };

    [Theory]
    [MemberData(nameof(RateCases))]
    public void Exiting_asks_for_a_rating_now_and_then_and_otherwise_loads_the_main_menu(int games, int sessions, int memory, bool shown)
    {
        using var host = RunHost.Start();
        var analytics = RecordingAnalytics.Install();
        // UiEvent drops its events while this flag is false, so it is raised before the rating
        // window is asked for.
        SWRVE_EventsManager.Inicialized = true;
        GameSettings.totalGames = games;
        GameSettings.Number_of_sessions = sessions;
        SystemInfo.systemMemorySize = memory;

        Gui.ShowRateMe();
        host.RunFrames(1);

        if (shown)
        {
            Assert.Equal("RateMe", Gui.OpenWindowName);
            Assert.Equal(0f, Clock.TimeScale);
            Assert.Contains("ui.gameplay.RateSystem", analytics.Events);
        }
        else
        {
            Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
            Assert.Equal(1f, Clock.TimeScale);
        }
    }

    [Fact]
    public void Debug_mode_offers_the_rating_whatever_the_counts_but_never_on_a_small_device()
    {
        using var host = RunHost.Start();
        var debug = new SceneObject("Debug").AddComponent<DebugManager>();
        debug.debug_mode = true;
        GameSettings.totalGames = 3;
        SystemInfo.systemMemorySize = 4096;
        Gui.ShowRateMe();
        Assert.Equal("RateMe", Gui.OpenWindowName);

        // Closes the first rating window, so the second request starts from normal play.
        Gui.ContinueGameplay();
        // With 900 MB the prompt is refused even in debug mode, and the request falls through to
        // loading the main menu.
        SystemInfo.systemMemorySize = 900;
        Gui.ShowRateMe();
        host.RunFrames(1);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
    }

    [Fact]
    public void The_hud_shakes_sideways_by_the_three_contributions_and_the_damage_part_dies_away()
    {
        using var host = RunHost.Start();
        // Zeroed before each frame rather than once, so a value set during one frame cannot reach
        // the next. With planeShake at 0 as well, the damage part is what remains to be measured.
        host.Runtime.BeforeFrame += () => GuiManager.speedShake = 0f;
        GuiManager.planeShake = 0f;
        GuiManager.damageShake = 1f;
        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.RunFrames(1);
            var p = Widgets.Transform.LocalPosition;
            Assert.Equal(0f, p.Y);
            Assert.Equal(0f, p.Z);
            // One frame may catch the shake near zero, so the largest of 30 frames is compared
            // with the range.
            largest = MathF.Max(largest, MathF.Abs(p.X));
        }
        Assert.InRange(largest, 0.05f, 0.5f);
        host.RunSeconds(6f);
        Assert.True(GuiManager.damageShake < 0.01f);
    }

    [Fact]
    public void Leaving_the_level_restores_game_time()
    {
        using var host = RunHost.Start();
        // NitroOut leaves the clock stopped, so a scale of 1 after the load can only come from
        // leaving the level.
        Gui.NitroOut();
        Assert.Equal(0f, Clock.TimeScale);
        SceneLoader.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        Assert.Equal(1f, Clock.TimeScale);
    }
}
