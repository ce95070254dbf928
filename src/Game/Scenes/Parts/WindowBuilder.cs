namespace FourLanes.Game.Scenes.Parts;

/// <summary>
/// The level's windows, the screen manager that switches them, the dimming behind an open
/// window and the first-runs tutorial overlay, all under the HUD root beside the HUD widgets.
/// </summary>
public static class WindowBuilder
{
    public const string WindowsName = "Windows";
    static readonly Vector2 PanelSize = new(0.98f, 0.64f);
    static readonly Vector2 Left = new(-0.2f, -0.22f);
    static readonly Vector2 Right = new(0.2f, -0.22f);
    static readonly Vector2 Middle = new(0f, -0.22f);
    // The pause window's three buttons in one row.
    static readonly Vector2 PauseButton = new(0.28f, 0.095f);
    static readonly Vector2 PauseLeft = new(-0.31f, -0.22f);
    static readonly Vector2 PauseMiddle = new(0f, -0.22f);
    static readonly Vector2 PauseRight = new(0.31f, -0.22f);

    public static GuiManager Build(SceneObject hudRoot)
    {
        var holder = SceneObject.CreateInactive(WindowsName, hudRoot.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0, -1f);
        var gui = holder.AddComponent<GuiManager>();
        var t = holder.Transform;

        gui.pauseMenu = Pause(t);
        gui.saveMe = SaveMe(t, gui);
        gui.rateMe = Simple(t, "RateMe", "ENJOYING THE RIDE?", "A rating in the store helps us a lot.", Exit("LATER"));
        gui.earnVideoFailure = Simple(t, "EarnVideoFailure", "NO VIDEO", "The video could not be played.\nPlease try again later.", Back("OK"));
        gui.moreGold = StoreBuilder.GoldWindow(t);
        gui.moreHealth = StoreBuilder.HealthWindow(t);
        gui.needMoreGold = NeedMoreGold(t);
        gui.nitro = Simple(t, "Nitro", "OUT OF NITRO", "Your nitro tank is empty.\nChests on the road refill it.", Flow("CONTINUE", GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay));
        gui.shield = Simple(t, "Shield", "NO SHIELDS", "You have no shields left.\nA shield takes one hit for you.", Flow("CONTINUE", GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay));
        gui.firstTimeGas = Simple(t, "FirstTimeGas", "OUT OF FUEL", "Your tank ran dry.\nThis first refill is on us!", Fill("FILL UP FREE", true));
        gui.healtPackUp = Simple(t, "HealtPackUp", "NO HEALTH PACKS", "Health packs repair your car.", ToGame("CONTINUE"));
        gui.onHealthEarnedWindow = Simple(t, "OnHealthEarned", "HEALTH PACKS EARNED", "Your new health packs are ready.", Flow("CONTINUE", GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay));
        gui.FirstTimeGameOver = Simple(t, "FirstTimeGameOver", "LEVEL COMPLETE", "Well driven! The level is yours.", Flow("EXIT", GameplayFlowButton.GameplayFlowButtonType.Exit));
        gui.GasFill = GasFill(t);

        gui.OnHideHudObject = Dim(hudRoot.Transform);
        gui.tutorial = TutorialOverlay.Build(hudRoot.Transform);
        gui.hud = hudRoot.Transform.Find(HudBuilder.WidgetsName)?.SceneObject;
        holder.SetActive(true);
        return gui;
    }

    static SceneObject Pause(Transform parent)
    {
        var window = WindowParts.Window(parent, "PauseMenu", "PAUSED", PanelSize);
        WindowParts.Label(window.Transform, "Body", "The road will wait for you.", new Vector2(0, 0.1f), 0.034f, WindowParts.Body);
        WindowParts.Label(window.Transform, "Hint", "ESC to drive on", new Vector2(0, -0.04f), 0.026f, WindowParts.Body);
        Place(window, Flow("CONTINUE", GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay), PauseLeft, PauseButton);
        Place(window, Flow("RESTART", GameplayFlowButton.GameplayFlowButtonType.Restart), PauseMiddle, PauseButton);
        Place(window, Flow("EXIT", GameplayFlowButton.GameplayFlowButtonType.Exit), PauseRight, PauseButton);
        return window;
    }

    /// <summary>Two faces: the repair offer while the packs cover its price, the no-packs notice otherwise.</summary>
    static SceneObject SaveMe(Transform parent, GuiManager gui)
    {
        var window = WindowParts.Window(parent, "SaveMe", "", PanelSize);
        var repair = Face(window, "Repair", true);
        gui.M_CarIsSmashed_D__tittle_text_mesh = Heading(repair, ResourcesManager.M_CarIsSmashed_D__tittle);
        WindowParts.Label(repair.Transform, "Body", "Repair it with health packs and drive on", new Vector2(0, 0.155f), 0.03f, WindowParts.Body);
        var button = WindowParts.Button(repair.Transform, "Repair", "REPAIR", PauseLeft, PauseButton);
        button.AddComponent<RepairByHealthPacks>();
        Activate(button);
        repair.SetActive(true);

        var none = Face(window, "NoPacks", false);
        gui.M_OutOfHP_D__tittle_text_mesh = Heading(none, ResourcesManager.M_OutOfHP_D__tittle);
        WindowParts.Label(none.Transform, "Body", "No health packs left to repair it", new Vector2(0, 0.155f), 0.03f, WindowParts.Body);
        none.SetActive(true);

        var lost = Face(window, "CareerLost", false);
        lost.GetComponent<RepairPanel_Listener>()!.Career = true;
        Heading(lost, ResourcesManager.M_CarIsSmashed_D__tittle);
        WindowParts.Label(lost.Transform, "Body", "A career car cannot be repaired: the level is lost", new Vector2(0, 0.155f), 0.03f, WindowParts.Body);
        lost.SetActive(true);

        gui.licznikRepairMe = WindowParts.Countdown(window.Transform, new Vector2(0, 0.02f), TimeCount_OnFinishedTime.GO_TO_MAINMENU);
        Place(window, Store("MORE PACKS", GoToStoreButtonInLevel_Type.Health), PauseMiddle, PauseButton);
        Place(window, Flow("EXIT", GameplayFlowButton.GameplayFlowButtonType.Exit), PauseRight, PauseButton);
        return window;
    }

    /// <summary>Not enough gold: the gold store, or back to the window that sent the player here.</summary>
    static SceneObject NeedMoreGold(Transform parent)
    {
        var window = WindowParts.Window(parent, "NeedMoreGold", "NOT ENOUGH GOLD", PanelSize);
        WindowParts.Label(window.Transform, "Body", "You need more gold for this.", new Vector2(0, 0.05f), 0.034f, WindowParts.Body);
        Place(window, Back("BACK"), Left);
        Place(window, Store("GET GOLD", GoToStoreButtonInLevel_Type.Gold), Right);
        return window;
    }

    /// <summary>Opens a store window; its back button returns to the window this button is on.</summary>
    static ButtonPlan Store(string label, GoToStoreButtonInLevel_Type type) => new(label, (o, _) =>
    {
        var store = o.AddComponent<GoToStoreButtonInLevel>();
        store.type = type;
        store.previousMenu = o.Transform.Parent!.SceneObject;
    });

    static SceneObject Face(SceneObject window, string name, bool show)
    {
        var face = SceneObject.CreateInactive(name, window.Transform);
        var listener = face.AddComponent<RepairPanel_Listener>();
        listener.Show = show;
        listener.SaveMe = true;
        return face;
    }

    static TextMesh Heading(SceneObject face, string text)
    {
        var title = WindowParts.Label(face.Transform, "Title", text, new Vector2(0, PanelSize.Y * 0.5f - 0.075f), 0.058f, WindowParts.Title);
        title.Font = FontFace.Bold;
        return title;
    }

    static FillTankMenu GasFill(Transform parent)
    {
        var window = WindowParts.Window(parent, "GasFill", "OUT OF FUEL", PanelSize);
        var menu = window.AddComponent<FillTankMenu>();
        WindowParts.Label(window.Transform, "Body", "A free tank in", new Vector2(0, 0.16f), 0.032f, WindowParts.Body);
        menu.timeCount = WindowParts.Countdown(window.Transform, new Vector2(0, 0.03f), TimeCount_OnFinishedTime.GAS_RESPAWN);
        WindowParts.Label(window.Transform, "Price", "or fill up now for " + FillGasButton.Price + " gold", new Vector2(0, -0.1f), 0.028f, WindowParts.Body);
        Place(window, Fill("FILL UP", false), Left);
        Place(window, Flow("EXIT", GameplayFlowButton.GameplayFlowButtonType.Exit), Right);
        return menu;
    }

    static SceneObject Simple(Transform parent, string name, string title, string body, ButtonPlan button)
    {
        var window = WindowParts.Window(parent, name, title, PanelSize);
        WindowParts.Label(window.Transform, "Body", body, new Vector2(0, 0.05f), 0.034f, WindowParts.Body);
        Place(window, button, Middle);
        return window;
    }

    /// <summary>A button's label and what it does, added once the button is placed.</summary>
    sealed record ButtonPlan(string Label, Action<SceneObject, TextMesh> Wire);

    static void Place(SceneObject window, ButtonPlan plan, Vector2 at, Vector2? size = null)
    {
        var button = WindowParts.Button(window.Transform, plan.Label.Split(' ')[0], plan.Label, at, size);
        plan.Wire(button, button.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!);
        Activate(button);
    }

    static ButtonPlan Flow(string label, GameplayFlowButton.GameplayFlowButtonType type) => new(label, (o, text) =>
    {
        var flow = o.AddComponent<GameplayFlowButton>();
        flow.type = type;
        flow.label = text;
        flow.PrefixArray.Add("gameplay_flow");
        flow.SWRVE_NamedEvent = type.ToString().ToLowerInvariant();
        flow.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
    });

    static ButtonPlan Back(string label) => new(label, (o, text) => o.AddComponent<BackButton>().btnText = text);

    static ButtonPlan ToGame(string label) => new(label, (o, text) =>
    {
        var back = o.AddComponent<BackButton>();
        back.backToGame = true;
        back.btnText = text;
    });

    static ButtonPlan Exit(string label) => new(label, (o, text) =>
    {
        var back = o.AddComponent<BackButton>();
        back.isExitFromGame = true;
    });

    /// <summary>A refill; the need-more-gold window it may open leads back to the window the button is on.</summary>
    static ButtonPlan Fill(string label, bool free) => new(label, (o, _) =>
    {
        var fill = o.AddComponent<FillGasButton>();
        fill.free = free;
        fill.previousMenu = o.Transform.Parent!.SceneObject;
    });

    /// <summary>Darkens the road while a window is open; drawn under the HUD camera only.</summary>
    static SceneObject Dim(Transform parent)
    {
        var dim = new SceneObject("Dim", parent);
        var tint = dim.AddComponent<ScreenTint>();
        tint.Color = new Color(0.02f, 0.03f, 0.06f, 1f);
        tint.Alpha = 0.55f;
        tint.AfterCameraDepth = 5f;
        dim.SetActive(false);
        return dim;
    }

    static void Activate(SceneObject button) => button.SetActive(true);
}
