/*
 * Follows the social buttons of the menu from being shown, through a request, to reward or
 * failure. Settings builds most hosts: it writes the page addresses, installs a recording network
 * and opens the settings view. A tap then puts a button into loading, the test answers through
 * Finish, and a later frame applies the result to state, cash, stored flags, analytics and opened
 * addresses. Because the stored flags and the daily marker decide how a button looks when enabled,
 * tests set them in the before callback. One test keeps the game's own local network instead.
 */
using FourLanes.Game.Social;
using FourLanes.Game.Tests.Analytics;

namespace FourLanes.Game.Tests.Social;

public sealed class SocialButtonsTests
{
    const string FanPage = "https://fan.example/fourlanes";
    const string OtherPage = "https://fan.example/other";

    /// <summary>The menu with both fan pages configured, the recording network and analytics, on the settings view.</summary>
    static HeadlessHost Settings(out RecordingSocialNetwork social, out RecordingAnalytics analytics, Action? before = null, bool pages = true)
    {
        // An out parameter cannot be used inside a lambda, so the network is held in this local
        // and handed to social once Start has returned.
        RecordingSocialNetwork? fake = null;
        var host = AnalyticsHosts.Start(out analytics, before: () =>
        {
            if (pages) ServicesJson.Write("{\"fanPage\":\"" + FanPage + "\",\"otherGameFanPage\":\"" + OtherPage + "\"}");
            fake = RecordingSocialNetwork.Install();
            before?.Invoke();
        });
        social = fake!;
        MenuHost.DrainNotices();
        MenuHost.Tap(host, MenuHost.Find(0, "SETTINGS"));
        return host;
    }

    static FBButton Button(string name) => MenuHost.Find(10, name).GetComponent<FBButton>()!;

    static HeadlessDeviceServices Device(HeadlessHost host) => (HeadlessDeviceServices)host.Runtime.Device;

    /// <summary>
    /// Gathers what a player can notice into one tuple, so a state is checked as a whole, including
    /// the parts that must be off. It reads the first object of each list and expects each list to
    /// have one.
    /// </summary>
    static (FBButtonState, bool Collider, FaceBookIconBehaviourType, bool Ready, bool Loading, bool Failed, bool Finished) Looks(FBButton b) =>
        (b.State, b.SceneObject.GetComponent<BoxCollider>()!.Enabled, b.icon!.status,
            b.BeforeClickStuff[0].ActiveSelf, b.OnLoadingStuff[0].ActiveSelf, b.OnFaildStuff[0].ActiveSelf, b.OnProcessingFinishedStuff[0].ActiveSelf);

    public static TheoryData<string, int, int, double, bool> OnEnable => new()
    {
        // button, game's page liked, other page liked, hours after midnight the share was made (−1: never), ready
        { "SHARE_GAME", 0, 0, -1, true },
        { "SHARE_GAME", 0, 0, 10, false },
        { "LIKE_FANPAGE", 0, 1, -1, true },
        { "LIKE_FANPAGE", 1, 0, -1, false },
        { "LIKE_OTHER_GAME", 1, 0, -1, true },
        { "LIKE_OTHER_GAME", 0, 1, -1, false },
    };

    [Theory]
    [MemberData(nameof(OnEnable))]
    public void Enabling_shows_ready_or_disabled_and_opens_nothing(string name, int liked, int otherLiked, double sharedAt, bool ready)
    {
        using var host = Settings(out _, out _, () =>
        {
            // Each like button has its own flag, postedus1 for the game's page and zelmor1 for the
            // other. The ready rows set the opposite flag, which shows that a button does not
            // react to its neighbour's like.
            Prefs.SetInt("postedus1", liked);
            Prefs.SetInt("zelmor1", otherLiked);
            if (sharedAt >= 0)
            {
                // sharedAt only decides whether the marker is consumed. The time recorded is
                // whatever the game clock shows at this moment, not the number in the row.
                new SingleEventPerDay(FBButton.DailyShareMarker).Consume();
            }
        });
        var button = Button(name);
        var disabled = (FBButtonState.Disabled, false, FaceBookIconBehaviourType.HIDE, false, false, false, false);
        var shown = (FBButtonState.Ready, true, FaceBookIconBehaviourType.FACEBOOK_ICON, true, false, false, false);
        Assert.Equal(ready ? shown : disabled, Looks(button));
        Assert.Empty(Device(host).OpenedUrls);
    }

    [Theory]
    [InlineData(22.5, false)]
    [InlineData(23.5, true)]
    public void The_daily_share_comes_back_23_hours_after_the_midnight_it_was_made(double hour, bool ready)
    {
        var day = new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Local);
        using var host = Settings(out _, out _, () =>
        {
            // The share is made at 9:00, but the wait counts from that day's midnight. The button
            // is therefore back at 23:30, only 14.5 hours after the share, and still disabled at
            // 22:30. The clock has to be set on both sides of Consume, as the first setting dates
            // the share and the second is the time at which the button is enabled.
            Runtime.Current.Clock.SetNow(day.AddHours(9));
            new SingleEventPerDay(FBButton.DailyShareMarker).Consume();
            Runtime.Current.Clock.SetNow(day.AddHours(hour));
        });
        Assert.Equal(ready ? FBButtonState.Ready : FBButtonState.Disabled, Button("SHARE_GAME").State);
    }

    [Fact]
    public void Sharing_the_game_pays_250_then_records_the_sessions_then_the_event()
    {
        using var host = Settings(out var social, out var analytics);
        int cash = GameSettings.Cash;
        var button = Button("SHARE_GAME");
        analytics.Clear();
        MenuHost.Tap(host, button.SceneObject);
        Assert.Equal((FBButtonState.Loading, false, FaceBookIconBehaviourType.LOADING, false, true, false, false), Looks(button));
        Assert.True(button.processing);
        Assert.Equal(new[] { "share " + FBButton.ShareMessage }, social.Calls);
        // No answer: it stays loading, even hidden and shown again.
        host.RunFrames(30);
        // Hiding and showing runs the enabling logic again. It must leave a waiting button alone,
        // since a return to ready would allow a second request while the first is unanswered.
        button.SceneObject.SetActive(false);
        button.SceneObject.SetActive(true);
        Assert.Equal(FBButtonState.Loading, button.State);
        analytics.Clear();
        social.Finish(true);
        // The answer alone does not finish the work. The button picks it up in the next frame, so
        // processing is still true here and the reward appears only after RunFrames.
        Assert.True(button.processing);
        host.RunFrames(1);
        Assert.False(button.processing);
        Assert.Equal((FBButtonState.Finished, false, FaceBookIconBehaviourType.HIDE, false, false, false, true), Looks(button));
        Assert.Equal(cash + FBButton.ShareReward, GameSettings.Cash);
        // The order is part of the check: the currency gain, then the session numbers, then the
        // event. A first share records both the first and the last session. Calls that start with
        // "user {gold" are filtered out, so their place among the others is not tested.
        Assert.Equal(new[]
        {
            "currency gold 250",
            "user {last_session_when_facebook.tell_your_friends: 2, session_when_first_facebook.tell_your_friends: 2}",
            "social.facebook.tell_your_friends",
        }, analytics.Calls.Where(c => !c.StartsWith("user {gold", StringComparison.Ordinal)));
        Assert.False(new SingleEventPerDay(FBButton.DailyShareMarker).Available);
        Assert.Empty(Device(host).OpenedUrls);
        // The second share only records the last session.
        analytics.Clear();
        // ConsumeSuccess is called directly because the finished button has its collider off and
        // cannot be tapped again.
        button.ConsumeSuccess();
        Assert.Contains("user {last_session_when_facebook.tell_your_friends: 2}", analytics.Calls);
    }

    /// <summary>
    /// The other game's page has no analytics event of its own. Null makes the test demand that no
    /// event starting with "social." is sent at all.
    /// </summary>
    public static TheoryData<string, string, string, LicensePlateEnum, string?> Likes => new()
    {
        { "LIKE_FANPAGE", "postedus1", FanPage, LicensePlateEnum.BK_LIKE, "social.facebook.become_a_fan" },
        { "LIKE_OTHER_GAME", "zelmor1", OtherPage, LicensePlateEnum.QV_LIKE, null },
    };

    [Theory]
    [MemberData(nameof(Likes))]
    public void A_like_pays_stores_its_flag_grants_its_plates_and_opens_the_page_once(string name, string key, string page, LicensePlateEnum plates, string? social)
    {
        using var host = Settings(out var network, out var analytics);
        int cash = GameSettings.Cash;
        MenuHost.Tap(host, Button(name).SceneObject);
        Assert.Equal(new[] { "like " + page }, network.Calls);
        network.Finish(true);
        host.RunFrames(2);
        Assert.Equal(FBButtonState.Finished, Button(name).State);
        Assert.Equal(cash + FBButton.LikeReward, GameSettings.Cash);
        Assert.Equal(1, Prefs.GetInt(key));
        Assert.All(LicensePlatesManager.ListOfLicensePlate_SortedBy_Type[plates], p => Assert.True(p.acces));
        // The page opens as part of a successful answer, beside the payment, the flag and the
        // plates. The failure test below shows that a refused request opens nothing.
        Assert.Equal(new[] { page }, Device(host).OpenedUrls);
        if (social != null) Assert.Contains(social, analytics.Events);
        else Assert.DoesNotContain(analytics.Events, e => e.StartsWith("social.", StringComparison.Ordinal));
        // Shown again later: disabled, and the browser stays shut.
        Button(name).SceneObject.SetActive(false);
        Button(name).SceneObject.SetActive(true);
        // Enabling the button again finds the flag that was stored as 1, so it goes to disabled
        // rather than back to finished or ready.
        Assert.Equal(FBButtonState.Disabled, Button(name).State);
        Assert.Single(Device(host).OpenedUrls);
    }

    [Fact]
    public void A_failed_request_shows_the_failure_and_grants_nothing()
    {
        using var host = Settings(out var network, out _);
        int cash = GameSettings.Cash;
        var button = Button("LIKE_FANPAGE");
        MenuHost.Tap(host, button.SceneObject);
        network.Finish(false);
        host.RunFrames(2);
        // After a failure the collider stays off, so the button does not offer another try by
        // tapping while it shows this state. The flag is still 0, which means the like does not
        // count as done.
        Assert.Equal((FBButtonState.Failed, false, FaceBookIconBehaviourType.CRASH, false, false, true, false), Looks(button));
        Assert.Equal((cash, 0), (GameSettings.Cash, Prefs.GetInt("postedus1")));
        Assert.Empty(Device(host).OpenedUrls);
    }

    [Fact]
    public void The_local_network_answers_two_frames_later_a_like_fails_without_a_page_and_a_share_saves_a_picture()
    {
        // Settings is not used here, so no page addresses are written and the game's own network
        // stays in place. That is why the like has nothing to open and fails.
        using var host = AnalyticsHosts.Start(out _);
        MenuHost.DrainNotices();
        MenuHost.Tap(host, MenuHost.Find(0, "SETTINGS"));
        var like = Button("LIKE_FANPAGE");
        var share = Button("SHARE_GAME");
        // Both buttons are touched directly within the same frame, so they wait the same two
        // frames. After one frame both still load. After the second the share has succeeded by
        // saving a picture, without opening an address.
        like.OnTouch();
        share.OnTouch();
        host.RunFrames(1);
        Assert.Equal((FBButtonState.Loading, FBButtonState.Loading), (like.State, share.State));
        host.RunFrames(1);
        Assert.Equal((FBButtonState.Failed, FBButtonState.Finished), (like.State, share.State));
        var picture = Assert.Single(Device(host).Captures);
        Assert.StartsWith("FourLanes-share-", picture, StringComparison.Ordinal);
        Assert.Empty(Device(host).OpenedUrls);
    }

    [Fact]
    public void The_record_share_pays_the_score_and_opens_the_fan_page()
    {
        using var host = Settings(out var network, out var analytics);
        var notice = MenuHost.Notices.Records!;
        notice.SetActive(true);
        host.RunFrames(1);
        var share = notice.Transform.Find("Share_screen")!.SceneObject;
        Assert.False(share.ActiveSelf);
        MenuHost.Tap(host, notice.Transform.Find("Record_screen/SHARE")!.SceneObject);
        Assert.True(share.ActiveSelf);
        // The score is set after the share screen is already open and is still paid in full, so
        // the amount must be read at the tap or later, not when the button is enabled.
        GameSettings.score = 1234;
        int cash = GameSettings.Cash;
        var button = share.Transform.Find("SHARE_RECORD")!.SceneObject.GetComponent<FBButton>()!;
        Assert.Equal(FBButtonState.Ready, button.State);
        MenuHost.Tap(host, button.SceneObject);
        network.Finish(true);
        host.RunFrames(2);
        Assert.Equal(cash + 1234, GameSettings.Cash);
        Assert.Contains("social.facebook.share_score", analytics.Events);
        // Unlike the daily game share, which opens no address, a successful record share leads to
        // the fan page.
        Assert.Equal(new[] { FanPage }, Device(host).OpenedUrls);
    }
}
