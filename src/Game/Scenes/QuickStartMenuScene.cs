using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Scenes;

/// <summary>
/// The main menu scene until the real main menu is built: the level list with its locks (the
/// arrows choose, Enter plays, G or GARAGE opens the garage, Escape asks whether to quit) as
/// viewpoint 0 of a menu camera rig, and the garage with its screens on the other viewpoints.
/// </summary>
public static class QuickStartMenuScene
{
    public static QuickStartMenu Build()
    {
        SceneBasics.Managers();
        SceneBasics.KeptObjects(LevelLook.FastRoad);
        CatalogueBuilder.Build();
        // The list's flat camera belongs to its viewpoint: it covers the 3D view while the list shows.
        var listScreen = new SceneObject("LevelList");
        var camera = SceneBasics.FlatCamera("MenuCamera", Color.FromHex("#14202C"));
        camera.Transform.SetParent(listScreen.Transform, keepWorld: true);
        camera.Depth = 1f;
        camera.SceneObject.AddComponent<TarnikInputManager>();
        var l = listScreen.Transform;
        WindowParts.Label(l, "Title", "FOURLANES", new Vector2(0, 0.33f), 0.1f, Color.FromHex("#F2B134")).Font = FontFace.Bold;

        var list = new SceneObject("Levels", l).AddComponent<TextMesh>();
        list.CharacterSize = 0.038f;
        list.Anchor = TextAnchor.UpperCenter;
        list.Alignment = TextAlignment.Center;
        list.Transform.Position = new Vector3(0, 0.18f, 0);

        // A thank-you for regulars only.
        var regular = WindowParts.Label(l, "Regular", "20 RUNS AND COUNTING - THANKS FOR DRIVING!", new Vector2(0, 0.25f), 0.026f, WindowParts.Body);
        regular.SceneObject.AddComponent<TotalGamesTimer>().timer = 20;

        WindowParts.Label(l, "Hint", "UP / DOWN choose     ENTER drive     G garage     ESC quit", new Vector2(0, -0.4f), 0.028f, new Color(0.7f, 0.76f, 0.85f)).Font = FontFace.Bold;

        var views = MenuViews.Build(l);
        var garageButton = WindowParts.Button(l, "GARAGE", "GARAGE", new Vector2(0.68f, 0.42f), new Vector2(0.26f, 0.07f));
        garageButton.Layer = GameLayers.Hud;
        garageButton.AddComponent<ButtonCameraChanger>().camera = views.Garage;
        garageButton.SetActive(true);

        var notices = RunNotices.Build();
        var controller = SceneObject.CreateInactive("MainMenuControler");
        var controls = controller.AddComponent<MainMenuControler>();
        controls.notices = notices;
        controls.NeedMoreCashCamera = views.NeedMoreCash;
        controls.MysteryBoxCamera = views.MysteryBox;
        controller.SetActive(true);
        var menu = SceneObject.CreateInactive("QuickStartMenu");
        var quick = menu.AddComponent<QuickStartMenu>();
        quick.list = list;
        quick.notices = notices;
        quick.screen = listScreen;
        quick.garage = views.Garage;
        quick.quitQuestion = QuitQuestion();
        menu.SetActive(true);
        return quick;
    }

    /// <summary>"Quit FourLanes?": YES saves and closes the game, NO goes back to the list.</summary>
    static SceneObject QuitQuestion()
    {
        var root = new SceneObject("QuitRoot");
        root.Layer = GameLayers.Hud;
        root.Transform.Position = new Vector3(0, 0.02f, -1f);
        var size = new Vector2(0.86f, 0.38f);
        var button = new Vector2(0.3f, WindowParts.ButtonSize.Y);
        var window = WindowParts.Window(root.Transform, "QuitQuestion", "Quit FourLanes?", size);
        window.Transform.Find("Title")!.LocalPosition = new Vector3(0, 0.06f, -0.02f);
        var yes = WindowParts.Button(window.Transform, "YES", "YES", new Vector2(-0.19f, -0.07f), button);
        yes.AddComponent<ApplicationExit>();
        yes.SetActive(true);
        var no = WindowParts.Button(window.Transform, "NO", "NO", new Vector2(0.19f, -0.07f), button);
        no.AddComponent<ShowOtherMenu>().Parent = window;
        no.SetActive(true);
        return window;
    }
}
