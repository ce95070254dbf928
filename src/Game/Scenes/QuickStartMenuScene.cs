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

        VideoCashPanel();
        var notices = RunNotices.Build();
        var controller = SceneObject.CreateInactive("MainMenuControler");
        controller.AddComponent<MainMenuControler>().notices = notices;
        controller.SetActive(true);
        var menu = SceneObject.CreateInactive("QuickStartMenu");
        var quick = menu.AddComponent<QuickStartMenu>();
        quick.list = list;
        quick.notices = notices;
        quick.quitQuestion = QuitQuestion();
        menu.SetActive(true);
        return quick;
    }

    /// <summary>The video-for-cash offer in the lower right: WATCH VIDEO, "NO VIDEO RIGHT NOW" when none came, the reward line when one paid.</summary>
    static CashRewardPanelInMenu VideoCashPanel()
    {
        var root = SceneObject.CreateInactive("VideoCash");
        root.Layer = GameLayers.Hud;
        root.Transform.Position = new Vector3(0.6f, -0.3f, -1f);
        var panel = root.AddComponent<CashRewardPanelInMenu>();
        var offer = VideoOfferBuilder.Build(root, EarnListenerChangeStatus_type.HEALTH, Vector2.Zero, new Vector2(0.3f, 0.075f), inRun: false);
        // The menu's offer pays through the hub's notices, not an outcome panel.
        offer.SceneObject.GetComponent<EarnListenerChangeStatus>()!.Enabled = false;
        var button = offer.watchVideo!.Transform.Find(VideoOfferBuilder.ButtonName)!.SceneObject;
        button.Transform.Find("Reward")!.SceneObject.GetComponent<WatchVideo>()!.type = WatchVideoButton.CASH;
        WindowParts.Label(root.Transform, "Offer", "FREE: 30 000 GOLD + 10 HEALTH PACKS", new Vector2(0, 0.065f), 0.022f, WindowParts.Body);
        panel.toshow = button.GetComponent<MultipleButton>();
        var failure = WindowParts.Label(root.Transform, "NoVideo", "NO VIDEO RIGHT NOW - TRY LATER", Vector2.Zero, 0.024f, WindowParts.Title);
        failure.SceneObject.SetActive(false);
        panel.onFaiulure = failure.SceneObject;
        var earned = WindowParts.Label(root.Transform, "Earned", "+30 000 GOLD  +10 HEALTH PACKS", new Vector2(0, -0.065f), 0.024f, WindowParts.Title);
        earned.Font = FontFace.Bold;
        earned.SceneObject.SetActive(false);
        var show = new SceneObject("ShowEarned", root.Transform).AddComponent<ShowOtherMenu>();
        show.OtherMenu = earned.SceneObject;
        panel.succes = show;
        root.SetActive(true);
        return panel;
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
