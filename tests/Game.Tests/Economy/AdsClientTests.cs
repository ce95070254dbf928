/*
 * Drives the ads client through a recording service, which counts loads and shows and lets a test
 * play the ad network's callbacks by hand. Each test starts a run first, because the service and
 * the client are reached through static members that belong to the current run. The tests then
 * raise load, open, reward or close events and check the money, the windows and the log.
 */
using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Economy;

/// <summary>The ads client's own logic, against the recording ads service.</summary>
public class AdsClientTests
{
    /// <summary>
    /// Looked up on each use, so it follows the service of the current host. The cast throws if the
    /// offline service is installed.
    /// </summary>
    static RecordingAdsService Service => (RecordingAdsService)Ads.Service;
    static RecordingAdUnit Video => Service.Video;

    static GetPack Pack(GuiManager gui) =>
        gui.saveMe!.Transform.Find(Adverts.OfferButton + "/Pack")!.SceneObject.GetComponent<GetPack>()!;

    [Fact]
    public void Start_up_initialises_the_service_and_loads_a_banner_an_interstitial_and_the_video()
    {
        using var host = RunHost.Start();
        Assert.Equal(AdsSettings.DefaultApplicationId, Service.ApplicationId);
        var banner = Assert.Single(Service.Banners);
        Assert.Equal(AdsSettings.DefaultBannerId, banner.UnitId);
        Assert.Equal(1, banner.Loads);
        Assert.Equal(AdsSettings.DefaultInterstitialId, Service.LastInterstitial!.UnitId);
        Assert.Equal(1, Video.Loads);
        Assert.Equal(AdsSettings.DefaultRewardedId, Video.UnitId);
        // The run's start hid the banner the start-up showed.
        Assert.False(banner.Visible);
    }

    [Fact]
    public void Two_taps_on_the_pack_ask_for_one_video_and_any_video_event_or_a_back_button_lets_it_ask_again()
    {
        using var host = RunHost.Start();
        var pack = Pack(GuiManager.instance!);
        Video.FinishLoad();

        // The touches go straight to the component, so the save-me window need not be open. The
        // first sets showrewarded, and while that is set the second asks for nothing.
        pack.OnTouch();
        pack.OnTouch();
        Assert.Equal(1, Video.Shows);
        Assert.True(pack.showrewarded);

        Video.RaiseOpened();
        Assert.False(pack.showrewarded);
        // Another video has to finish loading before the next tap can bring the show count to 2.
        Video.FinishLoad();
        pack.OnTouch();
        Assert.Equal(2, Video.Shows);

        // The tap above set showrewarded again, so this checks the second way of clearing it: a
        // back button that returns to the game.
        var back = new SceneObject("back").AddComponent<BackButton>();
        back.backToGame = true;
        back.OnTouch();
        Assert.False(pack.showrewarded);
    }

    [Fact]
    public void A_second_ads_client_destroys_itself_and_a_finished_video_still_pays_once()
    {
        using var host = RunHost.Start();
        var first = AdsClient.instance!;
        // A level change must keep the same client and the one banner, just as the hand-made copy
        // below must not replace them.
        host.Load("level_road_66");
        host.RunFrames(2);
        var copy = new SceneObject("AdsClient copy").AddComponent<AdsClient>();
        host.RunFrames(2);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, AdsClient.instance);
        Assert.Single(Service.Banners);

        int cash = GameSettings.Cash, packs = GameSettings.health;
        Video.FinishLoad();
        first.ShowRewardBasedVideo();
        Video.RaiseRewarded(new AdReward(5, "coins"));
        // A repeated reward event for one showing must add nothing. The sums expected below come
        // from the client's own constants, not from the 5 in the event.
        Video.RaiseRewarded(new AdReward(5, "coins"));
        Video.RaiseClosed();

        Assert.Equal(cash + AdsClient.RewardCash, GameSettings.Cash);
        Assert.Equal(packs + AdsClient.RewardHealth, GameSettings.health);
    }

    [Fact]
    public void A_destroyed_client_leaves_the_shared_video_and_pays_nothing()
    {
        using var host = RunHost.Start();
        var client = AdsClient.instance!;
        int cash = GameSettings.Cash;
        SceneObject.DestroyNow(client.SceneObject);
        Assert.Null(AdsClient.instance);

        // The video unit belongs to the service and outlives the client. A handler left attached
        // would still pay here, and asking for an interstitial without a client must not throw.
        Video.RaiseRewarded(new AdReward(1, "coins"));
        Ads.ShowInterstitial();
        Assert.Equal(cash, GameSettings.Cash);
    }

    [Fact]
    public void A_failed_load_nobody_asked_for_is_only_logged()
    {
        // Created before the host so that it also catches lines logged during start-up.
        using var log = new LogLines();
        using var host = RunHost.Start();
        var hub = new Hub().Listen();
        Video.FinishLoad("No fill");
        Service.LastInterstitial!.FinishLoad("No fill");
        host.RunFrames(2);
        Assert.Contains(log.Lines, l => l.Contains("HandleRewardBasedVideoFailedToLoad") && l.Contains("No fill"));
        // Neither a "show" message nor an open window may follow, since the player did not ask for
        // these ads.
        Assert.DoesNotContain(hub.Heard, h => h.Channel == "show");
        Assert.Equal("", GuiManager.instance!.OpenWindowName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_request_sends_the_test_devices_only_in_developer_mode_and_no_personal_data(bool developer)
    {
        using var host = RunHost.Start(before: () =>
        {
            // The debug object has to exist before start-up, because the video's first load
            // already builds a request, and the last assertion inspects that one.
            if (developer) new SceneObject("debug").AddComponent<DebugManager>().debug_mode = true;
        });
        var request = AdsClient.CreateAdRequest();
        Assert.Equal(developer ? AdsSettings.TestDevices : Array.Empty<string>(), request.TestDevices);
        Assert.Equal(new[] { "game" }, request.Keywords);
        Assert.Equal(new Dictionary<string, string> { ["color_bg"] = "9B30FF" }, request.Extras);
        Assert.False(request.TagForChildDirectedTreatment);
        // Every load carries it.
        Assert.Equal(request.TestDevices, Video.LastRequest!.TestDevices);
    }

    [Fact]
    public void Only_the_offline_setting_installs_the_offline_service()
    {
        // Each host is disposed before the next starts, as both install their service in the same
        // static property.
        using (RunHost.Start()) Assert.IsType<RecordingAdsService>(Ads.Service);
        using (RunHost.Start(before: () => Adverts.Offline())) Assert.IsType<OfflineAdsService>(Ads.Service);
    }
}
