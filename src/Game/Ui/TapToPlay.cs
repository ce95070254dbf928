namespace FourLanes.Game.Ui;

/// <summary>The start screen's tap-to-play button: a touch anywhere, Enter or Space.</summary>
public sealed class TapToPlay : Touchable
{
    public SplashNew? splash;

    public override void OnTouch() => splash?.SceneLoad();

    protected override void OnFrame()
    {
        if (UserInput.WasKeyPressed(Key.Enter) || UserInput.WasKeyPressed(Key.Space)) OnTouch();
    }
}
