/*
 * Checks when posted answers run, by pumping the queue with frame numbers chosen by hand instead
 * of letting frames pass.
 */
namespace FourLanes.Game.Tests.Social;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Answers_run_in_order_on_a_later_frame_never_the_one_they_were_posted_on()
    {
        using var host = new HeadlessHost();
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        queue.Pump(host.Frame);
        queue.Post(() => ran.Add("a"));
        queue.Post(() => ran.Add("b"), frames: 2);
        queue.Post(() => ran.Add("c"));
        queue.Pump(host.Frame);
        Assert.Empty(ran);
        // One frame on, "a" and "c" are due, in the order posted; "b" asked for two frames and
        // must wait for the next pump.
        queue.Pump(host.Frame + 1);
        Assert.Equal(new[] { "a", "c" }, ran);
        // A failing answer is logged and the rest still run.
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Pump(host.Frame + 2);
        Assert.Equal(new[] { "a", "c", "b" }, ran);
        queue.Pump(host.Frame + 3);
        Assert.Equal(0, queue.Count);
    }
}
