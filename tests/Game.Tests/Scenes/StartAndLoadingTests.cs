/*
 * Tests the scenes a player passes before a run: the loading scene, the start screen and the timed
 * splash, and also an object in the menu that depends on the number of games played. Most tests
 * call Host to load one scene directly, then step frames, time or input and read the components in
 * that scene. The title test only needs the level table and loads no scene.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Scenes;

public class StartAndLoadingTests
{
    /// <summary>
    /// The optional action runs after the level table exists and before the scene loads, so a scene
    /// can be built from settings the test has prepared. The caller has to dispose the host.
    /// </summary>
    static HeadlessHost Host(string scene, Action? before = null)
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        LevelsManager.EnsureTable();
        before?.Invoke();
        host.Load(scene);
        return host;
    }

    /// <summary>
    /// Follows the load frame by frame: the car's place must match the reported progress, and the
    /// level may take over only once that reaches 0.9.
    /// </summary>
    [Fact]
    public void The_loading_scene_moves_the_car_with_the_progress_and_lets_the_level_in_at_point_nine()
    {
        using var host = Host(Level.LoadingSceneName);
        var car = SceneObject.FindFirst<LoadingAnimation>()!;
        Assert.Equal("FAST ROAD", SceneObject.Find("Caption")!.GetComponent<TextMesh>()!.Text);
        float last = 0f;
        // The limit of 60 frames ends the loop if the level never comes; the scene check after it
        // then fails.
        while (SceneLoader.Active.Name == Level.LoadingSceneName && host.Frame < 60)
        {
            host.RunFrames(1);
            // The frame just run may have switched scenes, and then the car belongs to a scene
            // that is gone.
            if (SceneLoader.Active.Name != Level.LoadingSceneName) break;
            float p = LoadLevelAsynchronic.progress;
            // Still here, so the switch has not been allowed yet.
            Assert.InRange(p, last, 0.9f - 1e-4f);
            // Becomes the lower bound for the next frame, so progress that falls back fails the
            // test.
            last = p;
            // A progress of 0.5, for example, must put the car midway between its two end points.
            var expected = Vector3.Lerp(car.start, car.end, p);
            Assert.True(Vector3.Distance(expected, car.Transform.LocalPosition) < 1e-4f, "car at " + car.Transform.LocalPosition + " for " + p);
        }
        Assert.Equal("level_fast_road", SceneLoader.Active.Name);
        Assert.InRange(LoadLevelAsynchronic.progress, 0.9f, 1f);
    }

    /// <summary>
    /// The mode picks the table and the id is the index in it, so the same id can give different
    /// titles.
    /// </summary>
    [Theory]
    [InlineData("career", 0, "POLICE PURSUIT")]
    [InlineData("career", 1, "GOLD RUN")]
    [InlineData("endless", 2, "STORM DRAINS")]
    public void The_loading_scene_names_the_mission_or_the_road(string mode, int id, string title)
    {
        using var host = new HeadlessHost();
        LevelsManager.EnsureTable();
        var level = (mode == "career" ? LevelsManager.Levels_Career : LevelsManager.Levels_Endless)[id];
        Assert.Equal(title, LoadingScene.Title(level));
    }

    /// <summary>
    /// After the first tap it tries to start the load twice more, by a direct call and by a key,
    /// and then counts the loads that finish.
    /// </summary>
    [Fact]
    public void A_click_on_the_start_screen_fills_the_bar_and_a_second_click_starts_no_second_load()
    {
        using var host = Host(GameScenes.StartScene);
        host.RunFrames(2);
        var splash = SceneObject.FindFirst<SplashNew>()!;
        Assert.False(splash.bar!.ActiveSelf);
        Assert.True(splash.TTP!.ActiveSelf);

        host.Tap(new Vector2(100, 600));
        host.RunFrames(1);
        Assert.True(splash.IsLoading);
        Assert.True(splash.bar.ActiveSelf);
        Assert.False(splash.TTP.ActiveSelf);
        Assert.False(splash.TTPbutton!.ActiveSelf);
        // Both attempts come while the first load is still running, which is when a second one
        // could slip in.
        splash.SceneLoad();
        host.TapKey(Key.Space);
        host.RunFrames(1);
        Assert.InRange(splash.Bar!.fillAmount, 0.01f, 1f);

        int loads = 0;
        // Subscribed before the menu arrives, so the load in progress is counted; a second one
        // within the ten frames would make it two.
        host.Runtime.Scenes.Loaded += _ => loads++;
        host.RunFrames(10);
        Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Enter_on_the_start_screen_plays_too()
    {
        using var host = Host(GameScenes.StartScene);
        host.RunFrames(2);
        host.TapKey(Key.Enter);
        Assert.True(host.RunUntil(() => LevelsManager.IsInMainMenu, 30));
    }

    [Theory]
    [InlineData(PadButton.A)]
    [InlineData(PadButton.Start)]
    public void The_pad_plays_from_the_start_screen(PadButton button)
    {
        using var host = Host(GameScenes.StartScene);
        host.ConnectPad();
        host.RunFrames(2);
        host.TapPad(button);
        Assert.True(host.RunUntil(() => LevelsManager.IsInMainMenu, 30));
    }

    /// <summary>
    /// The rows sit just on either side of 12 and 24 seconds, so a shifted limit fails at least one
    /// of them.
    /// </summary>
    [Theory]
    [InlineData(1f, "first", false)]
    [InlineData(11.9f, "first", false)]
    [InlineData(12.1f, "second", false)]
    [InlineData(23.9f, "second", false)]
    [InlineData(24.2f, "", true)]
    public void The_splash_changes_text_at_twelve_and_twenty_four_seconds_and_holds_the_menu_until_then(float seconds, string shown, bool menuAllowed)
    {
        using var host = Host(SplashScene.Name);
        var splash = SceneObject.FindFirst<SPLASH>()!;
        host.RunRealSeconds(seconds);
        if (menuAllowed)
        {
            // Let in as soon as the last text is up, the load being ready long before.
            Assert.True(LevelsManager.IsInMainMenu);
            return;
        }
        Assert.Equal(SplashScene.Name, SceneLoader.Active.Name);
        Assert.Equal(shown == "first", splash.first_text!.ActiveSelf);
        Assert.Equal(shown == "second", splash.second_text!.ActiveSelf);
        // No row passes "loading", so this expects the loading text to be hidden before the menu
        // is let in.
        Assert.Equal(shown == "loading", splash.loading_text!.ActiveSelf);
        float t = splash.SplashTime;
        // Splash time runs at a sixth of real time: after 12.1 seconds it is about 2.02, and six
        // times that must be within 0.05 of the seconds run.
        Assert.InRange(t * 6f, seconds - 0.05f, seconds + 0.05f);
        Assert.True(Vector3.Distance(SPLASH.LightAt(t), splash.light!.Transform.Position) < 1e-4f);
        // Wherever the light is at that time, it must be 15 units from this point, compared to two
        // decimals.
        Assert.Equal(15f, Vector3.Distance(splash.light.Transform.Position, new Vector3(0, 14f, -15f)), 2);
        Assert.False(splash.MenuAllowed);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void The_games_timer_shows_its_object_from_the_twentieth_game(int games, bool shown)
    {
        // The count is set before the menu loads, as the timer compares it while the scene starts.
        using var host = Host(LevelsManager.MainMenuName, () => GameSettings.totalGames = games);
        host.RunFrames(2);
        // Inactive objects are included because at 19 games the timer's own object is hidden;
        // Single also fails if there is more than one.
        var timer = SceneObject.FindAll<TotalGamesTimer>(includeInactive: true).Single();
        Assert.Equal(20, timer.timer);
        Assert.Equal(shown, timer.SceneObject.ActiveSelf);
    }
}
