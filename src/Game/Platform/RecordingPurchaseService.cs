namespace FourLanes.Game.Platform;

/// <summary>A store service that records what it was asked and buys only when told (tests).</summary>
public sealed class RecordingPurchaseService : IPurchaseService
{
    public readonly List<string> Requests = new();

    public bool IsBusy => false;

    public void ShowPrices(ShopButton button)
    {
        var price = Purchases.PriceOf(button.shopItem.remoteName);
        if (price == null) return;
        button.InitialChangePrice(price);
        button.InitialChangePromotionPrice(price);
    }

    public bool Purchase(string productId)
    {
        Requests.Add(productId);
        return true;
    }

    /// <summary>The service reports the purchase as done: recorded and paid through the ledger.</summary>
    public bool Succeed(string productId) => PurchaseLedger.Complete(productId);
}
