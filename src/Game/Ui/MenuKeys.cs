namespace FourLanes.Game.Ui;

/// <summary>
/// The menu's keys and pad. A question or a notice is a window that only its own keys reach: the
/// focus starts on its first button, the arrows or Tab move it, Enter, Space or pad A press it, and
/// Escape or pad B answer no (a notice moves on). On the screens: Escape or pad B taps the screen's
/// BACK, and on the main screen asks whether to quit; Enter, Space or pad A play (on the main
/// screen, an open endless level or a mission); Left and Right step through the tips, the levels
/// or the missions; U or pad Y unlocks the chosen endless level; G opens the garage. A screen
/// with its own keys (<see cref="MenuScreenKeys"/>) is left to them.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    public SceneObject? quitQuestion;
    public MenuQuestion?[] questions = Array.Empty<MenuQuestion?>();
    public Play? mainPlay, endlessPlay, careerPlay;
    public LockerLevel? openLevel;
    public UnlockLevel? unlock;
    public MissionPanel? missions;
    /// <summary>The main screen's GARAGE, pressed by G.</summary>
    public ButtonCameraChanger? garage;

    public const int MainView = 0, EndlessView = 1, CareerView = 2;

    readonly WindowGate gate = new();

    protected override void OnFrame()
    {
        // An open platform panel reads the keys itself.
        if (PlatformOverlay.TakesInput) return;
        var window = OpenWindow(out bool question);
        if (gate.Read(window))
        {
            if (gate.BackAsked)
            {
                if (question) gate.PressBack();
                else Notification.instance?.Dequeue();
            }
            return;
        }
        var rig = MainMenuCameraManager.instance;
        if (rig == null) return;
        int view = rig.current_MenuCamera_id;
        // A screen with its own keys (the garage's) takes them all.
        if (HasOwnKeys(rig)) return;
        if (ControlInput.Pressed(ControlCommand.Back))
        {
            if (view == MainView) AskToQuit();
            else Back(rig);
            return;
        }
        bool press = ControlInput.Pressed(ControlCommand.Press);
        bool left = ControlInput.Pressed(ControlCommand.LaneLeft), right = ControlInput.Pressed(ControlCommand.LaneRight);
        switch (view)
        {
            case MainView:
                if (press) mainPlay?.OnTouch();
                if (UserInput.WasKeyPressed(Key.G)) garage?.OnTouch();
                if (left) TipsList._instance?.previous();
                if (right) TipsList._instance?.next();
                break;
            case EndlessView:
                bool open = openLevel != null && openLevel.SceneObject.ActiveSelf;
                if (press && open) endlessPlay?.OnTouch();
                if (!open && (UserInput.WasKeyPressed(Key.U) || UserInput.WasPadPressed(PadButton.Y))) unlock?.OnTouch();
                if (left || right) LevelChooser.LevelChoose(Math.Clamp(LevelsManager.currentEndlessLevelId + (right ? 1 : -1), 0, 2));
                break;
            case CareerView:
                if (press) careerPlay?.OnTouch();
                if (left && missions?.NextLeft != null && missions.NextLeft.SceneObject.ActiveSelf) missions.NextLeft.OnTouch();
                if (right && missions?.NextRight != null && missions.NextRight.SceneObject.ActiveSelf) missions.NextRight.OnTouch();
                break;
        }
    }

    /// <summary>Opens the "Quit FourLanes?" question over the main screen.</summary>
    public void AskToQuit()
    {
        if (Notification.instance is { InProgress: true }) return;
        quitQuestion?.GetComponent<MenuQuestion>()?.Ask();
    }

    /// <summary>The window in front: an open question, else the notice being shown, else none.</summary>
    SceneObject? OpenWindow(out bool question)
    {
        question = true;
        for (int i = 0; i < questions.Length; i++)
            if (questions[i] is { } open && open.SceneObject.ActiveInHierarchy) return open.SceneObject;
        question = false;
        var notices = Notification.instance;
        if (notices == null || !notices.InProgress) return null;
        var all = notices.notifications;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is { ActiveSelf: true } shown) return shown;
        return null;
    }

    static bool HasOwnKeys(MainMenuCameraManager rig)
    {
        var shown = rig.CurrentMenuCamera.ToShow;
        for (int i = 0; i < shown.Length; i++)
            if (shown[i] != null && shown[i].ActiveInHierarchy && shown[i].GetComponent<MenuScreenKeys>() != null) return true;
        return false;
    }

    /// <summary>Taps the BACK the current screen shows, so the step reports like a click.</summary>
    static void Back(MainMenuCameraManager rig)
    {
        var shown = rig.CurrentMenuCamera.ToShow;
        for (int i = 0; i < shown.Length; i++)
        {
            var back = shown[i]?.GetComponentInChildren<BackButton>();
            if (back == null || !back.SceneObject.ActiveInHierarchy) continue;
            back.OnTouch();
            return;
        }
        MainMenuControler.instance?.Back();
    }
}
