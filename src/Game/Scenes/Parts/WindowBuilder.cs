using FourLanes.Game.Templates.Looks;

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
    // The pause window's two ways to the stores, a row above.
    static readonly Vector2 StoreButton = new(0.3f, 0.07f);
    static readonly Vector2 StoreLeft = new(-0.17f, -0.005f);
    static readonly Vector2 StoreRight = new(0.17f, -0.005f);

    public static GuiManager Build(SceneObject hudRoot)
    {
        var holder = SceneObject.CreateInactive(WindowsName, hudRoot.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0, -1f);
        var gui = holder.AddComponent<GuiManager>();
        var t = holder.Transform;

        gui.pauseMenu = Pause(t);
        gui.saveMe = SaveMe(t, gui);
        gui.rateMe = RateMe(t);
        gui.earnVideoFailure = Simple(t, "EarnVideoFailure", "NO VIDEO", "The video could not be played.\nPlease try again later.", Back("OK"));
        gui.moreGold = StoreBuilder.GoldWindow(t);
        gui.moreHealth = StoreBuilder.HealthWindow(t, BackWakingSaveMe("BACK", gui).Wire);
        gui.saveMe.Transform.Find("NoPacks/GET")!.SceneObject.GetComponent<ChangeMenu_ByActive>()!.Menu = gui.moreHealth;
        gui.needMoreGold = Offer(t, "NeedMoreGold", "NOT ENOUGH GOLD", "You need more gold for this.", Upsell("GET GOLD", UpsellType.CASH), Back("BACK"));
        gui.nitro = Offer(t, "Nitro", "OUT OF NITRO", "Your nitro tank is empty.\nChests on the road refill it.", Upsell("FULL NITRO " + UpsellPrice, UpsellType.NITRO), Flow("CONTINUE", GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay), EarnListenerChangeStatus_type.NITRO);
        gui.shield = Offer(t, "Shield", "NO SHIELDS", "You have no shields left.\nA shield takes one hit for you.", Upsell("1 SHIELD " + UpsellPrice, UpsellType.SHILED), Flow("CONTINUE", GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay), EarnListenerChangeStatus_type.SHIELD);
        gui.firstTimeGas = Simple(t, "FirstTimeGas", "OUT OF FUEL", "Your tank ran dry.\nThis first refill is on us!", Fill("FILL UP FREE", true));
        gui.healtPackUp = Offer(t, "HealtPackUp", "NO HEALTH PACKS", "Health packs repair your car.", Upsell("GET PACKS", UpsellType.HEALTH), ToGame("CONTINUE"));
        gui.onHealthEarnedWindow = Simple(t, "OnHealthEarned", "HEALTH PACKS EARNED", "Your new health packs are ready.", Flow("CONTINUE", GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay));
        gui.FirstTimeGameOver = Simple(t, "FirstTimeGameOver", "LEVEL COMPLETE", "Well driven! The level is yours.", Flow("EXIT", GameplayFlowButton.GameplayFlowButtonType.Exit));
        Sparkles(gui.FirstTimeGameOver);
        gui.GasFill = GasFill(t);

        gui.OnHideHudObject = Dim(hudRoot.Transform);
        gui.tutorial = TutorialOverlay.Build(hudRoot);
        gui.hud = hudRoot.Transform.Find(HudBuilder.WidgetsName)?.SceneObject;
        holder.SetActive(true);
        return gui;
    }

    static SceneObject Pause(Transform parent)
    {
        var window = WindowParts.Window(parent, "PauseMenu", "PAUSED", PanelSize);
        WindowParts.Label(window.Transform, "Body", "The road will wait for you.", new Vector2(0, 0.115f), 0.034f, WindowParts.Body);
        WindowParts.Label(window.Transform, "Hint", "ESC to drive on", new Vector2(0, -0.1f), 0.026f, WindowParts.Body);
        Place(window, Flow("CONTINUE", GameplayFlowButton.GameplayFlowButtonType.ContinueGameplay), PauseLeft, PauseButton);
        Place(window, Flow("RESTART", GameplayFlowButton.GameplayFlowButtonType.Restart), PauseMiddle, PauseButton);
        Place(window, Flow("EXIT", GameplayFlowButton.GameplayFlowButtonType.Exit), PauseRight, PauseButton);
        // The stores' BACK comes back to this window, still paused.
        Place(window, ToStore("GOLD STORE", GoToStoreButtonInLevel_Type.Gold), StoreLeft, StoreButton);
        Place(window, ToStore("HEALTH PACKS", GoToStoreButtonInLevel_Type.Health), StoreRight, StoreButton);
        return window;
    }

    static ButtonPlan ToStore(string label, GoToStoreButtonInLevel_Type type) => new(label, (o, _) =>
    {
        var store = o.AddComponent<GoToStoreButtonInLevel>();
        store.type = type;
        store.previousMenu = o.Transform.Parent!.SceneObject;
    });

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
        // The way to the health-pack store holds the countdown; the store's back button wakes it.
        var store = WindowParts.Button(none.Transform, "GET", "GET PACKS", PauseLeft, PauseButton);
        var toStore = store.AddComponent<ChangeMenu_ByActive>();
        toStore.StopTimeCount = true;
        toStore.parent = window;
        toStore.PrefixArray.Add("save_me");
        toStore.SWRVE_NamedEvent = "get_packs";
        toStore.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
        Activate(store);
        none.SetActive(true);

        var lost = Face(window, "CareerLost", false);
        lost.GetComponent<RepairPanel_Listener>()!.Career = true;
        Heading(lost, ResourcesManager.M_CarIsSmashed_D__tittle);
        WindowParts.Label(lost.Transform, "Body", "A career car cannot be repaired: the level is lost", new Vector2(0, 0.155f), 0.03f, WindowParts.Body);
        lost.SetActive(true);

        gui.licznikRepairMe = WindowParts.Countdown(window.Transform, new Vector2(0, 0.02f), TimeCount_OnFinishedTime.GO_TO_MAINMENU);
        toStore.timeCount = gui.licznikRepairMe;
        VideoOfferBuilder.Build(window, EarnListenerChangeStatus_type.HEALTH, PauseMiddle, PauseButton);
        Place(window, Flow("EXIT", GameplayFlowButton.GameplayFlowButtonType.Exit), PauseRight, PauseButton);
        return window;
    }

    /// <summary>The rating window: five stars to tap, SUBMIT and LATER.</summary>
    static SceneObject RateMe(Transform parent)
    {
        var window = WindowParts.Window(parent, "RateMe", "ENJOYING THE RIDE?", PanelSize);
        WindowParts.Label(window.Transform, "Body", "A rating in the store helps us a lot.", new Vector2(0, 0.14f), 0.034f, WindowParts.Body);
        var quad = ArtCache.Get("mesh.plate", PlateLook.QuadMesh);
        var stars = new SceneObject[5];
        for (int i = 0; i < stars.Length; i++)
        {
            var holder = SceneObject.CreateInactive("Star" + (i + 1), window.Transform);
            holder.Transform.LocalPosition = new Vector3((i - 2) * 0.12f, 0.03f, -0.015f);
            holder.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.02f);
            var scale = new SceneObject("Scale", holder.Transform);
            scale.Transform.LocalScale = new Vector3(0.09f, 0.09f, 1f);
            stars[i] = LookParts.Renderer(scale.Transform, "Star", quad, ArtMaterials.HudStar);
            holder.AddComponent<RecordRatings>().StarsGiven = i + 1;
            holder.SetActive(true);
        }
        Place(window, Rating("LATER", later: true, stars), Right);
        Place(window, Rating("SUBMIT", later: false, stars), Left);
        return window;
    }

    static ButtonPlan Rating(string label, bool later, SceneObject[] stars) => new(label, (o, _) =>
    {
        var rating = o.AddComponent<FourLanes.Game.Social.submitRatings>();
        rating.isHideBtn = later;
        rating.starsTextures = stars;
        rating.blackStarTexture = ArtMaterials.HudStar;
        rating.yellowStarTexture = ArtMaterials.HudStarLit;
        rating.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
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

    /// <summary>
    /// The fuel window: the flip countdown to the free tank between the empty tank and the refill
    /// gauge, and the paid or the free refill button as the free tank is due or not.
    /// </summary>
    static FillTankMenu GasFill(Transform parent)
    {
        var window = WindowParts.Window(parent, "GasFill", "OUT OF FUEL", PanelSize);
        var menu = window.AddComponent<FillTankMenu>();
        WindowParts.Label(window.Transform, "Body", "A free tank in", new Vector2(0, 0.16f), 0.032f, WindowParts.Body);
        menu.timeCount = WindowParts.Countdown(window.Transform, new Vector2(0, 0.03f), TimeCount_OnFinishedTime.GAS_RESPAWN);
        FuelBar(window.Transform, new Vector2(-0.4f, 0.05f), new Vector2(0.22f, 0.035f));
        WindowParts.Label(window.Transform, "TankLabel", "TANK", new Vector2(-0.29f, 0.1f), 0.024f, WindowParts.Body);
        var gauge = FuelLook.Gauge(window.Transform, "Gauge", 0.075f);
        gauge.Transform.LocalPosition = new Vector3(0.3f, 0.01f, -0.01f);
        gauge.Transform.Find("Pivot/" + FuelLook.Needle)!.SceneObject.AddComponent<GasGauge>();
        WindowParts.Label(window.Transform, "GaugeLabel", "FREE TANK", new Vector2(0.3f, 0.1f), 0.024f, WindowParts.Body);

        var tank = window.AddComponent<TankGas>();
        // The paid button comes first: it is the window's "FILL" button.
        tank.ForCash = Place(window, Fill("FILL UP", false), PauseLeft, PauseButton);
        WindowParts.Label(tank.ForCash.Transform, "Price", "or fill up now for " + FillGasButton.Price + " gold", new Vector2(-PauseLeft.X, 0.12f), 0.028f, WindowParts.Body);
        tank.Free = Place(window, Fill("FILL UP FREE", true), PauseLeft, PauseButton);
        WindowParts.Label(tank.Free.Transform, "Ready", "Your free tank is ready!", new Vector2(-PauseLeft.X, 0.12f), 0.028f, WindowParts.Body);
        VideoOfferBuilder.Build(window, EarnListenerChangeStatus_type.FUEL, PauseMiddle, PauseButton);
        Place(window, Flow("EXIT", GameplayFlowButton.GameplayFlowButtonType.Exit), PauseRight, PauseButton);
        return menu;
    }

    /// <summary>A fuel bar whose left end is at <paramref name="at"/>; it follows the tank.</summary>
    public static GasBar FuelBar(Transform parent, Vector2 at, Vector2 size)
    {
        var (full, empty) = FuelLook.Bar(parent, "GasBar", size);
        var holder = full.Transform.Parent!.SceneObject;
        holder.Transform.LocalPosition = new Vector3(at.X, at.Y, -0.01f);
        var bar = holder.AddComponent<GasBar>();
        bar.full = full;
        bar.empty = empty;
        bar.fullColor = new Color(0.25f, 0.9f, 0.35f);
        bar.emptyColor = new Color(0.95f, 0.2f, 0.15f);
        return bar;
    }

    /// <summary>
    /// A window with its way out on the left, first in focus as its main choice, and an offer on the
    /// right; with <paramref name="video"/> a video offer sits between them.
    /// </summary>
    static SceneObject Offer(Transform parent, string name, string title, string body, ButtonPlan offer, ButtonPlan button, EarnListenerChangeStatus_type? video = null)
    {
        var window = WindowParts.Window(parent, name, title, PanelSize);
        WindowParts.Label(window.Transform, "Body", body, new Vector2(0, 0.05f), 0.034f, WindowParts.Body);
        if (video is not { } kind)
        {
            Place(window, button, Left);
            Place(window, offer, Right);
            return window;
        }
        Place(window, button, PauseLeft, PauseButton);
        VideoOfferBuilder.Build(window, kind, PauseMiddle, PauseButton);
        var placed = Place(window, offer, PauseRight, PauseButton);
        // A priced offer's label is long for a third of the row.
        placed.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!.CharacterSize = 0.03f;
        return window;
    }

    /// <summary>The gold a shield or a full nitro reserve costs in a run.</summary>
    const int UpsellPrice = 500;

    /// <summary>An upsell; the window it may open (need more gold, a store) leads back to the window it is on.</summary>
    static ButtonPlan Upsell(string label, UpsellType type) => new(label, (o, _) =>
    {
        var upsell = o.AddComponent<UpsellButtonInLevel>();
        upsell.type = type;
        upsell.price = UpsellPrice;
        upsell.previousMenu = o.Transform.Parent!.SceneObject;
    });

    static SceneObject Simple(Transform parent, string name, string title, string body, ButtonPlan button)
    {
        var window = WindowParts.Window(parent, name, title, PanelSize);
        WindowParts.Label(window.Transform, "Body", body, new Vector2(0, 0.05f), 0.034f, WindowParts.Body);
        Place(window, button, Middle);
        return window;
    }

    /// <summary>A button's label and what it does, added once the button is placed.</summary>
    sealed record ButtonPlan(string Label, Action<SceneObject, TextMesh> Wire);

    static SceneObject Place(SceneObject window, ButtonPlan plan, Vector2 at, Vector2? size = null)
    {
        var button = WindowParts.Button(window.Transform, plan.Label.Split(' ')[0], plan.Label, at, size);
        plan.Wire(button, button.Transform.Find("Label")!.SceneObject.GetComponent<TextMesh>()!);
        Activate(button);
        return button;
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

    /// <summary>
    /// The health-pack store's way back to the window it was opened from; it wakes the save-me
    /// countdown, which only runs while the save-me window is the one shown.
    /// </summary>
    static ButtonPlan BackWakingSaveMe(string label, GuiManager gui) => new(label, (o, _) =>
    {
        var back = o.AddComponent<ChangeMenu_ByActive>();
        back.WakeUpTimeCount = true;
        back.timeCount = gui.licznikRepairMe;
        back.backToPrevious = true;
        back.PrefixArray.Add("more_health");
        back.SWRVE_NamedEvent = "back";
        back.UIEventSufix = SWRVE_EventsManager.UiInterfaceSufix.Clicked;
    });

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

    /// <summary>Stars either side of a window's title, popping in the first time it opens, then turning and blinking.</summary>
    static void Sparkles(SceneObject window)
    {
        var group = SceneObject.CreateInactive("Sparkles", window.Transform);
        group.Layer = GameLayers.Hud;
        float y = PanelSize.Y * 0.5f - 0.075f;
        DecorLook.Sparkle(group.Transform, "StarLeft", new Vector3(-0.34f, y, -0.015f), 0.09f);
        DecorLook.Sparkle(group.Transform, "StarRight", new Vector3(0.34f, y, -0.015f), 0.09f);
        DecorLook.SpinningSparkle(group.Transform, "StarSpin", new Vector3(0f, y + 0.07f, -0.015f), 0.06f);
        // Just over the panel whatever order the stars' own material gives.
        for (int i = 0; i < group.Transform.ChildCount; i++) group.Transform.GetChild(i).SceneObject.AddComponent<Priority>();
        var pop = group.AddComponent<Pop>();
        pop.delay = 0.3f;
        group.Transform.LocalScale = Vector3.Zero;
        group.SetActive(true);
    }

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
