namespace FourLanes.Game.Ui;

/// <summary>
/// A window button that holds or restarts a countdown: the save-me window's store buttons stop it
/// (<see cref="StopTimeCount"/>) while the store is open, the store's back buttons wake it again
/// (<see cref="WakeUpTimeCount"/>). It opens <see cref="Menu"/> when set, with <see cref="parent"/>
/// as the window to come back to, and reports its interface event.
/// </summary>
public sealed class ChangeMenu_ByActive : MenuButtonSWRVE
{
    public SceneObject? Menu;
    public TimeCount? timeCount;
    public SceneObject? parent;
    public bool StopTimeCount;
    public bool WakeUpTimeCount;
    /// <summary>Open the window shown before this one, as the screen manager recorded it, in place of a fixed <see cref="Menu"/>.</summary>
    public bool backToPrevious;

    protected override void OnEnabled()
    {
        if (backToPrevious && GuiManager.instance is { } gui) Menu = gui.previousWindow;
    }

    public override void OnTouch()
    {
        if (timeCount != null)
        {
            if (StopTimeCount) timeCount.run = false;
            if (WakeUpTimeCount) timeCount.run = true;
        }
        // Going back leaves whatever store was open.
        if (backToPrevious) MorePacks.ClearFlags();
        var gui = GuiManager.instance;
        // Opened with nothing before it, the way back is the road.
        if (backToPrevious && gui != null && (Menu == null || Menu == gui.currentPanel)) gui.Back(null);
        else if (Menu != null) gui?.OpenWindow(Menu, parent);
        base.OnTouch();
    }
}
