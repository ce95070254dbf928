namespace FourLanes.Game.Economy;

/// <summary>Something extra a shop item shows it gives.</summary>
[Serializable]
public sealed class ShopItemAddon
{
    public ShopItem.Products product;
    public int amount;
}
