/*
 * Tests the developer panel of the main menu, the reset it offers, and a few menu labels and
 * buttons, all in a host without a window. Menu brings up the menu scene, At finds an object by
 * its path, and Tap presses it at its place on the screen, so the buttons are reached as a
 * player's finger would reach them. Game settings and preferences are static, so only one host is
 * used at a time. Tests of saving close the first host and open a second on the same folder.
 */
using FourLanes.Game.DevTools;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.DevTools;

/// <summary>The developer aids of the menu: there only in debug mode, and the reset that erases all progress.</summary>
public class DeveloperAidsTests
{
    /// <summary>
    /// The order matters: the scenes must be registered and the debug flag set before the menu is
    /// loaded, because the menu decides while it comes up whether the aids are there.
    /// </summary>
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
        // Only the first part of the path is looked up among all objects; the rest is followed
        // from that object's transform. Either step may find nothing, and the result is then null.
        int slash = path.IndexOf('/');
        if (slash < 0) return SceneObject.Find(path);
        return SceneObject.Find(path[..slash])?.Transform.Find(path[(slash + 1)..])?.SceneObject;
    }

    static void Tap(HeadlessHost host, string path)
    {
        // Turns the object's world position into a screen pixel through the HUD camera. The object
        // must exist and be in view, so the right menu screen has to be open before the tap.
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
        // The label copies this static text while frames run, so one frame has to pass before it
        // is read.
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
            // A key the game itself does not know: it shows that the reset clears the whole store
            // and not just a list of known keys.
            Prefs.SetInt("probe", 1);
            Prefs.Save();
            // Changed in memory only, to show that the reset also clears static settings and not
            // just the saved ones.
            GameSettings.summary = true;
            // Kept to compare with later: the scene name is the same before and after, so only a
            // different object proves that the menu was loaded again.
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

            // Saves once more after the reset. Had any old value stayed in a static field, this
            // would write it back, and the new start below would read it.
            GameSettings.Save();
            Prefs.Save();
        }
        using var again = folder.Open();
        Assert.Equal(0, GameSettings.Cash);
        Assert.Equal(0, GameSettings.totalGames);
    }

    /// <summary>The garage's current car, its paint and rims, and the car on the showroom's platform.</summary>
    static (int Car, int Paint, int Rims, string Shown) Showroom()
    {
        // Needs a loaded menu with a car on the stand; the null-forgiving marks and GetChild(0)
        // would throw otherwise.
        var garage = MainMenu_CarControler.instance!;
        var car = garage.currentCarObject!;
        var stand = SceneObject.FindFirst<ShowroomCar>()!.stand!;
        return (garage.currentCar, car.GetComponent<CarPaintChange>()!.MaterialId, car.GetComponent<AttachWheels>()!.wheelSet, stand.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void Reset_shows_car_0_in_its_default_paint_and_rims_as_a_fresh_save_does()
    {
        (int, int, int, string) fresh;
        // Taken first, and its host closed before the next one opens, because the settings are
        // static and the second part changes them.
        using (var clean = Menu(true)) fresh = Showroom();

        // Menu is not used here, since the bought items must be in the store before the menu loads
        // and reads them.
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        DebugManager.startInDebugMode = true;
        // Car 0 in a bought paint and rims, and car 1 bought and chosen.
        Prefs.SetInt(CarpaintsContainers.Key(0, 3), 1);
        Prefs.SetInt(WheelsContainer.Key(2), 1);
        GameSettings.saveCarpaint(0, 3);
        GameSettings.saveRims(0, 2);
        Prefs.SetInt(CarPrefabsContainer.PossessionKey(1), 1);
        Prefs.SetInt(CarPrefabsContainer.CurrentCarKey, 1);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(3);
        Assert.Equal(1, Showroom().Car);
        var old = MainMenu_CarControler.instance!;
        // Car 1 is the current one, so car 0 is chosen to see that it wears its bought paint 3 and
        // rims 2 before the reset.
        old.SetActiveCar(0);
        // These belong to the menu that is about to be replaced. They are held so that the frame
        // after the tap, before the reload, can be looked at too.
        var oldPaint = old.currentCarObject!.GetComponent<CarPaintChange>()!;
        var oldRims = old.currentCarObject.GetComponent<AttachWheels>()!;
        Assert.Equal((3, 2), (oldPaint.MaterialId, oldRims.wheelSet));

        Tap(host, MainScreen + DevPanel.Name + "/" + DevPanel.ResetName);
        host.RunFrames(1);
        // Car 0 of the menu the reset struck was refitted from the erased save at once.
        Assert.Equal((0, 0), (oldPaint.MaterialId, oldRims.wheelSet));
        host.RunFrames(3);
        Assert.NotSame(old, MainMenu_CarControler.instance);
        // Comparing with the menu of a clean save also covers the name of the car shown. The next
        // line makes sure that the clean menu itself had car 0 with paint 0 and rims 0.
        Assert.Equal(fresh, Showroom());
        Assert.Equal((0, 0, 0), (fresh.Item1, fresh.Item2, fresh.Item3));
    }

    [Theory]
    [InlineData(0, "likeASir")]
    [InlineData(1, "tooth")]
    [InlineData(2, "phantom")]
    public void A_secret_switch_sets_its_item(int i, string item)
    {
        using var host = Menu(true);
        string[] names = { "SIR", "TOOTH", "PHANTOM" };
        // The rows rely on the order of names: index 1, for example, presses Secret_TOOTH, and
        // only tooth may become 1.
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
        // The known items are 0 to 2, so 3 is the first number outside. OnTouch is called directly
        // because only the button's own answer matters here.
        button.i = 3;
        button.OnTouch();
        Assert.Equal((0, 0, 0), (GameSettings.likeASir, GameSettings.tooth, GameSettings.phantom));
    }

    [Fact]
    public void The_records_labels_show_the_stored_speed_record_and_best_score()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        // The record is stored in game units and converted for display: 40 * 2.5 = 100. The KM
        // setting below selects kilometres for the label.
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
            // Set in memory and not saved by the test, so the value can reach the next start only
            // through the quit button.
            GameSettings.Cash = 777;
            SceneObject.FindFirst<MainMenuControler>()!.QuickChangeMenuCamera(MainMenuScene.ViewId("settings"));
            // The tap is aimed through the camera, so half a second is allowed for the settings
            // screen to come into place.
            host.RunFrames(30);
            Tap(host, "MenuHud/SettingsScreen/QUIT");
            host.RunFrames(1);
            Assert.True(host.Runtime.QuitRequested);
        }
        // The first host is closed by now, so the gold read here comes from the save in the
        // folder.
        using var again = folder.Open();
        Assert.Equal(777, GameSettings.Cash);
    }
}
