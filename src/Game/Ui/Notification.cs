namespace FourLanes.Game.Ui;

/// <summary>
/// The full-screen notices the main menu plays after a run, one after the other: each is shown
/// until its next button is touched; the queue ends back in the default menu.
/// </summary>
public class Notification : SingletonBehaviour<Notification>
{
    public SceneObject? MoreGames;
    public SceneObject? Records;
    public SceneObject? CashReward;
    public SceneObject? HpReward;
    public SceneObject? SpeedSummaryScreen;
    public SceneObject? ScoreSummaryScreen;
    public SceneObject? CashRewardForVideo;
    public SceneObject? CashRewardForFacebook;
    public SceneObject? DailyBonus;
    /// <summary>The save was set aside or cannot be written (<see cref="SaveTroubleNotice"/>).</summary>
    public SceneObject? SaveProblem;

    public int id;
    public readonly List<SceneObject?> notifications = new();
    public readonly Queue<SceneObject> notificationQueue = new();
    protected string currentScreenName = "";
    bool IsInProgress;

    public bool InProgress => IsInProgress;
    public string CurrentScreenName => currentScreenName;

    protected override void OnCreated()
    {
        id = GetComponentInParent<MenuCamera>()?.id ?? 0;
        Collect();
    }

    /// <summary>Gathers the nine notice slots, in their fixed order; run again after a slot is filled in.</summary>
    public void Collect()
    {
        notifications.Clear();
        notifications.Add(MoreGames);
        notifications.Add(Records);
        notifications.Add(CashReward);
        notifications.Add(HpReward);
        notifications.Add(SpeedSummaryScreen);
        notifications.Add(ScoreSummaryScreen);
        notifications.Add(CashRewardForVideo);
        notifications.Add(CashRewardForFacebook);
        notifications.Add(DailyBonus);
        notifications.Add(SaveProblem);
    }

    public void Enqueue(SceneObject notification) => notificationQueue.Enqueue(notification);

    public void ShowNotifications()
    {
        if (IsInProgress) return;
        IsInProgress = true;
        MainMenuControler.instance?.LoadNotificationCamera();
        HideAll();
        Dequeue();
    }

    public void Dequeue()
    {
        if (notificationQueue.Count > 0)
        {
            ShowNotification(notificationQueue.Dequeue());
            return;
        }
        if (currentScreenName.Length > 0) SWRVE_EventsManager.UiEvent(currentScreenName + ".main_menu.clicked");
        HideAll();
        MainMenuControler.instance?.LoadDefaultMenu();
        IsInProgress = false;
    }

    public void ShowNotification(SceneObject notification)
    {
        foreach (var n in notifications)
        {
            if (n == null) continue;
            bool show = ReferenceEquals(n, notification);
            n.SetActive(show);
            if (show && n.Name.Length > 0)
            {
                currentScreenName = n.Name;
                SWRVE_EventsManager.UiEvent(n.Name + ".enter");
            }
        }
    }

    public void HideAll()
    {
        foreach (var n in notifications)
            if (n != null) n.SetActive(false);
    }
}
