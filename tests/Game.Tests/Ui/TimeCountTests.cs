/*
 * Checks the countdown shown in the game's windows: which unit and digits it displays, what it
 * does at zero, and how a single digit flips. Countdown builds one and runs its first frame, then
 * the tests move real time forward and read the result through Digits and Offset. Digits reports
 * the values the wheels are heading for, while Offset reads the texture position a quad is
 * showing.
 */
using FourLanes.Game.Scenes.Parts;

namespace FourLanes.Game.Tests.Ui;

public class TimeCountTests
{
    /// <summary>A countdown built as the windows build theirs, set before its first frame.</summary>
    static TimeCount Countdown(HeadlessHost host, float timeToEnd, TimeCount_OnFinishedTime type = TimeCount_OnFinishedTime.BONUS_COUNT)
    {
        // The holder stays inactive until timeToEnd is set, so the component does not start with
        // its unset time and fall back to ten seconds.
        var holder = SceneObject.CreateInactive("Holder");
        var count = WindowParts.Countdown(holder.Transform, Vector2.Zero, type);
        count.timeToEnd = timeToEnd;
        holder.SetActive(true);
        host.RunFrames(1);
        return count;
    }

    /// <summary>
    /// nextDigit is the target of a flip, so this is right even halfway through one. The units
    /// wheel is given the whole number: 59 seconds read as (5, 59), not (5, 9).
    /// </summary>
    static (int Tens, int Units) Digits(TimeCount c) => (c.timeCountDigit[0]!.nextDigit, c.timeCountDigit[1]!.nextDigit);

    static float Offset(SceneObject chart) => chart.GetComponent<MeshRenderer>()!.Material!.TextureOffset.X;

    [Fact]
    public void Seventy_five_seconds_show_one_minute_then_the_seconds_once_a_minute_is_left()
    {
        using var host = Hosts.WithScene(_ => new SceneObject("TimeManager").AddComponent<TimeManager>());
        var count = Countdown(host, 75f, TimeCount_OnFinishedTime.GO_TO_MAINMENU);
        Assert.Equal((0, 1), Digits(count));
        Assert.Equal("Minutes", count.timeUnitText!.Text);

        host.RunRealSeconds(14.4f);
        // 75 less 14.4 is 60.6, minus the frame already run, so a minute is still left. One more
        // second gives about 59.6, which switches the unit and shows 59, the fraction being cut
        // off.
        Assert.InRange(count.timeToEnd, 60.4f, 60.7f);
        Assert.Equal("Minutes", count.timeUnitText.Text);

        host.RunRealSeconds(1f);
        Assert.Equal("Secunds", count.timeUnitText.Text);
        Assert.Equal((5, 59), Digits(count));
    }

    [Fact]
    public void At_its_first_frame_the_unit_switches_at_59_seconds()
    {
        using var host = Hosts.WithScene(_ => { });
        // A countdown starting at 59.5 still says minutes, although the running one above had
        // already switched at about 59.6.
        Assert.Equal("Minutes", Countdown(host, 59.5f).timeUnitText!.Text);
        var count = Countdown(host, 75f);
        // A BONUS_COUNT countdown set to 75 comes out of its first frame at 1800 seconds, which is
        // half an hour.
        Assert.Equal(1800f, count.timeToEnd, 1);
    }

    [Fact]
    public void A_countdown_left_unset_counts_ten_seconds()
    {
        using var host = Hosts.WithScene(_ => { });
        var count = Countdown(host, TimeCount.NotSet, TimeCount_OnFinishedTime.GAS_RESPAWN);
        Assert.InRange(count.timeToEnd, 9.9f, 10f);
        Assert.Equal("Secunds", count.timeUnitText!.Text);
        // One frame takes the time just below 10, and cutting off the fraction shows 9.
        Assert.Equal((0, 9), Digits(count));
        // Cleared first, so that finding it true shows the GAS_RESPAWN countdown set it on
        // finishing.
        GameSettings.freeGas = false;
        host.RunRealSeconds(10.1f);
        Assert.True(count.finished);
        Assert.True(GameSettings.freeGas);
        Assert.Equal((0, 0), Digits(count));
    }

    [Fact]
    public void A_digit_flips_over_a_quarter_second_of_real_time_even_while_paused()
    {
        using var host = Hosts.WithScene(_ => { });
        var count = Countdown(host, 30f);
        // Stops the countdown from giving the wheel its own digits during the flip from 3 to 4.
        count.run = false;
        var digit = count.timeCountDigit[1]!;
        Clock.TimeScale = 0f;
        digit.previousDigit = 3;
        digit.Set(4);

        // 0.1 of the 0.25 seconds has passed, so the flip is under way: the two moving quads, 1
        // and 2, are visible, quads 0 and 1 show the new 4 and quads 2 and 3 still show the old 3.
        host.RunRealSeconds(0.1f);
        Assert.True(digit.charts[1]!.ActiveSelf);
        Assert.True(digit.charts[2]!.ActiveSelf);
        Assert.Equal(0.4f, Offset(digit.charts[0]!), 3);
        Assert.Equal(0.4f, Offset(digit.charts[1]!), 3);
        Assert.Equal(0.3f, Offset(digit.charts[2]!), 3);
        Assert.Equal(0.3f, Offset(digit.charts[3]!), 3);
        float hinge = digit.axis!.Transform.LocalEulerAngles.X;
        Assert.True(hinge < 89f && hinge > -89f);

        // 0.3 seconds in total is past the end: previousDigit catches up, the moving quads are
        // hidden and both fixed quads show 4.
        host.RunRealSeconds(0.2f);
        Assert.Equal(4, digit.previousDigit);
        Assert.False(digit.charts[1]!.ActiveSelf);
        Assert.False(digit.charts[2]!.ActiveSelf);
        Assert.Equal(0.4f, Offset(digit.charts[0]!), 3);
        Assert.Equal(0.4f, Offset(digit.charts[3]!), 3);
    }

    [Theory]
    [InlineData(7, 0.7f)]
    [InlineData(45, 4.5f)]
    public void A_quad_shows_a_digit_by_its_strip_offset_and_keeps_its_half(int number, float u)
    {
        using var host = Hosts.WithScene(_ => { });
        var count = Countdown(host, 30f);
        var digit = count.timeCountDigit[0]!;
        var lower = digit.charts[3]!;
        digit.SetOffset(lower, number);
        var offset = lower.GetComponent<MeshRenderer>()!.Material!.TextureOffset;
        // The offset is the number divided by ten with no wrapping, so 45 gives 4.5; on a
        // repeating strip that is the same place as 0.5, the digit 5.
        Assert.Equal(u, offset.X, 3);
        Assert.Equal(0f, offset.Y);
        digit.SetOffset(digit.charts[0], number);
        // Y picks the half of the digit: 0.5 for the upper quad and 0 for the lower one. SetOffset
        // must leave it alone when it changes X.
        Assert.Equal(0.5f, digit.charts[0]!.GetComponent<MeshRenderer>()!.Material!.TextureOffset.Y);
    }
}
