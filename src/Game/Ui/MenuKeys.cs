namespace FourLanes.Game.Ui;

/// <summary>
/// The menu's keys. Notices: Enter, Space or Escape moves on. A question: Enter says yes, Escape
/// no. Escape taps the screen's BACK, and on the main screen asks whether to quit. Enter plays
/// (on the main screen, an open endless level or a mission); Left and Right step through the tips,
/// the levels or the missions; U unlocks the chosen endless level.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    public SceneObject? quitQuestion;
    public MenuQuestion?[] questions = Array.Empty<MenuQuestion?>();
    public Play? mainPlay, endlessPlay, careerPlay;
    public LockerLevel? openLevel;
    public UnlockLevel? unlock;
    public MissionPanel? missions;

    public const int MainView = 0, EndlessView = 1, CareerView = 2;

    protected override void OnFrame()
    {
        bool enter = UserInput.WasKeyPressed(Key.Enter), escape = UserInput.WasKeyPressed(Key.Escape);
        bool left = UserInput.WasKeyPressed(Key.Left) || UserInput.WasKeyPressed(Key.A);
        bool right = UserInput.WasKeyPressed(Key.Right) || UserInput.WasKeyPressed(Key.D);
        bool space = UserInput.WasKeyPressed(Key.Space), u = UserInput.WasKeyPressed(Key.U);
        if (!enter && !escape && !left && !right && !space && !u) return;

        var notices = Notification.instance;
        if (notices != null && notices.InProgress)
        {
            if (enter || escape || space) notices.Dequeue();
            return;
        }
        for (int i = 0; i < questions.Length; i++)
        {
            var question = questions[i];
            if (question == null || !question.SceneObject.ActiveInHierarchy) continue;
            if (enter) question.Yes?.OnTouch();
            else if (escape) question.No?.OnTouch();
            return;
        }
        var rig = MainMenuCameraManager.instance;
        if (rig == null) return;
        int view = rig.current_MenuCamera_id;
        if (escape)
        {
            if (view == MainView) quitQuestion?.SetActive(true);
            else Back(rig);
            return;
        }
        switch (view)
        {
            case MainView:
                if (enter) mainPlay?.OnTouch();
                if (left) TipsList._instance?.previous();
                if (right) TipsList._instance?.next();
                break;
            case EndlessView:
                if (enter && openLevel != null && openLevel.SceneObject.ActiveSelf) endlessPlay?.OnTouch();
                if (u && (openLevel == null || !openLevel.SceneObject.ActiveSelf)) unlock?.OnTouch();
                if (left || right)
                {
                    int id = Math.Clamp(LevelsManager.currentEndlessLevelId + (right ? 1 : -1), 0, 2);
                    LevelChooser.LevelChoose(id);
                }
                break;
            case CareerView:
                if (enter) careerPlay?.OnTouch();
                if (left && missions?.NextLeft != null && missions.NextLeft.SceneObject.ActiveSelf) missions.NextLeft.OnTouch();
                if (right && missions?.NextRight != null && missions.NextRight.SceneObject.ActiveSelf) missions.NextRight.OnTouch();
                break;
        }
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
