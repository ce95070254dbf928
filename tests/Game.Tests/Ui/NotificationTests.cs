/*
 * Checks the queue of notices that the main menu plays after a run. MenuAfterARun sets the summary
 * flag and a score and loads the menu, which takes the flag and starts with the video reward
 * followed by the score summary. From there tests move on either by tapping NEXT on the screen or
 * by calling Dequeue directly. InProgress stays true until the last notice has been dismissed.
 */
namespace FourLanes.Game.Tests.Ui;

public class NotificationTests
{
    static HeadlessHost MenuAfterARun()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        // Both values must be set before Load, because the menu reads them while it starts. It
        // also clears the flag, so the same summary does not play twice.
        GameSettings.summary = true;
        GameSettings.score = 7;
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// Turns the button's world position into a pixel through the menu's HUD camera, so the touch
    /// takes the same way as a player's. The frames afterwards let the queue move on.
    /// </summary>
    static void TapOn(HeadlessHost host, SceneObject target)
    {
        var camera = SceneObject.Find("MenuHudCamera")!.GetComponent<Camera>()!;
        var pixel = camera.WorldToScreenPoint(target.Transform.Position);
        host.Tap(new Vector2(pixel.X, pixel.Y));
        host.RunFrames(2);
    }

    [Fact]
    public void After_a_run_the_menu_plays_the_summary_notices_one_touch_at_a_time()
    {
        using var host = MenuAfterARun();
        var notices = Notification.instance!;
        Assert.True(notices.InProgress);
        Assert.True(notices.CashRewardForVideo!.ActiveSelf);
        Assert.False(notices.ScoreSummaryScreen!.ActiveSelf);
        Assert.False(GameSettings.summary);

        TapOn(host, notices.CashRewardForVideo.Transform.Find("NEXT")!.SceneObject);
        Assert.False(notices.CashRewardForVideo.ActiveSelf);
        Assert.True(notices.ScoreSummaryScreen.ActiveSelf);
        Assert.Equal("score_summary", notices.CurrentScreenName);
        Assert.Equal("7", notices.ScoreSummaryScreen.Transform.Find("Score")!.SceneObject.GetComponent<TextMesh>()!.Text);

        TapOn(host, notices.ScoreSummaryScreen.Transform.Find("NEXT")!.SceneObject);
        Assert.False(notices.InProgress);
        Assert.False(notices.ScoreSummaryScreen.ActiveSelf);
    }

    /// <summary>
    /// The queue already holds the video reward and the score summary; the extra call adds the
    /// score summary once more. ShowNotifications must not restart a running sequence, so the
    /// reward stays up. The first Dequeue shows the summary, the second shows it again for the
    /// added entry, and the third ends the sequence.
    /// </summary>
    [Fact]
    public void One_sequence_at_a_time_and_notices_queued_meanwhile_join_it()
    {
        using var host = MenuAfterARun();
        var notices = Notification.instance!;
        notices.Enqueue(notices.ScoreSummaryScreen!);
        notices.ShowNotifications();
        Assert.True(notices.CashRewardForVideo!.ActiveSelf);
        notices.Dequeue();
        Assert.True(notices.ScoreSummaryScreen!.ActiveSelf);
        notices.Dequeue();
        Assert.True(notices.ScoreSummaryScreen.ActiveSelf);
        notices.Dequeue();
        Assert.False(notices.InProgress);
    }

    [Fact]
    public void The_next_button_under_a_declined_video_counts_it()
    {
        using var host = MenuAfterARun();
        // This screen still waits behind the video reward, so the button's handler is called
        // directly instead of being tapped.
        var button = Notification.instance!.ScoreSummaryScreen!.Transform.Find("NEXT")!.SceneObject.GetComponent<NextNotificationButton>()!;
        button.videoAnulledButton = true;
        button.OnTouch();
        Assert.Equal(1, GameSettings.videosAnnuled);
    }

    [Fact]
    public void Without_a_run_to_sum_up_the_menu_shows_no_notice()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Runtime.Scenes);
        host.Load(LevelsManager.MainMenuName);
        host.RunFrames(2);
        Assert.False(Notification.instance!.InProgress);
        Assert.False(Notification.instance.ScoreSummaryScreen!.ActiveSelf);
    }
}
