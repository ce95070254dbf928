namespace FourLanes.Game.Ui;

/// <summary>The garage's PLAY: starts the current level, once.</summary>
public sealed class GaragePlay : MenuButtonSWRVE
{
    bool started;

    public override void OnTouch()
    {
        if (started) return;
        started = MainMenuControler.instance?.Play() ?? false;
        if (started) base.OnTouch();
    }
}
