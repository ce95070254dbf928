namespace FourLanes.Game.Economy;

/// <summary>
/// The ads client: starts the ads service, keeps a banner, an interstitial and the rewarded video
/// loaded, and pays every rewarded video watched to its end (<see cref="RewardCash"/> gold and
/// <see cref="RewardHealth"/> health packs, saved at once). One client lives for the process, on
/// the kept services object; a later copy destroys itself and attaches nothing, so a finished
/// video pays exactly once. A player who bought "remove_ads" gets no banner and no interstitial.
/// </summary>
public sealed class AdsClient : Behaviour
{
    public const int RewardCash = 30000;
    public const int RewardHealth = 10;
    /// <summary>Our own mark of a "remove_ads" buyer, kept in the save.</summary>
    public const string AdsRemovedKey = "ads_removed";
    public const string InterstitialNotReady = "Interstitial is not ready yet";
    public const string VideoNotReady = "Reward based video ad is not ready yet";

    public static AdsClient? instance { get; private set; }

    public string androidBannerID = AdsSettings.DefaultBannerId;
    public string androidIntersititialID = AdsSettings.DefaultInterstitialId;
    public string androidRewardedAdID = AdsSettings.DefaultRewardedId;
    // Kept for a build on the other phone platform; nothing uses them here.
    public string iOSBannerID = AdsSettings.DefaultBannerId;
    public string iOSIntersititialID = AdsSettings.DefaultInterstitialId;
    public string iOSRewardedAdID = AdsSettings.DefaultRewardedId;

    [NonSerialized] AdUnit? bannerView;
    [NonSerialized] AdUnit? interstitial;
    [NonSerialized] AdUnit? rewardBasedVideo;
    [NonSerialized] bool videoSettled;

    static AdsClient()
    {
        ProcessState.Register(() => instance = null);
    }

    public static bool AdsRemoved => Prefs.GetInt(AdsRemovedKey, 0) != 0;

    /// <summary>Marks a "remove_ads" buyer: the banner goes now, and no banner or interstitial comes again.</summary>
    public static void RemoveAds()
    {
        Prefs.SetInt(AdsRemovedKey, 1);
        instance?.hideBanner();
    }

    protected override void OnFirstFrame()
    {
        var service = Ads.Service;
        service.Initialize(AdsSettings.ApplicationId);
        if (instance != null && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
        rewardBasedVideo = service.RewardBasedVideo;
        AttachVideoHandlers(rewardBasedVideo);
        if (!AdsRemoved)
        {
            RequestBanner();
            showBanner();
        }
        RequestInterstitial();
        RequestRewardBasedVideo();
    }

    protected override void OnDestroyed()
    {
        if (instance != this) return;
        instance = null;
        if (rewardBasedVideo != null) DetachVideoHandlers(rewardBasedVideo);
        bannerView?.Destroy();
        interstitial?.Destroy();
    }

    public void ShowInterstitial()
    {
        if (AdsRemoved) return;
        if (interstitial != null && interstitial.IsLoaded)
        {
            interstitial.Show();
            // The next one loads while this one is on screen.
            RequestInterstitial();
            return;
        }
        RequestInterstitial();
        Log.Info(InterstitialNotReady);
    }

    public void ShowRewardBasedVideo()
    {
        var video = rewardBasedVideo;
        if (video != null && video.IsLoaded)
        {
            videoSettled = false;
            video.Show();
            RequestRewardBasedVideo();
            return;
        }
        RequestRewardBasedVideo();
        Log.Info(VideoNotReady);
        VideoNotAvailable();
    }

    public void hideBanner() => bannerView?.Hide();

    public void showBanner()
    {
        if (!AdsRemoved) bannerView?.Show();
    }

    void RequestBanner()
    {
        bannerView?.Destroy();
        bannerView = Ads.Service.CreateBanner(androidBannerID);
        Attach(bannerView, HandleAdLoaded, HandleAdFailedToLoad, HandleAdOpened, HandleAdClosed, HandleAdLeftApplication);
        bannerView.Load(CreateAdRequest());
    }

    void RequestInterstitial()
    {
        if (AdsRemoved) return;
        // An interstitial on screen plays on; only its events stop.
        interstitial?.Destroy();
        interstitial = Ads.Service.CreateInterstitial(androidIntersititialID);
        Attach(interstitial, HandleInterstitialLoaded, HandleInterstitialFailedToLoad, HandleInterstitialOpened, HandleInterstitialClosed, HandleInterstitialLeftApplication);
        interstitial.Load(CreateAdRequest());
    }

    /// <summary>The five events a banner or an interstitial raises.</summary>
    static void Attach(AdUnit unit, Action loaded, Action<string> failed, Action opened, Action closed, Action left)
    {
        unit.Loaded += loaded;
        unit.FailedToLoad += failed;
        unit.Opened += opened;
        unit.Closed += closed;
        unit.LeftApplication += left;
    }

    void RequestRewardBasedVideo() => Ads.Service.LoadRewardBasedVideo(CreateAdRequest(), androidRewardedAdID);

    /// <summary>The request of every load. It carries no personal data; the test devices go only in developer mode.</summary>
    public static AdRequest CreateAdRequest()
    {
        var builder = new AdRequest.Builder();
        if (DebugManager.instance?.debug_mode == true)
            foreach (var device in AdsSettings.TestDevices) builder.AddTestDevice(device);
        return builder
            .AddKeyword("game")
            .TagForChildDirectedTreatment(AdsSettings.ChildDirected)
            .AddExtra("color_bg", "9B30FF")
            .Build();
    }

    void AttachVideoHandlers(AdUnit video)
    {
        video.Loaded += HandleRewardBasedVideoLoaded;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.Opened += HandleRewardBasedVideoOpened;
        video.Started += HandleRewardBasedVideoStarted;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        video.LeftApplication += HandleRewardBasedVideoLeftApplication;
    }

    void DetachVideoHandlers(AdUnit video)
    {
        video.Loaded -= HandleRewardBasedVideoLoaded;
        video.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.Opened -= HandleRewardBasedVideoOpened;
        video.Started -= HandleRewardBasedVideoStarted;
        video.Rewarded -= HandleRewardBasedVideoRewarded;
        video.Closed -= HandleRewardBasedVideoClosed;
        video.LeftApplication -= HandleRewardBasedVideoLeftApplication;
    }

    // ---- Banner ----

    public void HandleAdLoaded() => Log.Info("HandleAdLoaded event received");
    public void HandleAdFailedToLoad(string message) => Log.Info("HandleFailedToReceiveAd event received with message: " + message);
    public void HandleAdOpened() => Log.Info("HandleAdOpened event received");
    public void HandleAdClosed() => Log.Info("HandleAdClosed event received");
    public void HandleAdLeftApplication() => Log.Info("HandleAdLeftApplication event received");

    // ---- Interstitial ----

    public void HandleInterstitialLoaded() => Log.Info("HandleInterstitialLoaded event received");
    public void HandleInterstitialFailedToLoad(string message) => Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);
    public void HandleInterstitialOpened() => Log.Info("HandleInterstitialOpened event received");
    public void HandleInterstitialClosed() => Log.Info("HandleInterstitialClosed event received");
    public void HandleInterstitialLeftApplication() => Log.Info("HandleInterstitialLeftApplication event received");

    // ---- Rewarded video: every event lets the pack button ask again ----

    public void HandleRewardBasedVideoLoaded()
    {
        GetPack.ClearRequest();
        Log.Info("HandleRewardBasedVideoLoaded event received");
    }

    public void HandleRewardBasedVideoFailedToLoad(string message)
    {
        GetPack.ClearRequest();
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    }

    public void HandleRewardBasedVideoOpened()
    {
        GetPack.ClearRequest();
        Log.Info("HandleRewardBasedVideoOpened event received");
    }

    public void HandleRewardBasedVideoStarted()
    {
        GetPack.ClearRequest();
        Log.Info("HandleRewardBasedVideoStarted event received");
    }

    /// <summary>Pays the fixed reward, whatever kind was recorded and whatever the service reports, and saves it at once.</summary>
    public void HandleRewardBasedVideoRewarded(AdReward reward)
    {
        GetPack.ClearRequest();
        Log.Info("HandleRewardBasedVideoRewarded event received for " + reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + reward.Type);
        if (videoSettled) return;
        videoSettled = true;
        using (Prefs.BeginBatch())
        {
            GameSettings.Cash += RewardCash;
            GameSettings.health += RewardHealth;
            GameSettings.Save();
        }
        SWRVE_EventsManager.OnVideo(true);
        _Menu_LeveL_EventDispatcher.ShowHandlers((int)MenuLeveLEventHandlerType.ON_CASH_EARNED);
        EarnListenerChangeStatus.NotifyWatched(true);
    }

    public void HandleRewardBasedVideoClosed()
    {
        GetPack.ClearRequest();
        Log.Info("HandleRewardBasedVideoClosed event received");
        if (videoSettled) return;
        // Closed before its end: nothing is paid.
        videoSettled = true;
        SWRVE_EventsManager.OnVideo(false);
        EarnListenerChangeStatus.NotifyWatched(false);
    }

    public void HandleRewardBasedVideoLeftApplication()
    {
        GetPack.ClearRequest();
        Log.Info("HandleRewardBasedVideoLeftApplication event received");
    }

    /// <summary>A video asked for while none is ready: the outcome panels show their failure, or a run opens its no-video window.</summary>
    void VideoNotAvailable()
    {
        GetPack.ClearRequest();
        SWRVE_EventsManager.OnVideo(false);
        _Menu_LeveL_EventDispatcher.ShowHandlers((int)MenuLeveLEventHandlerType.ON_CASH_EARNED_FAILURE);
        if (EarnListenerChangeStatus.NotifyNotAvailable()) return;
        if (!LevelsManager.IsInMainMenu) GuiManager.instance?.FilureWindow();
    }
}
