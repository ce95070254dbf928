/*
 * Runs the settings screen against preferences stored in the test's data folder. Settings() boots
 * a host there and opens the screen, the tests tap its buttons, and the results are read from
 * labels, static game state and Prefs. A second host on the same folder stands in for a restart.
 */
namespace FourLanes.Game.Tests.Menu;

public sealed class SettingsTests : DataFolderTest
{
    /// <summary>
    /// Returns a running host with menu screen 10 open. The caller owns it and must dispose it.
    /// </summary>
    HeadlessHost Settings()
    {
        var host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(3);
        MenuHost.DrainNotices();
        MenuHost.Tap(host, MenuHost.Find(0, "SETTINGS"));
        Assert.Equal(10, MenuHost.Rig.current_MenuCamera_id);
        return host;
    }

    static string Label(string button) => MenuHost.Find(10, button + "/Label").GetComponent<TextMesh>()!.Text;

    /// <summary>
    /// Vibration and music count as on when their key is missing, while swipe and KM fall back to
    /// 0, meaning buttons and MPH.
    /// </summary>
    static (int Swipe, bool Vibration, bool Music, bool Km) Stored() =>
        (Prefs.GetInt("swipe"), Prefs.GetInt("vibration", 1) == 1, Prefs.GetInt("music", 1) == 1, Prefs.GetInt("KM") == 1);

    [Fact]
    public void Every_switch_takes_effect_is_stored_at_once_and_is_kept_across_a_restart()
    {
        (int, bool, bool, bool) before;
        // The block disposes the first host before the second starts, so the later values have to
        // come from storage.
        using (var host = Settings())
        {
            before = Stored();
            Assert.Equal("CONTROLS:   BUTTONS", Label("CONTROLS"));
            Assert.Equal("MPH", Label("SPEED_UNIT"));
            foreach (var button in new[] { "CONTROLS", "VIBRATION", "MUSIC", "SPEED_UNIT" })
                MenuHost.Tap(host, MenuHost.Find(10, button));
            Assert.Equal("CONTROLS:   SWIPE", Label("CONTROLS"));
            Assert.Equal("km/h", Label("SPEED_UNIT"));
            Assert.Equal(1, GameSettings.swipe);
            Assert.False(MusicONOFF.music);
            Assert.True(GameSettings.IsKM);
            // Vibration is checked against its earlier value: if it began as true, one tap must
            // store false.
            Assert.Equal((1, !before.Item2, false, true), Stored());
        }
        // A new process reads what the switches stored.
        using (var again = Settings())
        {
            Assert.Equal("CONTROLS:   SWIPE", Label("CONTROLS"));
            Assert.Equal("km/h", Label("SPEED_UNIT"));
            Assert.Equal((1, !before.Item2, false, true), Stored());
            Assert.False(MusicONOFF.music);
            Assert.Equal(!before.Item2, GameSettings.vibration);
        }
    }

    [Fact]
    public void Erasing_progress_asks_first_and_yes_starts_the_menu_afresh()
    {
        using var host = Settings();
        GameSettings.Cash = 5000;
        // Puts 5000 in storage, so the check after NO can show that declining leaves the saved
        // cash alone.
        GameSettings.saveScore();
        var question = SceneObject.FindFirst<MenuKeys>()!.questions[1]!.SceneObject;
        MenuHost.Tap(host, MenuHost.Find(10, "ERASE_PROGRESS"));
        Assert.True(question.ActiveSelf);
        Assert.False(MenuHost.Screen(10).ActiveSelf);
        MenuHost.Tap(host, question.Transform.Find("NO")!.SceneObject);
        Assert.False(question.ActiveSelf);
        Assert.True(MenuHost.Screen(10).ActiveSelf);
        Assert.Equal(5000, Prefs.GetInt("totalScore"));

        MenuHost.Tap(host, MenuHost.Find(10, "ERASE_PROGRESS"));
        // Keeps the old controller for comparison: the menu counts as restarted only when a
        // different instance has taken its place.
        var menu = MenuHost.Controller;
        host.TapKey(Key.Enter);
        Assert.True(host.RunUntil(() => MainMenuControler.instance is { } m && m != menu));
        host.RunFrames(2);
        Assert.Equal(0, GameSettings.Cash);
        Assert.False(Prefs.HasKey("totalScore") && Prefs.GetInt("totalScore") != 0);
        Assert.Equal(0, MenuHost.Rig.current_MenuCamera_id);
    }

    [Fact]
    public void Quit_saves_then_asks_the_host_to_stop()
    {
        using var host = Settings();
        // Sets the cash in memory only. With no saveScore call here, finding 777 in Prefs shows
        // that quitting did the saving.
        GameSettings.Cash = 777;
        MenuHost.Tap(host, MenuHost.Find(10, "QUIT"));
        Assert.True(host.Runtime.QuitRequested);
        Assert.Equal(777, Prefs.GetInt("totalScore"));
    }
}
