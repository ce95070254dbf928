namespace FourLanes.Game.Garage;

/// <summary>
/// Opens a garage selector: names the item fitted, swaps the garage menu for the selector, flies
/// the camera to the selector's close-up and, for <see cref="timeCompress"/>, slows the car down.
/// </summary>
public sealed class GoToSelector : MenuButtonSWRVE
{
    /// <summary>The selector button's scene object.</summary>
    public SceneObject? selector;
    public SceneObject? OtherMenu;
    public SceneObject? Parent;
    public bool timeCompress;
    public string SWRVE_name = "";
    /// <summary>Where the camera looks from while the selector is open; none keeps the garage view.</summary>
    public Transform? closeUp;

    public const string CustomizeEvent = "garage.customize";

    public override void OnTouch()
    {
        selector?.GetComponent<ItemMenuButton>()?.updateName();
        OtherMenu?.SetActive(true);
        Parent?.SetActive(false);
        if (closeUp != null) MainMenuCameraManager.instance?.FlyTo(closeUp);
        if (timeCompress) MainMenu_CarControler.instance?.slowCar();
        if (string.IsNullOrEmpty(SWRVE_name)) return;
        SWRVE_NamedEvent = CustomizeEvent;
        extraValue = SWRVE_name;
        base.OnTouch();
    }
}
