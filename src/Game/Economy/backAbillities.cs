namespace FourLanes.Game.Economy;

/// <summary>Leaves the abilities screen: the buy panel closes and the menu goes back a step.</summary>
public sealed class backAbillities : MenuButton
{
    public SceneObject? buyPanel;
    public SceneObject? OtherMenu;
    public SceneObject? Parent;

    public override void OnTouch()
    {
        var buy = buyPanel?.GetComponent<Buy>();
        if (buy != null)
        {
            buy.OnHide();
            buy.locked = false;
        }
        MainMenuControler.instance?.Back();
    }
}
