namespace FourLanes.Game.Economy;

/// <summary>Opens a store page: the level list's STORE entry and the tabs of the stores view.</summary>
public sealed class StoreTabButton : MenuButton
{
    public MorePacks.StoreType type = MorePacks.StoreType.GOLD;

    public override void OnTouch()
    {
        switch (type)
        {
            case MorePacks.StoreType.GOLD: MorePacks.ShowMoreGold(null); break;
            case MorePacks.StoreType.HEALTH: MorePacks.ShowMoreHealth(null); break;
            case MorePacks.StoreType.BOOSTER_PACKS: MorePacks.ShowBoosterPacks(null); break;
            case MorePacks.StoreType.SMARTEST_DEALS: MorePacks.ShowSmartestDeals(null); break;
        }
    }
}
