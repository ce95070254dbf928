namespace FourLanes.Game.Garage;

/// <summary>
/// The OK of a garage selector: hides the buy panel, puts the car back on owned items (storing
/// them as its fitted choice), shows the menu it leads to and hides the selector.
/// </summary>
public abstract class LeaveSelectorButton : MenuButton
{
    public SceneObject? buyPanel;
    /// <summary>The menu to show.</summary>
    public SceneObject? OtherMenu;
    /// <summary>The selector menu to hide.</summary>
    public SceneObject? Parent;

    protected static MainMenu_CarControler? Garage => MainMenu_CarControler.instance;

    public override void OnTouch()
    {
        buyPanel?.GetComponent<Buy>()?.OnHide();
        Revert();
        OtherMenu?.SetActive(true);
        Parent?.SetActive(false);
        // Back from the close-up to the garage's own view.
        MainMenuCameraManager.instance?.setCurrentCamera();
    }

    /// <summary>Steps the selector's kind back to the nearest owned item and stores it.</summary>
    protected abstract void Revert();
}
