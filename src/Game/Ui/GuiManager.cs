using System.Reflection;

namespace FourLanes.Game.Ui;

/// <summary>
/// The in-level screen manager. Exactly one window is open at a time, or none and the HUD is
/// shown. Gameplay calls it by intent (the car was destroyed, fuel ran out, ...) and each call
/// picks the window, the HUD state and whether game time stops. It also shakes the HUD.
/// </summary>
public sealed partial class GuiManager : SingletonBehaviour<GuiManager>
{
    // Windows, in the order they are collected.
    public SceneObject? pauseMenu;
    public SceneObject? saveMe;
    public SceneObject? rateMe;
    public SceneObject? earnVideoFailure;
    public SceneObject? moreGold;
    public SceneObject? moreHealth;
    public SceneObject? needMoreGold;
    public SceneObject? nitro;
    public SceneObject? shield;
    public SceneObject? firstTimeGas;
    public SceneObject? healtPackUp;
    public SceneObject? onHealthEarnedWindow;
    public SceneObject? FirstTimeGameOver;

    public SceneObject? hud;
    public SceneObject? OnHideHudObject;
    public TextMesh? M_OutOfHP_D__tittle_text_mesh;
    public TextMesh? M_CarIsSmashed_D__tittle_text_mesh;
    public FillTankMenu? GasFill;
    public Tutorial? tutorial;
    public TimeCount? licznikRepairMe;
    public bool back_action;
    public SceneObject? currentPanel;
    public SceneObject? previousWindow;

    /// <summary>The tag that marks a scene object as one of the windows.</summary>
    public const string WindowTag = "window";

    /// <summary>The rate window is never offered below this much memory (MB).</summary>
    const int RateMeMinimumMemory = 981;

    /// <summary>The three contributions to the HUD shake, in HUD units.</summary>
    public static float planeShake;
    public static float damageShake;
    public static float speedShake;

    readonly List<SceneObject> AllWindows = new();

    static GuiManager()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => planeShake = damageShake = speedShake = 0f);
    }

    /// <summary>The windows this manager switches between, in their collected order.</summary>
    public IReadOnlyList<SceneObject> Windows => AllWindows;

    /// <summary>The open window's name, or "" while the HUD is shown.</summary>
    public string OpenWindowName => currentPanel == null ? "" : currentPanel.Name;

    protected override void OnCreated()
    {
        var fields = typeof(GuiManager).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        foreach (var field in fields)
        {
            if (field.FieldType != typeof(SceneObject)) continue;
            if (field.GetValue(this) is SceneObject window && window != null && window.CompareTag(WindowTag))
                AllWindows.Add(window);
        }
        if (GasFill != null) AllWindows.Add(GasFill.SceneObject);
    }

    protected override void OnEnabled() => ResetScreens();

    protected override void OnFirstFrame() => ResetScreens();

    protected override void OnDisabled() => FastUnPause();

    void ResetScreens()
    {
        HideAll_AndShow(null, HudBehavior.SHOW_HUD, null, MenuBehavior.OTHER_MENU);
        back_action = false;
        if (tutorial == null) return;
        tutorial.SceneObject.SetActive(true);
        tutorial.InitTutorial();
    }

    protected override void OnFrame()
    {
        damageShake += (0f - damageShake) * Math.Clamp(2f * Clock.FrameTime, 0f, 1f);
        if (hud == null) return;
        float amount = planeShake + damageShake + speedShake;
        hud.Transform.LocalPosition = Vector3.UnitX * ((Dice.Range(0f, 1f) - 0.5f) * amount);
    }

    // ---- Time ----

    public static void FastPause()
    {
        Clock.TimeScale = 0f;
        var camera = GameplayCameraManager.instance;
        if (camera != null) camera.pause = true;
    }

    public static void FastUnPause()
    {
        Clock.TimeScale = 1f;
        var camera = GameplayCameraManager.instance;
        if (camera != null) camera.pause = false;
    }

    // ---- Window changes ----

    /// <summary>Every window change: shows <paramref name="exclude"/> (or nothing) and hides the rest.</summary>
    public void HideAll_AndShow(SceneObject? exclude, HudBehavior hudBehavior, SceneObject? _previousWindow, MenuBehavior button_type)
    {
        if (exclude != null && !exclude.ActiveSelf) SoundEffects.WindowOpen();
        // The bookkeeping comes first: a window's back buttons read it as soon as it is shown.
        currentPanel = exclude;
        back_action = button_type == MenuBehavior.BACK;
        if (hudBehavior == HudBehavior.HIDE_HUD && tutorial != null) tutorial.ShowHide(false);
        HudManager.instance?.HudSetActive(hudBehavior == HudBehavior.SHOW_HUD);
        previousWindow = _previousWindow != null ? _previousWindow : exclude;
        foreach (var window in AllWindows)
        {
            if (window == null) continue;
            bool show = exclude != null && window == exclude;
            if (window.ActiveSelf != show) window.SetActive(show);
        }
        if (OnHideHudObject != null) OnHideHudObject.SetActive(hudBehavior == HudBehavior.HIDE_HUD);
    }

    /// <summary>Points a window's back button at the window shown before, unless this change was itself a back step.</summary>
    public void SetupBackButton(BackButton button)
    {
        if (!back_action) button.backMenu = previousWindow;
    }

    /// <summary>Opens the pause window; the pause routine stops time.</summary>
    public void PauseMenu() => HideAll_AndShow(pauseMenu, HudBehavior.HIDE_HUD, null, MenuBehavior.OTHER_MENU);

    /// <summary>Opens a window and records where its back button returns.</summary>
    public void OpenWindow(SceneObject? exclude, SceneObject? _previousWindow) =>
        HideAll_AndShow(exclude, HudBehavior.HIDE_HUD, _previousWindow, MenuBehavior.OTHER_MENU);

    /// <summary>Returns to <paramref name="backMenu"/>, or to the running game when there is none.</summary>
    public void Back(SceneObject? backMenu)
    {
        if (backMenu != null)
        {
            HideAll_AndShow(backMenu, HudBehavior.HIDE_HUD, null, MenuBehavior.BACK);
            back_action = false;
            return;
        }
        HideAll_AndShow(null, HudBehavior.SHOW_HUD, null, MenuBehavior.OTHER_MENU);
        FastUnPause();
    }

    public void ContinueGameplay()
    {
        HideAll_AndShow(null, HudBehavior.SHOW_HUD, null, MenuBehavior.OTHER_MENU);
        FastUnPause();
    }

    /// <summary>The car was destroyed: the save-me window with its countdown.</summary>
    public void EndGameMenu()
    {
        MobManager.instance?.RemoveAllMobs();
        if (licznikRepairMe != null)
        {
            licznikRepairMe.timeToEnd = GameSettings.health < 1
                ? ResourcesManager.M_OutOfHP_D__time_counter
                : ResourcesManager.M_CarIsSmashed_D__time_counter;
            licznikRepairMe.finished = false;
            licznikRepairMe.run = true;
        }
        M_OutOfHP_D__tittle_text_mesh?.SetText(ResourcesManager.M_OutOfHP_D__tittle);
        M_CarIsSmashed_D__tittle_text_mesh?.SetText(ResourcesManager.M_CarIsSmashed_D__tittle);
        HideAll_AndShow(saveMe, HudBehavior.HIDE_HUD, null, MenuBehavior.OTHER_MENU);
        // The window's repair and no-packs faces re-read the price, which rises with each crash.
        _Menu_LeveL_EventDispatcher.instance?.UpdateHealth();
    }

    public void EndGameMenuAtCareer()
    {
        EndGameMenu();
        Log.Error("End Game Menu At Career");
    }

    public void SuccessfulLevelMenuAtCareer()
    {
        HideAll_AndShow(FirstTimeGameOver, HudBehavior.HIDE_HUD, null, MenuBehavior.OTHER_MENU);
        Log.Error("Successful Level Menu At Career");
    }

    /// <summary>The first fuel-out ever: a free tank at once.</summary>
    public void GasOutFirstTime()
    {
        FastPause();
        var count = GasFill?.timeCount;
        if (count != null)
        {
            count.run = false;
            count.finished = false;
            count.timeToEnd = 1200f;
        }
        HideAll_AndShow(firstTimeGas, HudBehavior.HIDE_HUD, null, MenuBehavior.OTHER_MENU);
        GameSettings.SetOneFreeGas();
        Prefs.SetInt("firstTimeGass", 0);
    }

    /// <summary>Fuel ran out: the fuel window counts down to the next free tank.</summary>
    public void GasOut(int time_to_get_one_free)
    {
        FastPause();
        var count = GasFill?.timeCount;
        if (count != null)
        {
            count.run = true;
            count.finished = false;
            count.timeToEnd = time_to_get_one_free;
        }
        HideAll_AndShow(GasFill?.SceneObject, HudBehavior.HIDE_HUD, null, MenuBehavior.OTHER_MENU);
    }

    public void NitroOut()
    {
        FastPause();
        HideAll_AndShow(nitro, HudBehavior.HIDE_HUD, null, MenuBehavior.OTHER_MENU);
    }

    public void ShieldOut()
    {
        FastPause();
        HideAll_AndShow(shield, HudBehavior.HIDE_HUD, null, MenuBehavior.OTHER_MENU);
    }

    public void FilureWindow() => HideAll_AndShow(earnVideoFailure, HudBehavior.HIDE_HUD, currentPanel, MenuBehavior.OTHER_MENU);

    /// <summary>Asks for a rating now and then; otherwise leaves for the main menu.</summary>
    public void ShowRateMe()
    {
        bool debug = DebugManager.instance?.debug_mode ?? false;
        int games = GameSettings.totalGames;
        bool skip = !debug && (GameSettings.Number_of_sessions < 3 || games < 10 || games % 10 != 0);
        if (SystemInfo.systemMemorySize < RateMeMinimumMemory) skip = true;
        if (skip)
        {
            SceneLoader.Load(LevelsManager.MainMenuName);
            return;
        }
        FastPause();
        HideAll_AndShow(rateMe, HudBehavior.HIDE_HUD, null, MenuBehavior.OTHER_MENU);
        SWRVE_EventsManager.UiEvent("RateSystem");
    }
}
