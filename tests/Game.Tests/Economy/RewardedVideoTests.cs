/*
 * Plays rewarded videos from the offers in the run's windows and in the menu's notices, and checks
 * the payout, the failure views and what is on screen afterwards. A test opens an offer, notes the
 * balance, taps, and steps real seconds past or short of the video's 15. A full watch pays gold
 * and packs and saves them, while closing early or having no video to show pays nothing and
 * switches the offer to its failure view. The no-fill setting of the offline service stands for
 * having no video.
 */
using FourLanes.Game.Economy;
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Economy;

/// <summary>Rewarded videos through the windows' real offers, on the offline ads service.</summary>
public class RewardedVideoTests
{
    static GuiManager Gui => GuiManager.instance!;

    /// <summary>Opens the run's window that carries the offer of <paramref name="kind"/>.</summary>
    static SceneObject OpenWindow(HeadlessHost host, WatchVideoButton kind)
    {
        // Each offer is reached through the event that opens its window in a run. The health offer
        // needs empty packs and full damage, so calling this changes the pack count. SHIELD is
        // handled by the default branch.
        switch (kind)
        {
            case WatchVideoButton.HEALTH:
                Keys.keysCount = 0;
                RunHost.Manager.damage = 1f;
                break;
            case WatchVideoButton.FUEL_UP: Gui.GasOut(437); break;
            case WatchVideoButton.NITRO: Gui.NitroOut(); break;
            default: Gui.ShieldOut(); break;
        }
        host.RunFrames(3);
        // GasFill is held as a component and the others as scene objects, hence the extra step to
        // its SceneObject.
        return kind switch
        {
            WatchVideoButton.HEALTH => Gui.saveMe!,
            WatchVideoButton.FUEL_UP => Gui.GasFill!.SceneObject,
            WatchVideoButton.NITRO => Gui.nitro!,
            _ => Gui.shield!,
        };
    }

    /// <summary>
    /// The second value is the window open after the payout. Health and fuel return to their
    /// window; nitro and shield go on with the run, so no window is open.
    /// </summary>
    [Theory]
    [InlineData(WatchVideoButton.HEALTH, "SaveMe")]
    [InlineData(WatchVideoButton.FUEL_UP, "GasFill")]
    [InlineData(WatchVideoButton.NITRO, "")]
    [InlineData(WatchVideoButton.SHIELD, "")]
    public void A_video_watched_to_its_end_pays_30000_gold_and_10_packs_once_and_saves_them(WatchVideoButton kind, string windowAfter)
    {
        using var save = new SaveFolder();
        int cash, packs;
        using (var host = Adverts.Run(options: save.Options))
        {
            var window = OpenWindow(host, kind);
            Assert.Equal(window.Name, Gui.OpenWindowName);
            // Noted after the window opens, because opening the health offer sets the packs to 0.
            cash = GameSettings.Cash;
            packs = GameSettings.health;

            Adverts.TapOffer(host, window);
            Assert.True(Adverts.Panel.IsPlaying);
            Assert.Equal(AdKind.RewardedVideo, Adverts.Panel.PlayingKind);
            Assert.True(Suspension.IsSuspended);
            // The reward type is set by the tap, before the video ends, and tells the later
            // callback which offer is being paid.
            Assert.Equal(WatchVideo.RewardOf(kind), CallBacks.instance!.admobRewardType);

            // 14.5 seconds is just short of the end and the next second passes it, so the gold
            // must arrive at the end and not before.
            host.RunRealSeconds(14.5f);
            Assert.True(Adverts.Panel.IsPlaying);
            Assert.Equal(cash, GameSettings.Cash);
            host.RunRealSeconds(1f);

            Assert.False(Adverts.Panel.IsPlaying);
            Assert.False(Suspension.IsSuspended);
            Assert.Equal(cash + AdsClient.RewardCash, GameSettings.Cash);
            Assert.Equal(packs + AdsClient.RewardHealth, GameSettings.health);
            // A paid video leaves its offer the normal way: back to its window, or on with the run.
            Assert.Equal(windowAfter, Gui.OpenWindowName);
            // Two more seconds would reveal a second payout for the same video.
            host.RunRealSeconds(2f);
            Assert.Equal(cash + AdsClient.RewardCash, GameSettings.Cash);
            host.Runtime.Preferences.DropUnsaved();
        }
        // A new session reads the save from disk after the unsaved values were dropped, so the
        // reward must have been committed when it was paid.
        using (save.Open())
        {
            Assert.Equal(cash + AdsClient.RewardCash, GameSettings.Cash);
            Assert.Equal(packs + AdsClient.RewardHealth, GameSettings.health);
        }
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_shows_the_offer_s_failure_view()
    {
        using var host = Adverts.Run();
        var window = OpenWindow(host, WatchVideoButton.HEALTH);
        int cash = GameSettings.Cash, packs = GameSettings.health;
        Adverts.TapOffer(host, window);
        host.RunRealSeconds(3f);
        // Unlike the interstitial, which holds CLOSE back for about five seconds, a video can be
        // closed after three, at the cost of its reward.
        Assert.True(Adverts.Panel.CanClose);

        Adverts.Close(host);

        Assert.False(Adverts.Panel.IsPlaying);
        Assert.False(Suspension.IsSuspended);
        var outcome = Adverts.Outcome(window);
        Assert.True(outcome.failure!.ActiveSelf);
        Assert.False(outcome.watchVideo!.ActiveSelf);
        // Nor later, when the closed video's time would have run out.
        host.RunRealSeconds(16f);
        Assert.Equal(cash, GameSettings.Cash);
        Assert.Equal(packs, GameSettings.health);
    }

    [Fact]
    public void Under_no_fill_an_offer_shows_no_panel_and_its_failure_view()
    {
        using var log = new LogLines();
        using var host = Adverts.Run(noFill: true);
        // Listening starts before the tap, so the failure event sent during it is recorded.
        var hub = new Hub().Listen();
        var window = OpenWindow(host, WatchVideoButton.HEALTH);
        int cash = GameSettings.Cash;

        Adverts.TapOffer(host, window);

        Assert.False(Adverts.Panel.IsPlaying);
        Assert.False(Suspension.IsSuspended);
        Assert.Contains(AdsClient.VideoNotReady, log.Lines);
        Assert.Contains(log.Lines, l => l.Contains(AdsSettings.NoFillMessage));
        // The flag must not stay set after a failed request, since no video is under way.
        Assert.False(GetPack.instance!.showrewarded);
        Assert.Contains(("show", (int)MenuLeveLEventHandlerType.ON_CASH_EARNED_FAILURE), hub.Heard);
        var outcome = Adverts.Outcome(window);
        Assert.True(outcome.failure!.ActiveSelf);
        Assert.False(outcome.watchVideo!.ActiveSelf);
        Assert.Equal("SaveMe", Gui.OpenWindowName);
        Assert.Equal(cash, GameSettings.Cash);
    }

    [Fact]
    public void A_video_asked_for_in_a_run_with_no_offer_on_screen_opens_the_no_video_window()
    {
        using var host = Adverts.Run(noFill: true);
        // With no listener enabled, no offer could show its own failure view, so the request falls
        // back to a separate window.
        Assert.Equal(0, EarnListenerChangeStatus.EnabledCount);

        AdsClient.instance!.ShowRewardBasedVideo();
        host.RunFrames(2);

        Assert.Equal("EarnVideoFailure", Gui.OpenWindowName);
    }

    [Fact]
    public void The_menu_s_video_cash_notice_pays_a_video_and_moves_on()
    {
        using var host = Adverts.Menu();
        var notices = MenuHost.Notices;
        var notice = notices.CashRewardForVideo!;
        notices.Enqueue(notice);
        // A second notice is queued so that there is something to move on to once the video is
        // paid.
        notices.Enqueue(notices.MoreGames!);
        notices.ShowNotifications();
        host.RunFrames(3);
        Assert.Equal("video_cash", notices.CurrentScreenName);
        int cash = GameSettings.Cash;

        MenuHost.Tap(host, notice.Transform.Find(Adverts.OfferButton)!.SceneObject);
        Assert.True(Adverts.Panel.IsPlaying);
        Assert.Equal(CallBacks.AdmobRewardType.CASH, CallBacks.instance!.admobRewardType);
        // Just past the 15 seconds of the video; the payout and the change of notice both have to
        // happen by then.
        host.RunRealSeconds(15.2f);

        Assert.Equal(cash + AdsClient.RewardCash, GameSettings.Cash);
        Assert.Equal("more_games", notices.CurrentScreenName);
    }

    [Fact]
    public void Under_no_fill_the_menu_s_video_cash_notice_says_there_is_no_video()
    {
        using var host = Adverts.Menu(noFill: true);
        var notices = MenuHost.Notices;
        var notice = notices.CashRewardForVideo!;
        notices.Enqueue(notice);
        notices.ShowNotifications();
        host.RunFrames(3);
        var offer = notice.Transform.Find(Adverts.OfferButton)!.SceneObject;

        MenuHost.Tap(host, offer);

        Assert.False(Adverts.Panel.IsPlaying);
        // The button is hidden and the text takes its place, but the notice stays up, so the
        // player can read why nothing played.
        Assert.False(offer.ActiveSelf);
        Assert.True(notice.Transform.Find(VideoOfferBuilder.OfferName + "/NoVideo")!.SceneObject.ActiveSelf);
        Assert.Equal("video_cash", notices.CurrentScreenName);
    }
}
