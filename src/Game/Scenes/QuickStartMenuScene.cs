/*
 * Builds the main menu from code and returns its QuickStartMenu component. Build makes the
 * managers, the kept objects and the catalogue first, then the camera, because Stores reads the
 * camera's position and adds the viewpoint rig to its object. The labels, the level list and the
 * notices follow. The menu component comes last, since it is handed the list, the notices and the
 * window made by QuitQuestion.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Scenes;

/// <summary>
/// The main menu scene until the real main menu is built: the level list with its locks; the
/// arrows choose, Enter plays, Escape asks whether to quit.
/// </summary>
public static class QuickStartMenuScene
{
    public static QuickStartMenu Build()
    {
        SceneBasics.Managers();
        SceneBasics.KeptObjects(LevelLook.FastRoad);
        CatalogueBuilder.Build();
        var camera = SceneBasics.FlatCamera("MenuCamera", Color.FromHex("#14202C"));
        camera.SceneObject.AddComponent<TarnikInputManager>();
        Stores(camera);
        WindowParts.Label(null, "Title", "FOURLANES", new Vector2(0, 0.33f), 0.1f, Color.FromHex("#F2B134")).Font = FontFace.Bold;

        var list = new SceneObject("Levels").AddComponent<TextMesh>();
        list.CharacterSize = 0.038f;
        list.Anchor = TextAnchor.UpperCenter;
        list.Alignment = TextAlignment.Center;
        list.Transform.Position = new Vector3(0, 0.18f, 0);

        // A thank-you for regulars only.
        var regular = WindowParts.Label(null, "Regular", "20 RUNS AND COUNTING - THANKS FOR DRIVING!", new Vector2(0, 0.25f), 0.026f, WindowParts.Body);
        regular.SceneObject.AddComponent<TotalGamesTimer>().timer = 20;

        WindowParts.Label(null, "Hint", "UP / DOWN choose     ENTER drive     ESC quit", new Vector2(0, -0.4f), 0.028f, new Color(0.7f, 0.76f, 0.85f)).Font = FontFace.Bold;

        var notices = RunNotices.Build();
        // Created inactive so that the list, the notices and the quit window are all set before
        // the menu is switched on.
        var menu = SceneObject.CreateInactive("QuickStartMenu");
        var quick = menu.AddComponent<QuickStartMenu>();
        quick.list = list;
        quick.notices = notices;
        quick.quitQuestion = QuitQuestion();
        menu.SetActive(true);
        return quick;
    }

    /// <summary>Screens to the side of the list: the stores and the booster packs, each a viewpoint the camera jumps to.</summary>
    public const float StoresX = 40f, BoosterPacksX = 80f;

    /// <summary>
    /// Needs a camera already in its final place: its position becomes the main viewpoint, and the
    /// other two differ from it only in X. With the camera at x 0 they stand at x 40 and 80, at the
    /// same height and depth.
    /// </summary>
    static void Stores(Camera camera)
    {
        var rigObject = SceneObject.CreateInactive("MenuRig");
        var main = Viewpoint(rigObject.Transform, "MainMenu", camera.Transform.Position, "main_menu");
        var stores = Viewpoint(rigObject.Transform, "Stores", camera.Transform.Position + Vector3.UnitX * StoresX, "stores");
        var booster = Viewpoint(rigObject.Transform, "BoosterPacks", camera.Transform.Position + Vector3.UnitX * BoosterPacksX, "booster_packs");
        var rig = camera.SceneObject.AddComponent<MainMenuCameraManager>();
        rig.MainMenu = main;
        rig.cameras.AddRange(new[] { main, stores, booster });
        // Each id is the viewpoint's index in the list: main 0, stores 1, booster packs 2.
        // Reordering the list changes the ids.
        for (int i = 0; i < rig.cameras.Count; i++) rig.cameras[i].id = i;
        camera.SceneObject.AddComponent<SnapMenuRig>().rig = rig;
        rigObject.AddComponent<MainMenuControler>();
        // Switched on only once the viewpoints and the controller are in place.
        rigObject.SetActive(true);
        // The ids are handed out as the rig wakes; the views only need the viewpoints' places.
        StoreBuilder.Menu(stores, booster, camera.OrthographicSize * 2f);

        var holder = new SceneObject("StoreEntry");
        holder.Layer = GameLayers.Hud;
        var entry = WindowParts.Button(holder.Transform, "STORE", "STORE", new Vector2(0.62f, 0.33f), new Vector2(0.24f, 0.08f));
        entry.AddComponent<StoreTabButton>().type = MorePacks.StoreType.GOLD;
        // The store type is set before the button is switched on.
        entry.SetActive(true);
    }

    static MenuCamera Viewpoint(Transform parent, string name, Vector3 at, string eventName)
    {
        var view = new SceneObject(name, parent);
        view.Transform.Position = at;
        var camera = view.AddComponent<MenuCamera>();
        camera.SWRVE_EventName = eventName;
        return camera;
    }

    /// <summary>"Quit FourLanes?": YES saves and closes the game, NO goes back to the list.</summary>
    static SceneObject QuitQuestion()
    {
        var root = new SceneObject("QuitRoot");
        root.Layer = GameLayers.Hud;
        root.Transform.Position = new Vector3(0, 0.02f, -1f);
        var size = new Vector2(0.86f, 0.38f);
        // Buttons 0.3 wide centred at x -0.19 and 0.19 cover -0.34 to -0.04 and 0.04 to 0.34. That
        // leaves a gap of 0.08 between them and 0.09 to each edge of the 0.86 window.
        var button = new Vector2(0.3f, WindowParts.ButtonSize.Y);
        var window = WindowParts.Window(root.Transform, "QuitQuestion", "Quit FourLanes?", size);
        // Relies on the window having a child named "Title"; without one this line throws.
        window.Transform.Find("Title")!.LocalPosition = new Vector3(0, 0.06f, -0.02f);
        var yes = WindowParts.Button(window.Transform, "YES", "YES", new Vector2(-0.19f, -0.07f), button);
        yes.AddComponent<ApplicationExit>();
        yes.SetActive(true);
        var no = WindowParts.Button(window.Transform, "NO", "NO", new Vector2(0.19f, -0.07f), button);
        no.AddComponent<ShowOtherMenu>().Parent = window;
        no.SetActive(true);
        // The window is returned, not QuitRoot, so a caller that shows or hides it leaves the root
        // as it is.
        return window;
    }
}
