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

    public static GuiManager Build(SceneObject hudRoot)
    {
        var holder = SceneObject.CreateInactive(WindowsName, hudRoot.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0, -1f);
        var gui = holder.AddComponent<GuiManager>();
        var t = holder.Transform;

        gui.pauseMenu = Pause(t);
        gui.saveMe = SaveMe(t, gui);
        gui.rateMe = Simple(t, "RateMe", "ENJOYING THE RIDE?", "A rating in the store helps us a lot.", ("LATER", Middle));
        gui.earnVideoFailure = Simple(t, "EarnVideoFailure", "NO VIDEO", "The video could not be played.\nPlease try again later.", ("OK", Middle));
        gui.moreGold = Simple(t, "MoreGold", "MORE GOLD", "Gold packs for your next upgrades.", ("BACK", Middle));
        gui.moreHealth = Simple(t, "MoreHealth", "MORE HEALTH PACKS", "Health packs save your car after a crash.", ("BACK", Middle));
        gui.needMoreGold = Simple(t, "NeedMoreGold", "NOT ENOUGH GOLD", "You need more gold for this.", ("BACK", Middle));
        gui.nitro = Simple(t, "Nitro", "OUT OF NITRO", "Your nitro tank is empty.\nChests on the road refill it.", ("CONTINUE", Middle));
        gui.shield = Simple(t, "Shield", "NO SHIELDS", "You have no shields left.\nA shield takes one hit for you.", ("CONTINUE", Middle));
        gui.firstTimeGas = Simple(t, "FirstTimeGas", "OUT OF FUEL", "Your tank ran dry.\nThis first refill is on us!", ("FILL UP FREE", Middle));
        gui.healtPackUp = Simple(t, "HealtPackUp", "NO HEALTH PACKS", "Health packs repair your car.", ("BACK", Middle));
        gui.onHealthEarnedWindow = Simple(t, "OnHealthEarned", "HEALTH PACKS EARNED", "Your new health packs are ready.", ("CONTINUE", Middle));
        gui.FirstTimeGameOver = Simple(t, "FirstTimeGameOver", "LEVEL COMPLETE", "Well driven! The level is yours.", ("EXIT", Middle));
        gui.GasFill = GasFill(t);

        gui.OnHideHudObject = Dim(hudRoot.Transform);
        gui.tutorial = TutorialOverlay(hudRoot.Transform);
        gui.hud = hudRoot.Transform.Find(HudBuilder.WidgetsName)?.SceneObject;
        holder.SetActive(true);
        return gui;
    }

    static SceneObject Pause(Transform parent)
    {
        var window = WindowParts.Window(parent, "PauseMenu", "PAUSED", PanelSize);
        WindowParts.Label(window.Transform, "Body", "The road will wait for you.", new Vector2(0, 0.1f), 0.034f, WindowParts.Body);
        WindowParts.Label(window.Transform, "Hint", "ESC to drive on", new Vector2(0, -0.04f), 0.026f, WindowParts.Body);
        Activate(WindowParts.Button(window.Transform, "Continue", "CONTINUE", Left));
        Activate(WindowParts.Button(window.Transform, "Exit", "EXIT", Right));
        return window;
    }

    static SceneObject SaveMe(Transform parent, GuiManager gui)
    {
        var window = WindowParts.Window(parent, "SaveMe", "", PanelSize);
        var title = window.Transform.Find("Title")!.SceneObject.GetComponent<TextMesh>()!;
        title.SetText(ResourcesManager.M_CarIsSmashed_D__tittle);
        gui.M_CarIsSmashed_D__tittle_text_mesh = title;
        var outOfHealth = WindowParts.Label(window.Transform, "OutOfHealth", ResourcesManager.M_OutOfHP_D__tittle, new Vector2(0, 0.16f), 0.03f, WindowParts.Body);
        gui.M_OutOfHP_D__tittle_text_mesh = outOfHealth;
        gui.licznikRepairMe = WindowParts.Countdown(window.Transform, new Vector2(0, 0.03f), TimeCount_OnFinishedTime.GO_TO_MAINMENU);
        Activate(WindowParts.Button(window.Transform, "Repair", "REPAIR", Left));
        Activate(WindowParts.Button(window.Transform, "Exit", "EXIT", Right));
        return window;
    }

    static FillTankMenu GasFill(Transform parent)
    {
        var window = WindowParts.Window(parent, "GasFill", "OUT OF FUEL", PanelSize);
        var menu = window.AddComponent<FillTankMenu>();
        WindowParts.Label(window.Transform, "Body", "A free tank in", new Vector2(0, 0.16f), 0.032f, WindowParts.Body);
        menu.timeCount = WindowParts.Countdown(window.Transform, new Vector2(0, 0.03f), TimeCount_OnFinishedTime.GAS_RESPAWN);
        Activate(WindowParts.Button(window.Transform, "Fill", "FILL UP  500", Left));
        Activate(WindowParts.Button(window.Transform, "Exit", "EXIT", Right));
        return menu;
    }

    static SceneObject Simple(Transform parent, string name, string title, string body, params (string Label, Vector2 At)[] buttons)
    {
        var window = WindowParts.Window(parent, name, title, PanelSize);
        WindowParts.Label(window.Transform, "Body", body, new Vector2(0, 0.05f), 0.034f, WindowParts.Body);
        foreach (var (label, at) in buttons)
            Activate(WindowParts.Button(window.Transform, label.Split(' ')[0], label, at));
        return window;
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

    static Tutorial TutorialOverlay(Transform parent)
    {
        var holder = new SceneObject("Tutorial", parent);
        var tutorial = holder.AddComponent<Tutorial>();
        var hint = WindowParts.Label(holder.Transform, "Hint", "SWIPE OR PRESS LEFT / RIGHT TO CHANGE LANE\nSWIPE OR PRESS UP FOR NITRO", new Vector2(0, -0.3f), 0.032f, WindowParts.Title);
        hint.Font = FontFace.Bold;
        hint.SceneObject.SetActive(false);
        tutorial.tutorialObjects = new SceneObject?[] { hint.SceneObject };
        return tutorial;
    }

    static void Activate(SceneObject button) => button.SetActive(true);
}
