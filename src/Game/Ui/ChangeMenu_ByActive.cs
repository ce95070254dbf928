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

    public override void OnTouch()
    {
        if (timeCount != null)
        {
            if (StopTimeCount) timeCount.run = false;
            if (WakeUpTimeCount) timeCount.run = true;
        }
        if (Menu != null) GuiManager.instance?.OpenWindow(Menu, parent);
        base.OnTouch();
    }
}
