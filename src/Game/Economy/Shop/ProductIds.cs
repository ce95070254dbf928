namespace FourLanes.Game.Economy.Shop;

/// <summary>
/// The store's product identifiers, as the store service knows them. These are settings: the rest
/// of the code reads them from here and never spells an identifier itself.
/// </summary>
public static class ProductIds
{
    /// <summary>What a promotional variant adds to its product's identifier.</summary>
    public const string PromotionSuffix = "_sp50";

    public static string PocketChange = "", GoldStack = "", TrunkFullOfGold = "", GoldSafe = "", GoldTrailer = "", GoldVault = "";
    public static string DoubleCoin = "", MysteryBox = "", SmartDeal = "", RemoveAds = "";
    public static string FewLives = "", MiniBonus = "", BigBonus = "";

    static ProductIds()
    {
        Defaults();
        FourLanes.Engine.Hosting.ProcessState.Register(Defaults);
    }

    static void Defaults()
    {
        PocketChange = "v1_pocket_change";
        GoldStack = "v1_gold_stack";
        TrunkFullOfGold = "v1_trunk_full_of_gold";
        GoldSafe = "v1_gold_safe";
        GoldTrailer = "v1_gold_trailer";
        GoldVault = "v1_gold_vault";
        DoubleCoin = "double_1";
        MysteryBox = "mb";
        SmartDeal = "smart_deal";
        RemoveAds = "remove_ads";
        FewLives = "hp_1";
        MiniBonus = "hp_2";
        BigBonus = "hp_3";
    }

    /// <summary>The gold packs, in the order the gold store lists them.</summary>
    public static string[] GoldPacks => new[] { PocketChange, GoldStack, TrunkFullOfGold, GoldSafe, GoldTrailer, GoldVault };

    public static string[] HealthPacks => new[] { FewLives, MiniBonus, BigBonus };

    public static string[] SmartestDeals => new[] { SmartDeal, RemoveAds };

    /// <summary>The plain identifier of a product or of its promotional variant.</summary>
    public static string Plain(string productId) =>
        productId.EndsWith(PromotionSuffix, StringComparison.Ordinal) ? productId[..^PromotionSuffix.Length] : productId;
}
