namespace FourLanes.Game.Economy;

/// <summary>The garage's full-nitro offer: nitro up to the nitro capacity.</summary>
public sealed class FullNitroBuyButton : FillUpOffer
{
    protected override itemTypes Item => itemTypes.Nitro;

    protected override bool NothingToBuy => GameSettings.nitro >= FullNitroAdd.Capacity;
}
