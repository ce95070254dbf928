/*
 * A touch moves the garage one paint along, then uses the index it returns to look up name,
 * ownership and price in the current car's paint list.
 */
namespace FourLanes.Game.Garage;

/// <summary>Steps through the shown car's paints; a paint not owned is offered for sale.</summary>
public sealed class CarPaintButtonNext : GarageSelectorButton
{
    public SelectorTypeButton selectorTypeButton = SelectorTypeButton.NEXT_LOOP;

    public override void OnTouch()
    {
        var garage = Garage;
        if (garage == null) return;
        var panel = Prepare(itemTypes.Carpaint);
        // Any selector value other than NEXT_LOOP steps back.
        int id = selectorTypeButton == SelectorTypeButton.NEXT_LOOP ? garage.nextLoopCarPaint() : garage.previousLoopCarPaint();
        var paints = CarpaintsContainers.instance?.PaintsOf(garage.currentCar);
        // Without a matching catalogue entry, the touch ends before any name or offer is set.
        if (paints == null || id < 0 || id >= paints.Count) return;
        var paint = paints[id];
        ShowName(paint.name);
        if (paint.posession) return;
        Offer(panel, paint.price, id, 0);
    }

    public override void updateName() => ShowName(Garage?.nameCarpaint() ?? "");
}
