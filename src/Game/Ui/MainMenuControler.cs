namespace FourLanes.Game.Ui;

/// <summary>The main menu's controller: screen changes with a three-step back history.</summary>
public class MainMenuControler : SingletonBehaviour<MainMenuControler>
{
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

    /// <summary>One step back through the history of screens.</summary>
    public void Back()
    {
        int to = backMenuIndex;
        currentMenuIndex = backMenuIndex;
        backMenuIndex = backBackMenuIndex;
        backBackMenuIndex = backBackBackMenuIndex;
        backBackBackMenuIndex = 0;
        ChangeMenuCamera(to, true);
    }

    /// <summary>The screen one forward step back.</summary>
    public int BackMenuIndex => backMenuIndex;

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
