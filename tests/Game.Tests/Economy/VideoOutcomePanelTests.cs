/*
 * Sends video outcomes to two kinds of panel and checks which view each one then shows. The
 * window's panel is built by Start and told through static notices; on success it leaves by its
 * back button, on failure it swaps its offer for a failure view. The menu's cash panel listens to
 * numbered notices from a dispatcher instead. Neither needs a real video, and both are wired while
 * inactive so that they start with their views set.
 */
using FourLanes.Game.Economy;

namespace FourLanes.Game.Tests.Economy;

/// <summary>The panels that show what became of a video: a window's outcome panel and the menu's video-cash panel.</summary>
public class VideoOutcomePanelTests
{
    /// <summary>
    /// Carries the objects out of the scene callback, which fills the fields while Start builds the
    /// host; they are null until then.
    /// </summary>
    sealed class Scene
    {
        public EarnListenerChangeStatus Panel = null!;
        /// <summary>A pack waiting for a video: a touched back button lets it ask again, so it tells a back step was taken.</summary>
        public GetPack Pack = null!;
        public SceneObject Offer = null!, Failure = null!;
    }

    /// <summary>An outcome panel with its back button, under the developer flags given.</summary>
    static (HeadlessHost, Scene) Start(bool adColonyDebug, bool adsState)
    {
        var scene = new Scene();
        var host = Hosts.WithScene(_ =>
        {
            var debug = new SceneObject("debug").AddComponent<DebugManager>();
            debug.adColony_debug = adColonyDebug;
            debug.adColonyAdsState = adsState;
            // Held inactive until its views and back button are assigned, because the panel picks
            // its first view when it opens.
            var holder = SceneObject.CreateInactive("panel");
            scene.Panel = holder.AddComponent<EarnListenerChangeStatus>();
            scene.Offer = new SceneObject("offer", holder.Transform);
            scene.Failure = new SceneObject("failure", holder.Transform);
            scene.Failure.SetActive(false);
            scene.Panel.watchVideo = scene.Offer;
            scene.Panel.failure = scene.Failure;
            scene.Panel.back = new SceneObject("back", holder.Transform).AddComponent<BackButton>();
            scene.Panel.back.backToGame = true;
            holder.SetActive(true);
            scene.Pack = new SceneObject("pack").AddComponent<GetPack>();
        });
        // Marks the pack as waiting once the scene is up. A back step clears the mark, so in the
        // tests a false value means that the panel left with success.
        scene.Pack.showrewarded = true;
        return (host, scene);
    }

    /// <summary>
    /// With adColony_debug off, the payment alone decides, whatever adColonyAdsState says. With it
    /// on, adColonyAdsState decides and the payment is ignored: true, true, false succeeds, and
    /// true, false, true fails.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool> WatchedCases => new()
    {
        // adColony_debug, adColonyAdsState, video paid, leaves through back?
        { false, false, true, true },
        { false, false, false, false },
        { false, true, false, false },
        { true, true, false, true },
        { true, true, true, true },
        { true, false, true, false },
    };

    [Theory]
    [MemberData(nameof(WatchedCases))]
    public void Watched_follows_the_developer_flags_then_the_outcome(bool adColonyDebug, bool adsState, bool paid, bool succeeds)
    {
        var (host, scene) = Start(adColonyDebug, adsState);
        using var _ = host;

        EarnListenerChangeStatus.NotifyWatched(paid);

        Assert.Equal(succeeds, !scene.Pack.showrewarded);
        // Exactly one of the two views may be on: failure replaces the offer, while success leaves
        // the offer as it was and takes the back step.
        Assert.Equal(!succeeds, scene.Failure.ActiveSelf);
        Assert.Equal(succeeds, scene.Offer.ActiveSelf);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_video_not_available_fails_unless_both_developer_flags_say_otherwise(bool adColonyDebug, bool adsState, bool succeeds)
    {
        var (host, scene) = Start(adColonyDebug, adsState);
        using var _ = host;
        // The result tells whether an open panel heard the notice; with the panel closed the same
        // call returns false.
        Assert.True(EarnListenerChangeStatus.NotifyNotAvailable());
        Assert.Equal(succeeds, !scene.Pack.showrewarded);
        Assert.Equal(!succeeds, scene.Failure.ActiveSelf);
        Assert.Equal(succeeds, scene.Offer.ActiveSelf);
    }

    [Fact]
    public void A_panel_opened_again_starts_with_its_offer_and_a_closed_one_hears_nothing()
    {
        var (host, scene) = Start(false, false);
        using var _ = host;
        EarnListenerChangeStatus.NotifyWatched(false);
        Assert.True(scene.Failure.ActiveSelf);

        // Closing the panel ends its listening, and opening it again must undo the failure view
        // left by the last video.
        scene.Panel.SceneObject.SetActive(false);
        Assert.False(EarnListenerChangeStatus.NotifyNotAvailable());
        scene.Panel.SceneObject.SetActive(true);
        Assert.True(scene.Offer.ActiveSelf);
        Assert.False(scene.Failure.ActiveSelf);
    }

    [Fact]
    public void The_menu_cash_panel_shows_its_failure_on_notice_11_and_presses_its_success_button_on_notice_10()
    {
        // Filled by the scene callback, hence nullable; they are set by the time the host is
        // returned.
        CashRewardPanelInMenu? panel = null;
        ProbeButton? offer = null, success = null;
        SceneObject? failure = null;
        using var host = Hosts.WithScene(_ =>
        {
            var holder = SceneObject.CreateInactive("cash");
            panel = holder.AddComponent<CashRewardPanelInMenu>();
            // Probe buttons count their touches, so a press made by the panel itself can be seen.
            offer = new SceneObject("offer", holder.Transform).AddComponent<ProbeButton>();
            success = new SceneObject("success", holder.Transform).AddComponent<ProbeButton>();
            failure = new SceneObject("failure", holder.Transform);
            panel.toshow = offer;
            panel.succes = success;
            panel.onFaiulure = failure;
            holder.SetActive(true);
        });
        host.RunFrames(1);
        Assert.True(offer!.SceneObject.ActiveSelf);
        Assert.False(failure!.ActiveSelf);

        // Failure swaps the views and must not press the success button, whose count stays at 0.
        _Menu_LeveL_EventDispatcher.ShowHandlers((int)MenuLeveLEventHandlerType.ON_CASH_EARNED_FAILURE);
        Assert.False(offer.SceneObject.ActiveSelf);
        Assert.True(failure.ActiveSelf);
        Assert.Equal(0, success!.Touches);

        // Success is passed on as a touch of the success button, and it works even though a
        // failure came before it.
        _Menu_LeveL_EventDispatcher.ShowHandlers((int)MenuLeveLEventHandlerType.ON_CASH_EARNED);
        Assert.Equal(1, success.Touches);
        // Other notices leave it alone; a destroyed panel no longer listens.
        _Menu_LeveL_EventDispatcher.ShowHandlers((int)MenuLeveLEventHandlerType.CAMERA_CHANGE);
        Assert.Equal(1, success.Touches);
        // The dispatcher is static and outlasts the panel, so a handler left behind would still
        // press the button and raise the count to 2.
        SceneObject.DestroyNow(panel!.SceneObject);
        _Menu_LeveL_EventDispatcher.ShowHandlers((int)MenuLeveLEventHandlerType.ON_CASH_EARNED);
        Assert.Equal(1, success.Touches);
    }
}
