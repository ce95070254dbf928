/*
 * Tests the on-screen notice that goes away after a given time. Show sets the text and its
 * duration, Tick takes the seconds that passed, and Text turns null once the time is used up.
 */
using FourLanes.Desktop.Platform;

namespace FourLanes.Game.Tests.Desktop;

public class TimedNoticeTests
{
    /// <summary>
    /// The end is not included: 1.99 seconds still shows the line, 2 does not. Steps add up, so 1 +
    /// 0.5 + 0.49 also shows.
    /// </summary>
    [Theory]
    // real seconds passed in steps, then whether the line still shows
    [InlineData(new[] { 0f }, true)]
    [InlineData(new[] { 1.99f }, true)]
    [InlineData(new[] { 1f, 0.5f, 0.49f }, true)]
    [InlineData(new[] { 2f }, false)]
    [InlineData(new[] { 1f, 1.01f }, false)]
    [InlineData(new[] { -5f, 1.5f }, true)]
    public void The_screenshot_notice_shows_for_two_seconds(float[] steps, bool shows)
    {
        var notice = new TimedNotice();
        Assert.Null(notice.Text);
        notice.Show("Screenshot saved: a.png", 2f);
        foreach (var step in steps) notice.Tick(step);
        Assert.Equal(shows ? "Screenshot saved: a.png" : null, notice.Text);
    }

    [Fact]
    public void A_new_notice_replaces_the_old_one_with_its_full_time()
    {
        var notice = new TimedNotice();
        notice.Show("Screenshot saved: a.png", 2f);
        notice.Tick(1.5f);
        notice.Show("Screenshot saved: b.png", 2f);
        // Three seconds have passed since the first notice but only 1.5 since the second, so the
        // line stays only if Show restarted the clock.
        notice.Tick(1.5f);
        Assert.Equal("Screenshot saved: b.png", notice.Text);
    }
}
