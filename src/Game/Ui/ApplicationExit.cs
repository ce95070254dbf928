namespace FourLanes.Game.Ui;

/// <summary>A tap quits the application, saving first.</summary>
public sealed class ApplicationExit : MenuButton
{
    public override void OnTouch() => GameExit.Quit();
}
