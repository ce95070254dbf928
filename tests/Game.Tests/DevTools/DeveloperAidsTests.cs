using FourLanes.Game.DevTools;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.DevTools;

/// <summary>The developer aids of the menu: there only in debug mode, and the reset that erases all progress.</summary>
public class DeveloperAidsTests
{
    static HeadlessHost Menu(bool debug, HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.RegisterAll(host.Runtime.Scenes);
        DebugManager.startInDebugMode = debug;
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        return host;
    }

    const string MainScreen = "MenuHud/MainScreen/";

    /// <summary>An active object by its path from a root object.</summary>
    static SceneObject? At(string path)
    {
        int slash = path.IndexOf('/');
        if (slash < 0) return SceneObject.Find(path);
        return SceneObject.Find(path[..slash])?.Transform.Find(path[(slash + 1)..])?.SceneObject;
    }

    static void Tap(HeadlessHost host, string path)
    {
        var camera = SceneObject.Find("MenuHudCamera")!.GetComponent<Camera>()!;
        var pixel = camera.WorldToScreenPoint(At(path)!.Transform.Position);
        host.Tap(new Vector2(pixel.X, pixel.Y));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_aids_show_only_in_debug_mode(bool debug)
    {
        using var host = Menu(debug);
        Assert.Equal(debug, DebugManager.IsDebugMode);
        Assert.Equal(debug, At(MainScreen + DevPanel.Name) != null);
        // Without debug mode the micro text hid itself for good.
        Assert.Equal(debug, At(MainScreen + DevPanel.MicroTextName)!.ActiveSelf);
        if (!debug) return;
        Assert.Equal("FP 5 DF 0.33", At(MainScreen + DevPanel.Name + "/" + DevPanel.ResourcesName)!.GetComponent<TextMesh>()!.Text);
        Assert.Equal(microtext.DefaultText, At(MainScreen + DevPanel.MicroTextName)!.GetComponent<TextMesh>()!.Text);
        microtext.text = "lap 3";
        host.RunFrames(1);
        Assert.Equal("lap 3", At(MainScreen + DevPanel.MicroTextName)!.GetComponent<TextMesh>()!.Text);
    }

    [Fact]
    public void Reset_erases_the_save_reloads_the_menu_and_a_new_start_reads_defaults()
    {
        using var folder = new SaveFolder();
        using (var host = Menu(true, folder.Options))
        {
            GameSettings.Cash = 4321;
            GameSettings.totalGames = 9;
            GameSettings.Save();
            Prefs.SetInt("probe", 1);
            Prefs.Save();
            GameSettings.summary = true;
            var menu = SceneObject.FindFirst<MainMenuControler>();

            Tap(host, MainScreen + DevPanel.Name + "/" + DevPanel.ResetName);
            host.RunFrames(1);
            // Every key went, even one the game never writes back.
            Assert.False(Prefs.HasKey("probe"));
            Assert.Equal(0, Prefs.GetInt("totalScore"));
            Assert.False(GameSettings.summary);
            Assert.Equal(0, GameSettings.Cash);
            host.RunFrames(3);
            Assert.Equal(LevelsManager.MainMenuName, SceneLoader.Active.Name);
            Assert.NotSame(menu, SceneObject.FindFirst<MainMenuControler>());
            Assert.NotNull(SceneObject.FindFirst<MainMenuControler>());

            GameSettings.Save();
            Prefs.Save();
        }
        using var again = folder.Open();
        Assert.Equal(0, GameSettings.Cash);
        Assert.Equal(0, GameSettings.totalGames);
    }

    [Theory]
    [InlineData(0, "likeASir")]
    [InlineData(1, "tooth")]
    [InlineData(2, "phantom")]
    public void A_secret_switch_sets_its_item(int i, string item)
    {
        using var host = Menu(true);
        string[] names = { "SIR", "TOOTH", "PHANTOM" };
        Tap(host, MainScreen + DevPanel.Name + "/Secret_" + names[i]);
        host.RunFrames(1);
        Assert.Equal((item == "likeASir" ? 1 : 0, item == "tooth" ? 1 : 0, item == "phantom" ? 1 : 0),
            (GameSettings.likeASir, GameSettings.tooth, GameSettings.phantom));
    }

    [Fact]
    public void A_secret_switch_with_an_unknown_item_does_nothing()
    {
        using var host = Menu(true);
        var button = At(MainScreen + DevPanel.Name + "/Secret_SIR")!.GetComponent<DebugMysteryOn>()!;
        button.i = 3;
        button.OnTouch();
        Assert.Equal((0, 0, 0), (GameSettings.likeASir, GameSettings.tooth, GameSettings.phantom));
    }

    [Fact]
    public void The_records_labels_show_the_stored_speed_record_and_best_score()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        Prefs.SetFloat("speedRecord", 40f);
        Prefs.SetInt("leaderBoard_score0", 5120);
        Prefs.SetInt("KM", 1);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(3);
        string Text(string name) => At(MainScreen + MenuDecor.RecordsName + "/" + name)!.GetComponent<TextMesh>()!.Text;
        // 40 units a second is 100 km/h.
        Assert.Equal("100 " + GameSettings.UnitString(), Text(MenuDecor.SpeedRecordName));
        Assert.Equal("5120", Text(MenuDecor.BestScoreName));
    }

    [Fact]
    public void The_settings_quit_button_saves_and_quits_so_a_new_start_reads_the_gold()
    {
        using var folder = new SaveFolder();
        using (var host = Menu(false, folder.Options))
        {
            GameSettings.Cash = 777;
            SceneObject.FindFirst<MainMenuControler>()!.QuickChangeMenuCamera(MainMenuScene.ViewId("settings"));
            host.RunFrames(30);
            Tap(host, "MenuHud/SettingsScreen/QUIT");
            host.RunFrames(1);
            Assert.True(host.Runtime.QuitRequested);
        }
        using var again = folder.Open();
        Assert.Equal(777, GameSettings.Cash);
    }
}
