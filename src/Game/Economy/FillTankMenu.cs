namespace FourLanes.Game.Economy;

/// <summary>
/// The fuel window: it carries the countdown to the next free tank. The countdown only ticks
/// while the window is shown, so the real time spent in another window opened from here (need
/// more gold) is taken off when the window comes back: the wait goes on behind it.
/// </summary>
public sealed class FillTankMenu : Behaviour
{
    public TimeCount? timeCount;

    [NonSerialized] float hiddenAt = -1f;
    [NonSerialized] float leftWhenHidden;

    protected override void OnDisabled()
    {
        if (timeCount == null || !timeCount.run || timeCount.finished) return;
        hiddenAt = Clock.RealTime;
        leftWhenHidden = timeCount.timeToEnd;
    }

    protected override void OnEnabled()
    {
        var count = timeCount;
        float since = hiddenAt;
        hiddenAt = -1f;
        // A countdown set anew while hidden (the next fuel-out) starts from its own value.
        if (count == null || since < 0 || !count.run || count.finished || count.timeToEnd != leftWhenHidden) return;
        count.timeToEnd -= Clock.RealTime - since;
    }
}
