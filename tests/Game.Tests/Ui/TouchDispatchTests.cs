/*
 * Checks how touches reach buttons placed on the HUD, and how a lifting finger becomes a swipe.
 * Each test starts its own headless host and disposes it at the end. The dispatch tests place
 * ProbeButton objects, feed in taps or single finger events, and compare the buttons' counts of
 * touches, holds and ends. Input has an effect once frames run, so RunFrames stands between an
 * input and its assertion. The locks and the Swipe event are static members of TarnikInputManager,
 * not of a button.
 */
namespace FourLanes.Game.Tests.Ui;

public class TouchDispatchTests
{
    static HeadlessHost Start()
    {
        var host = RunHost.Start();
        return host;
    }

    [Fact]
    public void Only_touchables_on_the_hud_layer_are_found()
    {
        using var host = Start();
        var onHud = Hud.Place<ProbeButton>("OnHud", new Vector2(0, 0.1f));
        // In front of the HUD button, nearer the camera, but on another layer: the ray passes it.
        var inFront = Hud.Place<ProbeButton>("InFront", new Vector2(0, 0.1f), GameLayers.Scenery, z: -2f);
        var elsewhere = Hud.Place<ProbeButton>("Elsewhere", new Vector2(0.3f, 0.1f), GameLayers.Traffic);
        host.RunFrames(2);
        host.Tap(Hud.PixelOf(onHud.SceneObject));
        host.RunFrames(2);
        host.Tap(Hud.PixelOf(elsewhere.SceneObject));
        host.RunFrames(2);
        Assert.Equal(1, onHud.Touches);
        Assert.Equal(0, inFront.Touches);
        Assert.Equal(0, elsewhere.Touches);
        // Asks the dispatcher directly as well, so the layer rule is shown apart from the tap
        // counts: the pixel of the HUD button yields that button, the pixel of the Traffic button
        // yields null.
        Assert.Same(onHud, Hud.Dispatcher.FindTouchable(new Vector3(Hud.PixelOf(onHud.SceneObject), 10)));
        Assert.Null(Hud.Dispatcher.FindTouchable(new Vector3(Hud.PixelOf(elsewhere.SceneObject), 10)));
    }

    [Fact]
    public void A_button_acts_at_touch_down_once_even_when_dragged_off_and_ends_where_finger_0_lifts()
    {
        using var host = Start();
        var a = Hud.Place<ProbeButton>("A", new Vector2(-0.2f, 0.1f));
        var b = Hud.Place<ProbeButton>("B", new Vector2(0.2f, 0.1f));
        host.RunFrames(2);
        // The finger rests on A for four frames. That gives one touch but at least three holds;
        // the loose bound leaves open whether the touch-down frame also counts as a hold.
        host.FingerDown(0, Hud.PixelOf(a.SceneObject));
        host.RunFrames(4);
        Assert.Equal(1, a.Touches);
        Assert.True(a.Holds >= 3, "holds " + a.Holds);
        host.FingerMove(0, Hud.PixelOf(b.SceneObject));
        host.RunFrames(1);
        // The finger has been over B for a frame when it lifts. The end goes to whatever lies
        // under the finger at that moment, so A has a touch without an end and B an end without a
        // touch.
        host.FingerUp(0);
        host.RunFrames(1);
        Assert.Equal(1, a.Touches);
        Assert.Equal(0, a.Ends);
        Assert.Equal(0, b.Touches);
        Assert.Equal(1, b.Ends);
    }

    [Fact]
    public void Two_fingers_on_two_buttons_in_one_frame_press_both_and_only_finger_0_ends()
    {
        using var host = Start();
        var a = Hud.Place<ProbeButton>("A", new Vector2(-0.2f, 0.1f));
        var b = Hud.Place<ProbeButton>("B", new Vector2(0.2f, 0.1f));
        host.RunFrames(2);
        host.FingerDown(0, Hud.PixelOf(a.SceneObject));
        host.FingerDown(1, Hud.PixelOf(b.SceneObject));
        host.RunFrames(1);
        // Both fingers lift before the next frame, each still over its own button, so the finger
        // index is what decides that A ends and B does not.
        host.FingerUp(0);
        host.FingerUp(1);
        host.RunFrames(1);
        Assert.Equal((1, 1), (a.Touches, b.Touches));
        Assert.Equal((1, 0), (a.Ends, b.Ends));
    }

    [Fact]
    public void Locked_touchables_and_locked_dispatch_get_nothing()
    {
        using var host = Start();
        var button = Hud.Place<ProbeButton>("A", new Vector2(0, 0.1f));
        host.RunFrames(2);
        var at = Hud.PixelOf(button.SceneObject);

        // The button's own lock comes first; it holds back touches, holds and ends alike.
        button.Locked = true;
        host.Tap(at);
        host.RunFrames(3);
        Assert.Equal((0, 0, 0), (button.Touches, button.Holds, button.Ends));

        button.Locked = false;
        // Two manager-wide gates are tried one after the other. The item lock is released before
        // Enable goes off, so the second tap is stopped by Enable alone, and a count still at 0
        // covers both.
        TarnikInputManager.LockAllItems();
        Assert.True(TarnikInputManager.ItemsLocked);
        host.Tap(at);
        host.RunFrames(3);
        TarnikInputManager.UnlockAllItems();
        TarnikInputManager.Enable = false;
        host.Tap(at);
        host.RunFrames(3);
        Assert.Equal(0, button.Touches);

        // With the gates open the same tap at the same pixel counts once. The blocked taps were
        // therefore dropped, not queued for later.
        TarnikInputManager.Enable = true;
        host.Tap(at);
        host.RunFrames(3);
        Assert.Equal(1, button.Touches);
    }

    [Fact]
    public void A_timed_lock_runs_out_on_real_time_even_while_paused()
    {
        using var host = Start();
        var button = Hud.Place<ProbeButton>("A", new Vector2(0, 0.1f));
        host.RunFrames(2);
        var at = Hud.PixelOf(button.SceneObject);
        // Game time stands still from here, so the half second can only run out on real time:
        // after 0.3 s the lock still holds, after another 0.3 s it is over.
        Clock.TimeScale = 0f;
        TarnikInputManager.LockAllItemForTime(0.5f);
        host.RunRealSeconds(0.3f);
        Assert.True(TarnikInputManager.ItemsLocked);
        host.Tap(at);
        host.RunFrames(2);
        Assert.Equal(0, button.Touches);
        host.RunRealSeconds(0.3f);
        Assert.False(TarnikInputManager.ItemsLocked);
        // Running out also tidies the state: the flag goes off and the time left is exactly 0, not
        // a small negative rest.
        Assert.False(TarnikInputManager.imteLockTimeEnabled);
        Assert.Equal(0f, TarnikInputManager.itemLockTime);
        host.Tap(at);
        host.RunFrames(2);
        Assert.Equal(1, button.Touches);
    }

    /// <summary>
    /// The two axes are judged separately: (-60, -90) gives LEFT and then DOWN. A move of exactly 1
    /// pixel counts and 0.5 does not, so the threshold itself is included.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, "RIGHT")]
    [InlineData(-200f, 0f, "LEFT")]
    [InlineData(0f, 150f, "UP")]
    [InlineData(0f, -150f, "DOWN")]
    [InlineData(200f, 150f, "RIGHT UP")]      // a diagonal raises both, horizontal first
    [InlineData(-60f, -90f, "LEFT DOWN")]
    [InlineData(1f, 0f, "RIGHT")]              // one pixel is the default threshold
    [InlineData(0.5f, 0f, "")]
    [InlineData(0f, 0f, "")]
    public void Finger_0_lifting_raises_whole_screen_swipes(float dx, float dy, string expected)
    {
        using var host = Start();
        var seen = new List<string>();
        TarnikInputManager.Swipe += d => seen.Add(d.ToString());
        var from = new Vector2(640, 360);
        // The directions arrive in the order they are raised, so the joined text checks order as
        // well as content; with no swipe the list is empty and joins to "".
        host.Swipe(from, from + new Vector2(dx, dy));
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void Other_fingers_raise_no_swipe()
    {
        using var host = Start();
        var seen = new List<TarnikInputManager.ESwipeDirection>();
        TarnikInputManager.Swipe += seen.Add;
        // 300 pixels is far beyond the threshold, so the finger index is the one thing that can
        // keep the list empty.
        host.Swipe(new Vector2(300, 300), new Vector2(600, 300), finger: 1);
        Assert.Empty(seen);
    }
}
