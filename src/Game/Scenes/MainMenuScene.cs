using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Scenes;

/// <summary>
/// The main menu: one lit 3D showroom with a viewpoint per screen. The menu camera flies between
/// the viewpoints; each screen's buttons and panels sit on the HUD layer, seen by the menu's own
/// HUD camera, and show only while their viewpoint is the current one.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The viewpoints' analytics names in id order; the two empty ones send their own events.</summary>
    public static readonly string[] ViewNames =
    {
        "main_menu", "endless_levels", "career", "garage", "stores", "booster_packs", "mystery_box",
        "", "", "abilities", "settings", "achievements", "plates", "secret_items", "records",
    };

    public const int NeedMoreCashView = 7, NotificationsView = 8;

    /// <summary>The id of the named viewpoint, or −1 when no viewpoint has that name.</summary>
    public static int ViewId(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(ViewNames, name);
    }

    /// <summary>The names <see cref="ViewId"/> knows, in id order.</summary>
    public static IEnumerable<string> KnownViews()
    {
        foreach (var name in ViewNames)
            if (name.Length > 0) yield return name;
    }

    /// <summary>Builds the menu; its keys, through which a preview can ask the quit question.</summary>
    public static MenuKeys Build()
    {
        SceneBasics.Managers();
        SceneBasics.KeptObjects(MenuShowroom.Look);
        new SceneObject("DotString").AddComponent<DotString>();
        var catalogue = CatalogueBuilder.Build();
        MenuShowroom.Build(catalogue);
        MenuDecor.Showroom(MenuShowroom.Platform);

        var viewpoints = new SceneObject("Viewpoints");
        var views = new MenuCamera[ViewNames.Length];
        for (int i = 0; i < views.Length; i++) views[i] = MenuShowroom.Viewpoint(viewpoints.Transform, i, ViewNames[i]);

        var hud = new SceneObject("MenuHud") { Layer = GameLayers.Hud };
        hud.Transform.Position = HudBuilder.Origin;
        var hudCamera = new SceneObject("MenuHudCamera", hud.Transform);
        HudBuilder.BuildCamera(hudCamera);
        hudCamera.AddComponent<TarnikInputManager>();
        // Until the first run the banner advert covers the top of the window: the screens keep below it.
        hudCamera.AddComponent<BannerClearance>();
        var h = hud.Transform;

        var main = MenuScreens.Main(h, views[1], views[2], views[10], views[11], views[14], views[12], views[3]);
        MenuDecor.TitleSparkles(main.Transform, new Vector2(-0.5f, 0.33f), 0.74f);
        MenuDecor.Records(main.Transform, new Vector2(0.66f, 0.265f));
        MenuDecor.Welcome(main.Transform, new Vector2(0.6f, -0.17f));
        DevPanel.Build(main.Transform, new Vector2(0.66f, 0.06f), new Vector2(-0.08f, 0.47f));
        var endless = MenuScreens.Endless(h);
        var career = MenuScreens.Career(h);
        var settings = MenuPanels.Settings(h, out var eraseQuestion);
        var achievements = MenuPanels.Achievements(h, out var shareBar);
        var quitQuestion = MenuPanels.QuitQuestion(h, main);
        Show(views[0], main, hidden: false);
        Show(views[1], endless);
        Show(views[2], career);
        var needMoreCash = MenuPanels.NeedMoreCash(h);
        Show(views[NeedMoreCashView], needMoreCash);
        Show(views[10], settings);
        Show(views[11], achievements);
        Show(views[14], MenuPanels.Records(h));
        var abilities = AbilitiesBuilder.Abilities(h);
        abilities.SetActive(false);
        Show(views[9], abilities);
        var garage = GarageBuilder.Build(h, views[3], views[13], views[12], GarageBuilder.Bay);
        SocialParts.Screenshot(garage.Screen, garage.Controler, garage.Buy);
        StoreBuilder.Menu(h, views[4], views[5], views[6]);
        // Under the records, beside the wallet it fills.
        StoreBuilder.Entry(main.Transform, "STORE", new Vector2(0.66f, 0.15f));
        StoreBuilder.Entry(needMoreCash.Transform, "GET GOLD", new Vector2(0, -0.22f));
        // The plates wall stands in the showroom; its buttons answer touches cast from the menu camera.
        var plates = PlatesViewBuilder.Build(MenuShowroom.PlatesWall);
        var platesCar = PlatesViewBuilder.ShowcaseCar(catalogue, MenuShowroom.PlatesWall + new Vector3(3.6f, 0f, 3.4f));
        var platesBack = MenuPanels.BackOnly(h, "Screen_plates");
        views[12].ToShow = platesCar == null ? new[] { platesBack, plates } : new[] { platesBack, plates, platesCar };
        plates.SetActive(false);
        platesCar?.SetActive(false);
        var trophies = main.Transform.Find("ACHIEVEMENTS")!.SceneObject.GetComponent<ButtonCameraChanger>()!;
        trophies.progresBar = shareBar;

        var notices = MenuNotices.Build(h);

        var rigObject = SceneObject.CreateInactive("MainMenuCamera");
        rigObject.Transform.SetPositionAndRotation(views[0].Transform.Position, views[0].Transform.Rotation);
        var lens = rigObject.AddComponent<Camera>();
        lens.IsMain = true;
        lens.FieldOfView = views[0].FieldOfView(42f);
        lens.Far = 400f;
        lens.Background = MenuShowroom.Look.Sky;
        // Everything: the plates wall's buttons are on the HUD layer (touches are cast there); the
        // screens' panels lie far below the showroom, beyond this camera's reach.
        // The showroom stands still: no world bending, so the plates sit flat on their wall.
        lens.Bends = false;
        rigObject.AddComponent<TarnikInputManager>();
        var rig = rigObject.AddComponent<MainMenuCameraManager>();
        rig.camera = rigObject.Transform;
        rig.cameras.AddRange(views);
        rig.MainMenu = views[0];
        rigObject.SetActive(true);

        var controllerObject = SceneObject.CreateInactive("MainMenuControler");
        var controller = controllerObject.AddComponent<MainMenuControler>();
        controller.MainMenu = views[0];
        controller.Stores = views[4];
        controller.BoosterPacksCamera = views[5];
        controller.MysteryBoxCamera = views[6];
        controller.NeedMoreCashCamera = views[NeedMoreCashView];
        controller.CameraNotification = views[NotificationsView];
        var keys = controllerObject.AddComponent<MenuKeys>();
        keys.quitQuestion = quitQuestion;
        keys.questions = new[] { quitQuestion.GetComponent<MenuQuestion>(), eraseQuestion.GetComponent<MenuQuestion>() };
        keys.mainPlay = main.Transform.Find("PLAY")!.SceneObject.GetComponent<Play>();
        keys.garage = main.Transform.Find("GARAGE")!.SceneObject.GetComponent<ButtonCameraChanger>();
        keys.endlessPlay = endless.GetComponentInChildren<Play>(includeInactive: true);
        keys.openLevel = endless.Transform.Find("OpenLevel")!.SceneObject.GetComponent<LockerLevel>();
        keys.unlock = endless.GetComponentInChildren<UnlockLevel>(includeInactive: true);
        keys.careerPlay = career.GetComponentInChildren<Play>(includeInactive: true);
        keys.missions = career.GetComponentInChildren<MissionPanel>(includeInactive: true);
        controllerObject.SetActive(true);
        _ = notices;
        return keys;
    }

    /// <summary>Hands a screen to its viewpoint; a screen other than the main one waits hidden until its viewpoint opens.</summary>
    static void Show(MenuCamera view, SceneObject screen, bool hidden = true)
    {
        view.ToShow = new[] { screen };
        if (!hidden) screen.SetActive(true);
    }
}
