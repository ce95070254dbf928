namespace FourLanes.Game.Garage;

/// <summary>Steps through the rims on the shown car; a rim not owned is offered for sale.</summary>
public sealed class CarRimsButtonNext : GarageSelectorButton
{
    public SelectorTypeButton selectorTypeButton = SelectorTypeButton.NEXT_LOOP;

    public override void OnTouch()
    {
        var garage = Garage;
        if (garage == null) return;
        var panel = Prepare(itemTypes.Rims);
        int id = selectorTypeButton == SelectorTypeButton.NEXT_LOOP ? garage.nextLoopRim() : garage.previousLoopRim();
        var rim = WheelsContainer.instance?.Item(id);
        if (rim == null) return;
        ShowName(rim.name);
        if (rim.possesion) return;
        Offer(panel, rim.price, id, 0);
    }

    public override void updateName() => ShowName(Garage?.nameRims() ?? "");
}
