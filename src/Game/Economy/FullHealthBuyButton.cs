namespace FourLanes.Game.Economy;

/// <summary>The garage's full-health offer: health packs up to the health-pack capacity.</summary>
public sealed class FullHealthBuyButton : FillUpOffer
{
    protected override itemTypes Item => itemTypes.Health;

    protected override bool NothingToBuy => GameSettings.health >= FullHealthPackAdd.Capacity;
}
