/*
 * A tap asks the garage for the next or previous neon, shows its name and, if it is not owned,
 * passes its price and index on as an offer.
 */
namespace FourLanes.Game.Garage;

/// <summary>Steps through the neons under the shown car; a neon not owned is offered for sale.</summary>
public sealed class NeonButtonNext : GarageSelectorButton
{
    public SelectorTypeButton selectorTypeButton = SelectorTypeButton.NEXT_LOOP;

    public override void OnTouch()
    {
        var garage = Garage;
        if (garage == null) return;
        var panel = Prepare(itemTypes.Neon);
        int id = selectorTypeButton == SelectorTypeButton.NEXT_LOOP ? garage.nextLoopNeon() : garage.previousLoopNeon();
        var neons = NeonsContainer.instance?.Neons;
        if (neons == null || id < 0 || id >= neons.Count) return;
        var neon = neons[id];
        ShowName(neon.name);
        // For an owned neon the tap ends with its name shown and no offer made.
        if (neon.posession) return;
        Offer(panel, neon.price, id, 0);
    }

    public override void updateName()
    {
        var garage = Garage;
        if (garage == null) return;
        garage.lastValidNeon();
        var neons = NeonsContainer.instance?.Neons;
        // Without a car or the component the index falls back to 0; an index past the list's end
        // shows a blank name.
        int id = garage.currentCarObject?.GetComponent<AttachNeon>()?.MaterialId ?? 0;
        ShowName(neons != null && id < neons.Count ? neons[id].name : "");
    }
}
