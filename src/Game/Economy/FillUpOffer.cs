namespace FourLanes.Game.Economy;

/// <summary>
/// A garage fill-up offer: hidden while there is nothing to buy, otherwise a tap puts its goods
/// and price on the buy panel, which asks to confirm or says it is too expensive.
/// </summary>
public abstract class FillUpOffer : ItemMenuButton
{
    public int price;
    public BuyPackes? _buyPackes;

    /// <summary>What the offer sells.</summary>
    protected abstract itemTypes Item { get; }

    /// <summary>True when the player already holds all the offer would give.</summary>
    protected abstract bool NothingToBuy { get; }

    public override void Init()
    {
        if (NothingToBuy) Transform.Parent?.SceneObject.SetActive(false);
    }

    public override void OnTouch()
    {
        var buy = buyPanel?.GetComponent<Buy>();
        if (_buyPackes != null) _buyPackes.type = Item;
        if (buy == null) return;
        buy.itemType = Item;
        buy.price = price;
        buy.checkAndSet();
    }
}
