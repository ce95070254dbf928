namespace FourLanes.Game.Garage;

/// <summary>Steps through the cars; a car not owned is offered for sale.</summary>
public sealed class CarButtonNext : GarageSelectorButton
{
    public SelectorTypeButton selectorTypeButton = SelectorTypeButton.NEXT_LOOP;

    public override void OnTouch()
    {
        var garage = Garage;
        if (garage == null) return;
        var panel = Prepare(itemTypes.Car);
        int id = selectorTypeButton == SelectorTypeButton.NEXT_LOOP ? garage.nextLoopCar() : garage.previousLoopCar();
        var car = garage.Current;
        if (car == null || car.possesion) return;
        Offer(panel, car.price, id, 0);
    }
}
