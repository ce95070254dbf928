/*
 * Runs one social request at a time through a small state machine. OnEnabled picks Ready or
 * Disabled from the saved markers, OnTouch moves Ready to Loading and sends the request, and
 * OnProcessingFinished ends in Finished or Failed. Enter is where State changes, and it brings the
 * object groups, the collider and the icon into line with it. ConsumeSuccess does the paying and
 * saving, and runs before Finished is shown.
 */
namespace FourLanes.Game.Social;

/// <summary>
/// A social network button: share the game, share a record or like a fan page. A tap reports,
/// shows the loading bars and asks the network; its answer (on a later frame) pays and records
/// the success, or shows the failure. A request under way survives hiding the button.
/// </summary>
public sealed partial class FBButton : MenuButtonSWRVE
{
    public const int ShareReward = 250, LikeReward = 250;
    public const string DailyShareMarker = "share_app";
    public const string ShareMessage = TwitterShare.Message;

    public ShareTypes type;
    public SceneObject[] BeforeClickStuff = Array.Empty<SceneObject>();
    public SceneObject[] OnLoadingStuff = Array.Empty<SceneObject>();
    public SceneObject[] OnFaildStuff = Array.Empty<SceneObject>();
    public SceneObject[] OnProcessingFinishedStuff = Array.Empty<SceneObject>();
    public SceneObject[] OnDisabledStuff = Array.Empty<SceneObject>();
    /// <summary>
    /// True from the tap until the answer. It outlives hiding, so OnEnabled can return to Loading
    /// instead of offering a second request.
    /// </summary>
    public bool processing;
    public FaceBookIcon? icon;
    /// <summary>
    /// Set in OnEnabled for shareApplication alone; for the other types it stays null and
    /// ConsumeSuccess skips it.
    /// </summary>
    SingleEventPerDay? locker_DAY;
    // A once-only marker a button may carry; none of the current buttons has one.
    SingleEvent? locker_LIFE = null;

    public FBButtonState State { get; private set; } = FBButtonState.Ready;

    static ServicesConfig Config => PlatformServices.Config;

    /// <summary>
    /// Runs at each enabling, so for the types handled below a button left Failed or Finished is
    /// judged afresh when shown again.
    /// </summary>
    protected override void OnEnabled()
    {
        if (processing)
        {
            Enter(FBButtonState.Loading);
            return;
        }
        switch (type)
        {
            case ShareTypes.shareApplication:
                locker_DAY = new SingleEventPerDay(DailyShareMarker);
                Enter(locker_DAY.Available ? FBButtonState.Ready : FBButtonState.Disabled);
                break;
            case ShareTypes.likeQVFanpage:
                Enter(GameSettings.qv_fanpage_liked == 1 ? FBButtonState.Disabled : FBButtonState.Ready);
                break;
            case ShareTypes.likeApplicationFanpage:
                // Only the state: a browser opening without a tap would be a surprise.
                Enter(GameSettings.bk_fanpage_liked == 1 ? FBButtonState.Disabled : FBButtonState.Ready);
                break;
            case ShareTypes.shareNewRecord:
                Enter(FBButtonState.Ready);
                break;
            // shareNewScore and facebooklikepage arrive here: State keeps its value, which is
            // Ready at first, and no group is switched.
            default:
                Log.Debug(type.ToString());
                break;
        }
    }

    public override void OnTouch()
    {
        // A refused tap returns before the base call, so it is not reported either.
        if (processing || State != FBButtonState.Ready) return;
        base.OnTouch();
        Enter(FBButtonState.Loading);
        // Set before the request goes out, so an answer that comes back within the call itself
        // still finds the flag and clears it.
        processing = true;
        switch (type)
        {
            case ShareTypes.likeApplicationFanpage:
            case ShareTypes.facebooklikepage:
                PlatformServices.Social.Like(Config.FanPage, OnProcessingFinished);
                break;
            case ShareTypes.likeQVFanpage:
                PlatformServices.Social.Like(Config.OtherGameFanPage, OnProcessingFinished);
                break;
            // All three share types send the same message; they differ only in what ConsumeSuccess
            // does.
            default:
                PlatformServices.Social.Share(ShareMessage, OnProcessingFinished);
                break;
        }
    }

    /// <summary>The social network's answer.</summary>
    public void OnProcessingFinished(bool success)
    {
        processing = false;
        if (!success)
        {
            // Nothing is paid or marked. OnTouch accepts only Ready, so another try has to wait
            // until OnEnabled resets the state.
            Enter(FBButtonState.Failed);
            return;
        }
        ConsumeSuccess();
        Enter(FBButtonState.Finished);
    }

    /// <summary>
    /// Pays on each call, so call it once per successful answer. The markers and likes set here are
    /// what OnEnabled reads to disable the button next time.
    /// </summary>
    public void ConsumeSuccess()
    {
        locker_DAY?.Consume();
        locker_LIFE?.Consume();
        if (icon != null && !icon.IsDestroyed) icon.SetStatus(FaceBookIconBehaviourType.HIDE);
        switch (type)
        {
            case ShareTypes.shareApplication:
                GameSettings.Cash += ShareReward;
                SWRVE_EventsManager.TellYourFriends();
                GameSettings.saveScore();
                break;
            case ShareTypes.shareNewRecord:
                // Pays the score itself: a score of 1200 adds 1200 cash. It must come before
                // ShareScore, which does the saving.
                GameSettings.Cash += GameSettings.score;
                ShareScore();
                break;
            case ShareTypes.shareNewScore:
                ShareScore();
                break;
            case ShareTypes.likeApplicationFanpage:
                GameSettings.bk_fanpage_liked = 1;
                GameSettings.Cash += LikeReward;
                SWRVE_EventsManager.BecomeAFan();
                PlatformServices.Open(Config.FanPage);
                GameSettings.saveScore();
                break;
            case ShareTypes.likeQVFanpage:
                GameSettings.qv_fanpage_liked = 1;
                GameSettings.Cash += LikeReward;
                PlatformServices.Open(Config.OtherGameFanPage);
                GameSettings.saveScore();
                break;
            case ShareTypes.facebooklikepage:
                GameSettings.saveScore();
                break;
        }
    }

    static void ShareScore()
    {
        SWRVE_EventsManager.FbShareScore();
        PlatformServices.Open(Config.FanPage);
        GameSettings.saveScore();
    }

    void Enter(FBButtonState state)
    {
        // Recorded even when the button is already destroyed, as an answer can arrive that late;
        // only the display work is skipped.
        State = state;
        if (IsDestroyed) return;
        Show(BeforeClickStuff, state == FBButtonState.Ready);
        Show(OnLoadingStuff, state == FBButtonState.Loading);
        Show(OnFaildStuff, state == FBButtonState.Failed);
        Show(OnProcessingFinishedStuff, state == FBButtonState.Finished);
        Show(OnDisabledStuff, false);
        var collider = SceneObject.GetComponent<BoxCollider>();
        // The touch box works in Ready alone, matching the check in OnTouch.
        if (collider != null) collider.Enabled = state == FBButtonState.Ready;
        if (icon != null && !icon.IsDestroyed) icon.SetStatus(IconFor(state));
    }

    static FaceBookIconBehaviourType IconFor(FBButtonState state) => state switch
    {
        FBButtonState.Ready => FaceBookIconBehaviourType.FACEBOOK_ICON,
        FBButtonState.Loading => FaceBookIconBehaviourType.LOADING,
        FBButtonState.Failed => FaceBookIconBehaviourType.CRASH,
        _ => FaceBookIconBehaviourType.HIDE,
    };

    /// <summary>
    /// Null and destroyed entries are passed over, so a group may have gaps.
    /// </summary>
    static void Show(SceneObject[] group, bool on)
    {
        for (int i = 0; i < group.Length; i++)
            if (group[i] != null && !group[i].IsDestroyed) group[i].SetActive(on);
    }
}
