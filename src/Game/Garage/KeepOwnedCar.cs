namespace FourLanes.Game.Garage;

/// <summary>
/// On the car selector's screen: when it is left (for a part selector or another screen) the
/// garage goes back to the last owned car, the buy panel closes and the showroom's platform car
/// follows the choice.
/// </summary>
public sealed class KeepOwnedCar : Behaviour
{
    public Buy? buyPanel;

    protected override void OnDisabled()
    {
        buyPanel?.OnHide();
        var garage = MainMenu_CarControler.instance;
        if (garage != null && garage.setup_finished && garage.Current is { possesion: false }) garage.lastValidCar();
        // The showroom's platform shows what the garage chose.
        SceneObject.FindFirst<ShowroomCar>()?.ShowCurrent();
    }
}
