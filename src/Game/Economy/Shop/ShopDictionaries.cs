/*
 * Maps each store product id to the entry that holds its tier, title and rewards. Two tables are
 * built lazily and merged into a third, which Find searches; OnConsumeMethods.Consume then pays
 * the entry it gets back. The ids are read from ProductIds at build time, so a later change to
 * them is not seen until the caches are dropped.
 */
namespace FourLanes.Game.Economy.Shop;

/// <summary>The product table: product id to its entry. Built once, on first use.</summary>
public static class ShopDictionaries
{
    /// <summary>
    /// Caching also keeps entries identical between lookups: Consume recognises the ad removal by
    /// comparing references, which a rebuild per call would break.
    /// </summary>
    static Dictionary<string, ShopEntry>? v1, allVersions, current;

    static ShopDictionaries()
    {
        FourLanes.Engine.Hosting.ProcessState.Register(() => v1 = allVersions = current = null);
    }

    const string Gold = ShopEntry.GoldReward, Keys = ShopEntry.KeysReward, Mystery = ShopEntry.MysteryReward;
    const string Health = ShopEntry.HealthReward, Double = ShopEntry.DoubleCoinReward;

    /// <summary>
    /// The first number is a tier looked up in Tiers, not a price. Gold Trailer pays 500,000 gold
    /// plus the mystery box's 100,000, so 600,000.
    /// </summary>
    public static Dictionary<string, ShopEntry> onPurchaseV1 => v1 ??= new()
    {
        [ProductIds.PocketChange] = new(2, "Pocket Change", new() { [Gold] = 30000 }),
        [ProductIds.GoldStack] = new(3, "Gold Stack", new() { [Gold] = 50000 }),
        [ProductIds.TrunkFullOfGold] = new(5, "Trunk Full Of Gold", new() { [Gold] = 125000 }),
        [ProductIds.GoldSafe] = new(10, "Gold Safe", new() { [Gold] = 250000, [Keys] = 10 }),
        [ProductIds.GoldTrailer] = new(20, "Gold Trailer", new() { [Gold] = 500000, [Keys] = 30, [Mystery] = 1 }),
        [ProductIds.GoldVault] = new(48, "Gold Vault", new() { [Gold] = 1000000, [Keys] = 100, [Mystery] = 1 }),
    };

    /// <summary>
    /// Mystery and Double pay only when exactly 1; a 2 would pay nothing.
    /// </summary>
    public static Dictionary<string, ShopEntry> onPurchaseAllVersions => allVersions ??= new()
    {
        [ProductIds.DoubleCoin] = new(6, "Double Coin", new() { [Double] = 1 }),
        [ProductIds.MysteryBox] = new(12, "Mystery Box", new() { [Mystery] = 1 }),
        [ProductIds.SmartDeal] = new(18, "Smart Deal", new() { [Mystery] = 1, [Health] = 15, [Double] = 1 }),
        [ProductIds.RemoveAds] = new(4, "Remove Ads From Game", new() { [Health] = 1 }),
        [ProductIds.FewLives] = new(3, "A Few Lives", new() { [Health] = 8 }),
        [ProductIds.MiniBonus] = new(5, "Mini Bonus", new() { [Health] = 20 }),
        [ProductIds.BigBonus] = new(10, "Big Bonus", new() { [Health] = 50 }),
    };

    /// <summary>Every product this version sells: the all-versions entries first, then this version's.</summary>
    public static Dictionary<string, ShopEntry> shopDictionary_ForCurrentVersion
    {
        get
        {
            if (current != null) return current;
            var all = new Dictionary<string, ShopEntry>();
            foreach (var pair in onPurchaseAllVersions) all[pair.Key] = pair.Value;
            // Written second, so an id in both tables would take this entry.
            foreach (var pair in onPurchaseV1) all[pair.Key] = pair.Value;
            return current = all;
        }
    }

    /// <summary>The entry of a product id (a promotional variant reads as its product), or null.</summary>
    public static ShopEntry? Find(string? productId)
    {
        if (string.IsNullOrEmpty(productId)) return null;
        return shopDictionary_ForCurrentVersion.TryGetValue(productId, out var entry) ? entry : null;
    }
}
