namespace FourLanes.Game.Ui;

/// <summary>The main menu's controller: screen changes with a three-step back history.</summary>
public class MainMenuControler : SingletonBehaviour<MainMenuControler>
{
    /// <summary>Rewards a push notification brought, paid on the menu's next frame.</summary>
    public static int pendingHealthReward, pendingCashReward;

    /// <summary>The notices that tell the player what a push paid.</summary>
    public Notification? notices;

    static MainMenuControler()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => pendingHealthReward = pendingCashReward = 0);
    }

    protected override void OnFrame() => PayPendingRewards();

    /// <summary>Grants the parked push rewards, saves them, and shows what came.</summary>
    public void PayPendingRewards()
    {
        int cash = pendingCashReward, health = pendingHealthReward;
        if (cash <= 0 && health <= 0) return;
        pendingCashReward = pendingHealthReward = 0;
        if (cash > 0) GameSettings.Cash = (int)Math.Min(int.MaxValue, (long)GameSettings.Cash + cash);
        if (health > 0) GameSettings.health = (int)Math.Min(int.MaxValue, (long)GameSettings.health + health);
        GameSettings.Save();
        Log.Info("Push reward paid: " + cash + " gold, " + health + " health packs.");
        if (notices == null) return;
        bool queued = Queue(notices.CashReward, cash, "+" + cash + " GOLD\nfrom a message for you");
        queued |= Queue(notices.HpReward, health, "+" + health + " HEALTH PACK" + (health == 1 ? "" : "S") + "\nfrom a message for you");
        if (queued) notices.ShowNotifications();
    }

    bool Queue(SceneObject? notice, int amount, string text)
    {
        if (notice == null || amount <= 0 || notices == null) return false;
        notice.Transform.Find("Body")?.SceneObject.GetComponent<TextMesh>()?.SetText(text);
        notices.Enqueue(notice);
        return true;
    }

    /// <summary>The current screen's viewpoint id.</summary>
    public int currentMenuIndex;
    int backMenuIndex, backBackMenuIndex, backBackBackMenuIndex;

    /// <summary>Flies to viewpoint <paramref name="_cameraIndex"/>, reporting the screens left and entered; a forward step unless <paramref name="back"/>.</summary>
    public void ChangeMenuCamera(int _cameraIndex, bool back)
    {
        var rig = MainMenuCameraManager.instance;
        if (rig == null || _cameraIndex < 0 || _cameraIndex >= rig.cameras.Count) return;
        if (rig.current_MenuCamera_id >= 0 && rig.current_MenuCamera_id < rig.cameras.Count)
            SWRVE_EventsManager.UiEvent(rig.CurrentMenuCamera.SWRVE_EventName + ".exit");
        if (!back) SetBack(_cameraIndex);
        rig.Set_Current_MenuCamera_Id(_cameraIndex);
        var name = rig.CurrentMenuCamera.SWRVE_EventName;
        if (!string.IsNullOrEmpty(name)) SWRVE_EventsManager.UiEvent(name + ".enter");
    }

    /// <summary>Pushes the history without moving.</summary>
    public void SetBack(int _cameraIndex)
    {
        backBackBackMenuIndex = backBackMenuIndex;
        backBackMenuIndex = backMenuIndex;
        backMenuIndex = currentMenuIndex;
        currentMenuIndex = _cameraIndex;
    }

    /// <summary>The screen one forward step back.</summary>
    public int BackMenuIndex => backMenuIndex;

    public MenuCamera? NeedMoreCashCamera;
    public MenuCamera? MysteryBoxCamera;

    /// <summary>Returns to the previous screen; past the three remembered steps, to the main screen.</summary>
    public void Back()
    {
        var rig = MainMenuCameraManager.instance;
        if (rig == null) return;
        Report(rig, rig.current_MenuCamera_id, ".exit");
        currentMenuIndex = backMenuIndex;
        backMenuIndex = backBackMenuIndex;
        backBackMenuIndex = backBackBackMenuIndex;
        backBackBackMenuIndex = 0;
        rig.Set_Current_MenuCamera_Id(currentMenuIndex);
        Report(rig, currentMenuIndex, ".enter");
    }

    static void Report(MainMenuCameraManager rig, int index, string suffix)
    {
        if (index < 0 || index >= rig.cameras.Count) return;
        var name = rig.cameras[index].SWRVE_EventName;
        if (!string.IsNullOrEmpty(name)) SWRVE_EventsManager.UiEvent(name + suffix);
    }

    /// <summary>Opens the need-more-cash screen after a purchase that lacked gold.</summary>
    public void NeedMoreCash(string action)
    {
        SWRVE_EventsManager.UiEventWithPayload(new Dictionary<string, string> { ["action"] = action }, "need_more_cash.enter");
        if (NeedMoreCashCamera != null) ChangeMenuCamera(NeedMoreCashCamera.id, false);
    }

    /// <summary>Opens the mystery box offer.</summary>
    public void MysteryBox()
    {
        if (MysteryBoxCamera != null) ChangeMenuCamera(MysteryBoxCamera.id, false);
    }

    /// <summary>Starts the current level; false when there is none or it is locked.</summary>
    public bool Play()
    {
        LevelsManager.EnsureTable();
        var level = LevelsManager.currentLevel;
        if (level == null || !level.GetLevel_accesible()) return false;
        level.Run();
        return true;
    }

    /// <summary>Stores every queued achievement, in unlock order, then empties the queue.</summary>
    public static void checkAchievements()
    {
        var queue = Achievements.ListOfNewAchievementsId;
        var all = Achievements.ListOfAchievements;
        for (int i = 0; i < queue.Count; i++)
        {
            var achievement = all[queue[i]];
            achievement.save();
            Log.Debug("************************************NEW ACHIEVEMENT " + achievement.name);
        }
        queue.Clear();
    }

    /// <summary>The viewpoint the notices are shown from; null while the menu has no such viewpoint.</summary>
    public MenuCamera? CameraNotification;

    /// <summary>Jumps to the notices' viewpoint (no flight), when the menu has one.</summary>
    public void LoadNotificationCamera()
    {
        if (CameraNotification != null) MainMenuCameraManager.instance?.quickMenuCamera(CameraNotification.id);
    }

    /// <summary>Back to the menu's main viewpoint after the notices.</summary>
    public void LoadDefaultMenu() => MainMenuCameraManager.instance?.quickMenuCamera(0);
}
