using FourLanes.Engine.Hosting;

namespace FourLanes.Game.Ui;

/// <summary>
/// The main menu's controller: screen changes with a three-step back history, the notices played
/// on entering the menu (a run's results, or the start gifts) and the push-message rewards.
/// </summary>
public class MainMenuControler : SingletonBehaviour<MainMenuControler>
{
    /// <summary>A promoted shop offer exists; the offer badge shows.</summary>
    public static bool promotion;
    /// <summary>Rewards parked by push messages, paid on the menu's next frame.</summary>
    public static int pendingHealthReward, pendingCashReward;
    /// <summary>
    /// A viewpoint to open at once instead of playing the entry notices (the development option
    /// --menu-view); −1 for a normal entry. Used once.
    /// </summary>
    public static int startView = -1;

    static MainMenuControler()
    {
        ProcessState.Register(() =>
        {
            promotion = false;
            pendingHealthReward = pendingCashReward = 0;
            startView = -1;
        });
    }

    public MenuCamera? CameraNotification;
    public MenuCamera? NeedMoreCashCamera;
    public MenuCamera? MainMenu;
    public MenuCamera? MysteryBoxCamera;
    public MenuCamera? BoosterPacksCamera;
    public MenuCamera? Stores;
    /// <summary>The offer badge.</summary>
    public SceneObject? specialOfferNotify;

    /// <summary>The current screen's viewpoint id.</summary>
    public int currentMenuIndex;
    int backMenuIndex, backBackMenuIndex, backBackBackMenuIndex;
    /// <summary>The more-games notice's period in games of this process.</summary>
    int spawnMoreGames = 10;

    public const string OneOffMarker = "rwrdfinl", OneOffId = "7", DailyMarker = "free_cash0";
    public const int OneOffHealth = 1, OneOffCash = 250, DailyCash = 100;

    /// <summary>The screen one forward step back.</summary>
    public int BackMenuIndex => backMenuIndex;

    protected override void OnFirstFrame()
    {
        checkAchievements();
        int view = startView;
        startView = -1;
        if (view >= 0)
        {
            Log.Info("menu opened at screen " + view);
            QuickChangeMenuCamera(view);
            return;
        }
        TellSaveTrouble();
        if (GameSettings.summary)
        {
            // The run just driven is summed up once.
            GameSettings.summary = false;
            ShowSummaryScreen();
        }
        else ShowStartScreen();
    }

    protected override void OnFrame() => CheckPushNotificationReward();

    /// <summary>Queues the save-trouble notice first when the save was set aside or cannot be written.</summary>
    static void TellSaveTrouble()
    {
        var notices = Notification.instance;
        if (notices?.SaveProblem == null || SaveTroubleNotice.TakeNews() is not { } news) return;
        notices.SaveProblem.Transform.Find("Body")?.SceneObject.GetComponent<TextMesh>()?.SetText(news);
        notices.Enqueue(notices.SaveProblem);
    }

    protected override void OnSceneLoaded(Scene scene)
    {
        if (promotion && specialOfferNotify != null) specialOfferNotify.SetActive(true);
    }

    static MainMenuCameraManager? Rig => MainMenuCameraManager.instance;

    static bool Has(MainMenuCameraManager rig, int index) => index >= 0 && index < rig.cameras.Count && rig.cameras[index] != null;

    static void Report(MainMenuCameraManager rig, int index, string suffix)
    {
        if (!Has(rig, index)) return;
        var name = rig.cameras[index].SWRVE_EventName;
        if (!string.IsNullOrEmpty(name)) SWRVE_EventsManager.UiEvent(name + suffix);
    }

    /// <summary>Flies to viewpoint <paramref name="_cameraIndex"/>, reporting the screens left and entered; a forward step unless <paramref name="back"/>.</summary>
    public void ChangeMenuCamera(int _cameraIndex, bool back)
    {
        var rig = Rig;
        if (rig == null || !Has(rig, _cameraIndex)) return;
        Report(rig, rig.current_MenuCamera_id, ".exit");
        if (!back) SetBack(_cameraIndex);
        rig.Set_Current_MenuCamera_Id(_cameraIndex);
        Report(rig, _cameraIndex, ".enter");
    }

    /// <summary>Pushes the history without moving.</summary>
    public void SetBack(int _cameraIndex)
    {
        backBackBackMenuIndex = backBackMenuIndex;
        backBackMenuIndex = backMenuIndex;
        backMenuIndex = currentMenuIndex;
        currentMenuIndex = _cameraIndex;
    }

    /// <summary>Returns to the previous screen; past the three remembered steps, to the main screen.</summary>
    public void Back()
    {
        var rig = Rig;
        if (rig == null) return;
        Report(rig, rig.current_MenuCamera_id, ".exit");
        currentMenuIndex = backMenuIndex;
        backMenuIndex = backBackMenuIndex;
        backBackMenuIndex = backBackBackMenuIndex;
        backBackBackMenuIndex = 0;
        rig.Set_Current_MenuCamera_Id(currentMenuIndex);
        Report(rig, currentMenuIndex, ".enter");
    }

    /// <summary>Jumps to a screen without flying; the jump records the screen as its own back step.</summary>
    public void QuickChangeMenuCamera(int _cameraIndex)
    {
        var rig = Rig;
        if (rig == null || !Has(rig, _cameraIndex)) return;
        currentMenuIndex = _cameraIndex;
        rig.quickMenuCamera(_cameraIndex);
        ChangeMenuCamera(_cameraIndex, false);
    }

    public void LoadDefaultMenu() => QuickChangeMenuCamera(0);

    public void LoadNotificationCamera()
    {
        if (CameraNotification != null) QuickChangeMenuCamera(CameraNotification.id);
    }

    /// <summary>Opens the need-more-cash screen after a purchase that lacked gold.</summary>
    public void NeedMoreCash(string action)
    {
        SWRVE_EventsManager.UiEventWithPayload(new Dictionary<string, string> { ["action"] = action }, "need_more_cash.enter");
        if (NeedMoreCashCamera != null) ChangeMenuCamera(NeedMoreCashCamera.id, false);
    }

    public void MysteryBox()
    {
        if (MysteryBoxCamera != null) ChangeMenuCamera(MysteryBoxCamera.id, false);
    }

    public void BoosterPacks()
    {
        if (BoosterPacksCamera != null) ChangeMenuCamera(BoosterPacksCamera.id, false);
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

    /// <summary>Queues the notices of the run just driven, then plays them.</summary>
    public void ShowSummaryScreen()
    {
        var notices = Notification.instance;
        if (notices == null) return;
        int games = GameSettings.totalGames;
        var best = GameSettings.leaderBoard_score;
        if (games > 1 && (GameSettings.isScoreRecord || GameSettings.isSpeedRecord) && best.Length > 0 && best[0] > 1)
            Enqueue(notices.Records);
        Enqueue(notices.CashRewardForVideo);
        if (games > 20 && !(GameSettings.ShowAdverts && Dice.Value < 0.1f))
        {
            int fbshowed = Prefs.GetInt("fbshowed", 0);
            bool likeMissing = GameSettings.bk_fanpage_liked == 0 || GameSettings.qv_fanpage_liked == 0;
            if (games > 5 && Dice.Value < 0.25f && likeMissing && (fbshowed == 0 || (fbshowed <= 3 && Dice.Value < 0.33f)))
            {
                Enqueue(notices.CashRewardForFacebook);
                Prefs.SetInt("fbshowed", fbshowed + 1);
            }
            else if (games > 40 && GameSettings.number_of_games_played_from_startup - spawnMoreGames * GameSettings.moreGamesShowed == spawnMoreGames)
            {
                Enqueue(notices.MoreGames);
                GameSettings.moreGamesShowed += 1;
            }
            else if (games > 2 && GameSettings.watchedVideoForEarnCash <= 3 && GameSettings.videosAnnuled <= 3 && Dice.Value < 0.5f)
            {
                Enqueue(notices.CashRewardForVideo);
                GameSettings.watchedVideoForEarnCash += 1;
            }
        }
        Enqueue(notices.ScoreSummaryScreen);
        // A new top speed gets its own screen, right after the summary.
        if (GameSettings.isSpeedRecord && GameSettings.speed > 0f) Enqueue(notices.SpeedSummaryScreen);
        notices.ShowNotifications();
    }

    /// <summary>Pays the start gifts that are due (push rewards, the one-off gift, the daily gift), then plays the notices.</summary>
    public void ShowStartScreen()
    {
        var once = new SingleEvent(OneOffMarker, OneOffId);
        var daily = new SingleEventPerDay(DailyMarker);
        if (CheckPushNotificationReward())
        {
            once.Consume();
            daily.Consume();
        }
        else if (GameSettings.Number_of_sessions < 2)
        {
            // A brand-new player gets no gift.
            once.Consume();
        }
        else if (once.firstTime)
        {
            HpReward(OneOffHealth);
            CashReward(OneOffCash);
            once.Consume();
            daily.Consume();
        }
        else if (daily.Available)
        {
            DailyCashReward(DailyCash);
            once.Consume();
            daily.Consume();
        }
        Notification.instance?.ShowNotifications();
    }

    public void HpReward(int amount) => Reward(Notification.instance?.HpReward, amount);
    public void CashReward(int amount) => Reward(Notification.instance?.CashReward, amount);
    public void DailyCashReward(int amount) => Reward(Notification.instance?.DailyBonus, amount);

    static void Reward(SceneObject? notice, int amount)
    {
        if (notice == null) return;
        Notification.instance!.Enqueue(notice);
        var payout = notice.GetComponent<RewardUser>();
        if (payout == null) return;
        payout.amount = amount;
        payout.RewardPlayer();
    }

    /// <summary>Pays the rewards parked by push messages; true when one was paid.</summary>
    public bool CheckPushNotificationReward()
    {
        bool granted = false;
        if (pendingCashReward > 0)
        {
            CashReward(pendingCashReward);
            pendingCashReward = 0;
            granted = true;
        }
        if (pendingHealthReward > 0)
        {
            HpReward(pendingHealthReward);
            pendingHealthReward = 0;
            granted = true;
        }
        if (granted) Notification.instance?.ShowNotifications();
        return granted;
    }

    static void Enqueue(SceneObject? notice)
    {
        if (notice != null) Notification.instance?.Enqueue(notice);
    }
}
