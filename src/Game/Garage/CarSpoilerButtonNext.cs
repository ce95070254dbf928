/*
 * Each touch moves one spoiler slot of the shown car through the garage controller, then looks the
 * new index up on that car for ownership and price.
 */
namespace FourLanes.Game.Garage;

/// <summary>Steps forward through the shown car's rear (or front) spoilers; one not owned is offered for sale.</summary>
public sealed class CarSpoilerButtonNext : GarageSelectorButton
{
    public bool rear = true;

    public override void OnTouch()
    {
        var garage = Garage;
        if (garage == null) return;
        var panel = Prepare(rear ? itemTypes.RearSpoiler : itemTypes.FrontSpoiler);
        int id = rear ? garage.nextRearSpoiler() : garage.nextFrontSpoiler();
        var spoiler = garage.currentCarObject?.GetComponent<AttachSpoiler>();
        var item = rear ? spoiler?.RearItem(id) : spoiler?.FrontItem(id);
        ShowName(rear ? garage.nameRearSpoiler() : garage.nameFrontSpoiler());
        if (item == null || item.possesion) return;
        // The spoiler index goes in itemId with materialId 0, the reverse of the rims button.
        Offer(panel, item.price, 0, id);
    }

    public override void updateName()
    {
        var garage = Garage;
        if (garage == null) return;
        // Reverts and stores first, because the garage's spoiler name methods, unlike nameRims,
        // don't call the revert themselves.
        if (rear) garage.LastValidRearSpoiler();
        else garage.LastValidFrontSpoiler();
        ShowName(rear ? garage.nameRearSpoiler() : garage.nameFrontSpoiler());
    }
}
