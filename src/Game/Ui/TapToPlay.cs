namespace FourLanes.Game.Ui;

/// <summary>The start screen's tap-to-play button: a touch anywhere, Enter, Space, or pad A or Start.</summary>
public sealed class TapToPlay : Touchable
{
    public SplashNew? splash;

    public override void OnTouch() => splash?.SceneLoad();

    protected override void OnFrame()
    {
        if (ControlInput.Pressed(ControlCommand.Press) || UserInput.WasPadPressed(PadButton.Start)) OnTouch();
    }
}
