using FourLanes.Game.Economy.Shop;

namespace FourLanes.Game.Platform;

/// <summary>The game's store service client, and the product ids every service registers.</summary>
public static class Purchases
{
    public static IPurchaseService Service { get; set; } = new RecordingPurchaseService();

    static Purchases()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => Service = new RecordingPurchaseService());
    }

    /// <summary>Every product id and its promotional variant, each with the product it sells.</summary>
    public static Dictionary<string, string> RegisteredProducts()
    {
        var products = new Dictionary<string, string>();
        foreach (var id in ShopDictionaries.shopDictionary_ForCurrentVersion.Keys)
        {
            products[id] = id;
            products[id + ProductIds.PromotionSuffix] = id;
        }
        return products;
    }

    /// <summary>The price text of a registered product in the player's currency; a variant shows its product's tier price.</summary>
    public static string? PriceOf(string productId) => ShopDictionaries.Find(ProductIds.Plain(productId))?.price?.InCurrentCurrency;
}
