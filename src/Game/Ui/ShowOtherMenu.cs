namespace FourLanes.Game.Ui;

/// <summary>Shows another menu and hides the one this button sits on.</summary>
public sealed class ShowOtherMenu : MenuButton
{
    public SceneObject? OtherMenu;
    public SceneObject? Parent;

    public override void OnTouch()
    {
        OtherMenu?.SetActive(true);
        Parent?.SetActive(false);
    }
}
